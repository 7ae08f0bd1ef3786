using WordWheel.Platform.Core;

namespace WordWheel.Game.Screens;

/// <summary>Swallows taps for half a second after a level's last answer, then switches itself off.</summary>
public sealed class UILockPanel : Component
{
    public float time;

    protected override void OnEnable() => time = 0.5f;

    protected override void Update()
    {
        if (time <= 0f) return;
        time -= Time.DeltaTime;
        if (time < 0f) GameObject.SetActive(false);
    }
}
