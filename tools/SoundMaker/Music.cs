namespace SoundMaker;

enum Feel { Menu, Marimba, Keys, Bright }

/// <summary>One music loop: tempo, chords (one a bar), key scale for the tune, its instruments, a seed for the tune.</summary>
sealed record Track(string Name, int Bpm, string[] Chords, int[] Scale, Feel Feel, int Seed);

/// <summary>
/// Renders a loop of whole bars. Every note that rings past the last bar wraps round into the first,
/// and the reverb runs as if the loop were endless, so the end joins the start without a seam.
/// </summary>
static class Music
{
    public const int Rate = 22050;

    public static float[] Render(Track t)
    {
        if (Rate * 240 % t.Bpm != 0) throw new ArgumentException($"{t.Name}: {t.Bpm} BPM gives no whole-sample bar");
        int bar = Rate * 240 / t.Bpm;
        double beat = bar / 4.0;
        float beatSec = 60f / t.Bpm;
        var mix = new float[bar * t.Chords.Length];
        var rng = new Random(t.Seed);
        int prev = 76;
        for (int b = 0; b < t.Chords.Length; b++)
        {
            var chord = Chord.Parse(t.Chords[b]);
            long start = (long)b * bar;
            foreach (var n in chord.Voiced(53))
                Dsp.Mix(mix, Voices.Pad(Rate, Voices.Freq(n), beatSec * 4 + 1.2f, 0.5f, 1.2f), start, t.Feel == Feel.Keys ? 0.10f : 0.16f, wrap: true);
            Bass(mix, t.Feel, chord, start, beat, beatSec);
            Accompany(mix, t.Feel, chord, start, beat, beatSec);
            prev = Tune(mix, t, chord, start, beat, beatSec, rng, prev, b);
        }
        var wet = Dsp.Reverb(mix, Rate, 0.35f, loop: true);
        Dsp.Normalise(wet, 0.7f);
        return wet;
    }

    static void Bass(float[] mix, Feel feel, Chord chord, long start, double beat, float beatSec)
    {
        int root = Chord.Lift(chord.Root, 36);
        double[] hits = feel switch { Feel.Menu => [0, 2.5], Feel.Bright => [0, 2, 3.5], _ => [0, 2] };
        foreach (var h in hits)
            Dsp.Mix(mix, Voices.Bass(Rate, Voices.Freq(h == 3.5 ? root + 7 : root), beatSec * 1.8f), start + (long)(h * beat), 0.32f, wrap: true);
    }

    static void Accompany(float[] mix, Feel feel, Chord chord, long start, double beat, float beatSec)
    {
        var tones = chord.Voiced(60).OrderBy(n => n).ToList();
        tones.Add(tones[0] + 12);
        int[] pattern = [0, 1, 2, 3, 2, 1, 2, 1];
        switch (feel)
        {
            case Feel.Menu:
                for (int i = 0; i < 8; i++)
                    Dsp.Mix(mix, Voices.Pluck(Rate, Voices.Freq(tones[pattern[i] % tones.Count]), 1.4f, 0.8f), start + (long)(i * beat / 2), 0.16f, wrap: true);
                break;
            case Feel.Marimba:
                for (int i = 0; i < 8; i++)
                    Dsp.Mix(mix, Voices.Marimba(Rate, Voices.Freq(tones[pattern[i] % tones.Count]), 0.9f), start + (long)(i * beat / 2), 0.2f, wrap: true);
                break;
            case Feel.Keys:
                foreach (var at in new[] { 0.0, 1.5, 3.0 })
                foreach (var n in chord.Voiced(57))
                    Dsp.Mix(mix, Voices.EPiano(Rate, Voices.Freq(n), beatSec * 1.6f), start + (long)(at * beat), 0.13f, wrap: true);
                break;
            case Feel.Bright:
                int[] up = [0, 2, 1, 3, 0, 2, 1, 3];
                for (int i = 0; i < 8; i++)
                    Dsp.Mix(mix, Voices.Pluck(Rate, Voices.Freq(tones[up[i] % tones.Count] + 12), 0.8f, 1.2f), start + (long)(i * beat / 2), 0.12f, wrap: true);
                break;
        }
    }

    // A simple tune: chord tones on strong beats, steps through the key's pentatonic scale between, with rests.
    static int Tune(float[] mix, Track t, Chord chord, long start, double beat, float beatSec, Random rng, int prev, int barIndex)
    {
        bool sparse = t.Feel == Feel.Menu;
        for (int q = 0; q < 8; q++)
        {
            bool strong = q % 4 == 0;
            double chance = sparse ? (strong ? 0.7 : 0.2) : (strong ? 0.85 : q % 2 == 0 ? 0.55 : 0.3);
            if (barIndex % 4 == 3 && q >= 4) chance = q == 4 ? 1 : 0;   // phrases breathe at their end
            if (rng.NextDouble() >= chance) continue;
            var pool = Enumerable.Range(69, 17).Where(n => t.Scale.Contains(n % 12) && (!strong || chord.Contains(n)))
                .OrderBy(n => Math.Abs(n - prev)).Take(3).ToArray();
            int note = pool[rng.Next(pool.Length)];
            prev = note;
            float len = beatSec * (q % 2 == 0 ? 1.5f : 0.9f);
            float[] voice = t.Feel switch
            {
                Feel.Menu => Voices.Bell(Rate, Voices.Freq(note), 2.5f, 1.1f),
                Feel.Marimba => Voices.Pluck(Rate, Voices.Freq(note), len + 0.6f, 1.1f),
                Feel.Keys => Voices.Bell(Rate, Voices.Freq(note), 2.0f, 1.4f),
                _ => Voices.Marimba(Rate, Voices.Freq(note), 1.0f),
            };
            Dsp.Mix(mix, voice, start + (long)(q * beat / 2), t.Feel == Feel.Menu ? 0.12f : 0.16f, wrap: true);
        }
        return prev;
    }
}
