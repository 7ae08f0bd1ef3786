/*
 * Plays the settings, help, support mail, rate prompt and level-complete panels through the
 * connected scene and checks what the player would see or what reaches the device. The test runner
 * makes a new instance of the class for each case, so the fixture's scene, settings and recorded
 * links start fresh. A typical test starts the first level, shows a panel, waits out its opening,
 * taps a button by path and waits again before reading the panel list. Two theories skip the scene
 * and call the link rules directly.
 */
using WordWheel.Game.Screens;
using WordWheel.Platform.Core;
using WordWheel.Platform.Device;
using WordWheel.Platform.UI;

namespace WordWheel.Tests.Screens;

public sealed class PopupTests : IDisposable
{
    readonly ScreensFixture f = new();
    public void Dispose() => f.Dispose();

    /// <summary>
    /// Leaves the first level running with the settings on top. The wait is needed because a pop-up
    /// ignores presses for its first 0.3 s, so an earlier tap would do nothing.
    /// </summary>
    void OpenSettings()
    {
        f.StartGame();
        f.M.ShowSettingPanel();
        f.Seconds(0.3f);
    }

    [Theory]
    [InlineData("QuitBtn")]
    [InlineData("ContinueBtn")]
    [InlineData("CloseBtn")]
    public void Quit_continue_and_close_only_close_the_settings(string button)
    {
        OpenSettings();
        f.Tap("SettingPanel/Root/" + button);
        f.Seconds(0.3f);
        // The play screen must still be on underneath, together with its line drawer; leaving the
        // level would change this list.
        Assert.Equal(new[] { "GamePanel", "LineDrawer" }, f.On());
    }

    [Fact]
    public void Help_closes_the_settings_and_opens_the_help_page()
    {
        OpenSettings();
        f.Tap("SettingPanel/Root/HelpBtn");
        // The help page waits for the settings to close, then ignores presses for its first 0.3 s.
        f.Seconds(0.3f);
        Assert.False(f.M.SettingPanel.ActiveSelf);
        f.Seconds(0.3f);
        Assert.Equal(new[] { "GamePanel", "LineDrawer", "HowPlayPanel" }, f.On());
        f.Tap("HowPlayPanel/Root/OkBtn");
        f.Seconds(0.3f);
        Assert.Equal(new[] { "GamePanel", "LineDrawer" }, f.On());
    }

    [Fact]
    public void The_settings_switches_show_and_store_the_mute_state()
    {
        // Set before the panel opens, because the switches take their state from the data when
        // shown. On means muted: the sound switch starts on and the music switch off.
        f.Data.IsMuteSound = true;
        OpenSettings();
        Assert.True(f.Find("SettingPanel/Root/SoundBtn").GetComponent<Toggle>()!.IsOn);
        Assert.False(f.Find("SettingPanel/Root/MusicBtn").GetComponent<Toggle>()!.IsOn);
        f.Tap("SettingPanel/Root/MusicBtn");
        Assert.True(f.Data.IsMuteMusic);
        // The level-complete panel shows the same state when it opens next, once the settings have closed.
        f.M.ShowGameOverPanel();
        f.Frame(2);
        Assert.False(f.M.GameOverPanel.ActiveSelf);
        f.M.HideSettingPanel();
        f.Seconds(0.5f);
        Assert.True(f.Find("GameOverPanel/Root/MusicBtn").GetComponent<Toggle>()!.IsOn);
    }

    [Fact]
    public void The_support_mail_is_a_mailto_link_with_the_fixed_subject_and_an_escaped_body()
    {
        OpenSettings();
        f.Tap("SettingPanel/Root/UsBtn");
        // Single also proves that one tap opens one link and not several.
        var link = Assert.Single(f.Links);
        Assert.StartsWith("mailto:help@example.com?subject=ID%20&body=", link);
        // Version and model come from the device.
        Assert.Contains(SupportMail.Escape($"Version:{BuildInfo.Version}\nModel:Test Device(0)\n"), link);
        Assert.Contains(SupportMail.Escape("SPID:0-0-0-0-0"), link);
        // In a mailto link a plus sign is a literal plus, so spaces have to be written as %20.
        Assert.DoesNotContain("+", link);
        // Unescaped, this is an empty line, the dashes, then "ID:" and "UUID:" on lines of their
        // own; %0A is a line feed and %3A a colon.
        Assert.Contains("%0A%0A----------------------------------%0AID%3A%0AUUID%3A", link);
    }

