using System.Numerics;
using WordWheel.Platform.Core;
using WordWheel.Platform.UI;

namespace WordWheel.Game.Play;

/// <summary>
/// With a mouse, the letter under the resting pointer lights up before it is pressed (a warm tint and a
/// slight lift), and the cursor turns to a hand over it. Nothing lights while a word is being dragged
/// or typed, or under a pop-up.
/// </summary>
public sealed class UIWheelHover : Component
{
    public const float Lift = 1.08f;
    public static readonly Color Light = Color.Hex("#FFE6A8");

    public UITouchLineDrawer? Drawer;
    public UIGamePan? Wheel;
    Transform? lit;

    /// <summary>The tile now lit, or null.</summary>
    public Transform? Lit => lit;

    protected override void Update()
    {
        var input = Scene.Input;
        Transform? now = null;
        var services = Drawer?.Services;
        if (Drawer != null && Wheel != null && services != null && services.IsGamePanelShown && !services.HasPopPanel
            && input.HasHover && input.PointerInWindow && !input.PointerHeld && !Drawer.IsTyping && Drawer.currentIndexes.Count == 0)
        {
            var w = Scene.Camera.ScreenToWorld(input.PointerPosition);
            var p = new Vector3(w.X, w.Y, 90f);
            var positions = Drawer.letterPositions;
            float radius = UITouchLineDrawer.RADIUS * Drawer.HitScale;
            for (int i = 0; i < positions.Count && i < Wheel.Transform.ChildCount; i++)
                if (Vector2.Distance(new Vector2(positions[i].X, positions[i].Y), new Vector2(p.X, p.Y)) < radius)
                {
                    now = Wheel.Transform.GetChild(i);
                    break;
                }
        }
        if (now != null) input.HandCursor = true;
        if (now == lit) return;
        Show(lit, false);
        Show(now, true);
        lit = now;
    }

    protected override void OnDisable()
    {
        Show(lit, false);
        lit = null;
    }

    static void Show(Transform? tile, bool on)
    {
        if (tile == null || tile.GameObject.IsDestroyed) return;
        // In high contrast the tile's colour says selected or not; the lift alone shows the hover.
        var img = tile.GameObject.GetComponent<Image>();
        if (img != null && !Screens.UIDisplayOptions.IsHighContrast) img.Color = on ? Light : Color.White;
        tile.LocalScale = on ? new Vector3(Lift, Lift, 1f) : Vector3.One;
    }
}
