using WordWheel.Platform.UI;

namespace WordWheel.Game.Scenes;

/// <summary>
/// Keeps an icon and its amount centred together on their row, whatever the amount's length and the
/// icon's size: "+$2" and "+50000" both sit in the middle of the plate. Measured in the layout pass, so
/// an amount set this frame is centred this frame.
/// </summary>
public sealed class CentredAmount : LayoutController
{
    const float Gap = 10;
    Image? icon;
    Text? text;

    public void Bind(Image i, Text t) { icon = i; text = t; }

    public override void Arrange()
    {
        if (icon == null || text == null) return;
        var it = icon.RectTransform;
        var tt = text.RectTransform;
        float iconW = it.SizeDelta.X, textW = Math.Min(text.PreferredWidth, tt.SizeDelta.X);
        float left = -(iconW + Gap + textW) / 2;
        it.AnchoredPosition = new System.Numerics.Vector2(left + iconW / 2, it.AnchoredPosition.Y);
        tt.AnchoredPosition = new System.Numerics.Vector2(left + iconW + Gap + tt.SizeDelta.X / 2, tt.AnchoredPosition.Y);
    }
}
