/*
 * Tries the exit button, Ctrl+Q and the settings' Quit button, and reads the manager's
 * QuitRequested flag after each. The flag is only a request to the host, so a test can set it off
 * and go on checking the scene.
 */
using WordWheel.Platform.Core;

namespace WordWheel.Tests.Screens;

/// <summary>Leaving the game from inside it: Exit on the home screen and Ctrl+Q; the settings' Quit only closes the panel.</summary>
public sealed class QuitTests : IDisposable
{
    readonly ScreensFixture f = new();
    public void Dispose() => f.Dispose();

    [Fact]
    public void Exit_on_the_home_screen_asks_the_host_to_close()
    {
        // The home screen's buttons come after the loading bar, so it has to run out first.
        f.FinishLoading();
        Assert.False(f.M.QuitRequested);
        f.Tap("HomePanel/Corner/ExitBtn");
        Assert.True(f.M.QuitRequested);
        Assert.Single(f.Lines, l => l.StartsWith("Quit asked for"));
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void Ctrl_Q_on_the_play_screen_quits_and_types_nothing(bool ctrl, bool quits)
    {
        f.StartGame();
        f.Scene.Input.CtrlHeld = ctrl;
        f.H.PressKey(Key.Q);
        // Released by hand, since the held state is set apart from the key press.
        f.Scene.Input.CtrlHeld = false;
        Assert.Equal(quits, f.M.QuitRequested);
        // Checked only with Ctrl held, where Q must not reach the word preview as a letter.
        if (ctrl) Assert.Equal("", f.H.Panel.textPreview!.GetText());
    }

    [Fact]
    public void The_settings_quit_button_says_it_closes_the_settings_and_does_only_that()
    {
        f.StartGame();
        f.M.ShowSettingPanel();
        f.Seconds(0.3f);
        Assert.Equal("Close settings", f.Find("SettingPanel/Root/QuitBtn/Text").GetComponent<WordWheel.Platform.UI.Text>()!.Value);
        f.Tap("SettingPanel/Root/QuitBtn");
        f.Seconds(0.3f);
        Assert.False(f.M.QuitRequested);
        Assert.False(f.M.SettingPanel.ActiveSelf);
    }
}
