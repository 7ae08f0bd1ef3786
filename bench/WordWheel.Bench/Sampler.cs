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

    public FrameBench.Result Result(string name)
    {
        var sorted = samples.ToArray();
        Array.Sort(sorted);
        return new FrameBench.Result(name, sorted.Length, sorted.Average(), sorted[(int)(sorted.Length * 0.99)], bytes / (double)sorted.Length, allocating);
    }
}
