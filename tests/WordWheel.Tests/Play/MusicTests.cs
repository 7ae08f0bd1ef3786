/*
 * Tests the music files themselves and the way the player changes between them. The file tests run
 * once per name from Tracks: one reads format and length straight from the Ogg Vorbis bytes, the
 * other decodes the samples with Raylib and measures how smoothly the end joins the start. The
 * crossfade tests drive AudioSourceManager, whose two channels swap roles at each change: music
 * holds the new track and fadingMusic the old one.
 */
using System.Buffers.Binary;
using WordWheel.Game.Audio;
using WordWheel.Game.Scenes;
using WordWheel.Platform.Assets;
using WordWheel.Tests.Harness;
using Xunit.Abstractions;

namespace WordWheel.Tests.Play;

/// <summary>The shipped music, and the crossfade between tracks.</summary>
public sealed class MusicTests(ITestOutputHelper output) : IDisposable
{
    readonly GameHarness game = new();

    public void Dispose() => game.Dispose();

    AudioSourceManager Player => AudioSourceManager.Instance!;

    public static TheoryData<string> Tracks()
    {
        var data = new TheoryData<string> { "music_menu" };
        // One in-game track per theme family, so a new family needs its own "main_" file or these
        // tests fail.
        for (int f = 0; f < ThemeLooks.FamilyCount; f++) data.Add("main_" + f);
        return data;
    }

    [Theory]
    [MemberData(nameof(Tracks))]
    public void Every_track_is_compressed_stereo_at_44_1_khz_and_runs_two_minutes_before_it_repeats(string name)
    {
        var file = AssetStore.Current.FindClipFile("Audio/" + name);
        Assert.NotNull(file);
        Assert.EndsWith(".ogg", file);
        var (channels, rate, samples) = ReadVorbis(File.ReadAllBytes(file!));
        Assert.Equal(2, channels);
        Assert.Equal(44100, rate);
        // The sample count is per channel, so two minutes at 44100 Hz means at least 5,292,000.
        Assert.True(samples / (double)rate >= 120, $"{name} repeats after {samples / (double)rate:F1} s");
    }

    [Fact]
    public void A_new_track_fades_in_while_the_old_one_fades_out_on_the_other_channel()
    {
        Player.PlayMusic("music_menu");
        game.Step();
        var first = Player.music!;
        Assert.Equal(1f, first.Volume);

        Player.PlayMusic("main_3");
        // The old track stays on its channel and only changes role; the new one starts on the
        // other channel.
        Assert.Same(first, Player.fadingMusic);
        Assert.NotSame(first, Player.music);
        Assert.Equal("main_3", Player.music!.Clip!.Name);
        Assert.Equal("music_menu", first.Clip!.Name);
        Assert.True(first.IsPlaying, "the old track plays on while it fades");

        game.StepSeconds(AudioSourceManager.CrossfadeSeconds / 2);
        // Halfway through, both volumes should be near 0.5; the wide range leaves room for frame
        // steps and the shape of the fade.
        Assert.InRange(Player.music.Volume, 0.3f, 0.7f);
        Assert.InRange(first.Volume, 0.3f, 0.7f);

        // Goes slightly past the end of the fade, after which the old channel must be stopped and
        // its clip released.
        game.StepSeconds(AudioSourceManager.CrossfadeSeconds / 2 + 0.1f);
        Assert.Equal(1f, Player.music.Volume);
        Assert.False(first.IsPlaying);
        Assert.Null(first.Clip);
    }

    [Fact]
    public void Muted_music_crossfades_silently_and_the_mute_holds_on_both_channels()
    {
        Player.PlayMusic("music_menu");
        Player.SetMuteMusic(true);
        Player.PlayMusic("main_1");
        // The mute was set before the change of track, so the channel that takes over must have it
        // too, not just the one that was playing.
        Assert.True(Player.music!.Mute);
        Assert.True(Player.fadingMusic!.Mute);
        Assert.Equal(0f, game.Audio.Plays[^1].Volume);
        game.StepSeconds(AudioSourceManager.CrossfadeSeconds + 0.1f);
        Player.SetMuteMusic(false);
        Assert.True(Player.music.IsPlaying);
        Assert.Equal("main_1", Player.music.Clip!.Name);
    }

