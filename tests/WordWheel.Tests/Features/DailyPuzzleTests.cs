/*
 * Plays the daily puzzle in a full game whose clock the tests set, and checks which puzzle a date
 * gets, when it pays, how streaks count and what midnight does. OpenFromHome, Play and Solve form
 * the usual path: from the home screen to the calendar, from there to the board, then each answer
 * is drawn. Restarts are new harnesses on the same store with a later time. The pool tests read
 * records directly, and TempPool writes small pools with broken entries for them.
 */
using System.Text.Json;
using WordWheel.Game.Content;
using WordWheel.Game.Player;
using WordWheel.Game.Screens;
using WordWheel.Platform.Assets;
using WordWheel.Tests.Harness;

namespace WordWheel.Tests.Features;

/// <summary>The daily puzzle through the real scene: the choice by date, streaks, the reward once, a day's progress.</summary>
public sealed class DailyPuzzleTests : IDisposable
{
    /// <summary>
    /// Ten in the morning leaves 14 hours to midnight, and the days added in the streak test stay
    /// within December 2026.
    /// </summary>
    static readonly DateTime Start = new(2026, 12, 23, 10, 0, 0);
    readonly GameHarness game = new(now: Start);

    public void Dispose() => game.Dispose();

    UIPlayerData Data => game.Data;
    /// <summary>
    /// Looked up again on each use, and it throws if the manager has no daily panel yet.
    /// </summary>
    UIDailyPanel Panel => game.Manager.DailyPanel!.GetComponent<UIDailyPanel>()!;

    /// <summary>
    /// Hides whatever a played board left open before showing home, so it works at the start of a
    /// test and after a solved day. The button must accept the click, so it is no use while home is
    /// covered.
    /// </summary>
    void OpenFromHome()
    {
        game.Manager.HideGameOverPanel();
        game.Manager.HideGamePanel();
        game.Manager.ShowHomePanel();
        game.StepSeconds(6f);
        Assert.True(game.Click("DailyBtn"));
        game.StepSeconds(0.5f);
    }

    /// <summary>
    /// Needs the calendar open with its button enabled. The wait for the fade stops after 120
    /// steps, so a pop-up that never closes leads to a failed check later and not to an endless
    /// loop.
    /// </summary>
    void Play()
    {
        Assert.True(game.Click("PlayDailyBtn"));
        game.WaitForWheel();
        // The calendar fades out over the board; the wheel takes no word until it has gone.
        for (int i = 0; i < 120 && game.Manager.HasPopPanel; i++) game.Step();
    }

    void Solve()
    {
        // The list is copied first, so finishing the board cannot disturb the loop. The time
        // stepped after each word lets its letters land before the next is drawn.
        foreach (var answer in Data.Answers.ToList())
        {
            game.DragWord(answer);
            game.StepSeconds(1.6f);
        }
        game.StepSeconds(1f);
        Assert.True(game.Panel.IsBoardCompleted, $"{Data.Word}: {string.Join(",", game.Board())}");
    }

    /// <summary>
    /// Pins the choice so that a change to the formula cannot quietly move the puzzles of known
    /// dates. The values for 400 fit a constant daily step: 301 to 148 is +247 modulo 400, and
    /// eight more steps give 148 + 1976 = 2124, which is 124 modulo 400.
    /// </summary>
    [Theory]
    [InlineData(2026, 12, 23, 400, 301)]
    [InlineData(2026, 12, 24, 400, 148)]
    [InlineData(2027, 1, 1, 400, 124)]
    [InlineData(2026, 12, 23, 7, 4)]
    public void The_pool_index_of_a_date_is_fixed(int y, int m, int d, int pool, int index) =>
        Assert.Equal(index, DailyPool.IndexFor(new DateOnly(y, m, d), pool));

