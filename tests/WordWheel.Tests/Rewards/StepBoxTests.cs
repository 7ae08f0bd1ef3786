/*
 * Tests the step box's cycle: twenty openings, then a wait of 86400 seconds that ads can halve
 * twice, then openings again. Box builds the panel over a RewardFixture and shows, hides and plays
 * it, while the tests press buttons through Coin's methods and read its state and the host's call
 * list. Restart tests build a second Box over copied saved values and move the clock in between.
 * The remaining tests cover the time text and the rating offer on closing.
 */
using WordWheel.Game.Player;
using WordWheel.Game.Rewards;
using WordWheel.Game.Scenes;
using WordWheel.Platform.Core;
using WordWheel.Platform.UI;

namespace WordWheel.Tests.Rewards;

public class StepBoxTests
{
    sealed class Box : IDisposable
    {
        public readonly RewardFixture F;
        public readonly GameObject Panel;
        public readonly StepBoxCoinPanel Coin;

        /// <summary>
        /// Takes over the fixture it is given: disposing the Box disposes the fixture. Saved values
        /// must be in the store before this runs, because the restart tests read the reconciled
        /// wait right after it.
        /// </summary>
        public Box(RewardFixture? f = null)
        {
            F = f ?? new RewardFixture();
            Panel = StepBoxBuilder.Build(F.Canvas, F.Host);
            Coin = Panel.GetComponent<StepBoxCoinPanel>()!;
            F.Step();
        }

        public void Show()
        {
            Panel.SetActive(true);
            F.Step();
        }

        public void Hide()
        {
            Panel.SetActive(false);
            F.Step();
        }

        /// <summary>Seconds of play with the wall clock keeping pace.</summary>
        public void Play(int seconds)
        {
            // Sixty frames a second, each moving the manual clock and the scene by the same 1/60
            // s. Scene steps alone leave the clock still, and the saved wait is later compared
            // with that clock.
            for (int i = 0; i < seconds * 60; i++)
            {
                F.Clock.Advance(TimeSpan.FromSeconds(RewardFixture.Frame));
                F.Step();
            }
        }

        /// <summary>
        /// Needs both panels in their proper state, so a screen showing both or neither does not
        /// count as waiting.
        /// </summary>
        public bool Waiting => Coin.WarnPanel!.ActiveSelf && !Coin.RewardPanel!.ActiveSelf;
        public void Dispose() => F.Dispose();
    }

    [Fact]
    public void TwentyOpeningsReportLevelPassesThenTheNextShowingStartsADayLongWait()
    {
        using var b = new Box();
        Assert.Single(b.F.Host.Calls, "StartRoutine"); // the count-down started with the scene
        for (int i = 0; i < 20; i++)
        {
            b.Show();
            // Holds on the twentieth round too: reaching 20 coins does not start the wait, only
            // the showing after it does.
            Assert.False(b.Waiting);
            b.Coin.OnOpenBoxBtn();
            b.Hide();
        }
        Assert.Equal(20, b.F.Host.Count("ad 继续进行游戏"));
        Assert.Equal(20, b.F.Host.Count("LevelPass by_step 0 False 0"));
        Assert.Equal(20, b.F.Host.Count(nameof(IRewardHost.ShowNotice)));
        Assert.Equal(20, b.F.Host.Count(nameof(IRewardHost.HideStepBoxPanel)));
        Assert.Equal(20, b.Coin.PlatformCoin);

        b.Show();
        Assert.True(b.Waiting);
        Assert.Equal(86400, b.Coin.NextStepRewardCountdown);
        // 86400 s is one whole day with no hours, minutes or seconds left over, and days are not
        // written, so a full wait reads 00:00 until the first tick.
        Assert.Equal("00:00", b.Coin.WarnPanelTime!.Value);
        Assert.Equal(1f, b.Coin.WarnPanelBar!.FillAmount, 4);
        b.Play(1);
        Assert.Equal("23:59:59", b.Coin.WarnPanelTime.Value);
        Assert.Equal("23:59:59", b.Coin.WarnPanelBarTime!.Value);
        b.Hide();
        b.Play(3); // the count-down goes on while the box is hidden
        // Show, Play(1), Hide and Play(3) make 1 + 60 + 1 + 180 = 242 frames, just over four
        // seconds, so four ticks: 86400 - 4 = 86396.
        Assert.Equal(86396, b.Coin.NextStepRewardCountdown);
    }

