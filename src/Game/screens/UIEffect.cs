/*
 * Runs the opening and closing transitions of pop-up panels, either a pop of the Root child's
 * scale or a slide from the left, and one-shot flights of single objects. OpenPanel and ClosePanel
 * keep two records: data holds the panels counted as open with the kind they were opened with, and
 * running holds the last routine started for each. A panel leaves data as soon as its closing
 * begins, while its fade-out is still tracked in running. Run swaps one routine for another;
 * Cancel also kills the tweens, which outlive the routines that start them.
 */
using System.Numerics;
using WordWheel.Platform.Core;
using WordWheel.Platform.Tweening;
using WordWheel.Platform.UI;

namespace WordWheel.Game.Screens;

public enum eUIEffectShowType { Scale = 0, Horizontal = 1 }

/// <summary>
/// Pops and slides pop-up panels in and out. A panel needs a canvas group, a "Root" child (for the
/// pop) and an image on itself (the backdrop). Routines run here, on the managers object, so they go
/// on while the panel itself is still switched off.
/// </summary>
public sealed class UIEffect : Component
{
    public static UIEffect? Instance
    {
        get => SceneServices.Current.Find<UIEffect>();
        set => SceneServices.Current.Put(value);
    }

    /// <summary>
    /// PopSpeed is scale per second: growing from 0.5 to 1 takes 0.5 / 4.2, about 0.12 seconds.
    /// SlideTime is in seconds.
    /// </summary>
    const float PopSpeed = 4.2f, SlideTime = 0.3f;

    /// <summary>
    /// ClosePanel looks the kind up here, so its callers need not know how the panel was opened.
    /// </summary>
    public Dictionary<GameObject, eUIEffectShowType> data = new();
    readonly Vector3[] _v_middle = new Vector3[1];
    readonly Vector3[] _v_end = new Vector3[1];
    // The last transition routine of each panel: a new opening cancels a fade-out still running.
    readonly Dictionary<GameObject, Routine> running = new();

    protected override void Awake()
    {
        Instance = this;
        data = new Dictionary<GameObject, eUIEffectShowType>();
    }

    public bool IsOpen(GameObject panel) => data.ContainsKey(panel);

    /// <summary>
    /// The instant close resets a panel that is already open and does nothing otherwise. Cancel is
    /// still needed for a panel fading out, which has left data already. The new entry goes in
    /// after both, because ClosePanel removes it.
    /// </summary>
    public void OpenPanel(GameObject panel, eUIEffectShowType etype)
    {
        ClosePanel(panel, false);
        Cancel(panel);
        data[panel] = etype;
        Run(panel, etype == eUIEffectShowType.Horizontal ? HorizontalFadeIn(panel) : PopFadeIn(panel));
    }

    public void ClosePanel(GameObject panel, bool isPopFadeOut)
    {
        // A panel not recorded as open is left alone, so a second close during a fade-out does not
        // restart it.
        if (!data.TryGetValue(panel, out var type)) return;
        var group = panel.GetComponent<CanvasGroup>();
        if (type == eUIEffectShowType.Horizontal)
        {
            if (isPopFadeOut) Run(panel, HorizontalFadeOut(panel));
            else
            {
                Cancel(panel);
                if (group != null) { group.BlocksRaycasts = false; group.Interactable = false; }
                panel.Transform.DOLocalMoveX(-Scene.Screen.Width, 0f);
                group?.DOFade(0f, 0f);
                panel.SetActive(false);
            }
        }
        else if (isPopFadeOut) Run(panel, PopFadeOut(panel));
        else
        {
            // The routine has to stop first, or its next step would write over the scale and alpha
            // set below.
            Cancel(panel);
            if (group != null) group.Interactable = false;
            var root = Root(panel);
            if (root != null) root.LocalScale = new Vector3(0.5f, 0.5f, 1f);
            if (group != null) { group.Alpha = 0f; group.BlocksRaycasts = false; }
            panel.SetActive(false);
        }
        data.Remove(panel);
    }

    /// <summary>A one-shot flight of <paramref name="obj"/>: a hop aside, a spin, then on to <paramref name="endPos"/>; the object is destroyed at the end.</summary>
    public void InitAnimation(GameObject obj, Vector3 startPos, Vector3 endPos, Action? callbak)
    {
        var rnd = Scene.Random;
        // startPos only decides where the hop lands, up to 100 units off on each axis; the object
        // is not moved to startPos first.
        _v_middle[0] = startPos + new Vector3(rnd.Range(-100f, 100f), rnd.Range(-100f, 100f), 0f);
        _v_end[0] = endPos;
        var t = obj.Transform;
        var seq = Scene.Tweens.Sequence();
        // The path arrays are shared by all flights, so each flight takes its own copy; the next
        // call overwrites the shared points while earlier flights may still be running.
        seq.Append(t.DOPath((Vector3[])_v_middle.Clone(), 0.1f, PathType.CatmullRom, PathMode.Full3D, 10).SetEase(Ease.Linear));
        float spin = rnd.Range(2, 8) / 10f, rest = rnd.Range(2, 6) / 10f;
        // Reduced motion: no spin, and a shorter last leg.
        if (!UIDisplayOptions.IsReduceMotion) seq.Append(t.DORotate(new Vector3(0, -360, 0), spin, RotateMode.WorldAxisAdd));
        seq.Append(t.DOPath((Vector3[])_v_end.Clone(), UIDisplayOptions.FlightTime(rest), PathType.CatmullRom, PathMode.Full3D, 10).SetEase(Ease.Linear));
        // The object is handed to Destroy before the callback runs, so the callback should not
        // depend on it.
        seq.OnComplete(() =>
        {
            Scene.Destroy(obj);
            callbak?.Invoke();
        });
    }

