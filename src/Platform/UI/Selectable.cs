using System.Numerics;
using WordWheel.Platform.Core;

namespace WordWheel.Platform.UI;

public enum SelectableTransition { None, ColorTint, Scale }

/// <summary>
/// A control that can be switched off and shows when it is pressed: a tint of its target graphic
/// (multiplied into the graphic's own colour, so fades keep working) or a small scale-down.
/// </summary>
public abstract class Selectable : Component, IPointerDownHandler, IPointerUpHandler
{
    public bool Interactable = true;
    /// <summary>The graphic tinted; defaults to the graphic on the same object.</summary>
    public Graphic? TargetGraphic;
    public SelectableTransition Transition = SelectableTransition.ColorTint;
    public Color NormalColor = Color.White;
    public Color PressedColor = new(0.78f, 0.78f, 0.78f, 1f);
    public Color DisabledColor = new(0.78f, 0.78f, 0.78f, 0.5f);
    public float PressedScale = 0.92f;

    bool pressed;
    Vector3 restScale = Vector3.One;

    public bool IsPressed => pressed;

    /// <summary>Own flag, live, and every canvas group up the chain interactable.</summary>
    public bool IsInteractable() => Interactable && IsActiveAndEnabled && CanvasGroup.IsInteractableInHierarchy(GameObject);

    protected internal override void Awake() => TargetGraphic ??= GetComponent<Graphic>();

    protected internal override void OnDisable()
    {
        if (pressed) Release();
        if (TargetGraphic != null) TargetGraphic.StateTint = Color.White;
    }

    protected internal override void Update() => ApplyTint();

    public virtual void OnPointerDown(PointerEventData eventData)
    {
        if (!IsInteractable() || pressed) return;
        pressed = true;
        if (Transition == SelectableTransition.Scale)
        {
            restScale = Transform.LocalScale;
            Transform.LocalScale = restScale * PressedScale;
        }
        ApplyTint();
    }

    public virtual void OnPointerUp(PointerEventData eventData)
    {
        if (pressed) Release();
    }

    void Release()
    {
        pressed = false;
        if (Transition == SelectableTransition.Scale) Transform.LocalScale = restScale;
        ApplyTint();
    }

    void ApplyTint()
    {
        if (TargetGraphic == null || Transition != SelectableTransition.ColorTint) return;
        TargetGraphic.StateTint = !IsInteractable() ? DisabledColor : pressed ? PressedColor : NormalColor;
    }
}
