using System.Numerics;
using WordWheel.Platform.Core;

namespace WordWheel.Platform.UI;

/// <summary>Sizes that layout reads from an object: a layout element's override, else a group's, a text's or an image's preferred size.</summary>
public static class LayoutUtility
{
    /// <summary>Preferred size along <paramref name="axis"/> (0 horizontal, 1 vertical) in layout units.</summary>
    public static float GetPreferredSize(RectTransform rt, int axis)
    {
        var go = rt.GameObject;
        var le = Live<LayoutElement>(go);
        if (le != null)
        {
            float v = axis == 0 ? le.PreferredWidth : le.PreferredHeight;
            if (v >= 0f) return v;
        }
        var group = Live<LayoutGroup>(go);
        if (group != null) return group.PreferredSize(axis);
        var text = Live<Text>(go);
        if (text != null) return axis == 0 ? text.PreferredWidth : text.PreferredHeight;
        var image = Live<Image>(go);
        if (image != null && image.Sprite != null) return axis == 0 ? image.NativeSize.X : image.NativeSize.Y;
        return Math.Max(0f, GetMinSize(rt, axis));
    }

    public static float GetMinSize(RectTransform rt, int axis)
    {
        var le = Live<LayoutElement>(rt.GameObject);
        if (le == null) return 0f;
        return Math.Max(0f, axis == 0 ? le.MinWidth : le.MinHeight);
    }

    public static float GetFlexibleSize(RectTransform rt, int axis)
    {
        var le = Live<LayoutElement>(rt.GameObject);
        if (le == null) return 0f;
        return Math.Max(0f, axis == 0 ? le.FlexibleWidth : le.FlexibleHeight);
    }

    public static Vector2 GetPreferredSize(RectTransform rt) => new(GetPreferredSize(rt, 0), GetPreferredSize(rt, 1));

    /// <summary>Active children with a rectangle that are not marked to ignore layout.</summary>
    public static bool IsLayoutChild(Transform t)
    {
        if (t is not RectTransform || !t.GameObject.ActiveSelf || t.GameObject.IsDestroyed) return false;
        var le = Live<LayoutElement>(t.GameObject);
        return le == null || !le.IgnoreLayout;
    }

    internal static T? Live<T>(GameObject go) where T : Component
    {
        var comps = go.Components;
        for (int i = 0; i < comps.Count; i++)
            if (comps[i] is T c && c.Enabled && !c.Destroyed) return c;
        return null;
    }

    /// <summary>Places a child along one axis, measured from the parent's left (axis 0) or top (axis 1) edge.</summary>
    public static void SetChildAlongAxis(RectTransform child, int axis, float pos, float size)
    {
        var amin = child.AnchorMin;
        var amax = child.AnchorMax;
        var ap = child.AnchoredPosition;
        var sd = child.SizeDelta;
        if (axis == 0)
        {
            amin.X = amax.X = 0f;
            sd.X = size;
            ap.X = pos + size * child.Pivot.X;
        }
        else
        {
            amin.Y = amax.Y = 1f;
            sd.Y = size;
            ap.Y = -pos - size * (1f - child.Pivot.Y);
        }
        child.AnchorMin = amin;
        child.AnchorMax = amax;
        child.SizeDelta = sd;
        child.AnchoredPosition = ap;
    }

    /// <summary>0, 0.5 or 1 along the axis: left/centre/right, or top/middle/bottom.</summary>
    public static float AlignmentFraction(Rendering.TextAlign align, int axis)
    {
        int i = (int)align;
        return axis == 0 ? (i % 3) * 0.5f : (i / 3) * 0.5f;
    }
}
