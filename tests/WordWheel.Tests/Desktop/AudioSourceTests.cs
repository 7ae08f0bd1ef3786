/*
 * Drives one AudioSource inside a real Scene whose AudioSystem plays into a SilentAudioBackend, so
 * a test can read each started voice from the backend's Plays list. The constructor writes two WAV
 * files to a temporary folder, points the static AssetStore.Current and Log.Sink at this test, and
 * steps the scene once before the test body runs. Tests then move playback on by passing seconds
 * to backend.Update. Dispose undoes the static changes and deletes the folder.
 */
using WordWheel.Platform.Assets;
using WordWheel.Platform.Audio;
using WordWheel.Platform.Core;

namespace WordWheel.Tests.Desktop;

/// <summary>The audio channel component against the silent backend, with one-second WAV clips on disk.</summary>
public sealed class AudioSourceTests : IDisposable
{
    readonly string root = Directory.CreateTempSubdirectory("ww-audio").FullName;
    /// <summary>
    /// Field initialisers run before the constructor body, so this captures the store that was
    /// current before the constructor replaces it.
    /// </summary>
    readonly AssetStore previous = AssetStore.Current;
    readonly SilentAudioBackend backend = new();
    readonly Scene scene = new(seed: 1);
    readonly AudioSource source;
    readonly List<string> log = new();

    public AudioSourceTests()
    {
        Directory.CreateDirectory(Path.Combine(root, "Audio"));
        WriteWav(Path.Combine(root, "Audio", "music_menu.wav"), seconds: 1f);
        WriteWav(Path.Combine(root, "Audio", "button.wav"), seconds: 0.25f);
        AssetStore.Current = new AssetStore(root);
        Log.Sink = log.Add;
        scene.Audio = new AudioSystem(backend);
        source = new GameObject("Audio", scene, rect: false).AddComponent<AudioSource>();
        scene.Step(1 / 60f);
    }

    /// <summary>
    /// xUnit builds a new instance for each test and disposes it afterwards. The old store goes
    /// back before the folder is deleted, so the current store does not point at a removed folder.
    /// </summary>
    public void Dispose()
    {
        AssetStore.Current = previous;
        Log.Sink = null;
        Directory.Delete(root, true);
    }

    /// <summary>
    /// Turns a null clip into an exception that names it, so a test stops at the load and not later
    /// on a silent source.
    /// </summary>
    AudioClip Clip(string name) => scene.Audio.LoadClip("Audio/" + name) ?? throw new InvalidOperationException(name);

    [Fact]
    public void A_clip_is_loaded_once_by_path_with_its_name_and_length()
    {
        var clip = Clip("music_menu");
        // Compares references, so an equal second copy of the clip would fail.
        Assert.Same(clip, Clip("music_menu"));
        Assert.Equal(("music_menu", "Audio/music_menu"), (clip.Name, clip.Path));
        Assert.Equal(1f, clip.Length, 3);
    }

    [Fact]
    public void A_missing_clip_is_null_logged_once_and_plays_nothing()
    {
        Assert.Null(scene.Audio.LoadClip("Audio/nothing"));
        Assert.Null(scene.Audio.LoadClip("Audio/nothing"));
        // Two failed loads may leave only one matching line, so the miss has to be remembered as
        // well as the hits.
        Assert.Single(log, l => l.Contains("Audio/nothing"));
        source.Clip = null;
        source.Play();
        source.PlayOneShot(null);
        Assert.False(source.IsPlaying);
        Assert.Empty(backend.Plays);
    }

