/*
 * Covers the timed toast message and the helpers that fit the canvas to the window and its safe
 * area. The toast tests advance the clock around the end of the display time; the aspect tests set
 * a window size, run a frame so the helper can react, and read the scaler.
 */
using WordWheel.Game.Screens;
using WordWheel.Platform.UI;

namespace WordWheel.Tests.Screens;

public sealed class ToastAndFittingTests
{
    [Fact]
    public void A_toast_stays_its_time_then_fades_out_and_goes_off()
    {
        using var f = new ScreensFixture();
        f.Frame();
        var toast = ToasPanel.instance!;
        Assert.False(toast.GameObject.ActiveSelf);
        toast.Show("Ad not ready", 2);
        // With a display time of 2 s the checks fall at 1.9 s (fully shown), 2.1 s (fading but
        // active) and 2.4 s (off), so the fade must end within 0.4 s.
        f.Seconds(1.9f);
        Assert.True(toast.GameObject.ActiveSelf);
        Assert.Equal(0.6f, toast.image.Color.A, 2);
        f.Seconds(0.2f);
        Assert.True(toast.GameObject.ActiveSelf); // fading
        f.Seconds(0.3f);
        Assert.False(toast.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_second_toast_replaces_the_text_and_restarts_the_timer_and_minus_one_stays_until_hidden()
    {
        using var f = new ScreensFixture();
        f.Frame();
        var toast = ToasPanel.instance!;
        toast.Show("one", 2);
        f.Seconds(1f);
        // The second call comes at 1 s, and 1.9 s later the first toast's time is over, so only a
        // restarted timer keeps the panel on.
        toast.Show("two", 2);
        f.Seconds(1.9f);
        Assert.True(toast.GameObject.ActiveSelf);
        Assert.Equal("two", toast.text.Value);
        f.Seconds(0.5f);
        Assert.False(toast.GameObject.ActiveSelf);

        toast.Show("stay", -1);
        f.Seconds(10f);
        Assert.True(toast.GameObject.ActiveSelf);
        // Hide takes effect at once, with no fade and no frame in between.
        toast.Hide();
        Assert.False(toast.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_toast_shown_before_the_first_frame_is_not_hidden_by_its_own_start()
    {
        using var f = new ScreensFixture();
        ToasPanel.instance!.Show("early", -1);
        f.Frame(3);
        Assert.True(ToasPanel.instance.GameObject.ActiveSelf);
    }

    [Theory]
    [InlineData(1080, 2160, 0f)]
    [InlineData(1080, 1920, 0.625f)]
    [InlineData(1536, 2048, 1f)]
    public void The_match_follows_the_aspect_ratio(int w, int h, float match)
    {
        // The match runs linearly from minAspect to maxAspect and is clamped: 1080 / 1920 = 0.5625
        // gives (0.5625 - 0.5) / 0.1 = 0.625, while 1536 / 2048 = 0.75 is over the top and gives
        // 1.
        using var f = new ScreensFixture(w, h);
        var helper = f.Root.Canvas.GameObject.GetComponent<CanvasHelper>()!;
        (helper.minAspect, helper.maxAspect, helper.minMatch, helper.maxMatch) = (0.5f, 0.6f, 0f, 1f);
        f.Frame();
        Assert.Equal(match, f.Root.Canvas.GameObject.GetComponent<CanvasScaler>()!.MatchWidthOrHeight, 3);
    }

    [Fact]
    public void The_canvas_refits_when_the_window_changes()
    {
        using var f = new ScreensFixture(540, 960);
        f.Frame();
        var scaler = f.Root.Canvas.GameObject.GetComponent<CanvasScaler>()!;
        Assert.Equal(0f, scaler.MatchWidthOrHeight);
        f.Scene.Screen.Set(900, 700);
        f.Frame();
        Assert.Equal(1f, scaler.MatchWidthOrHeight);
        // At match 1 the height alone sets the scale, so the canvas stays 1920 units high although
        // the window is 700 pixels.
        Assert.Equal(1920f, f.Root.Canvas.GameObject.RectTransform.Size.Y, 0);
    }

    [Fact]
    public void A_full_safe_area_gives_full_anchors()
    {
        using var f = new ScreensFixture();
        var go = Game.Scenes.Ui.Fill(f.Root.Canvas, "Safe");
        var helper = go.AddComponent<SafeAreaHelper>();
        helper.ApplySafeArea();
        Assert.Equal((System.Numerics.Vector2.Zero, System.Numerics.Vector2.One), (go.RectTransform.AnchorMin, go.RectTransform.AnchorMax));
    }
}
