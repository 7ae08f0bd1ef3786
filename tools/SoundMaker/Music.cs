using System.Numerics;

namespace SoundMaker;

enum Feel { Menu, Marimba, Keys, Bright, Jazz, Guitar, Chimes }

/// <summary>What plays in a section.</summary>
[Flags]
enum Layers { Pad = 1, Bass = 2, Accompany = 4, Tune = 8, Counter = 16, All = Pad | Bass | Accompany | Tune | Counter }

/// <summary>A run of bars, one chord a bar, and the layers that play in it.</summary>
sealed record Section(string[] Chords, Layers Layers);

/// <summary>One music track: tempo, sections in play order, key scale for the tunes, its instruments, a seed for the tunes.</summary>
sealed record Track(string Name, int Bpm, Section[] Sections, int[] Scale, Feel Feel, int Seed);

/// <summary>Left and right channels.</summary>
sealed record Stereo(float[] L, float[] R)
{
    public int Length => L.Length;
}

/// <summary>
/// Renders a track of whole bars in stereo. The tune is drawn afresh bar by bar from the track's seed,
/// so nothing repeats until the loop comes round. Every note that rings past the last bar wraps round
/// into the first, and the reverb runs as if the loop were endless, so the end joins the start without
/// a seam.
/// </summary>
static class Music
{
    public const int Rate = 44100;
    /// <summary>No track may repeat sooner than this.</summary>
    public const float MinimumSeconds = 120f;
    /// <summary>Every loop is a multiple of this many samples: the Vorbis encoder's block grid, so a turn encodes the same as the next.</summary>
    public const int LoopStep = 128;

    // Notes are the same samples each time they sound: rendered once per instrument, pitch and length.
    static readonly Dictionary<(string, int, int), float[]> Notes = new();

    public static Stereo Render(Track t)
    {
        int bars = t.Sections.Sum(s => s.Chords.Length);
        // A whole number of samples a bar, rounded so the loop is a whole number of encoder steps (a few ppm off the tempo).
        int unit = LoopStep / (int)BigInteger.GreatestCommonDivisor(bars, LoopStep);
        int bar = (int)Math.Round(Rate * 240.0 / t.Bpm / unit) * unit;
        if (bars * (double)bar / Rate < MinimumSeconds) throw new ArgumentException($"{t.Name}: {bars} bars last under {MinimumSeconds} s");
        double beat = bar / 4.0;
        float beatSec = 60f / t.Bpm;
        var mix = new Stereo(new float[bar * bars], new float[bar * bars]);
        var rng = new Random(t.Seed);
        int prev = 76, counterPrev = 84, b = 0;
        foreach (var section in t.Sections)
            for (int i = 0; i < section.Chords.Length; i++, b++)
            {
                var chord = Chord.Parse(section.Chords[i]);
                long start = (long)b * bar;
                bool last = i == section.Chords.Length - 1;
                if (section.Layers.HasFlag(Layers.Pad)) Pad(mix, t.Feel, chord, start, beatSec);
                if (section.Layers.HasFlag(Layers.Bass)) Bass(mix, t.Feel, chord, start, beat, beatSec);
                if (section.Layers.HasFlag(Layers.Accompany)) Accompany(mix, t.Feel, chord, start, beat, beatSec, rng);
                if (section.Layers.HasFlag(Layers.Tune)) prev = Tune(mix, t, chord, start, beat, beatSec, rng, prev, i, last);
                if (section.Layers.HasFlag(Layers.Counter)) counterPrev = Counter(mix, t, chord, start, beat, rng, counterPrev);
            }
        var wet = new Stereo(Dsp.Reverb(mix.L, Rate, 0.38f, loop: true, spread: 0), Dsp.Reverb(mix.R, Rate, 0.38f, loop: true, spread: 23));
        Dsp.Normalise(wet, 0.7f);
        return wet;
    }

    static float[] Note(string voice, int midi, float seconds, Func<float[]> make)
    {
        var key = (voice, midi, (int)(seconds * 1000));
        if (!Notes.TryGetValue(key, out var x)) Notes[key] = x = make();
        return x;
    }