    [Fact]
    public void Consecutive_dates_never_share_a_puzzle_and_the_whole_pool_comes_round_before_a_repeat()
    {
        // Two is the smallest pool in which neighbouring days can differ. The sizes mix primes and
        // numbers with many divisors, since a fixed step sharing a factor with the size would come
        // round too early.
        foreach (var pool in new[] { 2, 3, 400, 401, 450, 512 })
        {
            var first = new DateOnly(2026, 1, 1);
            var seen = new HashSet<int>();
            for (int k = 0; k < pool; k++)
            {
                var date = first.AddDays(k);
                int i = DailyPool.IndexFor(date, pool);
                // On the last pass this compares the end of one round with the first day of the
                // next, so the join is covered too.
                Assert.NotEqual(i, DailyPool.IndexFor(date.AddDays(1), pool));
                Assert.True(seen.Add(i), $"pool {pool}: index {i} came back after {k} days");
            }
        }
    }

    [Fact]
    public void The_shipped_pool_is_big_enough_and_none_of_its_puzzles_is_a_world_level()
    {
        var pool = Data.DailyPool;
        Assert.True(pool.Count >= 400, $"only {pool.Count} daily puzzles");
        // Holds the sorted letters of each world level, so a daily puzzle that is only an anagram
        // of a world word is caught as well.
        var world = new HashSet<string>();
        var config = UIGameDataConfig.GetInstance();
        var root = config.GetDataConfig();
        for (int t = 0; t < root.Configs.Count; t++)
            for (int c = 0; c < root.Configs[t].ChaptersList.Count; c++)
                for (int l = 0; l < root.Configs[t].ChaptersList[c].ListNum; l++)
                    world.Add(Sorted(config.GetLevelConfig(t, c, l)!.word));
        for (int i = 0; i < pool.Count; i++)
        {
            var record = pool.Load(i);
            Assert.NotNull(record);
            Assert.InRange(record!.word.Length, 6, 7);
            Assert.DoesNotContain(Sorted(record.word), world);
        }
    }

    /// <summary>
    /// Gives words with the same letters the same key: "Hare" and "HEAR" both become "aehr".
    /// </summary>
    static string Sorted(string w) => new(w.ToLowerInvariant().OrderBy(ch => ch).ToArray());

    [Fact]
    public void Todays_puzzle_plays_from_the_home_screen_pays_once_and_leaves_the_world_where_it_was()
    {
        Data.Stats.NotePlayedToday();
        // Remembers the chosen world level and the highest one reached. Both must be the same
        // after the daily board is solved.
        var (chosen, max) = ((Data.ChosenThemeIndex, Data.ChosenChapterIndex, Data.ChosenLevelIndex), Data.LevelIndex);
        OpenFromHome();
        Assert.Equal("Play today's puzzle", Panel.PlayLabel.Value);
        Assert.Equal("Today's reward: 50,000 Gold", Panel.RewardText.Value);
        Play();
        // The pool is asked directly for the date, so the board on screen is checked against the
        // choice by date.
        var expected = Data.DailyPool.For(DateOnly.FromDateTime(Start), out _)!;
        Assert.Equal(expected.word, Data.Word);
        // Taken after the board opens and before any answer, so the difference below covers all
        // that solving pays.
        int gold = Data.Gold;
        Solve();

        Assert.True(game.Manager.GameOverPanel.ActiveSelf);
        // The gain is exactly the day's reward, so the single answers add no gold on a daily
        // board.
        Assert.Equal(gold + 50000, Data.Gold);
        Assert.True(Data.DailyRecord.IsDone(DateOnly.FromDateTime(Start)));
        Assert.Equal((chosen, max), ((Data.ChosenThemeIndex, Data.ChosenChapterIndex, Data.ChosenLevelIndex), Data.LevelIndex));
        // Daily answers give no experience either, though the statistics do count them.
        Assert.Equal(0, Data.LvExp);
        Assert.Equal(expected.AnswerList().Count, Data.Stats.AnswersFound);
        var over = game.Manager.GameOverPanel.GetComponent<UIGameOverPanel>()!;
        Assert.Equal(("Daily puzzle solved!", "+50,000 Gold", "Calendar"), (over.Title!.Value, over.Message!.Value, over.NextLabel!.Value));

        // Its main button leads back to the calendar over the home screen, with today marked.
        game.StepSeconds(0.5f);
        Assert.True(game.Click("NextBtn"));
        game.StepSeconds(0.6f);
        Assert.True(game.IsActive("HomePanel"));
        Assert.True(game.IsActive("DailyPanel"));
        Assert.False(game.IsActive("GamePanel"));
        // The daily mode must end on the way back, or the next world level would still be treated
        // as a daily one.
        Assert.False(Data.IsPlayingDaily);

        // Done for today: the button says so and cannot be pressed.
        OpenFromHome();
        Assert.Equal("Solved today", Panel.PlayLabel.Value);
        // The clock was never moved from 10:00, so midnight is 14 hours away.
        Assert.Equal("Next puzzle in 14 h 00 min", Panel.RewardText.Value);
        Assert.False(Panel.PlayBtn.Interactable);
        // It looks it: the grey plate, and the arrow past this month faded.
        Assert.Same(WordWheel.Game.Scenes.Ui.Sprite(WordWheel.Game.Scenes.SpriteNames.BtnDisabled), ((WordWheel.Platform.UI.Image)Panel.PlayBtn.TargetGraphic!).Sprite);
        Assert.True(((WordWheel.Platform.UI.Image)Panel.NextMonthBtn.TargetGraphic!).Color.A < 0.5f);
        // Goes past the disabled button, so the manager itself must refuse to open a solved day. A
        // second reward would show in the gold below.
        game.Manager.PlayDaily();
        Assert.False(game.Manager.GamePanel.ActiveSelf);
        Assert.Equal(gold + 50000, Data.Gold);
    }

