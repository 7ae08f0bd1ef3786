using WordWheel.Platform.Core;

namespace WordWheel.Platform.Audio;

/// <summary>
/// One audio channel on an object: a clip that plays (and may loop), plus one-shots that overlap it.
/// Muting silences the channel without stopping it, so music carries on from where it is when unmuted.
/// </summary>
public sealed class AudioSource : Component
{
    List<int> oneShots = new();
    int voice;
    bool mute;
    bool loop;
    float volume = 1f;
    float gain = 1f;

    public AudioClip? Clip;

    public bool Mute
    {
        get => mute;
        set { mute = value; ApplyVolume(); }
    }

    public bool Loop
    {
        get => loop;
        set { loop = value; if (voice != 0) Backend.SetLoop(voice, value); }
    }

    public float Volume
    {
        get => volume;
        set { volume = Math.Clamp(value, 0f, 1f); ApplyVolume(); }
    }

    /// <summary>
    /// The player's volume for this channel, multiplied into <see cref="Volume"/>: fades and one-shot
    /// levels work on the volume and keep the player's choice.
    /// </summary>
    public float Gain
    {
        get => gain;
        set { gain = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 1f; ApplyVolume(); }
    }

    public bool IsPlaying => voice != 0 && Backend.IsPlaying(voice);

    IAudioBackend Backend => Scene.Audio.Backend;
    float Audible(float v) => mute ? 0f : v * gain;

    /// <summary>Starts <see cref="Clip"/> from the beginning; a missing clip plays nothing.</summary>
    public void Play()
    {
        Stop();
        if (Clip == null) return;
        voice = Backend.Play(Clip.Id, Audible(volume), loop);
    }

    public void Stop()
    {
        if (voice != 0) Backend.Stop(voice);
        voice = 0;
    }

    public void Pause() { if (voice != 0) Backend.Pause(voice); }

    public void UnPause() { if (voice != 0) Backend.Resume(voice); }

    /// <summary>Plays <paramref name="clip"/> once at this channel's volume times <paramref name="volumeScale"/>, over anything playing.</summary>
    public void PlayOneShot(AudioClip? clip, float volumeScale = 1f)
    {
        if (clip == null) return;
        oneShots.RemoveAll(v => !Backend.IsPlaying(v));
        int v = Backend.PlayOneShot(clip.Id, Audible(volume * Math.Clamp(volumeScale, 0f, 1f)));
        if (v != 0) oneShots.Add(v);
    }

    void ApplyVolume()
    {
        if (voice != 0) Backend.SetVolume(voice, Audible(volume));
        foreach (var v in oneShots) Backend.SetVolume(v, Audible(volume));
    }

    protected internal override void OnCloned(CloneMap map)
    {
        voice = 0;
        oneShots = new();
    }

    protected internal override void OnDisable()
    {
        Stop();
        foreach (var v in oneShots) Backend.Stop(v);
        oneShots.Clear();
    }
}
