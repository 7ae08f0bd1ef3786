/*
 * Plays a pinned level through the game harness and compares the counts in game.Data.Stats with
 * what the scripted moves should add. xUnit builds a new instance for each test, so clock, store
 * and counts start afresh and the tests need no order among themselves. OpenLevel and Finish drive
 * the play, while the tests of the panel and of broken values write store keys directly and read
 * the result through Stats or the panel's texts.
 */
using WordWheel.Game.Player;
using WordWheel.Game.Screens;
using WordWheel.Tests.Harness;

namespace WordWheel.Tests.Features;

/// <summary>The statistics: counted through real play, stored, never counted twice, shown in their panel.</summary>
public sealed class StatisticsTests : IDisposable
{
    readonly PinnedWorld world = new(PinnedWorld.Atpe);
    readonly GameHarness game;

    public StatisticsTests() => game = new GameHarness(now: new DateTime(2026, 3, 10, 9, 0, 0), assets: world.Assets);

    public void Dispose()
    {
        // The game goes first because it was given the world's assets.
        game.Dispose();
        world.Dispose();
    }

    PlayerStats Stats => game.Data.Stats;

    // A three-answer level ("atpe": eat, tea, tape; pat and ape among its extra words), as the furthest one so far.
    void OpenLevel()
    {
        (game.Data.MaxThemeIndex, game.Data.MaxChapterIndex, game.Data.MaxLevelIndex) = (0, 1, 8);
        game.OpenLevel(0, 1, 8);
    }

    void Finish(params string[] words)
    {
        foreach (var w in words)
        {
            // Each drag gets 1.2 s of game time before the level-up check, so a panel opened by
            // that word is closed before the next drag.
            game.DragWord(w);
            game.StepSeconds(1.2f);
            // The level-up panel pauses the wheel; this play is about the counts.
            if (game.Manager.UpgradePanel.ActiveSelf) game.Manager.HideUpgradePanel();
            game.Step();
        }
    }

    [Fact]
    public void A_scripted_play_counts_each_statistic_once_and_a_replay_adds_only_what_is_new()
    {
        OpenLevel();
        game.Click("Remind");
        game.StepSeconds(1f);
        game.Click("SwapPosition");
        game.StepSeconds(1f);
        Finish("PAT", "EAT", "TEA");
        // The idle ten seconds come before the last answer, while the level is unfinished, and
        // give SecondsPlayed its lower bound. The explicit steps add up to 17.8 s (1 + 1 + 3 × 1.2
        // + 10 + 1.2 + 1); the upper bound of 30 leaves room for drags and single frames.
        game.StepSeconds(10f);
        Finish("TAPE");
        game.StepSeconds(1f);

        Assert.Equal(1, Stats.LevelsFinished);
        Assert.Equal(3, Stats.AnswersFound);
        Assert.Equal(1, Stats.ExtrasFound);
        Assert.Equal(4, Stats.WordsFound);
        Assert.Equal("TAPE", Stats.LongestWord);
        Assert.Equal(1, Stats.HintsUsed);
        Assert.Equal(1, Stats.ShufflesUsed);
        Assert.Equal(1, Stats.DaysPlayed);
        Assert.InRange(Stats.SecondsPlayed, 10, 30);

        // The same level again: its answers and its extra word were counted already; a new extra word is new.
        game.Manager.HideGameOverPanel();
        game.Manager.HideGamePanel();
        game.OpenLevel(0, 1, 8);
        // PAT is a repeat and APE is new, so ExtrasFound goes from 1 to 2, while the three answers
        // fill the board again without raising AnswersFound.
        Finish("PAT", "APE", "EAT", "TEA", "TAPE");
        Assert.Equal(new[] { "EAT", "TEA", "TAPE" }, game.Board());
        Assert.Equal("pat,ape", game.Store.GetString(WordWheel.Game.Player.PlayerKeys.LevelExtraWord(0, 1, 8)));
        Assert.Equal(1, Stats.LevelsFinished);
        Assert.Equal(3, Stats.AnswersFound);
        Assert.Equal(2, Stats.ExtrasFound);
        Assert.Equal(1, Stats.HintsUsed);
    }