    [Fact]
    public void The_streak_grows_on_consecutive_days_breaks_on_a_gap_and_a_clock_turned_back_pays_nothing()
    {
        // Days from the start, the streak and best after playing that day, and whether it paid.
        var days = new (int Day, int Streak, int Best, bool Paid)[]
        {
            (0, 1, 1, true), (1, 2, 2, true), (2, 3, 3, true), (4, 1, 3, true), (5, 2, 3, true),
            // The clock turned back to a day never played: nothing marked, nothing paid, the streak stands.
            (3, 2, 3, false),
        };
        foreach (var (day, streak, best, paid) in days)
        {
            // The clock moves before the calendar opens, because the panel takes its date and
            // reward text from it.
            game.Clock.Now = Start.AddDays(day);
            int gold = Data.Gold;
            OpenFromHome();
            // No reward is promised for a day behind one already done.
            if (paid) Assert.StartsWith("Today's reward: ", Panel.RewardText.Value);
            else Assert.Equal(UIDailyPanel.NoReward, Panel.RewardText.Value);
            Play();
            Solve();
            var message = game.Manager.GameOverPanel.GetComponent<UIGameOverPanel>()!.Message!.Value;
            if (paid) Assert.StartsWith("+", message);
            else Assert.Equal(UIDailyPanel.NoReward, message);
            var date = DateOnly.FromDateTime(Start.AddDays(day));
            Assert.Equal(paid, Data.DailyRecord.IsDone(date));
            // Without a reward the gold must not rise at all, even though the whole board was
            // solved.
            Assert.Equal(paid, Data.Gold > gold);
            Assert.Equal(best, Data.DailyRecord.BestStreak);
            // In the last row the date lies behind the newest day done, and the streak still reads
            // 2, from days 4 and 5.
            Assert.Equal(streak, Data.DailyRecord.CurrentStreak(date));
        }
        Assert.Contains(game.LogLines, l => l.Contains("the clock went back"));
        // Six boards were solved, but the one played on the earlier date is not recorded.
        Assert.Equal(5, Data.DailyRecord.DaysDone.Count);
        // Two days without playing break the streak.
        Assert.Equal(0, Data.DailyRecord.CurrentStreak(DateOnly.FromDateTime(Start.AddDays(7))));

        // The calendar of the month marks the days done and rings today.
        game.Clock.Now = Start.AddDays(5);
        OpenFromHome();
        Assert.Equal("December 2026", Panel.MonthText.Value);
        // Only active cells count, because the grid also has cells that the shown month does not
        // use.
        var marked = Enumerable.Range(0, UIDailyPanel.Cells).Where(i => Panel.Cell[i].ActiveSelf && Panel.DoneMark[i].ActiveSelf)
            .Select(i => Panel.CellText[i].Value).ToArray();
        // Days 0, 1, 2, 4 and 5 after the 23rd. The 26th was solved only with the clock turned
        // back, so it has no mark.
        Assert.Equal(new[] { "23", "24", "25", "27", "28" }, marked);
        var ringed = Enumerable.Range(0, UIDailyPanel.Cells).Where(i => Panel.Cell[i].ActiveSelf && Panel.TodayRing[i].ActiveSelf);
        // Single fails when no cell or more than one is ringed.
        Assert.Equal("28", Panel.CellText[ringed.Single()].Value);
        Assert.Equal("Streak 2   ·   Best 3   ·   Days done 5", Panel.StreakText.Value);
        // The calendar does not go past the current month, so the title must stay the same after
        // this click.
        game.Click("NextMonthBtn");
        Assert.Equal("December 2026", Panel.MonthText.Value);
        game.Click("PrevMonthBtn");
        Assert.Equal("November 2026", Panel.MonthText.Value);
        Assert.DoesNotContain(Enumerable.Range(0, UIDailyPanel.Cells), i => Panel.Cell[i].ActiveSelf && Panel.DoneMark[i].ActiveSelf);
    }