    /// <summary>
    /// Halving drops the fraction: 9 becomes 4 and the wait goes on with one speed-up used. 1
    /// becomes 0, which ends the wait and resets both the speed-ups and the coins.
    /// </summary>
    [Theory]
    [InlineData(9, 4)]
    [InlineData(1, 0)]
    public void ASpeedUpHalvesTheWaitAndHalvingToZeroRefillsAtOnce(int left, int after)
    {
        using var b = new Box();
        // Set before Show, since the showing is what turns 20 coins into a wait; the countdown is
        // then overwritten with the case's value.
        b.Coin.PlatformCoin = 20;
        b.Show();
        b.Coin.NextStepRewardCountdown = left;
        b.Coin.OnQuickenTimeBtn();
        Assert.Equal(after, b.Coin.NextStepRewardCountdown);
        Assert.Equal(after > 0 ? 1 : 0, b.Coin.QuickenTimeNum);
        Assert.Equal(after > 0 ? 20 : 0, b.Coin.PlatformCoin);
    }

    [Fact]
    public void TheCountDownEndingSwitchesBackToTheChests()
    {
        using var b = new Box();
        b.Coin.PlatformCoin = 20;
        b.Show();
        b.Coin.NextStepRewardCountdown = 2;
        // One second more than the wait has left, so the refill is over by the time of the checks.
        b.Play(3);
        Assert.False(b.Waiting);
        Assert.Equal(0, b.Coin.PlatformCoin);
        Assert.Equal("", b.Coin.NextStepRewardTime);
    }

    [Fact]
    public void AfterTwoSpeedUpsTheButtonIsOffAndAThirdPressClosesThePanel()
    {
        using var b = new Box();
        b.Coin.PlatformCoin = 20;
        b.Show();
        b.Coin.OnQuickenTimeBtn();
        var button = b.Coin.QuickenTimeBtn!.GetComponent<Button>()!;
        Assert.True(button.Interactable); // recomputed only at the next showing
        b.Coin.OnQuickenTimeBtn();
        Assert.Equal(86400 / 4, b.Coin.NextStepRewardCountdown);
        // The third press plays no ad, hence two ads below, and only asks the host to close the
        // panel. The recording host does not really close it, so the test hides it itself.
        b.Coin.OnQuickenTimeBtn();
        Assert.Equal(1, b.F.Host.Count("ClosePanel StepBoxPanel"));
        Assert.Equal(2, b.F.Host.Count("ad 继续进行游戏"));
        b.Hide();
        b.Show();
        Assert.False(button.Interactable);
    }

    [Fact]
    public void ARestartCountsTheClosedTimeOnceNotTheTimeAlreadyCounted()
    {
        // Each fixture puts back the store it found in Prefs.Store, so they must be disposed
        // newest first. The using declarations do that: third, again, then b, which owns f.
        var f = new RewardFixture();
        using (var b = new Box(f))
        {
            b.Coin.PlatformCoin = 20;
            b.Show();
            b.Play(10);
            Assert.Equal(86390, b.Coin.NextStepRewardCountdown);
            f.Clock.Advance(TimeSpan.FromSeconds(100)); // the game is closed for 100 s
            using var again = new Box(NewSceneOver(f));
            Assert.Equal(86290, again.Coin.NextStepRewardCountdown);
            again.F.Clock.Advance(TimeSpan.FromSeconds(50));
            using var third = new Box(NewSceneOver(again.F));
            // 86400 - 10 played - 100 closed - 50 closed = 86240. Taking off the first 100 s again
            // at the second restart would give 86140.
            Assert.Equal(86240, third.Coin.NextStepRewardCountdown);
        }
    }

    /// <summary>
    /// 500 - 100 leaves 400. 25 hours is 90000 s, more than the 500 left, so the wait is over: the
    /// countdown is -1 and the coins are back to 0. The last case saves a start 100 s in the
    /// future, and the size of the gap is what counts.
    /// </summary>
    [Theory]
    [InlineData(500, 100, 400, 20)]
    [InlineData(500, 25 * 3600, -1, 0)]
    [InlineData(500, -100, 400, 20)] // a clock set back counts as time passed
    public void ARestartReconcilesASavedWaitWithTheWallClock(int countdown, int secondsSinceStart, int after, int coins)
    {
        using var f = new RewardFixture();
        f.Store.SetInt(StepBoxCoinPanel.PlatformCoinKey, 20);
        f.Store.SetInt(StepBoxCoinPanel.NextStepRewardCountdownKey, countdown);
        // Only the start time is saved here, not the last tick's time, so the elapsed time has to
        // come from the start.
        f.Store.SetString(StepBoxCoinPanel.NextStepRewardTimeKey, TimeText.Format(f.Clock.Now.AddSeconds(-secondsSinceStart)));
        using var b = new Box(f);
        Assert.Equal(after, b.Coin.NextStepRewardCountdown);
        Assert.Equal(coins, b.Coin.PlatformCoin);
    }