    [Fact]
    public void Statistics_are_stored_and_read_back_after_a_restart()
    {
        OpenLevel();
        Finish("EAT", "TEA", "TAPE");
        // The second game opens on the store while the first still runs, and nothing is flushed by
        // hand, so the counts must reach the store during play.
        using var again = new GameHarness(store: game.Store, now: game.Clock.Now, assets: world.Assets);
        var s = again.Data.Stats;
        Assert.Equal((1, 3, "TAPE"), (s.LevelsFinished, s.AnswersFound, s.LongestWord));
    }

    [Fact]
    public void Days_played_count_each_new_date_once_and_never_a_clock_turned_back()
    {
        // Each offset is added to the previous date, not to the start: 10, 10, 11, 8, 9 and 14
        // March. The 9th is a new date but lies behind the 11th, already counted, so the total
        // stays 2 until the 14th.
        var days = new (int AddDays, int Expected)[] { (0, 1), (0, 1), (1, 2), (-3, 2), (1, 2), (5, 3) };
        var now = game.Clock.Now;
        foreach (var (add, expected) in days)
        {
            now = now.AddDays(add);
            game.Clock.Now = now;
            Stats.NotePlayedToday();
            Assert.Equal(expected, Stats.DaysPlayed);
        }
    }

    /// <summary>
    /// Durations are cut, not rounded: 3599 s is 59 min, and 3909 s drops its 9 seconds. Minutes
    /// after an hour take two digits.
    /// </summary>
    [Theory]
    [InlineData(0, "0 s")]
    [InlineData(59, "59 s")]
    [InlineData(60, "1 min")]
    [InlineData(3599, "59 min")]
    [InlineData(3600 + 5 * 60 + 9, "1 h 05 min")]
    public void Time_played_reads_as_seconds_minutes_or_hours(int seconds, string shown) =>
        Assert.Equal(shown, UIStatsPanel.Duration(seconds));

    [Fact]
    public void The_home_screen_opens_the_panel_with_the_stored_counts_and_escape_closes_it()
    {
        // The panel's second value, 47, is the sum of 40 answers and 7 extras. 4000 s is 1 h 6 min
        // 40 s, so its seconds are dropped too.
        game.Store.SetInt(PlayerStats.LevelsFinishedKey, 12);
        game.Store.SetInt(PlayerStats.AnswersFoundKey, 40);
        game.Store.SetInt(PlayerStats.ExtrasFoundKey, 7);
        game.Store.SetString(PlayerStats.LongestWordKey, "ORANGES");
        game.Store.SetInt(PlayerStats.SecondsPlayedKey, 4000);
        game.StepSeconds(6f);
        Assert.True(game.Click("StatsBtn"));
        game.StepSeconds(0.5f);
        Assert.True(game.IsActive("StatsPanel"));
        var shown = game.Manager.StatsPanel!.GetComponent<UIStatsPanel>()!.Values.Select(v => v.Value).ToArray();
        Assert.Equal(new[] { "12", "47", "40", "7", "ORANGES" }, shown[..5]);
        Assert.Equal("1 h 06 min", shown[^1]);
        game.PressKey(WordWheel.Platform.Core.Key.Escape);
        game.StepSeconds(0.5f);
        Assert.False(game.IsActive("StatsPanel"));
    }

    [Fact]
    public void Settings_lead_to_the_panel_too()
    {
        game.OpenLevel(0, 0, 1);
        game.Manager.ShowSettingPanel();
        game.StepSeconds(0.5f);
        Assert.True(game.Click("StatisticsBtn"));
        game.StepSeconds(0.6f);
        Assert.False(game.IsActive("SettingPanel"));
        Assert.True(game.IsActive("StatsPanel"));
    }

    [Fact]
    public void Broken_stored_counts_read_as_nothing_with_a_log_line()
    {
        game.Store.SetInt(PlayerStats.HintsUsedKey, -5);
        game.Store.SetString(PlayerStats.LongestWordKey, "12;drop");
        Assert.Equal(0, Stats.HintsUsed);
        Assert.Equal("", Stats.LongestWord);
        // Counting goes on from the value read, 0, so the hint gives 1 and not -4.
        Stats.HintUsed();
        Assert.Equal(1, Stats.HintsUsed);
        Assert.Contains(game.LogLines, l => l.Contains(PlayerStats.HintsUsedKey));
        Assert.Contains(game.LogLines, l => l.Contains(PlayerStats.LongestWordKey));
    }
}
