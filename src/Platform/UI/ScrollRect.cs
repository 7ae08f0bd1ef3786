using System.Numerics;
using WordWheel.Platform.Core;

namespace WordWheel.Platform.UI;

/// <summary>
/// Scrolls <see cref="Content"/> inside <see cref="Viewport"/> (its own rectangle by default) by
/// dragging, clamped so the content never leaves a gap, with a short glide after release.
/// Normalized positions run 0..1: left to right, bottom to top.
/// </summary>
public sealed class ScrollRect : Component, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public RectTransform? Content;
    public RectTransform? Viewport;
    public bool Horizontal = true;
    public bool Vertical = true;
    public bool Inertia = true;
    /// <summary>Fraction of the glide speed left after one second.</summary>
    public float DecelerationRate = 0.135f;
    public UIEvent<Vector2> OnValueChanged = new();
    /// <summary>Optional handle inside a track that shows the visible part of a vertical list; hidden when all fits.</summary>
    public RectTransform? VerticalBar;
    /// <summary>Layout units one notch of the mouse wheel scrolls.</summary>
    public float WheelStep = 120f;

    Vector2 dragStartLocal, contentStart, velocity;
    bool dragging;

    RectTransform View => Viewport ?? RectTransform;

    public Vector2 Velocity => velocity;

    public Vector2 NormalizedPosition
    {
        get => new(GetNormalized(0), GetNormalized(1));
        set { SetNormalized(0, value.X); SetNormalized(1, value.Y); }
    }

    public float HorizontalNormalizedPosition { get => GetNormalized(0); set => SetNormalized(0, value); }
    public float VerticalNormalizedPosition { get => GetNormalized(1); set => SetNormalized(1, value); }

    public void StopMovement() => velocity = Vector2.Zero;

    public void OnBeginDrag(PointerEventData e)
    {
        if (Content == null) return;
        dragging = true;
        velocity = Vector2.Zero;
        // From where the finger went down, so the content stays under it past the drag threshold.
        dragStartLocal = ToViewLocal(e.PressPosition);
        contentStart = Content.AnchoredPosition;
    }

    public void OnDrag(PointerEventData e)
    {
        if (Content == null || !dragging) return;
        var delta = ToViewLocal(e.Position) - dragStartLocal;
        if (!Horizontal) delta.X = 0;
        if (!Vertical) delta.Y = 0;
        var before = Content.AnchoredPosition;
        Content.AnchoredPosition = contentStart + delta;
        Clamp();
        if (Time.UnscaledDeltaTime > 0f) velocity = (Content.AnchoredPosition - before) / Time.UnscaledDeltaTime;
        OnValueChanged.Invoke(NormalizedPosition);
    }

    public void OnEndDrag(PointerEventData e) => dragging = false;

    protected internal override void Update()
    {
        Wheel();
        ShowBar();
        if (dragging || Content == null || !Inertia || velocity == Vector2.Zero) return;
        float dt = Time.UnscaledDeltaTime;
        velocity *= MathF.Pow(DecelerationRate, dt);
        if (velocity.Length() < 1f) { velocity = Vector2.Zero; return; }
        var before = Content.AnchoredPosition;
        Content.AnchoredPosition = before + velocity * dt;
        Clamp();
        if (Content.AnchoredPosition == before) velocity = Vector2.Zero;
        OnValueChanged.Invoke(NormalizedPosition);
    }

    /// <summary>The mouse wheel scrolls the list under the pointer (one the pointer could press).</summary>
    void Wheel()
    {
        float notches = Scene.Input.ScrollDelta;
        if (notches == 0f || Content == null || dragging || !Vertical) return;
        var hit = Scene.Events.CurrentHit;
        if (hit == null || !Scene.Events.CurrentHitInteractable || !IsUnder(hit.Transform)) return;
        velocity = Vector2.Zero;
        // Wheel up shows what is above: the content moves down.
        Content.AnchoredPosition += new Vector2(0, -notches * WheelStep);
        Clamp();
        OnValueChanged.Invoke(NormalizedPosition);
    }

    bool IsUnder(Transform t)
    {
        for (var p = t; p != null; p = p.Parent)
            if (p == Transform) return true;
        return false;
    }

    /// <summary>Scrolls the least distance that shows all of <paramref name="item"/> (a descendant of the content) in the view.</summary>
    public void ScrollIntoView(RectTransform item)
    {
        if (Content == null) return;
        var (imin, isize) = item.Rect;
        var a = View.InverseTransformPoint(item.TransformPoint(new Vector3(imin, 0)));
        var b = View.InverseTransformPoint(item.TransformPoint(new Vector3(imin + isize, 0)));
        var (vmin, vsize) = View.Rect;
        float lo = MathF.Min(a.Y, b.Y), hi = MathF.Max(a.Y, b.Y);
        float shift = 0f;
        if (hi > vmin.Y + vsize.Y) shift = vmin.Y + vsize.Y - hi;
        else if (lo < vmin.Y) shift = vmin.Y - lo;
        if (shift == 0f) return;
        velocity = Vector2.Zero;
        Content.AnchoredPosition += new Vector2(0, shift);
        Clamp();
        OnValueChanged.Invoke(NormalizedPosition);
    }

    void ShowBar()
    {
        if (VerticalBar == null || Content == null || VerticalBar.Parent is not RectTransform track) return;
        Bounds(out _, out var csize, out _, out var vsize);
        bool fits = csize.Y <= vsize.Y + 0.5f;
        if (track.GameObject.ActiveSelf == fits) track.GameObject.SetActive(!fits);
        if (fits) return;
        float trackH = track.Size.Y, barH = MathF.Max(40f, trackH * vsize.Y / csize.Y);
        VerticalBar.SizeDelta = new Vector2(VerticalBar.SizeDelta.X, barH);
        VerticalBar.AnchorMin = VerticalBar.AnchorMax = VerticalBar.Pivot = new Vector2(0.5f, 1f);
        VerticalBar.AnchoredPosition = new Vector2(0, -(1f - GetNormalized(1)) * (trackH - barH));
    }

    Vector2 ToViewLocal(Vector2 pixel)
    {
        var w = Scene.Camera.ScreenToWorld(pixel);
        var l = View.InverseTransformPoint(new Vector3(w.X, w.Y, View.Position.Z));
        return new Vector2(l.X, l.Y);
    }

    /// <summary>Content bounds in the viewport's local space (content is a child of the viewport, unrotated).</summary>
    void Bounds(out Vector2 contentMin, out Vector2 contentSize, out Vector2 viewMin, out Vector2 viewSize)
    {
        var c = Content!;
        var (cmin, csize) = c.Rect;
        var scale = new Vector2(c.LocalScale.X, c.LocalScale.Y);
        var lp = c.LocalPosition;
        contentMin = new Vector2(lp.X, lp.Y) + cmin * scale;
        contentSize = csize * scale;
        (viewMin, viewSize) = View.Rect;
        if (c.Parent != View)
        {
            var o = View.InverseTransformPoint(c.Parent?.TransformPoint(Vector3.Zero) ?? Vector3.Zero);
            contentMin += new Vector2(o.X, o.Y);
        }
    }

    /// <summary>Keeps the content covering the viewport; content smaller than the viewport sits at its top left.</summary>
    public void Clamp()
    {
        if (Content == null) return;
        Bounds(out var cmin, out var csize, out var vmin, out var vsize);
        var shift = Vector2.Zero;
        for (int axis = 0; axis < 2; axis++)
        {
            float c0 = cmin[axis], cs = csize[axis], v0 = vmin[axis], vs = vsize[axis];
            float s;
            if (cs <= vs) s = axis == 0 ? v0 - c0 : (v0 + vs) - (c0 + cs);
            else if (c0 > v0) s = v0 - c0;
            else if (c0 + cs < v0 + vs) s = (v0 + vs) - (c0 + cs);
            else s = 0f;
            shift[axis] = s;
        }
        if (shift != Vector2.Zero) Content.AnchoredPosition += shift;
    }

    float GetNormalized(int axis)
    {
        if (Content == null) return 0f;
        Bounds(out var cmin, out var csize, out var vmin, out var vsize);
        float range = csize[axis] - vsize[axis];
        if (range <= 0f) return axis == 0 ? 0f : 1f;
        return Math.Clamp((vmin[axis] - cmin[axis]) / range, 0f, 1f);
    }

    void SetNormalized(int axis, float value)
    {
        if (Content == null) return;
        Bounds(out var cmin, out var csize, out var vmin, out var vsize);
        float range = csize[axis] - vsize[axis];
        if (range <= 0f) return;
        float wanted = vmin[axis] - Math.Clamp(value, 0f, 1f) * range;
        var ap = Content.AnchoredPosition;
        ap[axis] += wanted - cmin[axis];
        Content.AnchoredPosition = ap;
        velocity = Vector2.Zero;
    }
}