    static void Pad(Stereo mix, Feel feel, Chord chord, long start, float beatSec)
    {
        float gain = feel is Feel.Keys or Feel.Jazz ? 0.09f : feel == Feel.Chimes ? 0.15f : 0.13f;
        int k = 0;
        foreach (var n in chord.Voiced(53))
        {
            var x = Note("pad", n, beatSec * 4 + 1.2f, () => Voices.Pad(Rate, Voices.Freq(n), beatSec * 4 + 1.2f, 0.5f, 1.2f));
            // Chord tones spread across the field.
            Dsp.Mix(mix, x, start, gain, -0.5f + k++ * 0.33f);
        }
    }

    static void Bass(Stereo mix, Feel feel, Chord chord, long start, double beat, float beatSec)
    {
        int root = Chord.Lift(chord.Root, 36);
        double[] hits = feel switch
        {
            Feel.Menu or Feel.Chimes => [0, 2.5],
            Feel.Bright => [0, 2, 3.5],
            Feel.Jazz => [0, 1, 2, 3],
            Feel.Guitar => [0, 1.5, 3],
            _ => [0, 2],
        };
        for (int i = 0; i < hits.Length; i++)
        {
            // A walking bass steps through the chord; the others stay on the root, now and then the fifth.
            int n = feel == Feel.Jazz ? root + chord.Intervals[i % chord.Intervals.Length] : hits[i] == 3.5 || (feel == Feel.Guitar && i == 1) ? root + 7 : root;
            float len = beatSec * (feel == Feel.Jazz ? 0.95f : 1.8f);
            Dsp.Mix(mix, Note("bass", n, len, () => Voices.Bass(Rate, Voices.Freq(n), len)), start + (long)(hits[i] * beat), 0.3f, 0);
        }
    }

    static void Accompany(Stereo mix, Feel feel, Chord chord, long start, double beat, float beatSec, Random rng)
    {
        var tones = chord.Voiced(60).OrderBy(n => n).ToList();
        tones.Add(tones[0] + 12);
        int[] pattern = [0, 1, 2, 3, 2, 1, 2, 1];
        switch (feel)
        {
            case Feel.Menu or Feel.Chimes:
                for (int i = 0; i < 8; i++)
                {
                    int n = tones[pattern[i] % tones.Count];
                    Dsp.Mix(mix, Note("pluck", n, 1.4f, () => Voices.Pluck(Rate, Voices.Freq(n), 1.4f, 0.8f)), start + (long)(i * beat / 2), 0.14f, -0.35f);
                }
                break;
            case Feel.Marimba:
                for (int i = 0; i < 8; i++)
                {
                    int n = tones[pattern[i] % tones.Count];
                    Dsp.Mix(mix, Note("marimba", n, 0.9f, () => Voices.Marimba(Rate, Voices.Freq(n), 0.9f)), start + (long)(i * beat / 2), 0.18f, i % 2 == 0 ? -0.3f : 0.1f);
                }
                break;
            case Feel.Keys or Feel.Jazz:
                double[] at = feel == Feel.Jazz ? [0.0, 1.5, 2.5] : [0.0, 1.5, 3.0];
                foreach (var a in at)
                    foreach (var n in chord.Voiced(57))
                    {
                        float len = beatSec * (feel == Feel.Jazz ? 0.9f : 1.6f);
                        Dsp.Mix(mix, Note("epiano", n, len, () => Voices.EPiano(Rate, Voices.Freq(n), len)), start + (long)(a * beat), 0.11f, -0.25f);
                    }
                break;
            case Feel.Bright:
                int[] up = [0, 2, 1, 3, 0, 2, 1, 3];
                for (int i = 0; i < 8; i++)
                {
                    int n = tones[up[i] % tones.Count] + 12;
                    Dsp.Mix(mix, Note("pluck-bright", n, 0.8f, () => Voices.Pluck(Rate, Voices.Freq(n), 0.8f, 1.2f)), start + (long)(i * beat / 2), 0.11f, i % 2 == 0 ? -0.4f : 0.4f);
                }
                break;
            case Feel.Guitar:
                // A fingerpicked guitar: bass string on the beat, the chord's upper notes between, a strum now and then.
                int[] pick = [0, 2, 1, 3, 0, 2, 3, 1];
                for (int i = 0; i < 8; i++)
                {
                    int n = tones[pick[i] % tones.Count] - (i % 4 == 0 ? 12 : 0);
                    Dsp.Mix(mix, Note("guitar", n, 1.2f, () => Voices.Pluck(Rate, Voices.Freq(n), 1.2f, 1.4f)), start + (long)(i * beat / 2), 0.15f, -0.3f);
                }
                if (rng.NextDouble() < 0.5)
                    for (int s = 0; s < tones.Count; s++)
                    {
                        int n = tones[s];
                        Dsp.Mix(mix, Note("guitar", n, 1.2f, () => Voices.Pluck(Rate, Voices.Freq(n), 1.2f, 1.4f)), start + (long)(3 * beat) + s * 600, 0.08f, 0.2f);
                    }
                break;
        }
    }

