using WordWheel.Platform.Core;
using WordWheel.Platform.UI;

namespace WordWheel.Game.Scenes;

/// <summary>Pieces the reward pop-ups share: the ad button, the progress bar, an icon with an amount.</summary>
public static class RewardUi
{
    /// <summary>A wide amber button with the "AD" badge before its label: pressing it plays a video first.</summary>
    public static Button AdButton(Transform parent, string name, string label, float x, float y, Action onClick, float w = Metrics.AdButtonWidth)
    {
        var b = Ui.Button(parent, name, label, Place.At(x, y, w, Metrics.AdButtonHeight), onClick);
        var text = b.GameObject.Find("Text")!.RectTransform;
        // The label starts after the badge.
        text.Stretch(130, Metrics.LabelInsetY, 30, Metrics.LabelInsetY);
        Ui.Image(b.Transform, "AD", SpriteNames.AdBadge, Place.At(-w / 2 + 88, 4, Metrics.AdBadge));
        return b;
    }

    /// <summary>A bar: the track, a horizontally filled image and a text over both. Returns the fill and the text.</summary>
    public static (Image Fill, Text Text) Bar(Transform parent, string name, float x, float y, float w, float h)
    {
        var track = Ui.Image(parent, name, SpriteNames.ProgressTrack, x, y, w, h);
        var fill = Ui.Image(Ui.Fill(track.Transform, "Fill", 6, 6, 6, 6), SpriteNames.ProgressFill, Color.White);
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        var text = Ui.Title(track.Transform, "Text", "", Place.At(0, 2, w, h), h * 0.62f);
        return (fill, text);
    }

    /// <summary>An icon (resized to its sprite by the panel) with an amount to its right, centred together at (x, y).</summary>
    public static (Image Icon, Text Text) Amount(Transform parent, string name, string sprite, float x, float y, float textWidth = 300,
        float size = TypeScale.Amount)
    {
        var row = Ui.Rect(parent, name, Place.At(x, y, 120 + textWidth, 130));
        var icon = Ui.Image(row.Transform, "Icon", sprite, Place.Square(-textWidth / 2, 0, Metrics.PrizeIcon));
        var text = Ui.Text(row.Transform, "Text", "", Place.At(60, 0, textWidth, 120), size, Palette.GoldText, WordWheel.Platform.Rendering.TextAlign.MiddleLeft);
        text.OutlineColor = Palette.Cream;
        text.OutlineWidth = 4;
        row.AddComponent<CentredAmount>().Bind(icon, text);
        return (icon, text);
    }

    /// <summary>A line of ink on a pop-up's cream plate.</summary>
    public static Text Line(Transform parent, string name, string value, float y, float size = TypeScale.Body, float w = Metrics.LineWidth, float h = 130) =>
        Ui.Text(parent, name, value, Place.At(0, y, w, h), size, Palette.Ink, WordWheel.Platform.Rendering.TextAlign.MiddleCenter, bold: false);
}
