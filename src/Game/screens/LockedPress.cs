using WordWheel.Platform.Core;
using WordWheel.Platform.UI;

namespace WordWheel.Game.Screens;

/// <summary>
/// Takes a press on a locked card or level, whose own buttons are off, so it can say what opens it. Not
/// a control the keyboard walks to: there is nothing to do on a locked item but learn why.
/// </summary>
public sealed class LockedPress : Component, IPointerClickHandler
{
    public Action? OnPress;

    public void OnPointerClick(PointerEventData eventData) => OnPress?.Invoke();
}
