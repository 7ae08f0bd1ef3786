namespace SoundMaker;

/// <summary>
/// The instruments: each returns one note as samples, already enveloped so it starts and ends at zero.
/// All additive, so nothing depends on random state.
/// </summary>
static class Voices
{
    public static float Freq(int midi) => 440f * MathF.Pow(2, (midi - 69) / 12f);

    /// <summary>A soft plucked string: harmonics that fade faster the higher they are.</summary>
    public static float[] Pluck(int rate, float f, float seconds, float brightness = 1)
    {
        var x = new float[(int)(seconds * rate)];
        for (int k = 1; k <= 8; k++)
        {
            if (f * k > rate * 0.45f) break;
            float amp = MathF.Pow(k, -1.6f + 0.5f * (brightness - 1)), decay = 2.2f + 1.4f * k;
            AddPartial(x, rate, f * k, amp, decay, k * 0.7f);
        }
        Attack(x, rate, 0.004f);
        Release(x, rate, 0.05f);
        return x;
    }

    /// <summary>A wooden mallet: strong fundamental, a fourth partial at about four times, quick decay.</summary>
    public static float[] Marimba(int rate, float f, float seconds)
    {
        var x = new float[(int)(seconds * rate)];
        AddPartial(x, rate, f, 1, 3.2f, 0);
        AddPartial(x, rate, f * 3.93f, 0.25f, 14, 0.3f);
        AddPartial(x, rate, f * 9.2f, 0.06f, 30, 0.9f);
        Attack(x, rate, 0.002f);
        Release(x, rate, 0.04f);
        return x;
    }

    /// <summary>A bell or chime: inharmonic partials with long tails.</summary>
    public static float[] Bell(int rate, float f, float seconds, float decay = 1.6f)
    {
        var x = new float[(int)(seconds * rate)];
        (float Ratio, float Amp, float Decay)[] partials = [(1, 1, 1), (2.0f, 0.45f, 1.6f), (2.76f, 0.3f, 2.2f), (5.4f, 0.14f, 3.5f), (8.93f, 0.06f, 5)];
        foreach (var (ratio, amp, d) in partials)
            if (f * ratio < rate * 0.45f) AddPartial(x, rate, f * ratio, amp, decay * d, ratio);
        Attack(x, rate, 0.002f);
        Release(x, rate, 0.05f);
        return x;
    }

    /// <summary>A warm pad: slightly detuned soft partials with a slow swell and a slow release.</summary>
    public static float[] Pad(int rate, float f, float seconds, float attack = 0.6f, float release = 1.2f)
    {
        var x = new float[(int)(seconds * rate)];
        foreach (var detune in new[] { -0.004f, 0f, 0.005f })
            for (int k = 1; k <= 4; k++)
            {
                float amp = 0.33f / (k * k), w = 2 * MathF.PI * f * k * (1 + detune) / rate;
                for (int i = 0; i < x.Length; i++) x[i] += amp * MathF.Sin(w * i + k + detune * 900);
            }
        // A gentle tremolo keeps long chords alive.
        for (int i = 0; i < x.Length; i++) x[i] *= 0.85f + 0.15f * MathF.Sin(2 * MathF.PI * 0.25f * i / rate);
        Attack(x, rate, attack);
        Release(x, rate, release);
        return x;
    }

    /// <summary>A round electric-piano tone: a sine lightly frequency-modulated by its octave.</summary>
    public static float[] EPiano(int rate, float f, float seconds)
    {
        var x = new float[(int)(seconds * rate)];
        for (int i = 0; i < x.Length; i++)
        {
            float t = (float)i / rate, index = 1.2f * MathF.Exp(-t * 4);
            x[i] = MathF.Sin(2 * MathF.PI * f * t + index * MathF.Sin(2 * MathF.PI * f * 2 * t)) * MathF.Exp(-t * 1.3f);
        }
        Attack(x, rate, 0.003f);
        Release(x, rate, 0.15f);
        return x;
    }

    /// <summary>A soft bass: sine with a touch of second harmonic.</summary>
    public static float[] Bass(int rate, float f, float seconds)
    {
        var x = new float[(int)(seconds * rate)];
        for (int i = 0; i < x.Length; i++)
        {
            float t = (float)i / rate;
            x[i] = (MathF.Sin(2 * MathF.PI * f * t) + 0.25f * MathF.Sin(4 * MathF.PI * f * t)) * MathF.Exp(-t * 0.9f);
        }
        Attack(x, rate, 0.01f);
        Release(x, rate, 0.12f);
        return x;
    }

    /// <summary>A bright brass-like tone for the fanfare: many harmonics, a little vibrato.</summary>
    public static float[] Brass(int rate, float f, float seconds)
    {
        var x = new float[(int)(seconds * rate)];
        float phase = 0;
        for (int i = 0; i < x.Length; i++)
        {
            float t = (float)i / rate, vib = 1 + 0.004f * MathF.Sin(2 * MathF.PI * 5.5f * t) * MathF.Min(1, t * 3);
            phase += 2 * MathF.PI * f * vib / rate;
            float v = 0;
            for (int k = 1; k <= 7; k++) v += MathF.Sin(phase * k) / (k * 1.3f);
            x[i] = v * 0.6f;
        }
        Attack(x, rate, 0.02f);
        Release(x, rate, 0.25f);
        return x;
    }

    static void AddPartial(float[] x, int rate, float f, float amp, float decay, float phase)
    {
        float w = 2 * MathF.PI * f / rate, d = MathF.Exp(-decay / rate), e = amp;
        for (int i = 0; i < x.Length; i++)
        {
            x[i] += e * MathF.Sin(w * i + phase);
            e *= d;
        }
    }

    public static void Attack(float[] x, int rate, float seconds)
    {
        int n = Math.Min(x.Length, Math.Max(1, (int)(seconds * rate)));
        for (int i = 0; i < n; i++) x[i] *= MathF.Sin(0.5f * MathF.PI * i / n);
    }

    public static void Release(float[] x, int rate, float seconds)
    {
        int n = Math.Min(x.Length, Math.Max(1, (int)(seconds * rate)));
        for (int i = 0; i < n; i++) x[x.Length - 1 - i] *= MathF.Sin(0.5f * MathF.PI * i / n);
    }
}
