using System.Diagnostics;

namespace WordWheel.Bench;

/// <summary>Times a frame function after a warm-up and counts bytes allocated per frame on this thread.</summary>
public static class FrameBench
{
    /// <param name="AllocatingFrames">How many of the frames allocated anything at all.</param>
    public readonly record struct Result(string Name, int Frames, double MeanMicros, double P99Micros, double BytesPerFrame, int AllocatingFrames);

    public static Result Run(string name, Action frame, int warmup = 300, int frames = 3000)
    {
        for (int i = 0; i < warmup; i++) frame();
        var sampler = new Sampler();
        for (int i = 0; i < frames; i++) sampler.Frame(frame);
        return sampler.Result(name);
    }

    public static void Print(Result r) =>
        Console.WriteLine($"{r.Name,-40} mean {r.MeanMicros,7:F1} us   p99 {r.P99Micros,7:F1} us   alloc {r.BytesPerFrame,7:F1} B/frame   " +
                          $"{r.AllocatingFrames,4} of {r.Frames} frames allocate");
}
