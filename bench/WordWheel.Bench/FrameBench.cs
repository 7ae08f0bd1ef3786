using System.Diagnostics;

namespace WordWheel.Bench;

/// <summary>Times a frame function after a warm-up and counts bytes allocated per frame on this thread.</summary>
public static class FrameBench
{
    public readonly record struct Result(string Name, int Frames, double MeanMicros, double P99Micros, double BytesPerFrame);

    public static Result Run(string name, Action frame, int warmup = 300, int frames = 3000)
    {
        for (int i = 0; i < warmup; i++) frame();
        var samples = new double[frames];
        long before = GC.GetAllocatedBytesForCurrentThread();
        var sw = new Stopwatch();
        for (int i = 0; i < frames; i++)
        {
            sw.Restart();
            frame();
            sw.Stop();
            samples[i] = sw.Elapsed.TotalMicroseconds;
        }
        long after = GC.GetAllocatedBytesForCurrentThread();
        Array.Sort(samples);
        return new Result(name, frames, samples.Average(), samples[(int)(frames * 0.99)], (after - before) / (double)frames);
    }

    public static void Print(Result r) =>
        Console.WriteLine($"{r.Name,-34} mean {r.MeanMicros,8:F1} us   p99 {r.P99Micros,8:F1} us   alloc {r.BytesPerFrame,8:F1} B/frame   ({r.Frames} frames)");
}
