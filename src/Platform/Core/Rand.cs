namespace WordWheel.Platform.Core;

/// <summary>Uniform random numbers. Seeded in tests; one per scene.</summary>
public sealed class Rand
{
    Random random;

    public Rand(int? seed = null) => random = seed is int s ? new Random(s) : new Random();

    public void Reseed(int seed) => random = new Random(seed);

    /// <summary>Integer in [min, max) like the phone engine's integer range; max ≤ min gives min.</summary>
    public int Range(int min, int max) => max <= min ? min : random.Next(min, max);

    /// <summary>Float in [min, max].</summary>
    public float Range(float min, float max) => min + (float)random.NextDouble() * (max - min);

    /// <summary>Float in [0, 1].</summary>
    public float Value => (float)random.NextDouble();
}
