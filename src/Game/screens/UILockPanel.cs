using WordWheel.Platform.Core;

namespace WordWheel.Game.Screens;

/// <summary>Swallows taps for half a second after a level's last answer, then switches itself off.</summary>
public sealed class UILockPanel : Component
{
    public const float Duration = 0.5f;
    public float time;

    protected override void OnEnable() => time = Duration;

    /// <summary>Starts the half second again; switching on a panel that is already on would not.</summary>
    public void Restart() => time = Duration;

    protected override void Update()
    {
        // Counts down every frame and ends at zero or below, so no run of frame times can leave it on.
        time -= Time.UnscaledDeltaTime;
        if (time <= 0f) GameObject.SetActive(false);
    }
}
