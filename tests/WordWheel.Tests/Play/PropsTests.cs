/*
 * Drives a running game on a pinned level and checks hints, shuffle charges and the gift
 * count-down through the saved data, the board text and the panel's objects. The test runner
 * builds a new instance for each test, so the constructor opens a fresh level and Dispose closes
 * the game before the world that supplied its assets. Data and display move at different speeds: a
 * click changes the data at once, while badges, counters and flights need StepSeconds before they
 * can be checked.
 */
using WordWheel.Game.Util;
using WordWheel.Platform.Sdk;
using WordWheel.Platform.UI;
using WordWheel.Tests.Harness;

namespace WordWheel.Tests.Play;

/// <summary>Hints, the charge display, charge flights and the gift-pack count-down, on level "eahr" (ear, hare, hear).</summary>
public sealed class PropsTests : IDisposable
{
    readonly PinnedWorld world = new(PinnedWorld.Eahr);
    readonly GameHarness game;

    public PropsTests()
    {
        game = new GameHarness(assets: world.Assets);
        game.OpenLevel(0, 6, 19);
    }

    public void Dispose()
    {
        game.Dispose();
        world.Dispose();
    }

    bool AdBadge(string button) => game.Manager.GamePanel.Find("Bottom/" + button + "/AD")!.ActiveSelf;

    [Fact]
    public void A_press_while_a_completed_row_is_being_recorded_does_nothing()
    {
        game.Data.Remind = 10;
        // Three hints fill EAR and take 10 down to 7. The fourth press falls while IsRemind is
        // still set, so it must neither spend a charge nor open row 1; 0.6 seconds later the flag
        // is down and the same press works.
        game.Click("Remind"); game.Click("Remind"); game.Click("Remind");
        Assert.Equal("EAR", game.Board()[0]);
        Assert.True(game.Panel.IsRemind);
        game.Click("Remind");
        Assert.Equal(7, game.Data.Remind);
        Assert.Equal("____", game.Board()[1]);
        game.StepSeconds(0.6f);
        Assert.False(game.Panel.IsRemind);
        game.Click("Remind");
        Assert.Equal("H___", game.Board()[1]);
    }

    [Fact]
    public void A_partly_found_row_gets_its_leftmost_hidden_letter()
    {
        // Opens row 0, cell 0 directly, without spending a charge, so the click that follows has
        // to continue at cell 1.
        game.Panel.UpdateRemind(0, 0);
        Assert.Equal("E__", game.Board()[0]);
        game.Click("Remind");
        Assert.Equal("EA_", game.Board()[0]);
    }

    [Fact]
    public void The_hint_asks_the_board_not_the_letters_drawn_in_its_cells()
    {
        // A letter written into the first cell behind the board's back: to the hint that cell is still hidden.
        game.Panel.Row(0)!.GetChild(0).Find("Text")!.GameObject.GetComponent<Text>()!.Value = "E";
        game.Data.Remind = 1;
        game.Click("Remind");
        // A hint that trusted the drawn E would skip to cell 1 and leave the board's own record of
        // cell 0 unrevealed.
        Assert.True(game.Panel.Board.IsRevealed(0, 0));
        Assert.False(game.Panel.Board.IsRevealed(0, 1));
        Assert.Equal("E__", game.Board()[0]);
    }

    [Fact]
    public void With_no_hints_the_badge_shows_and_the_ad_grants_two_without_revealing()
    {
        game.Data.Remind = 0;
        game.StepSeconds(0.15f);
        Assert.True(AdBadge("Remind"));
        Assert.Equal("0", game.Panel.RemindText!.Value);
        game.Click("Remind");
        Assert.Equal(AdKind.Rewarded, game.Ads.Showing);
        Assert.Equal(0, game.Data.Remind);
        // The grant comes with the end of the ad, not with the click: the count is still 0 while
        // the ad shows. The two hints are then stored, not spent, so all rows stay hidden.
        game.Ads.FinishAd();
        game.Step(2);
        Assert.Equal(2, game.Data.Remind);
        Assert.Equal(new[] { "___", "____", "____" }, game.Board());
        game.StepSeconds(0.15f);
        Assert.False(AdBadge("Remind"));
        Assert.Equal("2", game.Panel.RemindText.Value);
    }

    [Fact]
    public void A_granted_shuffle_charge_counts_at_once_and_its_icon_flies_for_half_a_second()
    {
        int before = game.Data.SwapPosition;
        game.Panel.FlyGetGoods("SwapPosition", 1);
        Assert.Equal(before + 1, game.Data.SwapPosition);
        Assert.NotNull(game.FindActive("img"));
        game.StepSeconds(0.15f);
        Assert.Equal((before + 1).ToString(), game.Panel.SwapPositionText!.Value);
        // Together with the 0.15 seconds above this makes 0.6, just past the half-second flight,
        // so the icon must be gone.
        game.StepSeconds(0.45f);
        Assert.Null(game.FindActive("img"));
    }

    [Theory]
    [InlineData(66, "01:05", false)]
    [InlineData(6, "00:05", false)]
    [InlineData(3726, "01:02:05", false)]
    [InlineData(1, "READY!", true)]
    [InlineData(-40, "READY!", true)]
    public void The_gift_pack_counts_down_once_a_second(int stored, string text, bool ready)
    {
        // One second takes one off before the text is drawn: 66 becomes 65, shown as 01:05, and
        // 3726 becomes 3725, one hour, two minutes and five seconds. A stored 1 reaches 0, which
        // already counts as ready, and negative values stay ready.
        game.Data.NextCoinGiftParticleCountdown = stored;
        game.StepSeconds(1f);
        Assert.Equal(text, game.Panel.GiftPackTimeText!.Value);
        Assert.Equal(ready, game.Panel.GiftPackLight!.ActiveSelf);
        Assert.Equal(ready, game.Panel.GiftPackUnLockImage!.ActiveSelf);
        Assert.Equal(!ready, game.Panel.GiftPackLockImage!.ActiveSelf);
        Assert.Equal(ready, game.Panel.seq != null);
    }

    [Fact]
    public void A_ready_gift_keeps_counting_below_zero_while_the_screen_is_away()
    {
        game.Data.NextCoinGiftParticleCountdown = 0;
        game.Manager.HideGamePanel();
        game.StepSeconds(3f);
        // Three seconds from 0 should give about -3; the range allows for one tick more or less.
        Assert.InRange(game.Data.NextCoinGiftParticleCountdown, -4, -2);
    }

    [Fact]
    public void A_gift_taken_during_a_tick_keeps_its_fresh_count_down()
    {
        game.Data.NextCoinGiftParticleCountdown = -3;
        game.StepSeconds(0.5f);
        game.Data.ZeroNextCoinGiftParticleCountdown();
        int full = game.Data.NextCoinGiftParticleCountdown;
        // The reset falls half way through a tick, and 1.1 seconds in all crosses one tick
        // boundary. The tick must subtract from the fresh value; one that had kept the old -3
        // would write -4 over it.
        game.StepSeconds(0.6f);
        Assert.Equal(full - 1, game.Data.NextCoinGiftParticleCountdown);
        Assert.Equal(GUtils.FormatTime(full - 1), game.Panel.GiftPackTimeText!.Value);
    }
}
