using System.Numerics;
using WordWheel.Platform.Core;

namespace WordWheel.Platform.UI;

public enum FocusMove { Next, Previous, Left, Right, Up, Down }

/// <summary>
/// Keyboard focus over the controls a pointer could press right now: a control is reachable when a
/// press at its centre would land on it (so whatever a pop-up covers is out of reach), or, inside a
/// scrolling list, when the list itself is reachable (focusing it scrolls it into view). Tab order is
/// reading order (top to bottom, then left to right); arrows pick the nearest control that way.
/// The game decides which keys move it; <see cref="Visible"/> says whether the ring should show.
/// </summary>
public sealed class FocusNavigator(Scene scene)
{
    readonly List<Selectable> candidates = new();
    Selectable? focused;

    public Selectable? Focused => focused != null && !focused.IsDestroyed && IsReachable(focused) ? focused : null;
    /// <summary>On after a key moved the focus; off once the pointer is used.</summary>
    public bool Visible { get; set; }

    public void Clear()
    {
        focused = null;
        Visible = false;
    }

    /// <summary>Moves the focus; with nothing focused, the first control in reading order takes it. True when something is focused after.</summary>
    public bool Move(FocusMove move)
    {
        Collect();
        Visible = true;
        if (candidates.Count == 0) { focused = null; return false; }
        var current = Focused;
        if (current == null || !candidates.Contains(current))
        {
            Focus(move == FocusMove.Previous ? candidates[^1] : candidates[0]);
            return true;
        }
        int at = candidates.IndexOf(current);
        Selectable? next = move switch
        {
            FocusMove.Next => candidates[(at + 1) % candidates.Count],
            FocusMove.Previous => candidates[(at - 1 + candidates.Count) % candidates.Count],
            _ => Nearest(current, move),
        };
        if (next != null) Focus(next);
        return next != null;
    }

    /// <summary>
    /// Focuses the screen's main control: one marked as main, else the largest one in reach (a pop-up's Got it or Next level rather
    /// than its corner close button), the first in reading order among equals. True when something is focused.
    /// </summary>
    public bool FocusMain()
    {
        Collect();
        Visible = true;
        Selectable? best = null;
        float bestArea = 0f;
        foreach (var c in candidates)
            if (c.IsMain) { Focus(c); return true; }
        foreach (var c in candidates)
        {
            var (_, size) = PixelRect(c.RectTransform);
            float area = size.X * size.Y;
            // Reading order breaks ties, so only a clearly larger control wins.
            if (area > bestArea * 1.05f) { best = c; bestArea = area; }
        }
        if (best == null) { focused = null; return false; }
        Focus(best);
        return true;
    }

    /// <summary>Focuses <paramref name="s"/> (shown as keyboard focus), scrolling its list to show it.</summary>
    public void Focus(Selectable s)
    {
        focused = s;
        Visible = true;
        var scroll = s.GameObject.GetComponentInParent<ScrollRect>();
        if (scroll != null && scroll.Content != null && IsUnder(s.Transform, scroll.Content)) scroll.ScrollIntoView(s.RectTransform);
    }

    /// <summary>Every reachable control in reading order.</summary>
    public IReadOnlyList<Selectable> Reachable()
    {
        Collect();
        return candidates;
    }

    void Collect()
    {
        candidates.Clear();
        foreach (var s in scene.FindAll<Selectable>())
            if (IsReachable(s)) candidates.Add(s);
        candidates.Sort((a, b) =>
        {
            var pa = Centre(a);
            var pb = Centre(b);
            // Same row when the centres are within a third of the smaller height.
            float rowTolerance = MathF.Min(PixelHeight(a), PixelHeight(b)) / 3f;
            if (MathF.Abs(pa.Y - pb.Y) > rowTolerance) return pa.Y.CompareTo(pb.Y);
            return pa.X.CompareTo(pb.X);
        });
    }

    Selectable? Nearest(Selectable from, FocusMove move)
    {
        var origin = Centre(from);
        var dir = move switch
        {
            FocusMove.Left => new Vector2(-1, 0),
            FocusMove.Right => new Vector2(1, 0),
            FocusMove.Up => new Vector2(0, -1),
            _ => new Vector2(0, 1),
        };
        Selectable? best = null;
        float bestScore = float.MaxValue;
        foreach (var c in candidates)
        {
            if (c == from) continue;
            var d = Centre(c) - origin;
            float along = Vector2.Dot(d, dir);
            if (along <= 1f) continue;
            float across = MathF.Abs(dir.X != 0 ? d.Y : d.X);
            // Only what lies roughly that way: within about 60 degrees of the arrow.
            if (across > along * 1.8f) continue;
            // Straight ahead wins over a closer control far to the side.
            float score = along + across * 2.5f;
            if (score < bestScore) { bestScore = score; best = c; }
        }
        return best;
    }

    /// <summary>Whether a press at the control's centre would reach it (or its list, inside a scrolling one).</summary>
    public bool IsReachable(Selectable s)
    {
        if (s.IsDestroyed || !s.IsInteractable() || s.Transform is not RectTransform rt) return false;
        var (_, size) = rt.Rect;
        if (size.X <= 0 || size.Y <= 0) return false;
        var pixel = Centre(s);
        if (pixel.X < 0 || pixel.Y < 0 || pixel.X > scene.Screen.Width || pixel.Y > scene.Screen.Height) return false;
        var hit = Raycaster.Raycast(scene, pixel, out bool interactable);
        if (hit != null && interactable && Owner(hit.Transform) == s) return true;
        var scroll = s.GameObject.GetComponentInParent<ScrollRect>();
        if (scroll == null || scroll.Content == null || !IsUnder(s.Transform, scroll.Content)) return false;
        var view = scroll.Viewport ?? scroll.RectTransform;
        var viewHit = Raycaster.Raycast(scene, PixelOf(view), out bool viewInteractable);
        return viewHit != null && viewInteractable && IsUnder(viewHit.Transform, view);
    }

    /// <summary>The nearest control at or above <paramref name="t"/>.</summary>
    static Selectable? Owner(Transform t)
    {
        for (var p = t; p != null; p = p.Parent)
        {
            var comps = p.GameObject.Components;
            for (int i = 0; i < comps.Count; i++)
                if (comps[i] is Selectable s && s.IsActiveAndEnabled) return s;
        }
        return null;
    }

    static bool IsUnder(Transform t, Transform ancestor)
    {
        for (var p = t; p != null; p = p.Parent)
            if (p == ancestor) return true;
        return false;
    }

    Vector2 Centre(Selectable s) => PixelOf(s.RectTransform);

    float PixelHeight(Selectable s)
    {
        Span<Vector3> c = stackalloc Vector3[4];
        s.RectTransform.GetWorldCorners(c);
        return MathF.Abs(scene.Camera.WorldToScreen(c[1]).Y - scene.Camera.WorldToScreen(c[0]).Y);
    }

    /// <summary>Screen pixel of the centre of a rectangle.</summary>
    public Vector2 PixelOf(RectTransform rt)
    {
        Span<Vector3> c = stackalloc Vector3[4];
        rt.GetWorldCorners(c);
        return scene.Camera.WorldToScreen((c[0] + c[2]) / 2f);
    }

    /// <summary>The screen rectangle of a control: min corner and size in pixels.</summary>
    public (Vector2 Min, Vector2 Size) PixelRect(RectTransform rt)
    {
        Span<Vector3> c = stackalloc Vector3[4];
        rt.GetWorldCorners(c);
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        for (int i = 0; i < 4; i++)
        {
            var p = scene.Camera.WorldToScreen(c[i]);
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }
        return (min, max - min);
    }
}