    [Fact]
    public void AnUnreadableWaitTimeCountsAsNowAndIsLogged()
    {
        using var f = new RewardFixture();
        f.Store.SetInt(StepBoxCoinPanel.PlatformCoinKey, 20);
        f.Store.SetInt(StepBoxCoinPanel.NextStepRewardCountdownKey, 300);
        f.Store.SetString(StepBoxCoinPanel.NextStepRewardTimeKey, "yesterday-ish");
        using var b = new Box(f);
        // No time counts as elapsed, so the saved 300 stays whole. The fixture sends the log to
        // Lines, where the message must name the key.
        Assert.Equal(300, b.Coin.NextStepRewardCountdown);
        Assert.Contains(f.Lines, l => l.Contains("NextStepRewardTime"));
    }

    /// <summary>
    /// Seconds are rounded to a whole number before being split, with halves going to the even one:
    /// 59.5 becomes 60 and reads 01:00, 58.5 becomes 58. Negative times read as zero.
    /// </summary>
    [Theory]
    [InlineData(3725f, "01:02:05")]
    [InlineData(125f, "02:05")]
    [InlineData(7f, "00:07")]
    [InlineData(86400f, "00:00")]
    [InlineData(86399f, "23:59:59")]
    [InlineData(59.5f, "01:00")]
    [InlineData(58.5f, "00:58")]
    [InlineData(-1f, "00:00")]
    public void FormatTimeWritesHoursOnlyWhenThereAreAny(float seconds, string text) =>
        Assert.Equal(text, StepBoxCoinPanel.FormatTime(seconds));

    /// <summary>
    /// Indices start at 0, so level 3 is the fourth. Level 4 gets no offer, so the match is exact
    /// rather than "from the fourth on", and the box is hidden in every case.
    /// </summary>
    [Theory]
    [InlineData(false, 0, 0, 3, true)]
    [InlineData(true, 0, 0, 3, false)]
    [InlineData(false, 0, 0, 4, false)]
    public void ClosingTheStepBoxOffersTheRatingOnceAtTheFourthLevel(bool praised, int theme, int chapter, int level, bool offered)
    {
        using var b = new Box();
        if (praised) b.F.Data.IsPraise = true;
        b.F.Data.MaxThemeIndex = theme;
        b.F.Data.MaxChapterIndex = chapter;
        b.F.Data.MaxLevelIndex = level;
        b.Show();
        b.Panel.GetComponent<UIStepBoxPanel>()!.OnCloseBtn();
        Assert.Equal(offered ? 1 : 0, b.F.Host.Count(nameof(IRewardHost.ShowPraisePanel)));
        Assert.Equal(1, b.F.Host.Count(nameof(IRewardHost.HideStepBoxPanel)));
    }

    /// <summary>A new scene over the same store and clock, as after a restart of the game.</summary>
    static RewardFixture NewSceneOver(RewardFixture old)
    {
        // The new fixture has an empty store of its own and makes it the current one, so the
        // values must be copied before a Box is built on it. A key newly saved by the panel has to
        // be added to these lists, or the restart tests will run without it.
        var f = new RewardFixture();
        foreach (var key in new[] { StepBoxCoinPanel.PlatformCoinKey, StepBoxCoinPanel.QuickenTimeNumKey, StepBoxCoinPanel.NextStepRewardCountdownKey })
            if (old.Store.HasKey(key)) f.Store.SetInt(key, old.Store.GetInt(key));
        foreach (var key in new[] { StepBoxCoinPanel.NextStepRewardTimeKey, StepBoxCoinPanel.NextStepRewardTickTimeKey })
            if (old.Store.HasKey(key)) f.Store.SetString(key, old.Store.GetString(key));
        // Without this the clock would be back at the fixture's fixed start and the closed time
        // would be lost.
        f.Clock.Now = old.Clock.Now;
        return f;
    }
}
