using System.Globalization;
using System.Numerics;
using WordWheel.Platform.Core;
using WordWheel.Platform.Tweening;

namespace WordWheel.Game.Util;

/// <summary>Stateless helpers: clock text, random picks, overlap tests, child clearing, canvas scaling, endless spin.</summary>
public static class GUtils
{
    /// <summary>"00:ss" under a minute, "mm:ss" under an hour, else "hh:mm:ss"; whole days are dropped.</summary>
    public static string FormatTime(float seconds)
    {
        double rounded = Math.Round((double)seconds, MidpointRounding.ToEven);
        long s = double.IsFinite(rounded) ? (long)Math.Clamp(rounded, 0, long.MaxValue / 2) : 0;
        long hours = s / 3600 % 24, minutes = s / 60 % 60, secs = s % 60;
        var inv = CultureInfo.InvariantCulture;
        if (hours > 0) return string.Create(inv, $"{hours:00}:{minutes:00}:{secs:00}");
        if (minutes > 0) return string.Create(inv, $"{minutes:00}:{secs:00}");
        return string.Create(inv, $"00:{secs:00}");
    }

    /// <summary>A neighbour of <paramref name="n"/> on the cycle 1…13, next or previous with equal chances.</summary>
    public static int ContinuationValue(int n, Rand? random = null)
    {
        bool next = Next(random, 0, 2) == 1;
        if (next) return n + 1 > 13 ? 1 : n + 1;
        return n - 1 < 1 ? 13 : n - 1;
    }

    public static int RandomValue(Rand? random = null) => Next(random, 1, 14);

    public static int RandomColor(Rand? random = null) => Next(random, 1, 5);

    /// <summary><paramref name="count"/> distinct integers of 0…total − 1 in random order; keep count ≤ total.</summary>
    public static int[] GetRandomSequence(int total, int count, Rand? random = null)
    {
        var a = new int[Math.Max(0, total)];
        for (int i = 0; i < a.Length; i++) a[i] = i;
        count = Math.Clamp(count, 0, a.Length);
        var result = new int[count];
        for (int i = 0; i < count; i++)
        {
            int k = Next(random, 0, total - i);
            result[i] = a[k];
            a[k] = a[total - i - 1];
        }
        return result;
    }

    /// <summary>Shuffles in place. The last position is never drawn as a partner, as the game always did.</summary>
    public static List<T> Shuffle<T>(List<T> list)
    {
        var random = new Random();
        for (int index = 0; index < list.Count; index++)
        {
            int j = list.Count < 2 ? 0 : random.Next(0, list.Count - 1);
            if (j != index && j < list.Count) (list[index], list[j]) = (list[j], list[index]);
        }
        return list;
    }

    public static bool IsRectOverlap(RectTransform rect1, RectTransform rect2) => StrictOverlap(CornerRect(rect1), CornerRect(rect2));

    public static bool IsRectOverlap2(RectTransform rect1, RectTransform rect2)
    {
        var (l1, r1, b1, t1) = CentredBox(rect1);
        var (l2, r2, b2, t2) = CentredBox(rect2);
        if (l2 >= r1 || r2 <= l1 || t2 <= b1 || t1 <= b2) return false;
        return true;
    }

    /// <summary>The rectangle in world units; x origin is its left edge (position x − width × pivot x).</summary>
    public static (float X, float Y, float W, float H) WorldRect(RectTransform rect)
    {
        var scale = rect.LossyScale;
        float w = rect.Size.X * scale.X, h = rect.Size.Y * scale.Y;
        var p = rect.Position;
        return (p.X - w * rect.Pivot.X, p.Y - h * rect.Pivot.Y, w, h);
    }

    public static bool Overlaps(RectTransform a, RectTransform b) => StrictOverlap(WorldRect(a), WorldRect(b));

    public static bool Overlaps(RectTransform a, RectTransform b, bool allowInverse)
    {
        var ra = WorldRect(a);
        var rb = WorldRect(b);
        if (allowInverse) { ra = Normalised(ra); rb = Normalised(rb); }
        return StrictOverlap(ra, rb);
    }

    /// <summary>Box test in the x–z plane from world positions and local scales; touching counts.</summary>
    public static bool IsIntersect(Transform a, Transform b)
    {
        Vector3 pa = a.Position, pb = b.Position, sa = a.LocalScale, sb = b.LocalScale;
        bool hit = MathF.Abs(pa.X - pb.X) <= (sa.X + sb.X) / 2f && MathF.Abs(pa.Z - pb.Z) <= (sa.Z + sb.Z) / 2f;
        Log.Line(hit ? "相交" : "不相交");
        return hit;
    }

    /// <summary>Destroys every child (at the end of the frame) and detaches them all at once.</summary>
    public static void ClearAllChild(Transform? parent)
    {
        if (parent == null) return;
        var scene = parent.GameObject.Scene;
        var kids = parent.Children;
        for (int i = 0; i < kids.Count; i++) scene.Destroy(kids[i].GameObject);
        while (parent.ChildCount > 0) parent.GetChild(parent.ChildCount - 1).SetParent(null, false);
    }

    public static void ScaleToScreenWidth(Transform t)
    {
        var canvas = t.GameObject.Scene.Find("Canvas");
        if (canvas?.Transform is not RectTransform rt) return;
        float k = rt.Size.Y / 1920f;
        t.LocalScale = new Vector3(k, k, 0f);
    }

    public static void ScaleToScreenRect(Transform t) { }

    /// <summary>Switches <paramref name="tr"/> on and spins it about z without end (3 s per half turn, unscaled time).</summary>
    public static Sequence Rotate360(Transform tr)
    {
        tr.GameObject.SetActive(true);
        var seq = tr.GameObject.Scene.Tweens.Sequence();
        seq.Append(tr.DOLocalRotate(new Vector3(0, 0, 180), 3f, RotateMode.Fast).SetEase(Ease.Linear));
        seq.Append(tr.DOLocalRotate(new Vector3(0, 0, 360), 3f, RotateMode.Fast).SetEase(Ease.Linear));
        seq.SetLoops(-1).SetUpdate(true).Pause();
        Log.Line("Rotate360 " + tr.Name);
        seq.Play();
        return seq;
    }

    static int Next(Rand? random, int min, int max) => random?.Range(min, max) ?? Random.Shared.Next(min, Math.Max(min, max));

    static (float X, float Y, float W, float H) CornerRect(RectTransform rt)
    {
        Span<Vector3> c = stackalloc Vector3[4];
        rt.GetWorldCorners(c);
        return (c[0].X, c[0].Y, MathF.Abs(c[2].X - c[0].X), MathF.Abs(c[2].Y - c[0].Y));
    }

    static (float L, float R, float B, float T) CentredBox(RectTransform rt)
    {
        var p = rt.Position;
        var s = rt.Size;
        return (p.X - s.X / 2f, p.X + s.X / 2f, p.Y - s.Y / 2f, p.Y + s.Y / 2f);
    }

    static (float X, float Y, float W, float H) Normalised((float X, float Y, float W, float H) r) =>
        (r.W < 0 ? r.X + r.W : r.X, r.H < 0 ? r.Y + r.H : r.Y, MathF.Abs(r.W), MathF.Abs(r.H));

    static bool StrictOverlap((float X, float Y, float W, float H) a, (float X, float Y, float W, float H) b) =>
        a.X < b.X + b.W && b.X < a.X + a.W && a.Y < b.Y + b.H && b.Y < a.Y + a.H;
}
