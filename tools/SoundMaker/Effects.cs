namespace SoundMaker;

/// <summary>The short sound effects, at 44.1 kHz.</summary>
static class Effects
{
    public const int Rate = 44100;

    /// <summary>A bright fanfare: a quick rising arpeggio, then a held major chord with chimes above.</summary>
    public static float[] Win()
    {
        var x = new float[Seconds(1.9f)];
        int[] run = [67, 72, 76];
        for (int i = 0; i < run.Length; i++) Dsp.Mix(x, Voices.Brass(Rate, Voices.Freq(run[i]), 0.22f), Seconds(i * 0.11f), 0.3f);
        foreach (var n in new[] { 72, 76, 79, 84 }) Dsp.Mix(x, Voices.Brass(Rate, Voices.Freq(n), 1.1f), Seconds(0.33f), 0.22f);
        int[] chimes = [88, 91, 96, 91, 100];
        for (int i = 0; i < chimes.Length; i++) Dsp.Mix(x, Voices.Bell(Rate, Voices.Freq(chimes[i]), 1.2f, 2.5f), Seconds(0.36f + i * 0.08f), 0.12f);
        return Finish(Dsp.Reverb(x, Rate, 0.25f, loop: false), 0.02f);
    }

    /// <summary>Two chime notes a fifth apart: the found-word sound.</summary>
    public static float[] Match()
    {
        var x = new float[Seconds(0.9f)];
        Dsp.Mix(x, Voices.Bell(Rate, Voices.Freq(84), 0.8f, 2.6f), 0, 0.5f);
        Dsp.Mix(x, Voices.Bell(Rate, Voices.Freq(91), 0.8f, 2.4f), Seconds(0.07f), 0.55f);
        Dsp.Mix(x, Voices.Pluck(Rate, Voices.Freq(79), 0.6f, 1.2f), 0, 0.25f);
        return Finish(Dsp.Reverb(x, Rate, 0.2f, loop: false), 0.1f);
    }

    /// <summary>A cascade of coins: clinks that come closer together and a little higher, then settle.</summary>
    public static float[] AllCoin()
    {
        var x = new float[Seconds(1.3f)];
        var rng = new Random(11);
        float at = 0;
        for (int i = 0; i < 14; i++)
        {
            float f = 2200 + (float)rng.NextDouble() * 1400 + i * 30;
            Dsp.Mix(x, Clink(f, 0.5f), Seconds(at), 0.35f + 0.2f * (float)rng.NextDouble());
            at += 0.085f - i * 0.003f + (float)rng.NextDouble() * 0.02f;
        }
        return Finish(Dsp.Reverb(x, Rate, 0.15f, loop: false), 0.08f);
    }

    /// <summary>A soft sack landing, then a short jingle of the coins inside.</summary>
    public static float[] SackCoin()
    {
        var x = new float[Seconds(0.7f)];
        var thud = new float[Seconds(0.25f)];
        var rng = new Random(5);
        float phase = 0;
        for (int i = 0; i < thud.Length; i++)
        {
            float t = (float)i / Rate, f = 55 + 90 * MathF.Exp(-t * 25);
            phase += 2 * MathF.PI * f / Rate;
            float noise = (float)(rng.NextDouble() * 2 - 1) * MathF.Exp(-t * 40) * 0.5f;
            thud[i] = (MathF.Sin(phase) * MathF.Exp(-t * 14) + noise) * 0.9f;
        }
        Dsp.LowPass(thud, 900, Rate);
        Voices.Release(thud, Rate, 0.05f);
        Dsp.Mix(x, thud, 0, 1);
        float[] jingle = [0.04f, 0.075f, 0.1f, 0.14f, 0.19f];
        for (int i = 0; i < jingle.Length; i++)
            Dsp.Mix(x, Clink(2600 + (float)rng.NextDouble() * 1100, 0.35f), Seconds(jingle[i]), 0.22f - i * 0.025f);
        return Finish(x, 0.05f);
    }

