namespace WordWheel.Desktop.Rendering;

/// <summary>
/// Which font sizes get an atlas of their own, and which atlases go when the cache is full. Text at
/// rest is drawn from an atlas of its exact pixel size; sizes that change from frame to frame (pop-ins,
/// pulses, flights) are drawn from a short ladder of sizes about 1.25x apart, scaled down to the size
/// asked for. The least recently drawn atlases are let go above a count and a byte cap.
/// </summary>
public sealed class AtlasPolicy
{
    public const int MinSize = 4, MaxSize = 512;
    /// <summary>Frames a size must be drawn in a row to count as at rest.</summary>
    public const int RestFrames = 8;
    public const float Step = 1.25f;
    /// <summary>Atlases drawn within this many frames are never let go.</summary>
    public const int KeepFrames = 90;

    static readonly int[] Ladder = BuildLadder();

    readonly Dictionary<(string Path, int Px), (int First, int Last)> streaks = new();
    readonly Dictionary<(string Path, int Px), (long Bytes, int Last)> held = new();
    readonly List<(string, int)> scratch = new();
    int pruned;

    public AtlasPolicy(int maxAtlases = 40, long maxBytes = 64L << 20)
    {
        MaxAtlases = maxAtlases;
        MaxBytes = maxBytes;
    }

    public int MaxAtlases { get; }
    public long MaxBytes { get; }
    public int Frame { get; private set; }
    public int Count => held.Count;
    public long Bytes { get; private set; }

    /// <summary>The ladder size for <paramref name="px"/>: the smallest at or above it.</summary>
    public static int Rung(float px)
    {
        foreach (var r in Ladder) if (r >= px - 0.01f) return r;
        return MaxSize;
    }

    public static int Whole(float px) => Math.Clamp((int)MathF.Round(float.IsFinite(px) ? px : MinSize), MinSize, MaxSize);

    /// <summary>Starts a frame; returns the atlases to let go now (none of them is drawn yet this frame).</summary>
    public List<(string Path, int Px)> BeginFrame()
    {
        Frame++;
        scratch.Clear();
        while (held.Count > MaxAtlases || (Bytes > MaxBytes && held.Count > 1))
        {
            (string, int) oldest = default;
            int when = int.MaxValue;
            foreach (var (key, v) in held)
                if (v.Last < when) (oldest, when) = (key, v.Last);
            // What the last moments drew stays, or a screen with more sizes than the caps would rasterise every frame.
            if (when > Frame - KeepFrames) break;
            Forget(oldest);
            scratch.Add(oldest);
        }
        // Streaks of sizes no longer drawn would pile up over a long run of changing sizes.
        if (Frame - pruned > 120)
        {
            pruned = Frame;
            foreach (var key in streaks.Keys.ToList())
                if (streaks[key].Last < Frame - 2) streaks.Remove(key);
        }
        return scratch;
    }

    /// <summary>
    /// The atlas size to draw <paramref name="path"/> at <paramref name="px"/> pixels with this frame:
    /// its own size once at rest, else a held atlas up to one ladder step larger, else the ladder's.
    /// </summary>
    public int Choose(string path, float px)
    {
        int whole = Whole(px);
        var key = (path, whole);
        var s = streaks.TryGetValue(key, out var st) && st.Last >= Frame - 1 ? (st.First, Frame) : (Frame, Frame);
        streaks[key] = s;
        if (Frame - s.Item1 + 1 >= RestFrames || held.ContainsKey(key)) return whole;
        int best = 0;
        foreach (var (k, _) in held)
            if (k.Path == path && k.Px >= whole && k.Px <= whole * Step + 0.5f && (best == 0 || k.Px < best)) best = k.Px;
        return best != 0 ? best : Math.Max(whole, Rung(px));
    }

    public bool Holds(string path, int px) => held.ContainsKey((path, px));

    /// <summary>The held atlas of <paramref name="path"/> nearest to <paramref name="px"/> (larger preferred), or 0.</summary>
    public int Nearest(string path, int px)
    {
        int above = 0, below = 0;
        foreach (var (k, _) in held)
        {
            if (k.Path != path) continue;
            if (k.Px >= px && (above == 0 || k.Px < above)) above = k.Px;
            if (k.Px < px && k.Px > below) below = k.Px;
        }
        return above != 0 ? above : below;
    }

    public void Added(string path, int px, long bytes)
    {
        var key = (path, px);
        if (held.Remove(key, out var old)) Bytes -= old.Bytes;
        held[key] = (bytes, Frame);
        Bytes += bytes;
    }

    public void Used(string path, int px)
    {
        var key = (path, px);
        if (held.TryGetValue(key, out var v)) held[key] = (v.Bytes, Frame);
    }

    void Forget((string, int) key)
    {
        if (held.Remove(key, out var v)) Bytes -= v.Bytes;
    }

    static int[] BuildLadder()
    {
        var list = new List<int>();
        for (float x = MinSize; x < MaxSize; x *= Step)
        {
            int r = (int)MathF.Round(x);
            if (list.Count == 0 || r > list[^1]) list.Add(r);
        }
        list.Add(MaxSize);
        return list.ToArray();
    }
}
