using System.Numerics;
using WordWheel.Platform.Audio;
using WordWheel.Platform.Core;

namespace NetAndNoti;

/// <summary>
/// Slides the notice banner down by its own height, plays the notice sound, and slides it back up
/// three seconds later. The banner's content is the scene's.
/// </summary>
public sealed class NoticeHelper : Component
{
    public static NoticeHelper? Helper
    {
        get => SceneServices.Current.Find<NoticeHelper>();
        set => SceneServices.Current.Put(value);
    }

    public Transform? notice;
    /// <summary>The notification sound; played directly, not through the game's sound player.</summary>
    public AudioSource? audioEffect;
    /// <summary>Shape of a slide over 0..1; the default eases in and out.</summary>
    public Func<float, float> moveCurve = EaseInOut;
    public float startPosY;
    public float noticeHeight;

    protected override void Awake() => Helper = this;

    protected override void Start()
    {
        if (notice == null) return;
        startPosY = notice.LocalPosition.Y;
        noticeHeight = notice is RectTransform rt ? rt.Size.Y : 0f;
    }

    protected override void OnDestroy()
    {
        if (Helper == this) Helper = null;
    }

    public void ShowNotice()
    {
        if (!IsActiveAndEnabled) return;
        StartCoroutine(MoveNotice(1f, startPosY - noticeHeight));
        audioEffect?.Play();
        StartCoroutine(HideLater(3f));
    }

    public void HideNotice()
    {
        if (IsActiveAndEnabled) StartCoroutine(MoveNotice(1f, startPosY));
    }

    IEnumerator<object?> HideLater(float seconds)
    {
        yield return new WaitForSeconds(seconds);
        HideNotice();
    }

    public IEnumerator<object?> MoveNotice(float time, float destPosY)
    {
        if (notice == null) yield break;
        float timer = 0f;
        float start = notice.LocalPosition.Y;
        float delta = destPosY - start;
        while (timer <= time)
        {
            timer += Time.DeltaTime;
            notice.LocalPosition = new Vector3(0f, start + delta * moveCurve(Math.Min(1f, timer / time)), 0f);
            yield return null;
        }
    }

    /// <summary>Hermite ease from (0, 0) to (1, 1) with flat ends; holds its end values outside 0..1.</summary>
    public static float EaseInOut(float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return t * t * (3f - 2f * t);
    }
}