    [Fact]
    public void A_looping_clip_keeps_playing_and_a_plain_one_ends()
    {
        source.Clip = Clip("music_menu");
        source.Loop = true;
        source.Play();
        // Three and a half lengths of the 1 s clip: a voice that ignored Loop would have ended by
        // now.
        backend.Update(3.5f);
        Assert.True(source.IsPlaying);

        source.Loop = false;
        source.Play();
        // Just past the end of the 1 s clip, which was started again after Loop was turned off.
        backend.Update(1.1f);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void Muting_silences_without_stopping_and_unmuting_restores_the_volume()
    {
        source.Clip = Clip("music_menu");
        source.Loop = true;
        source.Volume = 0.8f;
        source.Play();
        source.Mute = true;
        Assert.True(source.IsPlaying);
        Assert.Equal(0f, VoiceVolume());

        // A new track while muted starts silently; unmuting makes it heard without a restart.
        source.Clip = Clip("button");
        source.Play();
        // Plays keeps the volume a voice started with, so the mute must already count inside Play.
        // VoiceVolume reads the present volume instead.
        Assert.Equal(0f, backend.Plays[^1].Volume);
        source.Mute = false;
        Assert.True(source.IsPlaying);
        Assert.Equal(0.8f, VoiceVolume());
        // One entry for each of the two Play calls: unmuting must not start a third voice.
        Assert.Equal(2, backend.Plays.Count);
    }

    [Fact]
    public void One_shots_overlap_each_other_and_the_main_clip()
    {
        source.Clip = Clip("music_menu");
        source.Loop = true;
        source.Play();
        var click = Clip("button");
        source.PlayOneShot(click);
        source.PlayOneShot(click, 0.5f);
        Assert.Equal(3, backend.Plays.Count);
        Assert.Equal([1f, 0.5f], backend.Plays.Where(p => p.OneShot).Select(p => p.Volume));
        Assert.True(source.IsPlaying);
    }

    [Fact]
    public void One_shots_on_a_muted_channel_are_silent()
    {
        source.Mute = true;
        source.PlayOneShot(Clip("button"));
        Assert.Equal(0f, backend.Plays.Single().Volume);
    }

    [Fact]
    public void Pause_and_unpause_hold_the_voice_and_stop_ends_it()
    {
        source.Clip = Clip("music_menu");
        source.Loop = true;
        source.Play();
        source.Pause();
        // A paused voice reports that it is not playing, yet it is kept: UnPause brings it back
        // without another Play.
        Assert.False(source.IsPlaying);
        source.UnPause();
        Assert.True(source.IsPlaying);
        source.Stop();
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void Hiding_the_object_stops_its_sound()
    {
        source.Clip = Clip("music_menu");
        source.Loop = true;
        source.Play();
        source.GameObject.SetActive(false);
        Assert.False(source.IsPlaying);
    }

    /// <summary>
    /// Voice ids are taken to run from 1 in the order of Plays, so the loop tries one id per entry
    /// and returns the volume of the first voice still playing. With none playing the result is
    /// null, which does not equal 0f, so a stopped voice cannot pass for a muted one.
    /// </summary>
    float? VoiceVolume()
    {
        for (int v = 1; v <= backend.Plays.Count; v++)
            if (backend.IsPlaying(v)) return backend.VolumeOf(v);
        return null;
    }

    /// <summary>
    /// Writes 16-bit mono PCM at 8000 samples a second. For 1 s that is 8000 samples, 16000 data
    /// bytes and a RIFF size of 16036. DeferredAudioBackendTests uses it too.
    /// </summary>
    internal static void WriteWav(string path, float seconds)
    {
        const int rate = 8000;
        int samples = (int)(rate * seconds);
        using var w = new BinaryWriter(File.Create(path));
        w.Write("RIFF"u8); w.Write(36 + samples * 2); w.Write("WAVE"u8);
        // BinaryWriter picks the field width from the argument's type, so the short casts matter:
        // an int in their place would write four bytes and shift the rest of the header.
        w.Write("fmt "u8); w.Write(16); w.Write((short)1); w.Write((short)1); w.Write(rate); w.Write(rate * 2); w.Write((short)2); w.Write((short)16);
        w.Write("data"u8); w.Write(samples * 2);
        for (int i = 0; i < samples; i++) w.Write((short)(MathF.Sin(i * 0.2f) * 8000));
    }
}
