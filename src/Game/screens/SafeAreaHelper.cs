using System.Numerics;
using WordWheel.Platform.Core;

namespace WordWheel.Game.Screens;

/// <summary>Fits its rectangle to the part of the screen that no notch or rounded corner covers.</summary>
public sealed class SafeAreaHelper : Component
{
    RectTransform? panel;

    protected override void Awake() => panel = Transform as RectTransform;

    public void ApplySafeArea()
    {
        if (panel == null) return;
        var screen = Scene.Screen;
        var (x, y, w, h) = screen.SafeArea;
        float sw = Math.Max(1, screen.Width), sh = Math.Max(1, screen.Height);
        panel.AnchorMin = new Vector2(x / sw, y / sh);
        panel.AnchorMax = new Vector2((x + w) / sw, (y + h) / sh);
    }
}