    [Fact]
    public void A_half_solved_day_comes_back_after_a_restart_until_midnight_and_then_starts_afresh()
    {
        OpenFromHome();
        Play();
        var first = Data.Answers[0];
        game.DragWord(first);
        game.StepSeconds(1.6f);

        // A second harness on the same store stands for a restart, twelve hours later at 22:00 on
        // the same day. The helpers above belong to the first game, so their steps are written out
        // here.
        using (var again = new GameHarness(store: game.Store, now: Start.AddHours(12)))
        {
            again.StepSeconds(6f);
            again.Click("DailyBtn");
            again.StepSeconds(0.5f);
            Assert.Equal("Continue today's puzzle", again.Manager.DailyPanel!.GetComponent<UIDailyPanel>()!.PlayLabel.Value);
            again.Click("PlayDailyBtn");
            again.WaitForWheel();
            // The answer found before the restart is back on the first row, shown in capitals.
            Assert.Equal(first.ToUpperInvariant(), again.Board()[0]);
            // Putting a saved answer back must not count it a second time.
            Assert.Equal(1, again.Data.Stats.AnswersFound);
        }

        // One minute past midnight, still on the same store, so yesterday's saved answer is there
        // and must be ignored.
        using var tomorrow = new GameHarness(store: game.Store, now: Start.Date.AddDays(1).AddMinutes(1));
        tomorrow.StepSeconds(6f);
        tomorrow.Click("DailyBtn");
        tomorrow.StepSeconds(0.5f);
        Assert.Equal("Play today's puzzle", tomorrow.Manager.DailyPanel!.GetComponent<UIDailyPanel>()!.PlayLabel.Value);
        tomorrow.Click("PlayDailyBtn");
        tomorrow.WaitForWheel();
        // A row of underscores only means that no letter is shown in it.
        Assert.All(tomorrow.Board(), row => Assert.Matches("^_+$", row));
        // The world level's own found answers were never touched by the daily board.
        Assert.Equal("", tomorrow.Store.GetString(PlayerKeys.LevelFoundAnswer(0, 0, 0), ""));
    }

