using WordWheel.Platform.Core;

namespace WordWheel.Platform.UI;

/// <summary>Alpha, interactable and touch blocking for an object and everything under it.</summary>
public sealed class CanvasGroup : Component
{
    public float Alpha = 1f;
    public bool Interactable = true;
    public bool BlocksRaycasts = true;
}
