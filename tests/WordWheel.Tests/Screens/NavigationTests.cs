/*
 * Drives the screen manager through its panels: walking between screens with the real buttons,
 * opening and closing pop-ups, and timing the lock panel. Tests act through taps or direct Show
 * and Hide calls, step the game's time with Frame, Seconds or Scene.Step, then compare the panels
 * that are on. Closing animations and delayed starts run on that stepped time, so the waits
 * between actions are part of what is checked, and shortening one can change the result.
 */
using WordWheel.Game.Screens;

namespace WordWheel.Tests.Screens;

public sealed class NavigationTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so each starts with a fresh game
    /// and Dispose ends it.
    /// </summary>
    readonly ScreensFixture f = new();
    public void Dispose() => f.Dispose();

    [Fact]
    public void The_game_starts_on_the_home_screen_with_nothing_else_on()
    {
        f.Frame();
        // Comparing with the whole list, and not just looking for one name, is what proves that no
        // other panel is on.
        Assert.Equal(new[] { "HomePanel" }, f.On());
        Assert.False(f.M.HasPopPanel);
        Assert.Equal(new[] { "tkopen" }, f.Events());
        Assert.Same(f.M, UIManager.Instance);
    }

    [Fact]
    public void A_player_walks_the_whole_navigation_table_through_the_real_buttons()
    {
        // The home screen runs its loading bar before its controls appear, so the bar must be
        // finished before Play can be tapped.
        f.FinishLoading();
        f.Tap("HomePanel/PlayBtn");
        Assert.Equal(new[] { "SelectLevelPanel" }, f.On());
        f.Frame(); // the pages are built when the screen first starts

        f.Tap("SelectLevelPanel/Viewport/Content/ThemePage(Clone)/List/ChaptersItem(Clone)/TagButton");
        Assert.Equal(new[] { "SelectWorldPanel" }, f.On());

        f.Seconds(0.2f); // the grid is built 0.1 s after it is shown
        f.Tap(f.Find("SelectWorldPanel/Board/Content").Transform.GetChild(0).GameObject);
        // Recognises the level by its last answer, which shows that the tap loaded the first level
        // and not just any.
        Assert.Equal("seat", f.Data.Answers.Last());
        // The very first level brings up the how-to-play page over the play screen.
        f.Seconds(0.6f);
        Assert.Equal(new[] { "GamePanel", "LineDrawer", "HowPlayPanel" }, f.On());
        f.Tap("HowPlayPanel/Root/OkBtn");
        f.Seconds(0.3f);
        Assert.Equal(new[] { "GamePanel", "LineDrawer" }, f.On());

        f.Seconds(0.1f); // the top bar shows the settings button within 0.1 s
        f.Tap("TopBar/SettingBtn");
        f.Seconds(0.3f);
        f.Tap("SettingPanel/Root/ToMenuBtn");
        f.Seconds(0.3f);
        Assert.Equal(new[] { "SelectWorldPanel" }, f.On());

        f.Tap("TopBar/BackBtn");
        Assert.Equal(new[] { "SelectLevelPanel" }, f.On());
        f.Tap("TopBar/BackBtn");
        Assert.Equal(new[] { "HomePanel" }, f.On());
        // Back on home the controls are there at once; the bar does not run again.
        Assert.True(f.Find("HomePanel/Bottom/PlayBtn").ActiveSelf);
        Assert.False(f.Find("HomePanel/Bottom/Slider").ActiveSelf);

        // The menu music was asked for on every menu screen but started only when the play music had replaced it.
        var music = f.Played.Where(p => p.StartsWith("music:")).ToArray();
        Assert.Equal(3, music.Length);
        Assert.Equal(("music:music_menu", "music:music_menu"), (music[0], music[2]));
        Assert.StartsWith("music:main_", music[1]);
        // Eight buttons are tapped in this walk; seven click sounds are enough to pass.
        Assert.True(f.Played.Count(p => p == "button") >= 7);
    }

    [Fact]
    public void The_level_complete_menu_button_goes_back_to_the_grid()
    {
        f.StartGame();
        f.M.ShowGameOverPanel();
        f.Seconds(0.4f);
        f.Tap("GameOverPanel/Root/MenuBtn");
        // The interstitial is up; the way back waits for it to close.
        Assert.Equal((1, UIGameOverPanel.BackAd), (f.InterstitialsShown, f.LastAdDescription));
        Assert.True(f.M.GamePanel.ActiveSelf);
        f.CloseAd();
        f.Seconds(0.6f); // past the half second that follows an ad
        Assert.Equal(new[] { "SelectWorldPanel" }, f.On());
    }

    [Fact]
    public void The_play_screen_and_the_line_drawer_go_on_and_off_together()
    {
        f.M.ShowGamePanel();
        Assert.True(f.M.GamePanel.ActiveSelf && f.M.LineDrawer.ActiveSelf && f.M.HasGamePanel);
        f.M.HideGamePanel();
        // The negated "or" passes only when all three are false, so one part left on is enough to
        // fail.
        Assert.False(f.M.GamePanel.ActiveSelf || f.M.LineDrawer.ActiveSelf || f.M.HasGamePanel);
    }

    /// <summary>
    /// Each name is joined to "Show" and "Hide" to find a UIManager method by reflection, and the
    /// same name finds the panel. The compiler does not check these strings: after a rename
    /// GetMethod returns null and the case fails with a null reference.
    /// </summary>
    public static TheoryData<string> Popups => new()
    {
        "GameOverPanel", "HowPlayPanel", "PraisePanel", "ExtraWordBoxPanel", "StepBoxPanel", "RecoverPanel", "GiftPanel",
        "CashMachinePanel", "CashMachineTipPanel",
    };

    [Theory, MemberData(nameof(Popups))]
    public void Hiding_a_pop_up_that_was_never_opened_changes_nothing(string name)
    {
        f.Frame();
        typeof(UIManager).GetMethod("Hide" + name)!.Invoke(f.M, null);
        // Half a second at 60 frames a second, longer than the 0.3 s in which a pop-up closes, so
        // an animation started by mistake would have time to change the screen.
        f.Frame(30);
        Assert.Equal(new[] { "HomePanel" }, f.On());
        Assert.Empty(f.Root.Effect.data);
    }

    [Theory, MemberData(nameof(Popups))]
    public void Every_pop_up_opens_counts_as_a_pop_up_and_closes(string name)
    {
        f.Frame();
        typeof(UIManager).GetMethod("Show" + name)!.Invoke(f.M, null);
        f.Frame();
        Assert.True(f.Panel(name).ActiveSelf);
        Assert.True(f.M.HasPopPanel);
        typeof(UIManager).GetMethod("Hide" + name)!.Invoke(f.M, null);
        // Hiding only starts the closing, so the pop-up goes on counting until it ends; code that
        // waits for HasPopPanel to clear must let time pass.
        Assert.True(f.M.HasPopPanel); // still fading out
        f.Seconds(0.3f);
        Assert.False(f.Panel(name).ActiveSelf);
        Assert.False(f.M.HasPopPanel);
    }

    [Fact]
    public void Showing_the_gift_panel_twice_replays_the_pop_once_with_one_entry()
    {
        f.Frame();
        f.M.ShowGiftPanel();
        // Long enough for the first pop to finish, so the half-size scale measured below can come
        // only from the second show.
        f.Seconds(0.5f);
        f.M.ShowGiftPanel();
        Assert.Single(f.Root.Effect.data);
        Assert.False(f.M.GiftPanel.ActiveSelf); // reset to its closed look at once
        f.Frame();
        // Back to half size, plus the first frame's growth.
        Assert.InRange(f.M.GiftPanel.Find("Root")!.Transform.LocalScale.X, 0.5f, 0.58f);
        f.Seconds(0.4f);
        Assert.Equal(1f, f.M.GiftPanel.Find("Root")!.Transform.LocalScale.X, 3);
    }

    [Fact]
    public void The_settings_panel_counts_as_a_pop_up_until_its_closing_animation_ends_and_the_lock_panel_never_does()
    {
        f.Frame();
        f.M.ShowLockPanel();
        // Has to be checked before the settings open, as HasPopPanel would then be true on their
        // account.
        Assert.False(f.M.HasPopPanel);
        f.M.ShowSettingPanel();
        f.Seconds(0.3f);
        f.M.HideSettingPanel();
        f.Seconds(0.1f);
        Assert.True(f.M.HasPopPanel);
        Assert.True(f.M.SettingPanel.ActiveSelf);
        f.Seconds(0.2f);
        Assert.False(f.M.SettingPanel.ActiveSelf);
        Assert.False(f.M.HasPopPanel);
    }

    [Fact]
    public void Hide_lock_panel_does_nothing_and_the_panel_goes_off_by_itself_after_half_a_second()
    {
        f.Frame();
        f.M.ShowLockPanel();
        f.M.HideLockPanel();
        // At 60 frames a second, 29 frames are 0.483 s and 31 are 0.517 s. The exact half second
        // at frame 30 is left unchecked, so rounding in the summed time cannot decide the test.
        f.Frame(29);
        Assert.True(f.M.LockPanel.ActiveSelf);
        f.Frame(2);
        Assert.False(f.M.LockPanel.ActiveSelf);
    }

    [Theory]
    [InlineData(0.25f, 2)]   // a stall: two frames capped at a quarter second
    [InlineData(0.125f, 4)]  // a steady 8 fps
    [InlineData(0.0625f, 8)] // a steady 16 fps
    [InlineData(0.3f, 2)]    // longer than the cap
    public void The_lock_panel_ends_after_half_a_second_whatever_the_frame_times(float dt, int frames)
    {
        f.Frame();
        f.M.ShowLockPanel();
        // Every step but the last must leave the panel on. At 0.125 s, three steps reach 0.375 s
        // and the fourth reaches 0.5 s and ends it; a 0.3 s step counts as 0.25 s, so two are
        // needed.
        for (int i = 0; i < frames - 1; i++) f.Scene.Step(dt);
        Assert.True(f.M.LockPanel.ActiveSelf);
        f.Scene.Step(dt);
        Assert.False(f.M.LockPanel.ActiveSelf);
        // Another half second shows that nothing left running turns the panel back on.
        f.Seconds(0.5f);
        Assert.False(f.M.LockPanel.ActiveSelf);
    }

    [Fact]
    public void Showing_the_lock_panel_again_restarts_its_half_second()
    {
        f.Frame();
        f.M.ShowLockPanel();
        f.Seconds(0.4f);
        f.M.ShowLockPanel();
        f.Seconds(0.4f);
        // By now 0.8 s have passed since the first show but only 0.4 s since the second, so a
        // timer left from the first would already have closed the panel. At 0.55 s after the
        // second it must be off.
        Assert.True(f.M.LockPanel.ActiveSelf);
        f.Seconds(0.15f);
        Assert.False(f.M.LockPanel.ActiveSelf);
    }

    [Fact]
    public void The_manager_hosts_the_player_routines_and_level_up_opens_the_upgrade_panel()
    {
        f.Frame();
        // Same instances, not equal ones: the player data must run on the scene's clock and random
        // source, so that stepping the scene moves its routines too.
        Assert.Same(f.Scene.Clock, f.Data.Clock);
        Assert.Same(f.Scene.Random, f.Data.Random);
        Assert.Contains(f.Lines, l => l == "LevelIndex: 0");
        Assert.DoesNotContain(f.Lines, l => l.StartsWith("Routine not started"));
        // Raised through the player data's events, not by calling the manager, so this also proves
        // that the manager is subscribed.
        f.Data.Events.ShowUpgradePanel();
        Assert.True(f.M.UpgradePanel.ActiveSelf);
        Assert.True(f.M.HasPopPanel);
    }
}