    [Fact]
    public void An_unfinished_daily_board_gives_way_at_midnight_and_the_new_day_starts_afresh()
    {
        // One minute before midnight, so the board belongs to the 23rd.
        game.Clock.Now = Start.Date.AddHours(23).AddMinutes(59);
        OpenFromHome();
        Play();
        var yesterday = Data.Word;
        game.DragWord(Data.Answers[0]);
        game.StepSeconds(1.6f);
        // A pop-up open at midnight keeps the board until it closes; no word gets through meanwhile.
        game.Manager.ShowSettingPanel();
        // The date changes while the settings panel is open. The board must stay for now and give
        // way only after the panel closes.
        game.Clock.Now = Start.Date.AddDays(1).AddSeconds(1);
        game.StepSeconds(0.5f);
        Assert.True(game.Manager.GamePanel.ActiveSelf);
        game.Manager.HideSettingPanel();
        game.StepSeconds(1f);

        Assert.False(game.Manager.GamePanel.ActiveSelf);
        Assert.True(game.IsActive("DailyPanel"));
        Assert.Equal(WordWheel.Game.Play.UIGamePanel.NewDay, ToasPanel.instance!.text.Value);
        Assert.Contains(game.LogLines, l => l.Contains("unfinished at midnight"));
        Assert.Equal("Play today's puzzle", Panel.PlayLabel.Value);
        // Giving way is not solving, so the 23rd stays open in the record.
        Assert.False(Data.DailyRecord.IsDone(DateOnly.FromDateTime(Start)));

        game.StepSeconds(0.5f);
        Play();
        // This cannot fail by chance, as neighbouring dates get different puzzles.
        Assert.NotEqual(yesterday, Data.Word);
        Assert.All(game.Board(), row => Assert.Matches("^_+$", row));
    }

    [Fact]
    public void A_board_whose_last_answer_went_in_before_midnight_still_pays_its_day()
    {
        game.Clock.Now = Start.Date.AddHours(23).AddMinutes(59);
        OpenFromHome();
        Play();
        int gold = Data.Gold;
        var answers = Data.Answers.ToList();
        // All answers but the last go in normally, so one word decides whether the board is
        // complete.
        foreach (var answer in answers.Take(answers.Count - 1))
        {
            game.DragWord(answer);
            game.StepSeconds(1.6f);
        }
        // No time is stepped between this word and the change of date, so the answer is accepted
        // on the old day while the board finishes on the new one.
        game.DragWord(answers[^1]);
        // Midnight strikes while its letters fly.
        game.Clock.Now = Start.Date.AddDays(1).AddSeconds(1);
        game.StepSeconds(2.5f);
        Assert.True(game.Manager.GameOverPanel.ActiveSelf);
        // The day credited is the one the board was opened for, not the date on the clock when it
        // finished.
        Assert.True(Data.DailyRecord.IsDone(DateOnly.FromDateTime(Start)));
        Assert.True(Data.Gold > gold);
    }

    [Fact]
    public void A_broken_or_empty_pool_gives_a_log_line_and_a_safe_choice()
    {
        // Records 0 and 3 can be played. Record 1 is not JSON, and record 2 has no answers.
        using var dir = new TempPool(("abcdef", "bad|cab|fed", ""), null, ("ghijkl", "", ""), ("mnopqr", "romp|prom", ""));
        var pool = new DailyPool(dir.Assets);
        // The count includes broken records, so a bad file does not shift the index of the others.
        Assert.Equal(4, pool.Count);
        // Each date lands on a playable record: the broken ones pass their day to the next record.
        for (int d = 0; d < 8; d++)
        {
            // Eight days are two rounds of a pool of four, so each broken record has its turn as
            // the first choice.
            var record = pool.For(new DateOnly(2026, 5, 1).AddDays(d), out int index);
            Assert.NotNull(record);
            Assert.Contains(index, new[] { 0, 3 });
        }
        Assert.Contains(game.LogLines, l => l.Contains("Daily puzzle missing or broken: Level/Daily/Level_1"));
        Assert.Contains(game.LogLines, l => l.Contains("Daily puzzle unusable"));

        using var none = new TempPool();
        // With nothing to choose from, the result is null and the index is -1, and no exception is
        // thrown.
        Assert.Null(new DailyPool(none.Assets).For(new DateOnly(2026, 5, 1), out int i));
        Assert.Equal(-1, i);
        Assert.Contains(game.LogLines, l => l.Contains("Daily pool is empty"));
    }

