using WordWheel.Platform.Core;
using WordWheel.Platform.Tweening;
using WordWheel.Platform.UI;

namespace WordWheel.Game.Screens;

/// <summary>
/// A short message on a half-transparent plate. It must be on when the scene loads so that
/// <see cref="instance"/> is set; it hides itself when it first starts.
/// </summary>
public sealed class ToasPanel : Component
{
#pragma warning disable IDE1006 // the name its callers use
    public static ToasPanel? instance
    {
        get => SceneServices.Current.Find<ToasPanel>();
        set => SceneServices.Current.Put(value);
    }
#pragma warning restore IDE1006

    public Text text = null!;
    public Image image = null!;
    Routine? hide;
    bool shownBeforeStart;

    protected override void Awake() => instance = this;

    // A toast asked for before the first frame stays up.
    protected override void Start()
    {
        if (!shownBeforeStart) GameObject.SetActive(false);
    }

    /// <summary>Shows <paramref name="str"/> for <paramref name="time"/> seconds; -1 keeps it until <see cref="Hide"/>.</summary>
    public void Show(string str, float time)
    {
        Scene.Tweens.KillTarget(image);
        Scene.Tweens.KillTarget(text);
        text.Value = str;
        GameObject.SetActive(true);
        image.DOFade(0.6f, 0.3f);
        text.DOFade(1f, 0.3f);
        StopCoroutine(hide);
        hide = null;
        shownBeforeStart = true;
        if (time != -1f) hide = StartCoroutine(ShowHandle(time));
    }

    public void Hide()
    {
        StopCoroutine(hide);
        Scene.Tweens.KillTarget(image);
        Scene.Tweens.KillTarget(text);
        GameObject.SetActive(false);
    }

    IEnumerator<object?> ShowHandle(float time)
    {
        yield return new WaitForSeconds(time);
        image.DOFade(0f, 0.3f).OnComplete(() => GameObject.SetActive(false));
        text.DOFade(0f, 0.3f);
    }
}
