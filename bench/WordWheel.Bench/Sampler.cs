using System.Diagnostics;

namespace WordWheel.Bench;

/// <summary>Collects time and allocated bytes of chosen frames only, for runs that mix set-up frames with measured ones.</summary>
public sealed class Sampler
{
    readonly List<double> samples = new();
    readonly Stopwatch sw = new();
    long bytes;
    int allocating;

    public void Frame(Action frame)
    {
        long before = GC.GetAllocatedBytesForCurrentThread();
        sw.Restart();
        frame();
        sw.Stop();
        long used = GC.GetAllocatedBytesForCurrentThread() - before;
        bytes += used;
        if (used > 0) allocating++;
        samples.Add(sw.Elapsed.TotalMicroseconds);
    }

    /// <summary>Adds a time measured elsewhere (microseconds).</summary>
    public void Add(double micros) => samples.Add(micros);

    public int Count => samples.Count;

    public FrameBench.Result Result(string name)
    {
        var sorted = samples.ToArray();
        Array.Sort(sorted);
        if (sorted.Length == 0) return new FrameBench.Result(name, 0, 0, 0, 0, 0, 0);
        return new FrameBench.Result(name, sorted.Length, sorted.Average(), sorted[Math.Min(sorted.Length - 1, (int)(sorted.Length * 0.99))], sorted[^1],
            bytes / (double)sorted.Length, allocating);
    }
}