    [Fact]
    public void A_daily_record_that_could_never_be_finished_is_passed_over_with_its_rule()
    {
        // Only the last record, index 5, can be played. The others break one rule each: letters
        // not on the wheel, capitals, too many tiles, a repeated answer, and a space in a valid
        // word.
        using var dir = new TempPool(
            ("abcdef", "cab|dog", ""), ("ABCDEF", "Cab|fed", ""), (new string('e', 1500), "eee", ""),
            ("mnopqr", "romp|prom|romp", ""), ("mnopqr", "romp", "pro m"), ("ghijkl", "jig", ""));
        var pool = new DailyPool(dir.Assets);
        // Twelve days are two rounds of six, so each bad record comes up first and gets its log
        // line.
        for (int d = 0; d < 12; d++)
        {
            var record = pool.For(new DateOnly(2026, 5, 1).AddDays(d), out int index);
            Assert.Equal(5, index);
            Assert.Equal("ghijkl", record!.word);
        }
        // The log must name the word or number at fault, so that whoever edits the pool can find
        // it.
        foreach (var rule in new[] { "\"dog\" cannot be spelled", "\"Cab\" is not all lower-case", "1500 tiles", "\"romp\" appears twice", "\"pro m\" is not all lower-case" })
            Assert.Contains(game.LogLines, l => l.StartsWith("Daily puzzle unusable") && l.Contains(rule));
    }

    /// <summary>
    /// In the first case the two good dates around the junk are kept. In the second only the last
    /// date is unreadable, and the list is empty.
    /// </summary>
    [Theory]
    [InlineData("2026-12-20,junk,2026-12-21", "2026-12-21", 2)]
    [InlineData("", "not a date", 0)]
    public void Unreadable_stored_dates_are_dropped_with_a_log_line(string done, string last, int kept)
    {
        game.Store.SetString(DailyRecord.DaysDoneKey, done);
        game.Store.SetString(DailyRecord.LastDoneKey, last);
        Assert.Equal(kept, Data.DailyRecord.DaysDone.Count);
        // Read only for its effect: an unreadable last date is reported when it is asked for.
        _ = Data.DailyRecord.LastDone;
        Assert.Contains(game.LogLines, l => l.Contains("Daily"));
        // Bad stored text must not block play, so a new day can still be completed afterwards.
        Assert.True(Data.DailyRecord.Complete(new DateOnly(2026, 12, 22)));
    }

    /// <summary>A daily pool in a temporary folder; a null entry leaves a file that is not a record.</summary>
    sealed class TempPool : IDisposable
    {
        /// <summary>
        /// A new Guid per pool keeps pools in the same test or in parallel runs apart.
        /// </summary>
        readonly string dir = Path.Combine(Path.GetTempPath(), "ww-daily-" + Guid.NewGuid().ToString("N"));

        /// <summary>
        /// The position in the argument list becomes the number in the file name, and so the index
        /// the pool reports. No arguments leave an empty folder.
        /// </summary>
        public TempPool(params (string Word, string Answers, string Valid)?[] levels)
        {
            Directory.CreateDirectory(Path.Combine(dir, "Level", "Daily"));
            for (int i = 0; i < levels.Length; i++)
            {
                var l = levels[i];
                // Real entries are written with the asset store's own JSON options, so they differ
                // from shipped records only in content.
                var text = l == null ? "{ not json" : JsonSerializer.Serialize(new GameLevel { word = l.Value.Word, answers = l.Value.Answers, validWords = l.Value.Valid }, AssetStore.Json);
                File.WriteAllText(Path.Combine(dir, "Level", "Daily", $"Level_{i}.json"), text);
            }
            Assets = new AssetStore(dir);
        }

        public AssetStore Assets { get; }

        public void Dispose()
        {
            // A file still in use can stop the delete, and that must not fail a test whose checks
            // have passed.
            try { Directory.Delete(dir, true); } catch (IOException) { }
        }
    }
}
