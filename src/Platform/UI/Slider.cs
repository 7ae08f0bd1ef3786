using System.Numerics;
using WordWheel.Platform.Core;

namespace WordWheel.Platform.UI;

/// <summary>
/// A horizontal value from 0 to 1: pressing or dragging on it puts the value under the pointer; the
/// keyboard nudges it by <see cref="KeyStep"/>. The fill image's amount and the handle's anchor follow the value.
/// </summary>
public sealed class Slider : Selectable, IBeginDragHandler, IDragHandler
{
    public Image? Fill;
    public RectTransform? Handle;
    public float KeyStep = 0.1f;
    public UIEvent<float> OnValueChanged = new();
    float value = 1f;

    public float Value
    {
        get => value;
        set => Set(value, notify: true);
    }

    public void SetValueWithoutNotify(float v) => Set(v, notify: false);

    /// <summary>One keyboard step left (negative) or right (positive), kept on the step grid.</summary>
    public void Nudge(int direction)
    {
        if (!IsInteractable() || direction == 0) return;
        float steps = MathF.Round(value / KeyStep) + Math.Sign(direction);
        Value = steps * KeyStep;
    }

    public override void OnPointerDown(PointerEventData e)
    {
        base.OnPointerDown(e);
        if (IsInteractable()) Value = ValueAt(e.Position);
    }

    public void OnBeginDrag(PointerEventData e) { }

    public void OnDrag(PointerEventData e)
    {
        if (IsInteractable()) Value = ValueAt(e.Position);
    }

    protected internal override void OnEnable() => Show();

    float ValueAt(Vector2 pixel)
    {
        var w = Scene.Camera.ScreenToWorld(pixel);
        var local = RectTransform.InverseTransformPoint(new Vector3(w.X, w.Y, RectTransform.Position.Z));
        var (min, size) = RectTransform.Rect;
        return size.X <= 0 ? value : (local.X - min.X) / size.X;
    }

    void Set(float v, bool notify)
    {
        v = float.IsFinite(v) ? Math.Clamp(v, 0f, 1f) : value;
        // Snap away float noise from keyboard steps, so 0.1 * 10 lands on 1.
        v = MathF.Round(v * 1000f) / 1000f;
        if (v == value) return;
        value = v;
        Show();
        if (notify) OnValueChanged.Invoke(v);
    }

    void Show()
    {
        if (Fill != null) Fill.FillAmount = value;
        if (Handle != null) Handle.AnchorMin = Handle.AnchorMax = new Vector2(value, Handle.AnchorMin.Y);
    }
}
