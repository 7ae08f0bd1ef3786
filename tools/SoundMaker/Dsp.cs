namespace SoundMaker;

/// <summary>Mixing, levels and a small reverb.</summary>
static class Dsp
{
    /// <summary>Adds a note into the buffer at a start sample. With wrap, whatever runs past the end comes in at the start (loops).</summary>
    public static void Mix(float[] into, float[] note, long start, float gain = 1, bool wrap = false)
    {
        for (int i = 0; i < note.Length; i++)
        {
            long j = start + i;
            if (wrap) j = ((j % into.Length) + into.Length) % into.Length;
            else if (j < 0 || j >= into.Length) continue;
            into[j] += note[i] * gain;
        }
    }

    /// <summary>Adds a note into both channels of a loop, wrapping round its end, panned from -1 (left) to 1 (right) at constant power.</summary>
    public static void Mix(Stereo into, float[] note, long start, float gain, float pan)
    {
        float a = (Math.Clamp(pan, -1, 1) + 1) * MathF.PI / 4;
        Mix(into.L, note, start, gain * MathF.Cos(a) * 1.41421f, wrap: true);
        Mix(into.R, note, start, gain * MathF.Sin(a) * 1.41421f, wrap: true);
    }

    /// <summary>Scales both channels together so the loudest sample reaches the given peak.</summary>
    public static void Normalise(Stereo x, float peak)
    {
        float max = 0;
        foreach (var v in x.L) max = MathF.Max(max, MathF.Abs(v));
        foreach (var v in x.R) max = MathF.Max(max, MathF.Abs(v));
        if (max <= 0) return;
        float k = peak / max;
        for (int i = 0; i < x.Length; i++) { x.L[i] *= k; x.R[i] *= k; }
    }

    /// <summary>Scales so the loudest sample reaches the given peak.</summary>
    public static void Normalise(float[] x, float peak)
    {
        float max = 0;
        foreach (var v in x) max = MathF.Max(max, MathF.Abs(v));
        if (max <= 0) return;
        float k = peak / max;
        for (int i = 0; i < x.Length; i++) x[i] *= k;
    }

    public static void Fades(float[] x, int rate, float inSeconds, float outSeconds)
    {
        int a = Math.Min(x.Length, (int)(inSeconds * rate)), b = Math.Min(x.Length, (int)(outSeconds * rate));
        for (int i = 0; i < a; i++) x[i] *= (float)i / a;
        for (int i = 0; i < b; i++) x[x.Length - 1 - i] *= (float)i / b;
    }

    /// <summary>
    /// Schroeder reverb (four combs into two all-passes), mixed in at <paramref name="wet"/>. For a loop the
    /// input is treated as periodic: it is run three times round and the last turn kept, so the tail of the
    /// end rings on into the start and the joint has no seam.
    /// </summary>
    /// <param name="spread">Samples added to every delay: the two channels of a stereo track get different rooms, which widens it.</param>
    public static float[] Reverb(float[] dry, int rate, float wet, bool loop, int spread = 0)
    {
        int turns = loop ? 3 : 1;
        int n = dry.Length;
        int[] combLen = [Ms(29.7f), Ms(37.1f), Ms(41.1f), Ms(43.7f)];
        float[] combGain = [0.80f, 0.78f, 0.76f, 0.74f];
        int[] apLen = [Ms(5.0f), Ms(1.7f)];
        var combs = combLen.Select(l => new float[l]).ToArray();
        var aps = apLen.Select(l => new float[l]).ToArray();
        var cPos = new int[4];
        var aPos = new int[2];
        var lp = new float[4];
        var output = new float[n];
        for (int t = 0; t < turns; t++)
            for (int i = 0; i < n; i++)
            {
                float x = dry[i], sum = 0;
                for (int k = 0; k < 4; k++)
                {
                    float y = combs[k][cPos[k]];
                    lp[k] = y * 0.6f + lp[k] * 0.4f;             // damping: highs die first
                    combs[k][cPos[k]] = x + lp[k] * combGain[k];
                    cPos[k] = (cPos[k] + 1) % combs[k].Length;
                    sum += y;
                }
                float v = sum * 0.25f;
                for (int k = 0; k < 2; k++)
                {
                    float b = aps[k][aPos[k]];
                    aps[k][aPos[k]] = v + b * 0.5f;
                    v = b - v * 0.5f;
                    aPos[k] = (aPos[k] + 1) % aps[k].Length;
                }
                if (t == turns - 1) output[i] = x + v * wet;
            }
        return output;

        int Ms(float ms) => (int)(ms * rate / 1000) + spread;
    }

    /// <summary>One-pole low-pass, to soften noise.</summary>
    public static void LowPass(float[] x, float cutoffHz, int rate)
    {
        float a = 1 - MathF.Exp(-2 * MathF.PI * cutoffHz / rate), y = 0;
        for (int i = 0; i < x.Length; i++) x[i] = y += a * (x[i] - y);
    }
}
