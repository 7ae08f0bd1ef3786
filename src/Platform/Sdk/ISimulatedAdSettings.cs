namespace WordWheel.Platform.Sdk;

/// <summary>What the simulated ad network reads of the game's settings.</summary>
public interface ISimulatedAdSettings
{
    /// <summary>Share of load requests that fill (0..1).</summary>
    float AdFillRate { get; }
    /// <summary>Seconds an ad takes to load.</summary>
    float AdLoadDelay { get; }
    /// <summary>Seconds an ad runs before it can be closed with its reward.</summary>
    float AdLength { get; }
    /// <summary>Every load fails.</summary>
    bool AdsOff { get; }
}

/// <summary>The simulated ad network's settings when the game keeps none.</summary>
public sealed class DefaultAdSettings : ISimulatedAdSettings
{
    public float AdFillRate => 1f;
    public float AdLoadDelay => 1f;
    public float AdLength => 5f;
    public bool AdsOff => false;
}
