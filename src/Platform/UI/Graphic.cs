using WordWheel.Platform.Core;

namespace WordWheel.Platform.UI;

/// <summary>Something drawn on a canvas, with a colour and an optional share in pointer hits.</summary>
public abstract class Graphic : Component
{
    /// <summary>The colour set by code and fades.</summary>
    public Color Color = Color.White;
    public bool RaycastTarget = true;

    /// <summary>Multiplied into <see cref="Color"/> when drawn: press tints of buttons, a toggle's on/off mark.</summary>
    public Color StateTint { get; internal set; } = Color.White;

    public Color DrawColor => new(Color.R * StateTint.R, Color.G * StateTint.G, Color.B * StateTint.B, Color.A * StateTint.A);
}
