namespace WordWheel.Bench;

/// <summary>Times a frame function once tiering has settled and counts bytes allocated per frame on this thread.</summary>
public static class FrameBench
{
    /// <param name="AllocatingFrames">How many of the frames allocated anything at all.</param>
    public readonly record struct Result(string Name, int Frames, double MeanMicros, double P99Micros, double MaxMicros, double BytesPerFrame, int AllocatingFrames);

    public static Result Run(string name, Action frame, int frames = 3000)
    {
        Tiering.Settle(frame);
        var sampler = new Sampler();
        for (int i = 0; i < frames; i++) sampler.Frame(frame);
        return sampler.Result(name);
    }

    public static void Print(Result r) =>
        Console.WriteLine($"{r.Name,-44} mean {r.MeanMicros,7:F1} us   p99 {r.P99Micros,7:F1} us   max {r.MaxMicros,8:F1} us   alloc {r.BytesPerFrame,7:F1} B/frame   " +
                          $"{r.AllocatingFrames,4} of {r.Frames} frames allocate");
}
