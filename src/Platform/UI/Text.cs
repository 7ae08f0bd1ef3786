using WordWheel.Platform.Core;
using WordWheel.Platform.Rendering;

namespace WordWheel.Platform.UI;

public sealed class Text : Graphic
{
    public string Value = "";
    public Font? Font;
    public float FontSize = 40f;
    public TextAlign Alignment = TextAlign.MiddleCenter;
    public Color OutlineColor = Color.Clear;
    public float OutlineWidth;
}
