/*
 * Turns one reward into a staggered swarm of icons. ItemsFly builds the icons and starts one
 * delayed coroutine for each, Launch then sends an icon along a random curve, and Arrive pulses
 * the target and reports completion for the last icon. The state of each call travels in its own
 * Flight object, so overlapping swarms keep their targets and callbacks apart. Awake must have
 * registered the component before Instance can find it.
 */
using System.Numerics;
using WordWheel.Game.Util;
using WordWheel.Platform.Core;
using WordWheel.Platform.Rendering;
using WordWheel.Platform.Tweening;
using WordWheel.Platform.UI;

namespace WordWheel.Game.Rewards;

/// <summary>
/// Flies a small swarm of currency icons from where a reward appeared to its counter, each icon with
/// a ghost trail; the counter pulses as each one lands. Decoration only: balances are the caller's.
/// </summary>
public sealed class ShowItemsFly : Component
{
    public static ShowItemsFly? Instance
    {
        get => SceneServices.Current.Find<ShowItemsFly>();
        set => SceneServices.Current.Put(value);
    }

    /// <summary>The icon template: an inactive image.</summary>
    public GameObject? mItem;
    /// <summary>Icons made by this component, the template first. Landed icons are dropped as new ones are made.</summary>
    public List<GameObject> mItems = new();

    /// <summary>
    /// One swarm's state, shared by its delayed launches and arrivals. EndPos is read once at the
    /// start, so a target that moves later does not bend the paths.
    /// </summary>
    sealed class Flight
    {
        public Sprite? Sprite;
        public Vector3 StartPos, EndPos;
        public Transform? Target;
        public Action? OnCompleted;
        public readonly List<GameObject> Items = new();
    }

    protected override void Awake()
    {
        Instance = this;
        // The Contains check keeps the template from being listed twice if it is already in the
        // list.
        if (mItem != null && !mItems.Contains(mItem)) mItems.Insert(0, mItem);
    }

    public void ItemsFly(Sprite? sp, int count, Vector3 startPos, Transform? trans, Action? OnCompleted)
    {
        if (trans == null || trans.GameObject.IsDestroyed)
        {
            Log.Line("ItemsFly: no target; nothing flies");
            return;
        }
        if (mItem == null)
        {
            Log.Line("ItemsFly: no icon template; nothing flies");
            return;
        }
        // Over every panel, whichever was built last.
        Transform.SetAsLastSibling();
        var flight = new Flight { Sprite = sp, StartPos = startPos, Target = trans, EndPos = trans.Position, OnCompleted = OnCompleted };
        // All icons exist before any launch, so an index into Items stays valid for the whole
        // flight.
        for (int i = 0; i < count; i++) flight.Items.Add(BuildNewItem());
        var rand = Scene.Random;
        foreach (var item in flight.Items)
        {
            var image = item.GetComponent<Image>();
            if (image != null)
            {
                image.Sprite = sp;
                image.SetNativeSize();
            }
            // Taking 0.2 from a roll between 0.1 and 0.3 scatters each icon by -0.1 to 0.1 around
            // the start; a roll of 0.15 gives -0.05.
            float a = rand.Range(0.1f, 0.3f), b = rand.Range(0.1f, 0.3f);
            item.Transform.Position = new Vector3(startPos.X + a - 0.2f, startPos.Y + b - 0.2f, flight.EndPos.Z);
            var ghost = item.GetOrAddComponent<GhostEffect>();
            ghost.durationTime = 0.1f;
            ghost.spawnTimeval = 0.01f;
            ghost.isstop = false;
            ghost.openGhoseEffect = true;
            ghost.openFade = true;
            ghost.ghostColor = new Color(1f, 1f, 1f, 0.5f);
            ghost.ghostSortingOrder = 101;
        }
        for (int j = 0; j < flight.Items.Count; j++)
        {
            // A copy for the lambda: the loop variable is shared, so delayed launches would
            // otherwise all see its final value.
            int index = j;
            StartCoroutine(WaitAndFly(0.1f * j, () => Launch(flight, index)));
        }
    }

    /// <summary>
    /// Requires mItem to be set, which ItemsFly checks first. A copy of the inactive template stays
    /// hidden until Launch activates it.
    /// </summary>
    public GameObject BuildNewItem()
    {
        mItems.RemoveAll(g => g.IsDestroyed);
        var item = Scene.Instantiate(mItem!, Transform);
        item.Name = "Item";
        mItems.Add(item);
        return item;
    }

    public IEnumerator<object?> WaitAndFly(float interval, Action? action)
    {
        yield return new WaitForSeconds(interval);
        action?.Invoke();
    }

    /// <summary>
    /// Each inner point starts at p0 or the midpoint and moves up to one half-span either way. From
    /// X 0 to 4 the midpoint is 2, so p1 lies between -2 and 2 and p2 between 0 and 4.
    /// </summary>
    public Vector3[] GetRandomPathPoints(Vector3 startPos, Vector3 endPos)
    {
        var rand = Scene.Random;
        var p0 = new Vector3(startPos.X, startPos.Y, endPos.Z);
        var c = (p0 + endPos) / 2f;
        float r1 = rand.Range(-1f, 1f), r2 = rand.Range(-1f, 1f), r3 = rand.Range(-1f, 1f), r4 = rand.Range(-1f, 1f);
        var p1 = new Vector3(p0.X + (c.X - p0.X) * r1, p0.Y + (c.Y - p0.Y) * r2, endPos.Z);
        var p2 = new Vector3(c.X + (endPos.X - c.X) * r3, c.Y + (endPos.Y - c.Y) * r4, endPos.Z);
        return [p0, p1, p2, endPos];
    }

    void Launch(Flight flight, int j)
    {
        var item = flight.Items[j];
        // The icon may have been destroyed while its coroutine waited.
        if (item.IsDestroyed) return;
        item.SetActive(true);
        var points = GetRandomPathPoints(flight.StartPos, flight.EndPos);
        var move = EXDOBezier.DOBezier(item.Transform, points, Screens.UIDisplayOptions.FlightTime(0.5f)).OnComplete(() => Arrive(flight, j));
        Scene.Tweens.Sequence().AppendInterval(0.2f).Append(move);
    }

    void Arrive(Flight flight, int j)
    {
        var ghost = flight.Items[j].GetComponent<GhostEffect>();
        if (ghost != null)
        {
            ghost.isstop = true;
            ghost.ClearGhosts();
        }
        else Scene.Destroy(flight.Items[j]);
        // The target can vanish during the flight, so it is checked again. The pulse ends at an
        // absolute scale of 1, whatever scale the target had before.
        var target = flight.Target;
        if (target != null && !target.GameObject.IsDestroyed)
            Scene.Tweens.Sequence().Append(target.DOScale(1.2f, 0.03f)).Append(target.DOScale(1f, 0.03f));
        // Completion is tied to the highest index, the icon launched last, so it fires once for
        // the swarm.
        if (j == flight.Items.Count - 1) flight.OnCompleted?.Invoke();
    }
}
