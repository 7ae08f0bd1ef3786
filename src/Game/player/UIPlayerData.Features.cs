using WordWheel.Game.Content;
using WordWheel.Platform.Assets;

namespace WordWheel.Game.Player;

// Statistics and the daily puzzles.
public sealed partial class UIPlayerData
{
    PlayerStats? stats;
    DailyPool? dailyPool;

    /// <summary>Counts of how the player plays.</summary>
    public PlayerStats Stats => stats ??= new PlayerStats(() => Clock.Now);

    /// <summary>Daily puzzles done and the streaks.</summary>
    public DailyRecord DailyRecord { get; } = new();

    /// <summary>The daily puzzles of the current assets.</summary>
    public DailyPool DailyPool => dailyPool ??= new DailyPool(AssetStore.Current);

    /// <summary>The player's local date.</summary>
    public DateOnly Today => DateOnly.FromDateTime(Clock.Now);
}