    /// <summary>
    /// The last row combines a bad address with a missing mail program and expects the address
    /// message, so the address is checked before the device is asked to open anything.
    /// </summary>
    [Theory]
    [InlineData("help@example.com", true, "No mail program could be opened.\nWrite to us at help@example.com")]
    [InlineData("", false, "Mail could not be opened:\nno valid support address is set")]
    [InlineData("", true, "Mail could not be opened:\nno valid support address is set")]
    public void Contact_us_that_cannot_open_says_so_in_a_toast(string address, bool noMailProgram, string toast)
    {
        // The address is read when the button is tapped, so it can be changed after the scene is
        // built. The change is made on the fixture's own settings object, which Dispose swaps back
        // for the previous one.
        WordWheel.Platform.Core.AppSettings.Current.SupportAddress = address;
        f.H.Device.LinksFail = noMailProgram;
        OpenSettings();
        f.Tap("SettingPanel/Root/UsBtn");
        Assert.Empty(f.Links);
        Assert.True(ToasPanel.instance!.GameObject.ActiveSelf);
        Assert.Equal(toast, ToasPanel.instance.text.Value);
        f.Seconds(4f);
        Assert.False(ToasPanel.instance.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_link_that_opens_shows_no_toast()
    {
        OpenSettings();
        f.Tap("SettingPanel/Root/UsBtn");
        Assert.Single(f.Links);
        Assert.False(ToasPanel.instance!.GameObject.ActiveSelf);
    }

    /// <summary>
    /// Spaces around the address are trimmed, so the second row still opens the plain address. In a
    /// mailto link "?" and "&amp;" start further header fields and a comma adds a recipient, so an
    /// address holding one of them is refused as a whole, not cut short.
    /// </summary>
    [Theory]
    [InlineData("help@example.com", true)]
    [InlineData(" help@example.com ", true)]
    [InlineData("help@example.com?cc=everyone@example.com", false)]
    [InlineData("help@example.com&bcc=x@example.com", false)]
    [InlineData("help@example.com\nBcc: x@example.com", false)]
    [InlineData("help desk@example.com", false)]
    [InlineData("help@@example.com", false)]
    [InlineData("help@example.com,x@example.com", false)]
    [InlineData("example.com", false)]
    [InlineData("", false)]
    public void The_support_address_must_be_one_mail_address(string address, bool opens)
    {
        AppSettings.Current.SupportAddress = address;
        OpenSettings();
        f.Tap("SettingPanel/Root/UsBtn");
        if (opens)
        {
            Assert.StartsWith("mailto:help@example.com?subject=ID%20&body=", Assert.Single(f.Links));
            return;
        }
        Assert.Empty(f.Links);
        // A refused address leaves a log line too, so a wrong setting can be told apart from a
        // device without a mail program.
        Assert.Contains(f.Lines, l => l.StartsWith("Support address is not a single mail address"));
    }

    /// <summary>
    /// The base address may end in a slash or not and gives the same page with a single slash
    /// between. Another scheme, a query in the base or an empty text gives null instead of a
    /// repaired address.
    /// </summary>
    [Theory]
    [InlineData("https://store.example.com", "https://store.example.com/store/apps/details?id=com.wordwheel.test")]
    [InlineData("https://store.example.com/", "https://store.example.com/store/apps/details?id=com.wordwheel.test")]
    [InlineData("mailto:all@example.com", null)]
    [InlineData("http://store.example.com", null)]
    [InlineData("javascript:alert(1)", null)]
    [InlineData("file:///etc/passwd", null)]
    [InlineData("https://store.example.com/?id=other", null)]
    [InlineData("", null)]
    public void The_store_page_is_only_ever_an_https_page(string storeUrl, string? expected) =>
        Assert.Equal(expected, PraisePanel.StorePage(storeUrl, "com.wordwheel.test"));

    /// <summary>
    /// Check returns null for a refused link. The scheme is compared without regard to case, and a
    /// bare path with no scheme is refused.
    /// </summary>
    [Theory]
    [InlineData("mailto:a@b.c", true)]
    [InlineData("https://example.com/x", true)]
    [InlineData("HTTPS://example.com", true)]
    [InlineData("http://example.com", false)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("/bin/sh", false)]
    public void Only_mail_and_https_links_may_open(string url, bool allowed) => Assert.Equal(allowed, UrlPolicy.Check(url, out _) != null);

    /// <summary>
    /// Indexes count from zero, so (0, 0, 3) is the fourth level of the first chapter. Index 5
    /// gives no prompt, so having passed the fourth level is not enough, and index 3 in the second
    /// theme does not count either.
    /// </summary>
    [Theory]
    // furthest level reached, already shown: rate prompt shown
    [InlineData(0, 0, 3, false, true)]
    [InlineData(0, 0, 3, true, false)]
    [InlineData(0, 0, 5, false, false)]
    [InlineData(0, 0, 2, false, false)]
    [InlineData(1, 0, 3, false, false)]
    public void The_rate_prompt_comes_once_at_the_fourth_level(int t, int c, int l, bool shown, bool expected)
    {
        f.StartGame();
        if (shown) f.Data.IsPraise = true;
        // Moves only the furthest level reached; the level being played stays the first.
        f.SetMax(t, c, l);
        f.M.ShowGameOverPanel();
        f.Seconds(0.4f);
        f.Tap("GameOverPanel/Root/NextBtn");
        Assert.Equal((1, UIGameOverPanel.NextLevelAd), (f.InterstitialsShown, f.LastAdDescription));
        Assert.False(f.M.PraisePanel.ActiveSelf); // not before the ad is closed
        f.CloseAd();
        f.Seconds(0.4f);
        // The first level is built again and brings its how-to-play page first; the prompt waits its turn.
        Assert.False(f.M.PraisePanel.ActiveSelf && f.M.HowPlayPanel.ActiveSelf);
        // While the help page is up the prompt stays queued, so without this the final check would
        // see no prompt in any row.
        f.H.CloseHowPlay();
        f.Seconds(0.4f);
        Assert.Equal(expected, f.M.PraisePanel.ActiveSelf);
        if (!expected) return;
        Assert.True(f.Data.IsPraise);
        f.Tap("PraisePanel/Root/YesBtn");
        Assert.Equal("https://store.example.com/store/apps/details?id=com.wordwheel.test", Assert.Single(f.Links));
    }

    [Fact]
    public void Next_level_restarts_the_play_screen_and_the_panel_closes_when_the_play_screen_goes()
    {
        f.StartGame();
        // ToList takes a copy, so the loop is not disturbed if the game changes its answer list
        // while words are being found.
        foreach (var answer in f.Data.Answers.ToList())
        {
            f.H.DragWord(answer);
            // The first player level comes on the way; its panel pauses the wheel until closed.
            if (f.M.UpgradePanel.ActiveSelf) f.M.HideUpgradePanel();
            f.Frame();
        }
        f.Seconds(2f); // the last letters land, then the panel opens half a second later
        if (f.M.UpgradePanel.ActiveSelf) { f.M.HideUpgradePanel(); f.Seconds(1f); }
        Assert.True(f.M.GameOverPanel.ActiveSelf);
        Assert.Contains("win", f.Played);
        // By now the data already holds the next level's answers, so they can be noted before Next
        // is tapped and compared with the board it builds.
        var next = f.Data.Answers.ToList();
        f.Tap("GameOverPanel/Root/NextBtn");
        f.CloseAd();
        f.Seconds(0.6f); // past the half second that follows an ad
        // The step box waits for the player on the level grid; nothing follows by itself.
        Assert.Equal(new[] { "GamePanel", "LineDrawer" }, f.On());
        // The next level's board, built once: one hidden row per answer.
        Assert.Equal(next, f.H.Panel.BoardAnswers);
        // A hidden cell reads as an underscore, so an answer of three letters is expected as
        // "___".
        Assert.Equal(next.Select(a => new string('_', a.Length)), f.H.Board());
        // Counts the row objects themselves: a board built twice would hold double the number of
        // answers.
        Assert.Equal(next.Count, f.H.Panel.Box!.ChildCount);

        f.M.ShowGameOverPanel();
        f.Seconds(0.4f);
        // The level-complete panel is not hidden here directly; it has to go because the play
        // screen under it goes.
        f.M.HideGamePanel();
        f.Seconds(0.3f);
        Assert.False(f.M.GameOverPanel.ActiveSelf);
    }

    [Fact]
    public void The_rays_turn_thirty_degrees_a_second()
    {
        DevStart.Go(f.M, "game");
        f.M.ShowGameOverPanel();
        f.Frame(2);
        var light = f.M.GameOverPanel.GetComponent<UIGameOverPanel>()!.Light;
        // Read after the panel has opened, so the difference covers exactly the second that
        // follows.
        float a = light.LocalEulerAngles.Z;
        f.Seconds(1f);
        // Precision 0 compares whole degrees, which absorbs the small error of adding up frame
        // times.
        Assert.Equal(30f, light.LocalEulerAngles.Z - a, 0);
    }

    [Fact]
    public void A_missing_next_level_goes_back_to_the_grid_with_a_toast()
    {
        // Locals are disposed in reverse order, so the fixture goes before the world whose assets
        // it uses. The settings nest the same way: this fixture puts back those of the class's own
        // fixture.
        using var world = new TinyWorld(("abc", "cab", ""));
        using var g = new ScreensFixture(assets: world.Assets);
        g.StartGame();
        g.Data.AddChosenLevelIndex(); // to level 2, which has no record
        Assert.True(g.Data.LevelLoadFailed);
        g.M.ShowGameOverPanel();
        g.Seconds(0.4f);
        g.Tap("GameOverPanel/Root/NextBtn");
        g.CloseAd();
        g.Seconds(0.6f); // past the half second that follows an ad
        Assert.Equal(new[] { "SelectWorldPanel" }, g.On());
        Assert.Equal("The next level could not be loaded", ToasPanel.instance!.text.Value);
    }
}
