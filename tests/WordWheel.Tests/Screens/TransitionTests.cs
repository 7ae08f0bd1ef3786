/*
 * Checks the panel transitions, using the gift panel as the sample, and the flight of a single
 * object. A transition runs over the frames that follow the call, so the tests start one, advance
 * the fixture, and read scale, position, alpha and the two CanvasGroup flags at chosen moments.
 * The frame counts and waits depend on the step sizes and durations of the effects, so changing
 * those means adjusting them here.
 */
using System.Numerics;
using WordWheel.Game.Screens;
using WordWheel.Platform.Core;
using WordWheel.Platform.UI;

namespace WordWheel.Tests.Screens;

public sealed class TransitionTests : IDisposable
{
    readonly ScreensFixture f = new();
    public void Dispose() => f.Dispose();

    GameObject P => f.M.GiftPanel;
    CanvasGroup G => P.GetComponent<CanvasGroup>()!;
    float RootScale => P.Find("Root")!.Transform.LocalScale.X;

    [Fact]
    public void A_pop_grows_from_half_size_in_about_an_eighth_of_a_second_then_shakes_and_dims_the_backdrop()
    {
        f.Frame();
        f.Root.Effect.OpenPanel(P, eUIEffectShowType.Scale);
        Assert.False(P.ActiveSelf); // nothing before the end of the frame
        f.Frame();
        Assert.True(P.ActiveSelf);
        // One step may already have run: 0.5 + 0.07 = 0.57 is still inside the range.
        Assert.InRange(RootScale, 0.5f, 0.58f);
        Assert.False(G.Interactable);
        // While it grows, the panel's controls do not react, but it still keeps touches from what
        // lies below.
        Assert.True(G.BlocksRaycasts);
        f.Frame(8); // 0.5 + 8 x 0.07 passes 1; the next frame settles it
        Assert.Equal(1f, RootScale);
        Assert.Equal(1f, G.Alpha);
        Assert.True(G.Interactable);
        f.Seconds(0.3f);
        Assert.Equal(1f, RootScale, 3);
        Assert.Equal(0.5f, P.GetComponent<Image>()!.Color.A, 2);
    }

    [Fact]
    public void A_panel_with_an_animator_shows_whole_at_the_end_of_the_frame()
    {
        f.Frame();
        // With an Animator present the scale pop is skipped, so one frame must give the finished
        // state.
        P.AddComponent<Animator>();
        f.Root.Effect.OpenPanel(P, eUIEffectShowType.Scale);
        f.Frame();
        Assert.Equal((1f, 1f, true, true), (RootScale, G.Alpha, G.Interactable, G.BlocksRaycasts));
    }

    [Fact]
    public void A_pop_out_stops_taps_at_once_but_blocks_touches_until_it_has_shrunk()
    {
        f.Frame();
        f.M.ShowGiftPanel();
        f.Seconds(0.4f);
        f.M.HideGiftPanel();
        f.Frame();
        Assert.False(G.Interactable);
        Assert.True(G.BlocksRaycasts);
        Assert.True(P.ActiveSelf);
        f.Frame(8);
        Assert.False(P.ActiveSelf);
        // The closed panel keeps a scale of 0.5, the size the next pop starts from.
        Assert.Equal((0f, false, 0.5f), (G.Alpha, G.BlocksRaycasts, RootScale));
        // A second close while closed does nothing.
        f.M.HideGiftPanel();
        f.Frame(5);
        Assert.False(P.ActiveSelf);
    }

    [Fact]
    public void Reopening_during_the_fade_out_cancels_it_so_the_panel_stays_open()
    {
        f.Frame();
        f.M.ShowGiftPanel();
        f.Seconds(0.4f);
        f.M.HideGiftPanel();
        // Three frames are fewer than the shrink needs, so the close is still running. If it were
        // not cancelled, its end would switch the reopened panel off during the next half second.
        f.Frame(3);
        f.M.ShowGiftPanel();
        f.Seconds(0.5f);
        Assert.True(P.ActiveSelf);
        Assert.Equal((1f, 1f, true), (RootScale, G.Alpha, G.Interactable));
    }

    [Fact]
    public void A_horizontal_slide_comes_in_from_one_screen_width_left_over_three_tenths_of_a_second()
    {
        f.Frame();
        f.Root.Effect.OpenPanel(P, eUIEffectShowType.Horizontal);
        f.Frame();
        Assert.True(P.ActiveSelf);
        Assert.InRange(P.Transform.LocalPosition.X, -1080f, -1060f); // the slide's first step runs in the same frame
        f.Seconds(0.15f);
        // About halfway through, the wide range only asks that the panel is on its way, so the
        // test does not depend on the easing.
        Assert.InRange(P.Transform.LocalPosition.X, -1000f, -80f);
        f.Seconds(0.2f);
        Assert.Equal((0f, 1f), (P.Transform.LocalPosition.X, G.Alpha));

        // Closing after a slide leaves the panel one screen width to the left, where the next
        // slide in begins.
        f.Root.Effect.ClosePanel(P, true);
        f.Seconds(0.4f);
        Assert.False(P.ActiveSelf);
        Assert.Equal(-1080f, P.Transform.LocalPosition.X, 0);
    }

    [Fact]
    public void A_flight_ends_by_destroying_the_object_and_calling_back()
    {
        f.Frame();
        var coin = new GameObject("Coin", f.Root.Canvas);
        bool called = false;
        f.Root.Effect.InitAnimation(coin, Vector3.Zero, new Vector3(2, 3, 0), () => called = true);
        f.Seconds(0.5f);
        Assert.False(called);
        // By now 1.4 s have passed: the flight must last longer than 0.5 s and be over by this
        // point.
        f.Seconds(0.9f);
        Assert.True(called);
        Assert.True(coin.IsDestroyed);
    }
}
