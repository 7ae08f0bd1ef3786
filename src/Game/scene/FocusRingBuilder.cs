/*
 * Builds the frame from two nested sets of four stretched bars, dark first and gold over it, so it
 * can take any size without being rebuilt. The ring starts hidden. UIFocusRing sits on the
 * managers object, apart from the ring it holds, while FocusRingPlacer sits on the ring and refers
 * back to it.
 */
using WordWheel.Game.Screens;
using WordWheel.Platform.Core;

namespace WordWheel.Game.Scenes;

/// <summary>The keyboard focus frame: a dark rim under a gold line, readable on the cream panels and on the night sky.</summary>
public static class FocusRingBuilder
{
    public static UIFocusRing Build(SceneRoot root)
    {
        var ring = Ui.Rect(root.Canvas, "FocusRing", 0, 0, 100, 100);
        Frame(ring.Transform, "Rim", 14, Palette.TextOutline);
        Frame(ring.Transform, "Line", 8, Palette.Gold);
        ring.SetActive(false);
        var focus = root.Managers.AddComponent<UIFocusRing>();
        focus.Ring = ring.RectTransform;
        ring.AddComponent<FocusRingPlacer>().Focus = focus;
        return focus;
    }

    /// <summary>Four bars of <paramref name="thickness"/> along the inside of the frame's edges.</summary>
    static void Frame(Transform parent, string name, float thickness, Color color)
    {
        var frame = Ui.Fill(parent, name);
        // Centres each band within the 14 wide rim: the rim gets 0, the gold line (14 - 8) / 2 =
        // 3, leaving 3 of dark on either side.
        float inset = (14 - thickness) / 2;
        var f = frame.Transform;
        Bar(f, "Top", 0, 1, 1, 1, inset, thickness, color);
        Bar(f, "Bottom", 0, 0, 1, 0, inset, thickness, color);
        Bar(f, "Left", 0, 0, 0, 1, inset, thickness, color);
        Bar(f, "Right", 1, 0, 1, 1, inset, thickness, color);
    }

    static void Bar(Transform parent, string name, float x0, float y0, float x1, float y1, float inset, float thickness, Color color)
    {
        var go = new GameObject(name, parent, rect: true);
        var rt = go.RectTransform;
        rt.AnchorMin = new System.Numerics.Vector2(x0, y0);
        rt.AnchorMax = new System.Numerics.Vector2(x1, y1);
        // The pivot lies on the bar's own edge, so its thickness grows inward.
        rt.Pivot = new System.Numerics.Vector2(x0 == x1 ? x0 : 0.5f, y0 == y1 ? y0 : 0.5f);
        bool horizontal = y0 == y1;
        float sign = horizontal ? (y0 == 0 ? 1 : -1) : (x0 == 0 ? 1 : -1);
        // Anchors stretch the length, so the size only trims the inset off both ends.
        rt.SizeDelta = horizontal ? new System.Numerics.Vector2(-inset * 2, thickness) : new System.Numerics.Vector2(thickness, -inset * 2);
        rt.AnchoredPosition = horizontal ? new System.Numerics.Vector2(0, sign * inset) : new System.Numerics.Vector2(sign * inset, 0);
        Ui.Image(go, SpriteNames.White, color);
    }
}
