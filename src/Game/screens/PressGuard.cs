using WordWheel.Platform.Core;
using WordWheel.Platform.UI;

namespace WordWheel.Game.Screens;

/// <summary>
/// Makes a pop-up ignore presses for its first moments, so a click meant for what was there before
/// (a closing ad, the previous pop-up's button) does not land on it. Presses on it are swallowed, not
/// passed to what lies beneath.
/// </summary>
public sealed class PressGuard : Component
{
    public const float Seconds = 0.3f;

    CanvasGroup? group;
    float elapsed;

    /// <summary>True while presses are still ignored.</summary>
    public bool IsGuarding => group != null && !group.Interactable;

    protected override void Awake()
    {
        // Its own group, added after the panel's, so the transitions keep driving theirs.
        group = GameObject.AddComponent<CanvasGroup>();
    }

    protected override void OnEnable()
    {
        elapsed = 0f;
        if (group != null) group.Interactable = false;
    }

    protected override void Update()
    {
        if (group == null || group.Interactable) return;
        elapsed += Time.UnscaledDeltaTime;
        // Frame times add up with rounding; a press at the 0.3 s mark is taken.
        if (elapsed >= Seconds - 1e-4f) group.Interactable = true;
    }
}
