/*
 * Seeds a MemoryStore with one bad value before the game starts, then runs start-up, a level and
 * one dragged word over it in the harness. The first theory covers keys that hold text, given
 * nonsense or a number; the second covers keys that hold numbers, given text. Both look for an
 * expected fragment in the log and check that balances do not shrink.
 */
using WordWheel.Game.Player;
using WordWheel.Game.Rewards;
using WordWheel.Platform.Storage;
using WordWheel.Tests.Harness;

namespace WordWheel.Tests.Hardening;

/// <summary>
/// Garbage in the saved game, through the whole game: every stored text key with nonsense or a value of
/// the wrong kind. The game must start, say what it ignored, play a word, and keep the values that were fine.
/// </summary>
public sealed class BadSaveTests
{
    const int Cash = 4321;
    static readonly DateTime Start = new(2025, 6, 1, 12, 0, 0);

    public static TheoryData<string, object, string> Cases => new()
    {
        { PlayerKeys.MaxProgress, "three,blind,mice", "MaxProgress unreadable" },
        { PlayerKeys.MaxProgress, "99,0,0", "MaxProgress unreadable or beyond the world" },
        { PlayerKeys.MaxProgress, "0,0,-1", "MaxProgress unreadable" },
        { PlayerKeys.MaxProgress, "0,0,1,7", "MaxProgress unreadable" },
        { PlayerKeys.MaxProgress, 17, "MaxProgress holds a number" },
        { PlayerKeys.MaxLevelWord, "cat,\u0000\u00ff,, ,dog!", "MaxLevelWord has 4 unusable entries" },
        { PlayerKeys.MaxLevelWord, 5, "MaxLevelWord holds a number" },
        { PlayerKeys.NextCoinGiftParticleTime, "yesterday at noon", "NextCoinGiftParticleTime unreadable" },
        { PlayerKeys.NextCoinGiftParticleTime, "9999-99-99 99:99:99", "NextCoinGiftParticleTime unreadable" },
        { PlayerKeys.NextCoinGiftParticleTime, 3, "NextCoinGiftParticleTime holds a number" },
        { StepBoxCoinPanel.NextStepRewardTimeKey, "\ud800broken", "NextStepRewardTime unreadable" },
        { StepBoxCoinPanel.NextStepRewardTickTimeKey, "25:61 on the 32nd", "NextStepRewardTime unreadable" },
        { PlayerKeys.LevelExtraWord(0, 0, 1), "tea,\u0007,,x y", "LevelExtraWord_0_0_1 has 3 unusable entries" },
        { PlayerKeys.LevelExtraWord(0, 0, 1), 12, "LevelExtraWord_0_0_1 holds a number" },
        { PlayerKeys.LevelFoundAnswer(0, 0, 1), "met,\u0001\u0002,m e t", "LevelFoundAnswer_0_0_1 has 2 unusable entries" },
        { PlayerKeys.LevelFoundAnswer(0, 0, 1), 3, "LevelFoundAnswer_0_0_1 holds a number" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Garbage_in_a_stored_key_is_logged_ignored_and_the_game_plays_on(string key, object value, string logged)
    {
        var store = new MemoryStore();
        store.SetInt(PlayerKeys.Cash, Cash);
        // A running step-box wait, so its tick time is read at start-up.
        store.SetInt(StepBoxCoinPanel.NextStepRewardCountdownKey, 600);
        store.SetString(StepBoxCoinPanel.NextStepRewardTimeKey, TimeText.Format(Start));
        // Written last, so a case about NextStepRewardTimeKey replaces the good time set above.
        // The value's type picks the setter, which is how a number gets under a text key.
        if (value is int n) store.SetInt(key, n);
        else store.SetString(key, (string)value);

        using var game = new GameHarness(store: store, now: Start);
        game.Manager.ShowSelectLevelPanel();
        game.StepSeconds(0.5f);
        // The per-level cases use the keys of level 0, 0, 1, so that level must be the one opened
        // for their lists to matter.
        game.OpenLevel(0, 0, 1);
        var answer = game.Data.Answers[0];
        game.DragWord(answer);
        game.StepSeconds(1.5f);

        Assert.DoesNotContain(game.LogLines, l => l.Contains("failed:", StringComparison.Ordinal));
        Assert.Contains(answer.ToUpperInvariant(), game.Board());
        // The word may earn cash, so the stored balance is a floor rather than an exact value.
        Assert.True(game.Data.Cash >= Cash, $"cash fell to {game.Data.Cash}");
        var d = game.Data;
        // Checked for every case, since refused progress such as 99,0,0 must still leave usable
        // indices behind.
        Assert.InRange(d.Ordinal(d.MaxThemeIndex, d.MaxChapterIndex, d.MaxLevelIndex), 0, 600);
        Assert.Contains(game.LogLines, l => l.Contains(logged, StringComparison.Ordinal));
    }

    /// <summary>
    /// Text is trimmed and clamped: " 9000000000 " is logged without its spaces and read as
    /// int.MaxValue, 2147483647. Text that is no number, such as "lots", gives the default 0.
    /// </summary>
    public static TheoryData<string, string, int, string> NumberCases => new()
    {
        { PlayerKeys.Cash, "3000", 3000, "Cash holds text \"3000\" where a number belongs; read as 3000" },
        { PlayerKeys.Gold, " 9000000000 ", int.MaxValue, "Gold holds text \"9000000000\" where a number belongs; read as 2147483647" },
        { PlayerKeys.Gold, "lots", 0, "Gold holds text \"lots\" where a number belongs; its default 0 applies" },
        { PlayerKeys.Remind, "7", 7, "Remind holds text \"7\"" },
        { PlayerKeys.LvExp, "one", 0, "LvExp holds text \"one\"" },
    };

    [Theory]
    [MemberData(nameof(NumberCases))]
    public void Text_where_a_number_belongs_reads_as_its_number_or_the_default_logged_once(string key, string text, int expected, string logged)
    {
        var store = new MemoryStore();
        store.SetString(key, text);
        using var game = new GameHarness(store: store, now: Start);
        var d = game.Data;
        // Reads the property anew at each call, so the same check serves before and after play.
        int Read() => key switch
        {
            PlayerKeys.Cash => d.Cash,
            PlayerKeys.Gold => d.Gold,
            PlayerKeys.Remind => d.Remind,
            _ => d.LvExp,
        };
        Assert.Equal(expected, Read());

        // The top bar reads the balances every frame: one line, not one a frame.
        game.OpenLevel(0, 0, 0);
        game.StepSeconds(1f);
        Assert.Single(game.LogLines, l => l.Contains(logged, StringComparison.Ordinal));
        Assert.Equal(expected, Read());

        // What the player earns from there is added to it.
        game.DragWord(d.Answers[0]);
        game.StepSeconds(1.5f);
        // A balance already at int.MaxValue must not wrap round if the word earns more: a wrapped
        // sum would be negative and fail here.
        Assert.True(Read() >= expected, $"{key} fell to {Read()}");
        Assert.Single(game.LogLines, l => l.Contains(logged, StringComparison.Ordinal));
    }
}
