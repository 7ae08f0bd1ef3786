namespace WordWheel.Platform.UI;

/// <summary>A control that runs its listeners when clicked while interactable.</summary>
public sealed class Button : Selectable, IPointerClickHandler
{
    public UIEvent OnClick = new();

    public void OnPointerClick(PointerEventData eventData)
    {
        if (IsInteractable()) OnClick.Invoke();
    }

    public override void Submit()
    {
        if (IsInteractable()) OnClick.Invoke();
    }
}