    /// <summary>A soft short pop: a sine dropping in pitch, gone in a tenth of a second.</summary>
    public static float[] Button()
    {
        var x = new float[Seconds(0.1f)];
        float phase = 0;
        for (int i = 0; i < x.Length; i++)
        {
            float t = (float)i / Rate, f = 380 + 700 * MathF.Exp(-t * 60);
            phase += 2 * MathF.PI * f / Rate;
            x[i] = (MathF.Sin(phase) + 0.2f * MathF.Sin(phase * 2)) * MathF.Exp(-t * 45);
        }
        Voices.Attack(x, Rate, 0.0015f);
        return Finish(x, 0.01f);
    }

    /// <summary>An extra word: a quick rising three-note sparkle, lighter than the found-answer chime.</summary>
    public static float[] Extra()
    {
        var x = new float[Seconds(0.7f)];
        int[] run = [79, 84, 88];
        for (int i = 0; i < run.Length; i++) Dsp.Mix(x, Voices.Bell(Rate, Voices.Freq(run[i]), 0.5f, 3f), Seconds(i * 0.055f), 0.4f);
        return Finish(Dsp.Reverb(x, Rate, 0.2f, loop: false), 0.08f);
    }

    /// <summary>A word already found: one muted pluck, so it reads as "seen that" and not as a reward.</summary>
    public static float[] Repeat()
    {
        var x = new float[Seconds(0.35f)];
        Dsp.Mix(x, Voices.Pluck(Rate, Voices.Freq(67), 0.3f, 1.5f), 0, 0.6f);
        Dsp.Mix(x, Voices.Pluck(Rate, Voices.Freq(67), 0.3f, 1.5f), Seconds(0.09f), 0.35f);
        Dsp.LowPass(x, 2200, Rate);
        return Soft(x, 0.05f, 0.5f);
    }

    /// <summary>Not a word: a low, short two-step "uh-uh" with no edge, soft enough to hear a dozen times.</summary>
    public static float[] Wrong()
    {
        var x = new float[Seconds(0.32f)];
        float phase = 0;
        for (int i = 0; i < x.Length; i++)
        {
            float t = (float)i / Rate;
            float f = t < 0.13f ? 220 : 185;
            float env = t < 0.13f ? MathF.Exp(-(t % 0.13f) * 18) : 0.9f * MathF.Exp(-(t - 0.13f) * 14);
            phase += 2 * MathF.PI * f / Rate;
            x[i] = (MathF.Sin(phase) + 0.25f * MathF.Sin(phase * 2) + 0.1f * MathF.Sin(phase * 3)) * env;
        }
        Dsp.LowPass(x, 1200, Rate);
        Voices.Attack(x, Rate, 0.004f);
        return Soft(x, 0.04f, 0.45f);
    }

    // A metallic ping: inharmonic partials that die within a few tenths of a second.
    static float[] Clink(float f, float seconds)
    {
        var x = new float[Seconds(seconds)];
        (float Ratio, float Amp, float Decay)[] partials = [(1, 1, 14), (1.47f, 0.6f, 18), (2.09f, 0.45f, 22), (2.56f, 0.3f, 30)];
        foreach (var (ratio, amp, decay) in partials)
        {
            float w = 2 * MathF.PI * f * ratio / Rate;
            if (f * ratio > Rate * 0.45f) continue;
            for (int i = 0; i < x.Length; i++) x[i] += amp * MathF.Sin(w * i) * MathF.Exp(-decay * i / (float)Rate);
        }
        Voices.Attack(x, Rate, 0.0008f);
        Voices.Release(x, Rate, 0.02f);
        return x;
    }

    static float[] Finish(float[] x, float fadeOut)
    {
        Dsp.Fades(x, Rate, 0.002f, fadeOut);
        Dsp.Normalise(x, 0.89f);
        return x;
    }

    // Quieter than the rewards: these answer a miss, heard often.
    static float[] Soft(float[] x, float fadeOut, float level)
    {
        Dsp.Fades(x, Rate, 0.002f, fadeOut);
        Dsp.Normalise(x, level);
        return x;
    }

    static int Seconds(float s) => (int)(s * Rate);
}
