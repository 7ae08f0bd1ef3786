using WordWheel.Platform.Core;
using WordWheel.Platform.UI;

namespace WordWheel.Game.Scenes;

/// <summary>Pieces the reward pop-ups share: the ad button, the progress bar, an icon with an amount.</summary>
public static class RewardUi
{
    /// <summary>A wide amber button with the "AD" badge before its label: pressing it plays a video first.</summary>
    public static Button AdButton(Transform parent, string name, string label, float x, float y, Action onClick, float w = 560)
    {
        var b = Ui.Button(parent, name, label, x, y, w, 150, onClick);
        var text = b.GameObject.Find("Text")!.RectTransform;
        text.Stretch(130, 12, 30, 12);
        Ui.Image(b.Transform, "AD", SpriteNames.AdBadge, -w / 2 + 88, 4, 112, 70);
        return b;
    }

    /// <summary>A bar: the track, a horizontally filled image and a text over both. Returns the fill and the text.</summary>
    public static (Image Fill, Text Text) Bar(Transform parent, string name, float x, float y, float w, float h)
    {
        var track = Ui.Image(parent, name, SpriteNames.ProgressTrack, x, y, w, h);
        var fill = Ui.Image(Ui.Fill(track.Transform, "Fill", 6, 6, 6, 6), SpriteNames.ProgressFill, Color.White);
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        var text = Ui.Title(track.Transform, "Text", "", 0, 2, w, h, h * 0.62f);
        return (fill, text);
    }

    /// <summary>An icon (resized to its sprite by the panel) with an amount to its right, centred together at (x, y).</summary>
    public static (Image Icon, Text Text) Amount(Transform parent, string name, string sprite, float x, float y, float textWidth = 300, float size = 72)
    {
        var row = Ui.Rect(parent, name, x, y, 120 + textWidth, 130);
        var icon = Ui.Image(row.Transform, "Icon", sprite, -textWidth / 2, 0, 110, 110);
        var text = Ui.Text(row.Transform, "Text", "", 60, 0, textWidth, 120, size, Palette.GoldText, WordWheel.Platform.Rendering.TextAlign.MiddleLeft);
        text.OutlineColor = Palette.Cream;
        text.OutlineWidth = 4;
        row.AddComponent<CentredAmount>().Bind(icon, text);
        return (icon, text);
    }

    /// <summary>A line of ink on a pop-up's cream plate.</summary>
    public static Text Line(Transform parent, string name, string value, float y, float size = 50, float w = 720, float h = 130) =>
        Ui.Text(parent, name, value, 0, y, w, h, size, Palette.Ink, WordWheel.Platform.Rendering.TextAlign.MiddleCenter, bold: false);
}
