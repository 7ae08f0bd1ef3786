using WordWheel.Platform.Core;

namespace WordWheel.Platform.UI;

/// <summary>
/// Sweeps a soft bright band across the glyphs of the <see cref="Text"/> on its object: wait
/// <see cref="Delay"/> seconds, sweep left to right over <see cref="Duration"/>, repeat while looping.
/// The draw list shows it as extra copies of the text in <see cref="Color"/>, each clipped to a slice of the band.
/// </summary>
public sealed class ShineEffect : Component
{
    public Color Color = new(1f, 1f, 0.92f, 0.9f);
    public float Delay = 1f;
    public float Duration = 0.7f;
    /// <summary>Band width as a fraction of the text width (at least one glyph-ish wide for short texts).</summary>
    public float BandWidth = 0.45f;
    public bool Loop = true;
    public bool PlayOnEnable = true;

    float elapsed;
    public bool IsPlaying { get; private set; }

    public void Play()
    {
        IsPlaying = true;
        elapsed = 0f;
    }

    public void Stop() => IsPlaying = false;

    protected internal override void OnEnable()
    {
        if (PlayOnEnable) Play();
    }

    protected internal override void Update()
    {
        if (!IsPlaying) return;
        elapsed += Time.DeltaTime;
        float cycle = Math.Max(0f, Delay) + Math.Max(0.01f, Duration);
        if (elapsed < cycle) return;
        if (Loop) elapsed %= cycle;
        else IsPlaying = false;
    }

    /// <summary>Where the band is, 0 (just before the left edge) to 1 (just past the right), while a sweep runs.</summary>
    public bool TryGetSweep(out float progress)
    {
        progress = 0f;
        if (!IsPlaying || !IsActiveAndEnabled || Scene.ReduceMotion) return false;
        float t = elapsed - Math.Max(0f, Delay);
        if (t < 0f) return false;
        progress = Math.Clamp(t / Math.Max(0.01f, Duration), 0f, 1f);
        // Ease in-out so the band glides rather than ticks across.
        progress = progress * progress * (3f - 2f * progress);
        return true;
    }
}
