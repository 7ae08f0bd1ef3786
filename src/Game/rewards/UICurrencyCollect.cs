/*
 * Plays a currency-collecting animation: copies of a template icon burst from a start point,
 * pause, then fly to a target. BoombToCollectCurrency creates a container and starts Run, which
 * fills it and waits in turn for Burst, the pause and Collect. The routine handle doubles as the
 * playing flag, so a call made during a run is ignored. Both a finished run and StopAni must clear
 * the handle and destroy the container, or later runs would be blocked or icons left behind. No
 * balance is changed here.
 */
using System.Numerics;
using WordWheel.Game.Audio;
using WordWheel.Platform.Core;
using WordWheel.Platform.Rendering;
using WordWheel.Platform.UI;

namespace WordWheel.Game.Rewards;

/// <summary>
/// A burst of currency icons that spring out around a point, hang for a moment and are then pulled
/// in a straight line to a collection point. One run at a time.
/// </summary>
public sealed class UICurrencyCollect : Component
{
    public static UICurrencyCollect? Instance
    {
        get => SceneServices.Current.Find<UICurrencyCollect>();
        set => SceneServices.Current.Put(value);
    }

    public int maxIcon = 10;
    public int minIcon = 3;
    public int maxCurrency = 100;
    /// <summary>How far the burst throws the icons, in world units.</summary>
    public float range = 0.8f;
    public float timeToBoom = 0.4f;
    public float timeToStop = 0.3f;
    public float timeToCollect = 0.5f;
    public Image? iconTemplate;
    public ISoundEffects? Sound;
    Routine? ani;
    GameObject? parentOfCurrency;
    Vector3 _startPos;

    public bool isPlaying => ani != null;

    public Sprite? sprite
    {
        get => iconTemplate?.Sprite;
        set { if (iconTemplate != null) iconTemplate.Sprite = value; }
    }

    public Vector3 startPos { get => _startPos; set => _startPos = value; }

    protected override void Awake() => Instance = this;

    protected override void Start()
    {
        // The burst starts from this component's own position unless a caller sets startPos after
        // Start has run; a value set earlier is replaced here.
        _startPos = Transform.Position;
        iconTemplate?.GameObject.SetActive(false);
    }

    /// <summary>The number of icons a run of <paramref name="count"/> currency shows.</summary>
    public int IconCount(int count)
    {
        // The division is whole, so with the defaults 99 gives 0 and is raised to 3 icons, 100
        // gives 10, and 250 gives 20, cut to 10. A zero maxCurrency counts as quotient 0 instead
        // of dividing by zero. The inner Max keeps Clamp from throwing when minIcon is set above
        // maxIcon.
        int quotient = maxCurrency == 0 ? 0 : count / maxCurrency;
        return Math.Clamp(quotient * maxIcon, minIcon, Math.Max(minIcon, maxIcon));
    }

    public void BoombToCollectCurrency(int count, Vector3 to)
    {
        if (isPlaying) return;
        if (iconTemplate == null)
        {
            Log.Line("UICurrencyCollect: no icon template; nothing to collect");
            return;
        }
        var container = new GameObject("parentOfCurrency", Transform);
        container.Transform.Position = _startPos;
        container.Transform.LocalScale = Vector3.One;
        // Must be set before the routine starts, because Run takes its container from this field.
        parentOfCurrency = container;
        ani = StartCoroutine(Run(IconCount(count), to));
    }

    public void StopAni()
    {
        if (!isPlaying) return;
        // Stopping the routines skips the last lines of Run, so the handle and the container are
        // cleared here instead. The collect sound is skipped too.
        StopAllCoroutines();
        ani = null;
        DestroyContainer();
    }

    IEnumerator<object?> Run(int iconCount, Vector3 to)
    {
        var container = parentOfCurrency!;
        var icons = new List<Transform>(iconCount);
        for (int i = 0; i < iconCount; i++)
        {
            var icon = Scene.Instantiate(iconTemplate!.GameObject, container.Transform);
            // Start switched the template off, so each copy has to be switched on.
            icon.SetActive(true);
            icon.GetComponent<Image>()?.SetNativeSize();
            icon.Transform.Position = container.Transform.Position;
            icons.Add(icon.Transform);
        }
        yield return Burst(icons);
        yield return new WaitForSeconds(timeToStop);
        yield return Collect(icons, to);
        DestroyContainer();
        ani = null;
    }

    IEnumerator<object?> Burst(List<Transform> icons)
    {
        var rand = Scene.Random;
        var targets = new Vector3[icons.Count];
        // Targets are fixed once, before any icon moves; the offset lies in the XY plane and is at
        // most range long.
        for (int i = 0; i < icons.Count; i++) targets[i] = icons[i].Position + new Vector3(InsideUnitCircle(rand), 0f) * range;
        float timer = 0f;
        while (timer < timeToBoom)
        {
            timer += Time.DeltaTime;
            // From the current spot each frame, so the burst slows down as it spreads.
            float f = Math.Clamp(timer / timeToBoom, 0f, 1f);
            for (int i = 0; i < icons.Count; i++) icons[i].Position = Vector3.Lerp(icons[i].Position, targets[i], f);
            yield return null;
        }
    }

    IEnumerator<object?> Collect(List<Transform> icons, Vector3 to)
    {
        // Unlike Burst, this interpolates from remembered start points, so the icons move at an
        // even speed and arrive together.
        var from = new Vector3[icons.Count];
        for (int i = 0; i < icons.Count; i++) from[i] = icons[i].Position;
        float timer = 0f;
        while (timer < timeToCollect)
        {
            timer += Time.DeltaTime;
            // The clamp makes the last step land exactly on the target even when a frame
            // overshoots the time. With a time of zero the loop is skipped and the icons stay
            // where they are.
            float f = Math.Clamp(timer / timeToCollect, 0f, 1f);
            for (int i = 0; i < icons.Count; i++) icons[i].Position = Vector3.Lerp(from[i], to, f);
            yield return null;
        }
        Sound?.PlaySound("SackCoin");
    }

    void DestroyContainer()
    {
        if (parentOfCurrency != null) Scene.DestroyImmediate(parentOfCurrency);
        parentOfCurrency = null;
    }

    static Vector2 InsideUnitCircle(Rand rand)
    {
        float angle = rand.Range(0f, MathF.PI * 2f);
        // The square root spreads points evenly over the disc's area; a plain radius would crowd
        // the centre. A value of 0.25 gives radius 0.5, and that inner disc holds a quarter of the
        // area.
        float radius = MathF.Sqrt(rand.Value);
        return new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * radius;
    }
}