    static Transform? Root(GameObject panel) => panel.Transform.Find("Root");

    // One transition per panel: a closing pop stops the opening one, or the two would cancel out and
    // leave the panel stuck half-open.
    void Run(GameObject panel, IEnumerator<object?> steps)
    {
        if (running.Remove(panel, out var older)) StopCoroutine(older);
        running[panel] = StartCoroutine(steps);
    }

    void Cancel(GameObject panel)
    {
        if (running.Remove(panel, out var r)) StopCoroutine(r);
        var root = Root(panel);
        if (root != null) Scene.Tweens.KillTarget(root);
        var backdrop = panel.GetComponent<Image>();
        if (backdrop != null) Scene.Tweens.KillTarget(backdrop);
        var group = panel.GetComponent<CanvasGroup>();
        // This also drops the slide-out's completion handler, which would otherwise switch off a
        // panel that has just been reopened.
        if (group != null) Scene.Tweens.KillTarget(group);
        Scene.Tweens.KillTarget(panel.Transform);
    }

    /// <summary>
    /// The panel must have a canvas group. One with an Animator, or without a Root, skips the pop
    /// and is shown at full alpha at once.
    /// </summary>
    IEnumerator<object?> PopFadeIn(GameObject panel)
    {
        yield return Wait.EndOfFrame;
        panel.SetActive(true);
        var group = panel.GetComponent<CanvasGroup>()!;
        var root = Root(panel);
        if (panel.GetComponent<Animator>() != null || root == null)
        {
            if (root != null) root.LocalScale = Vector3.One;
            group.Interactable = true;
            group.Alpha = 1f;
            group.BlocksRaycasts = true;
            yield break;
        }
        root.LocalScale = new Vector3(0.5f, 0.5f, 1f);
        group.Alpha = 0.5f;
        // Presses are blocked from the screens below during the pop, but the panel's own controls
        // wait until it has full size.
        group.BlocksRaycasts = true;
        // A panel that has never been closed has not been made non-interactive yet.
        group.Interactable = false;
        while (root.LocalScale.X < 1f)
        {
            float step = PopSpeed * Time.DeltaTime;
            var s = root.LocalScale;
            root.LocalScale = new Vector3(s.X + step, s.Y + step, s.Z);
            // Alpha runs slightly ahead of scale: over the whole pop it gains 0.5 * 1.2 = 0.6 on
            // its starting 0.5, so it is full before the scale is.
            group.Alpha += step * 1.2f;
            yield return null;
        }
        // The last step can overshoot by up to one frame's growth, so scale and alpha are set
        // exactly.
        root.LocalScale = Vector3.One;
        group.Alpha = 1f;
        group.Interactable = true;
        yield return null;
        root.DOShakeScale(0.1f, 0.2f, 10, 90f, true).SetEase(Ease.InOutQuad);
        panel.GetComponent<Image>()?.DOFade(0.5f, 0.2f);
    }

    IEnumerator<object?> PopFadeOut(GameObject panel)
    {
        yield return Wait.EndOfFrame;
        var group = panel.GetComponent<CanvasGroup>()!;
        var root = Root(panel);
        group.Interactable = false;
        // Starts from the present scale, so a pop interrupted at 0.7 shrinks only from there.
        // Without a Root the loop is skipped and the panel goes off at once.
        while (root != null && root.LocalScale.X > 0.5f)
        {
            float step = PopSpeed * Time.DeltaTime;
            var s = root.LocalScale;
            root.LocalScale = new Vector3(s.X - step, s.Y - step, s.Z);
            group.Alpha -= step * 1.2f;
            yield return null;
        }
        if (root != null) root.LocalScale = new Vector3(0.5f, 0.5f, 1f);
        // From full size the loop takes only about 0.6 off alpha, so the rest is removed here.
        group.Alpha = 0f;
        group.BlocksRaycasts = false;
        panel.SetActive(false);
    }

    IEnumerator<object?> HorizontalFadeIn(GameObject panel)
    {
        yield return null;
        var group = panel.GetComponent<CanvasGroup>()!;
        group.Alpha = 0f;
        group.BlocksRaycasts = true;
        group.Interactable = true;
        // Position and alpha are set while a newly opened panel is still off, so it does not
        // appear at its old place first.
        panel.Transform.LocalPosition = new Vector3(-Scene.Screen.Width, 0, 0);
        panel.Transform.DOLocalMoveX(0f, SlideTime).SetEase(Ease.InOutQuad);
        group.DOFade(1f, SlideTime).SetEase(Ease.InOutQuad);
        panel.SetActive(true);
    }

    IEnumerator<object?> HorizontalFadeOut(GameObject panel)
    {
        yield return null;
        var group = panel.GetComponent<CanvasGroup>()!;
        group.BlocksRaycasts = false;
        group.Interactable = false;
        panel.Transform.DOLocalMoveX(-Scene.Screen.Width, SlideTime).SetEase(Ease.InOutQuad);
        // The routine ends right after starting these tweens, so the panel is switched off by the
        // fade's completion, not by the routine.
        group.DOFade(0f, SlideTime).SetEase(Ease.InOutQuad).OnComplete(() => panel.SetActive(false));
    }
}
