/*
 * Drives the connected game through ScreensFixture and checks what one screen, pop-up or manager
 * sets off in another. Most tests set the player's progress or energy first, act by taps, keys or
 * dragged words, wait for the animations, then read which panels are active. CompleteLevel is the
 * shared way to the level-complete panel. The waits matter, because pop-ups open and close over
 * time and a queued one appears only after the one before it has gone.
 */
using WordWheel.Game.Screens;
using WordWheel.Platform.Core;
using WordWheel.Platform.Sdk;

namespace WordWheel.Tests.Screens;

/// <summary>The paths between screens, pop-ups and managers that only the connected game has.</summary>
public sealed class ConnectionTests : IDisposable
{
    readonly ScreensFixture f = new();
    public void Dispose() => f.Dispose();

    /// <summary>Finds every answer of the open level and waits for the level-complete panel.</summary>
    void CompleteLevel()
    {
        // A player level can be gained in the middle of the board; its panel is closed at once so
        // that the next word can still be dragged.
        foreach (var answer in f.Data.Answers.ToList())
        {
            f.H.DragWord(answer);
            if (f.M.UpgradePanel.ActiveSelf) f.M.HideUpgradePanel();
            f.Frame();
        }
        f.Seconds(2f);
        // A player level reached by the last word shows its panel first; the level-complete panel follows it.
        if (f.M.UpgradePanel.ActiveSelf) { f.M.HideUpgradePanel(); f.Seconds(1f); }
        Assert.True(f.M.GameOverPanel.ActiveSelf);
    }

    /// <summary>
    /// Each button is tried with progress at the level being played and with progress already
    /// beyond it, since finishing a level moves progress only in the first case.
    /// </summary>
    [Theory]
    // furthest level before playing the first level (0: the level moves it on), button on the level-complete panel
    [InlineData(0, "NextBtn")]
    [InlineData(0, "MenuBtn")]
    [InlineData(5, "NextBtn")]
    [InlineData(5, "MenuBtn")]
    public void The_step_box_never_follows_a_level_by_itself(int furthest, string button)
    {
        f.SetMax(0, 0, furthest);
        f.StartGame();
        CompleteLevel();
        f.Seconds(0.4f);
        f.Tap("GameOverPanel/Root/" + button);
        // Leaving the level-complete panel can bring an ad, which has to be closed before the
        // panels behind it can settle.
        f.CloseAd();
        f.Seconds(0.4f);
        Assert.False(f.M.StepBoxPanel.ActiveSelf);
        Assert.False(f.M.GameOverPanel.ActiveSelf);
        Assert.False(f.M.HasPopPanel);
    }

    [Fact]
    public void Finishing_the_third_level_brings_the_rate_prompt_after_the_level_complete_action()
    {
        // Indices start at zero, so 2 is the third level, both as the furthest one reached and as
        // the one opened.
        f.SetMax(0, 0, 2);
        f.Data.ChosenLevelIndex = 2;
        f.Data.FormatChosenWord();
        f.M.ShowGamePanel();
        f.H.WaitForWheel();
        CompleteLevel();
        f.Seconds(0.4f);
        f.Tap("GameOverPanel/Root/NextBtn");
        f.CloseAd();
        f.Seconds(0.4f);
        Assert.False(f.M.StepBoxPanel.ActiveSelf);
        Assert.True(f.M.PraisePanel.ActiveSelf);
    }

    [Fact]
    public void A_found_word_pays_one_reward_from_the_play_screen_and_a_second_find_pays_nothing()
    {
        f.StartGame();
        var word = f.Data.Answers[0];
        // Gold and cash are added together, so the check holds whichever of the two the reward is
        // paid in.
        int before = f.Data.Gold + f.Data.Cash;
        f.H.DragWord(word);
        f.Seconds(1f);
        // Assert.Single fails on none as well as on two, and returns the one flight for the count
        // check.
        var flight = Assert.Single(f.Flight.Flights);
        Assert.Equal(5, flight.Count);
        Assert.True(f.Data.Gold + f.Data.Cash > before);
        int after = f.Data.Gold + f.Data.Cash;
        f.H.DragWord(word);
        f.Seconds(1f);
        // The list of flights still holds the first one, so a single entry here means that the
        // repeated word launched nothing.
        Assert.Single(f.Flight.Flights);
        Assert.Equal(after, f.Data.Gold + f.Data.Cash);
    }

