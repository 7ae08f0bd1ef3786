/*
 * Checks that DeferredAudioBackend accepts voices before the sound device exists and hands them
 * over once its opening task completes. Each test decides through the task source when the device
 * arrives or fails, and the silent device records what reaches it. After completing the task a
 * test calls Update before it looks at Inner or the device's plays.
 */
using WordWheel.Platform.Audio;

namespace WordWheel.Tests.Desktop;

/// <summary>The stand-in the scene plays into while the sound device is still opening.</summary>
public sealed class DeferredAudioBackendTests : IDisposable
{
    readonly string root = Directory.CreateTempSubdirectory("ww-deferred").FullName;
    readonly TaskCompletionSource<IAudioBackend> opening = new();
    readonly DeferredAudioBackend backend;
    readonly SilentAudioBackend device = new();
    readonly string music, button;

    public DeferredAudioBackendTests()
    {
        music = Path.Combine(root, "music.wav");
        button = Path.Combine(root, "button.wav");
        AudioSourceTests.WriteWav(music, seconds: 1f);
        AudioSourceTests.WriteWav(button, seconds: 0.25f);
        backend = new DeferredAudioBackend(opening.Task);
    }

    public void Dispose() => Directory.Delete(root, true);

    /// <summary>
    /// The id comes from the deferred backend and is used the same way before and after the device
    /// arrives.
    /// </summary>
    int Load(string file)
    {
        Assert.True(backend.TryLoad(file, out int id, out _));
        return id;
    }

    [Fact]
    public void Voices_asked_for_early_start_on_the_device_with_their_latest_state_and_early_one_shots_are_dropped()
    {
        int m = Load(music), b = Load(button);
        // A missing file is refused at once, without waiting for the device.
        Assert.False(backend.TryLoad(Path.Combine(root, "missing.wav"), out _, out _));
        int track = backend.Play(m, 0.5f, loop: false);
        // Loop and volume change after Play, so the handover must carry true and 0.8, not the
        // false and 0.5 given at the start.
        backend.SetLoop(track, true);
        backend.SetVolume(track, 0.8f);
        int stopped = backend.Play(b, 1f, loop: false);
        backend.Stop(stopped);
        int held = backend.Play(b, 0.3f, loop: false);
        backend.Pause(held);
        // An id of 0 means that no voice was started.
        Assert.Equal(0, backend.PlayOneShot(b, 1f));
        Assert.True(backend.IsPlaying(track));
        Assert.False(backend.IsPlaying(held));

        backend.Update(1 / 60f);
        Assert.Null(backend.Inner);
        Assert.Empty(device.Plays);

        opening.SetResult(device);
        backend.Update(1 / 60f);
        Assert.Same(device, backend.Inner);
        // The values are file, volume, loop and one-shot. The stopped voice and the early one-shot
        // are missing, while the paused voice is handed over and stays paused.
        Assert.Equal(
            [new(music, 0.8f, true, false), new(button, 0.3f, false, false)],
            device.Plays);
        Assert.True(backend.IsPlaying(track));
        Assert.False(backend.IsPlaying(held));
        Assert.False(backend.IsPlaying(stopped));

        // The held voice is not retired while paused, and resumes on the device.
        backend.Update(1f);
        backend.Resume(held);
        Assert.True(backend.IsPlaying(held));
        // Longer than the 0.25 s clip, so the resumed voice ends while the looping track goes on.
        backend.Update(0.3f);
        Assert.False(backend.IsPlaying(held));
        Assert.True(backend.IsPlaying(track));
    }

    [Fact]
    public void Once_the_device_is_up_everything_passes_through_and_clips_loaded_later_work()
    {
        int m = Load(music);
        opening.SetResult(device);
        backend.Update(0f);
        int b = Load(button);
        int shot = backend.PlayOneShot(b, 0.5f);
        int track = backend.Play(m, 1f, loop: true);
        backend.SetVolume(track, 0.25f);
        // The track is listed with volume 1 although it was set to 0.25 afterwards, because Plays
        // records how a voice started.
        Assert.Equal([new(button, 0.5f, false, true), new(music, 1f, true, false)], device.Plays);
        Assert.True(backend.IsPlaying(shot));
        backend.Update(0.5f);
        Assert.False(backend.IsPlaying(shot));
        Assert.True(backend.IsPlaying(track));
        backend.Stop(track);
        Assert.False(backend.IsPlaying(track));
    }

    [Fact]
    public void A_device_that_fails_to_open_leaves_the_game_playing_silently()
    {
        int m = Load(music);
        int track = backend.Play(m, 1f, loop: true);
        // The failure is stored in the task, and the next Update must absorb it: an exception from
        // there would fail the test.
        opening.SetException(new InvalidOperationException("no device"));
        backend.Update(1 / 60f);
        Assert.IsType<SilentAudioBackend>(backend.Inner);
        Assert.True(backend.IsPlaying(track));
        // One-shots get a real id again once the silent backend has taken over.
        Assert.NotEqual(0, backend.PlayOneShot(m, 1f));
    }
}