    [Theory]
    [MemberData(nameof(Tracks))]
    public void Every_loop_joins_without_a_click(string name)
    {
        // Decoded by the window library, as the game plays it; the stream loops from the last sample to the first.
        var (l, r) = Decode(AssetStore.Current.FindClipFile("Audio/" + name)!);
        foreach (var (x, side) in new[] { (l, "left"), (r, "right") })
        {
            // Indexes wrap round the end, so Bend(n - 1) reads the last two samples and the first,
            // just as the loop plays them. The track must last at least a second for the window
            // below.
            int n = x.Length, second = 44100;
            // A click is a kink: the joint may bend (second difference) no more than all but the sharpest 1% of the samples in the second on each side.
            float Bend(int i) => x[(i - 1 + n) % n] - 2 * x[i] + x[(i + 1) % n];
            // Takes one second before and one after the joint, 88,200 indexes, and leaves out the
            // two samples at the joint so that they cannot raise their own limit.
            var around = Enumerable.Range(n - second, 2 * second).Select(i => i % n).Where(i => i != n - 1 && i != 0).Select(i => MathF.Abs(Bend(i))).Order().ToArray();
            // With 88,198 sorted values this is index 87,316, which leaves 881 sharper bends above
            // it.
            float usual = around[(int)(around.Length * 0.99)];
            float joint = MathF.Max(MathF.Abs(Bend(n - 1)), MathF.Abs(Bend(0)));
            output.WriteLine($"{name} {side}: {n} frames, bend at the joint {joint:F4}, 99th percentile nearby {usual:F4}, step {MathF.Abs(x[0] - x[n - 1]):F4}");
            Assert.True(joint <= usual, $"{name} {side}: the joint bends {joint:F4}, 99% of the music around it at most {usual:F4}");
        }
    }

    static unsafe (float[] L, float[] R) Decode(string file)
    {
        var wave = Raylib_cs.Raylib.LoadWave(file);
        // Checked before the try block, so a file that failed to decode is reported by name and
        // its samples are never read.
        Assert.True(wave.SampleCount > 0, $"{file} did not decode");
        try
        {
            Assert.Equal(2u, wave.Channels);
            float* s = Raylib_cs.Raylib.LoadWaveSamples(wave);
            int n = (int)wave.SampleCount;
            var (l, r) = (new float[n], new float[n]);
            // Samples come interleaved, left then right, and n counts pairs: pair 1 is s[2] and
            // s[3]. They are copied into managed arrays because the native buffer is freed next.
            for (int i = 0; i < n; i++) (l[i], r[i]) = (s[2 * i], s[2 * i + 1]);
            Raylib_cs.Raylib.UnloadWaveSamples(s);
            return (l, r);
        }
        finally { Raylib_cs.Raylib.UnloadWave(wave); }
    }

    // Channels and rate from the identification header; the length from the last page's granule position.
    static (int Channels, int Rate, long Samples) ReadVorbis(byte[] ogg)
    {
        // The header packet starts with the byte 1 and "vorbis", 7 bytes, then a 4-byte version.
        // That puts the channel count at offset 11 and the little-endian sample rate at 12.
        int id = IndexOf(ogg, "\u0001vorbis"u8.ToArray(), 0);
        Assert.True(id > 0, "no Vorbis identification header");
        int channels = ogg[id + 11];
        int rate = BinaryPrimitives.ReadInt32LittleEndian(ogg.AsSpan(id + 12));
        long granule = -1;
        // In each Ogg page the granule position follows the 4-byte "OggS", a version byte and a
        // flag byte, hence offset 6. Each page overwrites the value, so the last page wins, and
        // its position is the length in samples per channel.
        for (int at = IndexOf(ogg, "OggS"u8.ToArray(), 0); at >= 0; at = IndexOf(ogg, "OggS"u8.ToArray(), at + 4))
            granule = BinaryPrimitives.ReadInt64LittleEndian(ogg.AsSpan(at + 6));
        return (channels, rate, granule);
    }

    /// <summary>
    /// The search runs on a slice, so from is added to turn the hit into an index of the whole
    /// array; no hit stays -1, which ends the page loop above.
    /// </summary>
    static int IndexOf(byte[] data, byte[] what, int from) => data.AsSpan(from).IndexOf(what) is var i and >= 0 ? from + i : -1;
}
