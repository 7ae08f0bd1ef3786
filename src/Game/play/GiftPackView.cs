using WordWheel.Game.Util;
using WordWheel.Platform.Tweening;

namespace WordWheel.Game.Play;

/// <summary>
/// The gift pack's button on the play screen: the time left until the next gift, or "READY!" blinking
/// with a turning light and the open box once it is due.
/// </summary>
public sealed class GiftPackView(UIGamePanel panel)
{
    /// <summary>Shows <paramref name="secondsLeft"/>; zero or less is a gift ready to open.</summary>
    public void Show(int secondsLeft)
    {
        var time = panel.GiftPackTimeText;
        bool ready = secondsLeft <= 0;
        if (ready)
        {
            if (time != null)
            {
                time.Value = "READY!";
                panel.seq ??= panel.Scene.Tweens.Sequence()
                    .AppendInterval(0.2f)
                    .Append(time.DOFade(0.5f, 0.3f))
                    .Append(time.DOFade(1f, 0.3f))
                    .SetLoops(-1);
            }
        }
        else
        {
            if (panel.seq != null)
            {
                panel.seq.Kill();
                panel.seq = null;
                if (time != null) time.Color = time.Color with { A = 1f };
            }
            if (time != null) time.Value = GUtils.FormatTime(secondsLeft);
        }
        panel.GiftPackLight?.SetActive(ready);
        panel.GiftPackLockImage?.SetActive(!ready);
        panel.GiftPackUnLockImage?.SetActive(ready);
    }

    /// <summary>Turns the light behind a ready gift, 30 degrees a second.</summary>
    public void TurnLight(float seconds)
    {
        var light = panel.GiftPackLight;
        if (light == null || !light.ActiveSelf) return;
        var t = light.Transform;
        t.LocalEulerAngles = t.LocalEulerAngles with { Z = t.LocalEulerAngles.Z + 30f * seconds };
    }
}
