namespace WordWheel.Platform.Audio;

/// <summary>
/// Plays clip files. A voice is one playing instance of a clip; voice 0 means "nothing". A backend that
/// cannot play (no device, unreadable file) returns 0 or false and the game goes on silently.
/// </summary>
public interface IAudioBackend
{
    /// <summary>Prepares a clip file; false when the file cannot be read.</summary>
    bool TryLoad(string fullPath, out int clipId, out float length);

    /// <summary>Starts a voice of the clip from the beginning.</summary>
    int Play(int clipId, float volume, bool loop);

    /// <summary>Plays the clip once; overlaps whatever else is playing, even the same clip.</summary>
    int PlayOneShot(int clipId, float volume);

    void Stop(int voice);
    void Pause(int voice);
    void Resume(int voice);
    void SetVolume(int voice, float volume);
    void SetLoop(int voice, bool loop);
    /// <summary>True while the voice is sounding (a paused voice is not playing).</summary>
    bool IsPlaying(int voice);

    /// <summary>Once a frame: feeds streamed music and retires finished voices.</summary>
    void Update(float seconds);
}
