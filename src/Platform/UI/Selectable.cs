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
    /// <summary>The control the keyboard's first Enter goes to on its screen (the level to play next, say).</summary>
    public bool IsMain;
    /// <summary>The graphic tinted; defaults to the graphic on the same object.</summary>
    public Graphic? TargetGraphic;
    public SelectableTransition Transition = SelectableTransition.ColorTint;
    public Color NormalColor = Color.White;
    public Color PressedColor = new(0.78f, 0.78f, 0.78f, 1f);
    public Color DisabledColor = new(0.78f, 0.78f, 0.78f, 0.5f);
    public float PressedScale = 0.92f;
    /// <summary>Tint while the pointer rests over the control (any transition but none).</summary>
    public Color HoverColor = new(0.88f, 0.88f, 0.92f, 1f);

    bool pressed, hovered;
    Vector3 restScale = Vector3.One;

    public bool IsPressed => pressed;
    public bool IsHovered => hovered;

    /// <summary>What Enter does with keyboard focus on the control; a button clicks, a toggle flips.</summary>
    public virtual void Submit() { }

    internal void SetHovered(bool value)
    {
        if (hovered == value) return;
        hovered = value;
        ApplyTint();
    }

    /// <summary>Own flag, live, and every canvas group up the chain interactable.</summary>
    public bool IsInteractable() => Interactable && IsActiveAndEnabled && CanvasGroup.IsInteractableInHierarchy(GameObject);

    protected internal override void Awake() => TargetGraphic ??= GetComponent<Graphic>();

    protected internal override void OnDisable()
    {
        if (pressed) Release();
        hovered = false;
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
        if (TargetGraphic == null || Transition == SelectableTransition.None) return;
        bool live = IsInteractable();
        if (Transition == SelectableTransition.Scale)
        {
            // Scaled controls show the press by size; hover is a light tint only, so tweens on their scale stay theirs.
            TargetGraphic.StateTint = live && hovered && !pressed ? HoverColor : Color.White;
            return;
        }
        TargetGraphic.StateTint = !live ? DisabledColor : pressed ? PressedColor : hovered ? Mul(NormalColor, HoverColor) : NormalColor;
    }

    static Color Mul(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);
}