    [Fact]
    public void Every_third_new_level_reaches_the_attribution_outbox()
    {
        f.StartGame();
        // Starting from 2, the completed level raises LevelIndex to 3, the multiple of three that
        // must put tkpass after tkopen.
        f.Data.LevelIndex = 2;
        CompleteLevel();
        Assert.Equal(3, f.Data.LevelIndex);
        Assert.Equal(new[] { "tkopen", "tkpass" }, f.Events());
    }

    [Fact]
    public void The_energy_pill_on_the_level_grid_opens_the_recover_panel_whose_ad_adds_energy()
    {
        // Some energy spent: full energy has nothing to refill and no ad.
        f.Data.HP = 20;
        DevStart.Go(f.M, "world");
        f.Seconds(0.2f);
        var label = f.Find("SelectWorldPanel/EnergyBtn/Button/Text").GetComponent<Platform.UI.Text>()!;
        Assert.Equal("Energy 20", label.Value);
        f.Tap("SelectWorldPanel/EnergyBtn/Button");
        f.Seconds(0.4f);
        Assert.True(f.M.RecoverPanel.ActiveSelf);
        f.Tap("RecoverPanel/Root/GetAdBtn");
        Assert.Equal(AdKind.Rewarded, f.H.Ads.Showing);
        f.CloseAd();
        f.Seconds(0.4f);
        // The ad adds 5 to the 20 set above, and the label read earlier must follow without the
        // screen being reopened.
        Assert.Equal(25, f.Data.HP);
        Assert.Equal("Energy 25", label.Value);
        Assert.False(f.M.RecoverPanel.ActiveSelf);
    }

    /// <summary>
    /// Each row gives the screen to start on and the complete list of active panels expected after
    /// one Escape, in the order On returns them.
    /// </summary>
    public static TheoryData<string, string[]> EscapeCases => new()
    {
        { "home", ["HomePanel"] },
        { "select", ["HomePanel"] },
        { "world", ["SelectLevelPanel"] },
        { "game", ["SelectWorldPanel"] },
        { "settings", ["GamePanel", "LineDrawer"] },
        { "help", ["GamePanel", "LineDrawer"] },
        { "popup", ["SelectLevelPanel"] },
        { "praise", ["SelectWorldPanel"] },
    };

    [Theory, MemberData(nameof(EscapeCases))]
    public void Escape_closes_the_top_pop_up_or_goes_back_a_screen(string screen, string[] after)
    {
        f.FinishLoading();
        DevStart.Go(f.M, screen);
        // The help page is closed here because it would otherwise take the Escape meant for the
        // screen under test. The "help" case skips this step, as closing that page is what it
        // checks.
        if (screen is "game" or "settings") { f.H.WaitForWheel(); f.H.CloseHowPlay(); }
        if (screen == "settings") f.M.ShowSettingPanel();
        f.Seconds(0.6f);
        f.H.PressKey(Key.Escape);
        f.Seconds(0.6f);
        Assert.Equal(after, f.On());
    }

    [Fact]
    public void Escape_closes_only_the_pop_up_that_is_up_and_nothing_while_an_ad_is_on_screen()
    {
        DevStart.Go(f.M, "popup");
        // Asked for while the cash machine is still up, so this pop-up has to wait in the queue.
        f.M.ShowCashMachineTipPanel();
        f.Seconds(0.6f);
        Assert.Equal(new[] { "SelectLevelPanel", "CashMachinePanel" }, f.On());
        f.H.PressKey(Key.Escape);
        f.Seconds(0.6f);
        // The tip waited its turn and comes up once the cash machine has gone; one more Escape closes it.
        Assert.Equal(new[] { "SelectLevelPanel", "CashMachineTipPanel" }, f.On());
        f.H.PressKey(Key.Escape);
        f.Seconds(0.6f);
        Assert.Equal(new[] { "SelectLevelPanel" }, f.On());

        // Energy is lowered so that the recover panel has something to refill and offers its ad.
        f.Data.HP = 10;
        f.M.ShowRecoverPanel();
        f.Seconds(0.6f);
        f.Tap("RecoverPanel/Root/GetAdBtn");
        // Pressed while the ad is showing, the key must not reach the panel underneath. After the
        // ad closes, the panel goes by itself without another Escape.
        f.H.PressKey(Key.Escape);
        f.Seconds(0.6f);
        Assert.True(f.M.RecoverPanel.ActiveSelf);
        f.CloseAd();
        f.Seconds(0.6f);
        Assert.Equal(new[] { "SelectLevelPanel" }, f.On());
    }
}
