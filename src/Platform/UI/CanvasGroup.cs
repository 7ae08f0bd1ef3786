using WordWheel.Platform.Core;

namespace WordWheel.Platform.UI;

/// <summary>
/// Alpha, interactable and touch blocking for an object and everything under it. Nested groups
/// multiply their alphas; any group up the chain that is not interactable or does not block
/// makes the whole subtree so.
/// </summary>
public sealed class CanvasGroup : Component
{
    public float Alpha = 1f;
    public bool Interactable = true;
    public bool BlocksRaycasts = true;

    /// <summary>True unless a live canvas group on <paramref name="go"/> or above it is not interactable.</summary>
    public static bool IsInteractableInHierarchy(GameObject go)
    {
        for (var t = go.Transform; t != null; t = t.Parent)
            foreach (var c in t.GameObject.Components)
                if (c is CanvasGroup g && g.IsActiveAndEnabled && !g.Interactable) return false;
        return true;
    }

    /// <summary>Product of the alphas of the live groups on <paramref name="go"/> and above it.</summary>
    public static float AlphaInHierarchy(GameObject go)
    {
        float a = 1f;
        for (var t = go.Transform; t != null; t = t.Parent)
            foreach (var c in t.GameObject.Components)
                if (c is CanvasGroup g && g.IsActiveAndEnabled) a *= g.Alpha;
        return a;
    }
}
