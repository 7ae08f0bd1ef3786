namespace WordWheel.Tests;

/// <summary>Allocation of code in its steady state, measured on the calling thread.</summary>
static class Steady
{
    /// <summary>
    /// Bytes the calling thread allocates over <paramref name="frames"/> runs of <paramref name="frame"/>, the
    /// least of three windows. The runtime may allocate once while it recompiles a hot method (tiering is
    /// slower when the machine is busy with other tests); code that allocates every frame shows in every window.
    /// </summary>
    public static long AllocatedBytes(Action frame, int frames)
    {
        long least = long.MaxValue;
        for (int window = 0; window < 3 && least > 0; window++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            for (int i = 0; i < frames; i++) frame();
            least = Math.Min(least, GC.GetAllocatedBytesForCurrentThread() - before);
        }
        return least;
    }
}