    // The tune: chord tones on strong beats, steps through the key's scale between, with rests.
    static int Tune(Stereo mix, Track t, Chord chord, long start, double beat, float beatSec, Random rng, int prev, int barInSection, bool sectionEnds)
    {
        bool sparse = t.Feel is Feel.Menu or Feel.Chimes;
        for (int q = 0; q < 8; q++)
        {
            bool strong = q % 4 == 0;
            double chance = sparse ? (strong ? 0.7 : 0.2) : (strong ? 0.85 : q % 2 == 0 ? 0.55 : 0.3);
            if ((barInSection % 4 == 3 || sectionEnds) && q >= 4) chance = q == 4 ? 1 : 0;   // phrases breathe at their end
            if (rng.NextDouble() >= chance) continue;
            var pool = Enumerable.Range(69, 17).Where(n => t.Scale.Contains(n % 12) && (!strong || chord.Contains(n)))
                .OrderBy(n => Math.Abs(n - prev)).Take(3).ToArray();
            if (pool.Length == 0) continue;
            int note = pool[rng.Next(pool.Length)];
            prev = note;
            float len = (float)Math.Round(beatSec * (q % 2 == 0 ? 1.5f : 0.9f), 2);
            float[] voice = t.Feel switch
            {
                Feel.Menu or Feel.Chimes => Note("bell", note, 2.5f, () => Voices.Bell(Rate, Voices.Freq(note), 2.5f, 1.1f)),
                Feel.Marimba or Feel.Guitar => Note("pluck-tune", note, len + 0.6f, () => Voices.Pluck(Rate, Voices.Freq(note), len + 0.6f, 1.1f)),
                Feel.Keys or Feel.Jazz => Note("bell-soft", note, 2.0f, () => Voices.Bell(Rate, Voices.Freq(note), 2.0f, 1.4f)),
                _ => Note("marimba", note, 1.0f, () => Voices.Marimba(Rate, Voices.Freq(note), 1.0f)),
            };
            Dsp.Mix(mix, voice, start + (long)(q * beat / 2), sparse ? 0.12f : 0.15f, 0.2f);
        }
        return prev;
    }

    // A high answering line on the off-beats, sparse, on the other side of the field.
    static int Counter(Stereo mix, Track t, Chord chord, long start, double beat, Random rng, int prev)
    {
        foreach (var q in new[] { 1, 3, 6 })
        {
            if (rng.NextDouble() >= 0.5) continue;
            var pool = Enumerable.Range(79, 14).Where(n => t.Scale.Contains(n % 12) && chord.Contains(n)).OrderBy(n => Math.Abs(n - prev)).Take(2).ToArray();
            if (pool.Length == 0) continue;
            int note = pool[rng.Next(pool.Length)];
            prev = note;
            Dsp.Mix(mix, Note("chime", note, 1.6f, () => Voices.Bell(Rate, Voices.Freq(note), 1.6f, 2.2f)), start + (long)(q * beat / 2), 0.06f, -0.55f);
        }
        return prev;
    }
}
