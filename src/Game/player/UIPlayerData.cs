using WordWheel.Game.Content;
using WordWheel.Platform.Core;
using WordWheel.Platform.Storage;

namespace WordWheel.Game.Player;

/// <summary>
/// The single owner of the player's state: the saved values (read and written through
/// <see cref="Prefs.Store"/> on every access) and the working values of the running game.
/// </summary>
public sealed partial class UIPlayerData : Singleton<UIPlayerData>
{
    public int LastThemeIndex, LastChapterIndex, LastLevelIndex;
    public int MaxThemeIndex, MaxChapterIndex, MaxLevelIndex;
    public int ChosenThemeIndex, ChosenChapterIndex, ChosenLevelIndex;
    /// <summary>"Cash" or "Gold": which balance the cash machine shows.</summary>
    public string? CashMachineType;
    public string Word = "";
    public List<string> Answers = new();
    public List<string> ValidWords = new();
    List<ThemeConfig> Configs = new();
    /// <summary>0-based ordinal of the furthest level reached over the whole game.</summary>
    public int LevelIndex;
    /// <summary>True when the last save of progress moved the furthest level forward.</summary>
    public bool IsUpgrade;
    public TableConfig TableConfig;
    bool IsNewLevel;
    List<string> MaxLevelWordList = new();

    public UIPlayerData() => TableConfig = new TableConfig();

    /// <summary>Screens and reporters that the player state calls out to.</summary>
    public IPlayerEvents Events { get; set; } = new NoPlayerEvents();

    /// <summary>The wall clock of the gift timer.</summary>
    public IClock Clock { get; set; } = new SystemClock();

    /// <summary>Random numbers of the reward rolls; the panel manager hands over the scene's.</summary>
    public Rand Random { get; set; } = new();

    /// <summary>True when the last <see cref="FormatChosenWord"/> found no record; Word and the lists are then empty.</summary>
    public bool LevelLoadFailed { get; private set; }

    /// <summary>True while the chosen level is the furthest level reached, as of the last <see cref="CheckNewLevel"/>.</summary>
    public bool IsOnNewLevel => IsNewLevel;

    /// <summary>The world structure in play order.</summary>
    public IReadOnlyList<ThemeConfig> World => Configs;

    static DataConfig Root => UIGameDataConfig.GetInstance().GetDataConfig();
    static IKeyValueStore Store => Prefs.Store;

    /// <summary>Start-up: restore the furthest level and rewarded answers, reconcile the gift timer, start the energy count-down.</summary>
    public void Init()
    {
        Configs = Root.Configs;
        ClampStoredCharges();
        ReadMaxProgress();
        ReadMaxLevelWord();
        ResetNextCoinGiftParticleCountdown();
        if (HP < Root.HP && HPTime <= 0) HPTime = Root.HPTime;
        Events.StartRoutine(HPCountDown());
    }
}
