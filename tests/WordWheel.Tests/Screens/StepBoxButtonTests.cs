/*
 * Runs the game through a screens fixture to check the chest button on the level grid and the step
 * box behind it. The first test writes the count straight into the store and reads the button's
 * caption a frame later; the second plays three levels and watches that the box stays shut.
 */
using WordWheel.Game.Rewards;
using WordWheel.Game.Screens;
using WordWheel.Platform.UI;

namespace WordWheel.Tests.Screens;

/// <summary>The step box is reached from the level grid's chest pill, which says what is left; it never opens by itself.</summary>
public sealed class StepBoxButtonTests
{
    static ScreensFixture Grid()
    {
        var f = new ScreensFixture();
        f.FinishLoading();
        f.M.ShowSelectWorldPanel();
        f.Seconds(0.3f);
        return f;
    }

    static string Caption(ScreensFixture f) => f.Find("SelectWorldPanel/StepBoxBtn/Button/Text").GetComponent<Text>()!.Value;

    [Fact]
    public void The_pill_counts_chests_left_then_shows_the_refill_wait_and_opens_the_box()
    {
        using var f = Grid();
        Assert.Equal("Chests 20/20", Caption(f));
        // The key holds chests already taken, so 7 leaves 20 - 7 = 13.
        f.Store.SetInt(StepBoxCoinPanel.PlatformCoinKey, 7);
        f.Frame();
        Assert.Equal("Chests 13/20", Caption(f));

        f.Store.SetInt(StepBoxCoinPanel.PlatformCoinKey, 20);
        f.Frame();
        Assert.Equal("Chests 0/20", Caption(f));
        f.Tap("SelectWorldPanel/StepBoxBtn/Button");
        f.Seconds(0.5f);
        Assert.True(f.M.StepBoxPanel.ActiveSelf);
        // Opening it with none left starts the day-long wait, which the pill then shows.
        Assert.Matches(@"^Chests in (23:59:5\d|1?\d:\d\d:\d\d)$", Caption(f));
    }

    [Fact]
    public void Finishing_a_level_and_moving_on_never_brings_up_the_step_box()
    {
        using var f = new ScreensFixture();
        f.StartGame();
        var panel = WordWheel.Game.Play.UIGamePanel.Instance!;
        for (int round = 0; round < 3; round++)
        {
            foreach (var a in panel.BoardAnswers.ToArray()) panel.CheckAnswer(a.ToUpperInvariant());
            // The frame cap ends the wait if the level never finishes, and the assert after it
            // then fails. An upgrade panel is closed on the way so that it cannot hold up the
            // flow.
            for (int i = 0; i < 600 && !f.M.GameOverPanel.ActiveSelf; i++)
            {
                if (f.M.UpgradePanel.ActiveSelf) f.M.HideUpgradePanel();
                f.Frame();
            }
            Assert.True(f.M.GameOverPanel.ActiveSelf);
            f.Seconds(1f);
            f.M.GameOverPanel.GetComponent<UIGameOverPanel>()!.OnPlayNextLevel();
            for (int i = 0; i < 300; i++)
            {
                Assert.False(f.M.StepBoxPanel.ActiveSelf);
                if (f.M.UpgradePanel.ActiveSelf) f.M.HideUpgradePanel();
                if (f.H.Ads.Showing != null) f.CloseAd();
                f.Frame();
            }
        }
        // Three rounds must have moved the index on by three levels, so the loop cannot pass
        // without really advancing.
        Assert.Equal(3, f.Data.MaxLevelIndex);
    }
}
