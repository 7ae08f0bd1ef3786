/*
 * Lays out two pieces of interface straight under the root canvas: a toast banner with icon, text
 * and sound, and a full-screen wait panel. Build makes the banner first, so the wait panel draws
 * over it. The methods only create the controls and fill the fields of NoticeHelper and
 * WaitInterstitialPanel, which use them afterwards.
 */
using System.Numerics;
using NetAndNoti;
using WordWheel.Game.Ads;
using WordWheel.Platform.Audio;
using WordWheel.Platform.Core;
using WordWheel.Platform.UI;

namespace WordWheel.Game.Scenes;

/// <summary>The notice banner that drops from the top edge, and the interstitial wait overlay.</summary>
public static class ReportingBuilder
{
    public static void Build(SceneRoot root)
    {
        BuildNotice(root);
        BuildWaitPanel(root);
    }

    static void BuildNotice(SceneRoot root)
    {
        // Rests just above the top edge; the helper slides it down by its own height.
        var banner = Ui.Rect(root.Canvas, "Notice", Place.On(Place.Top, 0, 0, 900, 170));
        // The anchor is the canvas's top edge, so a bottom pivot puts all 170 units above the
        // screen; the top pivot implied by Place.On would leave the banner in view.
        banner.RectTransform.Pivot = new Vector2(0.5f, 0f);
        Ui.Image(banner, SpriteNames.Toast, Color.White);
        Ui.Image(banner.Transform, "Icon", SpriteNames.StepBox, Place.Square(-350, 0, 120));
        var t = Ui.Text(banner.Transform, "Text", "Chest opened. Thank you for watching!", Place.At(60, 0, 640, 120), TypeScale.Label, Palette.TextLight);
        t.BestFit = true;
        // Helper and sound source live on the managers object, so switching screens does not stop
        // them.
        var helper = root.Managers.AddComponent<NoticeHelper>();
        helper.notice = banner.Transform;
        var source = root.Managers.AddComponent<AudioSource>();
        source.Clip = root.Scene.Audio.LoadClip("Audio/match");
        helper.audioEffect = source;
    }

    static void BuildWaitPanel(SceneRoot root)
    {
        var panel = Ui.Fill(root.Canvas, "WaitInterstitialPanel");
        // Besides dimming, this full-size image catches presses meant for the screens beneath.
        Ui.Image(panel, null, Palette.Backdrop.WithAlpha(0.6f), raycast: true);
        var ring = Ui.Image(panel.Transform, "Ring", SpriteNames.DotOn, Place.Square(0, 0, 260), Palette.Amber);
        ring.Type = ImageType.Filled;
        ring.FillMethod = FillMethod.Radial360;
        ring.FillOrigin = 2;
        var digit = Ui.Title(panel.Transform, "Text", "3", Place.At(0, 0, 240, 200), 140);
        Ui.Title(panel.Transform, "Caption", "An ad is coming up", Place.At(0, -230, 800, 90), 52);
        var wait = panel.AddComponent<WaitInterstitialPanel>();
        wait.text = digit;
        wait.image = ring;
    }
}
