using WordWheel.Game.Player;
using WordWheel.Game.Rewards;
using WordWheel.Game.Screens;
using WordWheel.Platform.Storage;

namespace WordWheel.Game;

/// <summary>Opens the saved game in the data folder the way the game wants it kept.</summary>
public static class SavedGame
{
    public const string FileName = "save.db";

    /// <summary>
    /// Written by the count-downs once a second: committed without a disk sync, so steady play never
    /// waits on the disk. What the player earns is written with a full sync, which takes these along.
    /// </summary>
    public static readonly IReadOnlyList<string> TimerKeys =
    [
        PlayerKeys.NextCoinGiftParticleCountdown,
        PlayerKeys.NextCoinGiftParticleTime,
        PlayerKeys.HPTime,
        StepBoxCoinPanel.NextStepRewardCountdownKey,
        StepBoxCoinPanel.NextStepRewardTickTimeKey,
    ];

    public static SqliteStore Open(string dataDir, TimeSpan? busyWait = null)
    {
        var store = new SqliteStore(Path.Combine(dataDir, FileName), busyWait);
        store.RelaxSyncFor(TimerKeys);
        return store;
    }

    /// <summary>Tells the player, with a toast, when this run cannot keep what it earns.</summary>
    public static void TellProblem(SqliteStore store)
    {
        if (store.Problem is { } text && ToasPanel.instance is { } toast) toast.Show(text, 6f);
    }
}
