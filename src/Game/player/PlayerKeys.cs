/*
 * Names the saved-game entries for player progress, so that code reading a value and code writing
 * it share one string. The strings are part of the save format: after a rename, values stored
 * under the old name are no longer found. Per-level entries are built from a prefix and three
 * indexes.
 */
namespace WordWheel.Game.Player;

/// <summary>Every key the player state writes to the saved game.</summary>
public static class PlayerKeys
{
    public const string Cash = "Cash";
    public const string Gold = "Gold";
    public const string Remind = "Remind";
    public const string SwapPosition = "SwapPosition";
    public const string ExtraWords = "ExtraWords";
    public const string HP = "HP";
    public const string HPTime = "HPTime";
    public const string Progress = "Progress";
    public const string MaxProgress = "MaxProgress";
    public const string MaxLevelWord = "MaxLevelWord";
    public const string IsPraise = "IsPraise";
    public const string IsVibration = "IsVibration";
    public const string IsMute = "IsMute";
    public const string IsMuteMusic = "IsMuteMusic";
    public const string IsMuteSound = "IsMuteSound";
    public const string Lv = "Lv";
    /// <summary>
    /// Counts within the current player level only: AddLvExp sets it back to 0 on reaching
    /// LvExpTarget, even at the top level.
    /// </summary>
    public const string LvExp = "LvExp";
    public const string NextCoinGiftParticleCountdown = "NextCoinGiftParticleCountdown";
    public const string NextCoinGiftParticleTime = "NextCoinGiftParticleTime";
    /// <summary>
    /// Counts chapters across themes: if theme 0 has 5 chapters, theme 1's chapter 2 is 7.
    /// </summary>
    public const string CelebratedChapter = "CelebratedChapter";
    public const string LevelExtraWordPrefix = "LevelExtraWord_";

    /// <summary>The key of one level's found extra words: LevelExtraWord_theme_chapter_level.</summary>
    public static string LevelExtraWord(int theme, int chapter, int level) =>
        string.Create(System.Globalization.CultureInfo.InvariantCulture, $"{LevelExtraWordPrefix}{theme}_{chapter}_{level}");

    /// <summary>
    /// Daily puzzles use DailyFoundAnswer instead, a single entry emptied when another date's
    /// puzzle starts.
    /// </summary>
    public const string LevelFoundAnswerPrefix = "LevelFoundAnswer_";

    /// <summary>The key of the answers found so far in an unfinished level: LevelFoundAnswer_theme_chapter_level.</summary>
    public static string LevelFoundAnswer(int theme, int chapter, int level) =>
        string.Create(System.Globalization.CultureInfo.InvariantCulture, $"{LevelFoundAnswerPrefix}{theme}_{chapter}_{level}");
}
