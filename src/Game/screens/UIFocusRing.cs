using System.Numerics;
using WordWheel.Platform.Core;
using WordWheel.Platform.UI;

namespace WordWheel.Game.Screens;

/// <summary>
/// Draws the keyboard focus: a gold frame on a dark rim around the focused control, over everything
/// else, while the focus is shown. The frame lives on the root canvas as its last child; it is shown and
/// hidden here, and placed in the layout pass (<see cref="FocusRingPlacer"/>), once this frame's
/// tweens, presses and layout have moved the control.
/// </summary>
public sealed class UIFocusRing : Component
{
    public const float Pad = 14f;

    /// <summary>The frame's object; its children are the bars.</summary>
    public RectTransform Ring = null!;

    public Selectable? Target { get; private set; }

    protected override void Update()
    {
        var nav = Scene.Events.Focus;
        var target = nav.Visible ? nav.Focused : null;
        Target = target;
        if (target == null || Ring.Parent is not RectTransform canvas)
        {
            if (Ring.GameObject.ActiveSelf) Ring.GameObject.SetActive(false);
            return;
        }
        if (!Ring.GameObject.ActiveSelf) Ring.GameObject.SetActive(true);
        if (Ring.GetSiblingIndex() != canvas.ChildCount - 1) Ring.SetAsLastSibling();
    }

    /// <summary>Fits the frame round the target, by the pad on every side.</summary>
    internal void Place()
    {
        if (Target == null || Ring.Parent is not RectTransform canvas) return;
        Span<Vector3> c = stackalloc Vector3[4];
        Target.RectTransform.GetWorldCorners(c);
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        for (int i = 0; i < 4; i++)
        {
            var l = canvas.InverseTransformPoint(c[i]);
            min = Vector2.Min(min, new Vector2(l.X, l.Y));
            max = Vector2.Max(max, new Vector2(l.X, l.Y));
        }
        Ring.AnchorMin = Ring.AnchorMax = Ring.Pivot = new Vector2(0.5f, 0.5f);
        Ring.AnchoredPosition = (min + max) / 2f;
        Ring.SizeDelta = max - min + new Vector2(Pad * 2, Pad * 2);
    }
}
