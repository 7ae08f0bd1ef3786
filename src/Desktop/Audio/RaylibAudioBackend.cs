/*
 * Plays audio files through raylib and gives callers integer ids for clips and voices. TryLoad
 * opens a stream for each clip; a looping Play runs that stream, while PlayOneShot loads the file
 * as a sound on first use and plays an alias of it. Started voices share one dictionary, which the
 * control methods look up by id and Update clears of ended entries. Update has to run regularly,
 * because it also keeps the streams fed. TryCreate opens the device before an instance exists, and
 * Dispose unloads the clips and closes it.
 */
using Raylib_cs;
using WordWheel.Platform.Audio;
using WordWheel.Platform.Core;

namespace WordWheel.Desktop.Audio;

/// <summary>
/// Sound through raylib. Looping voices are music streams, so a track loops without a gap; other voices
/// are sounds, and each overlapping one-shot of the same clip plays on its own alias of the sound.
/// </summary>
public sealed class RaylibAudioBackend : IAudioBackend, IDisposable
{
    /// <summary>
    /// With eight aliases of a clip all playing or paused, a further one-shot is refused and gets
    /// voice 0.
    /// </summary>
    const int MaxAliasesPerClip = 8;

    /// <summary>
    /// Music is filled at load, but Sound stays null until the clip's first one-shot.
    /// </summary>
    sealed class Clip
    {
        public required string File;
        public int Id;
        public Music? Music;
        public Sound? Sound;
        public readonly List<Sound> Aliases = new();
    }

    /// <summary>
    /// A non-null Music marks a stream voice; otherwise Sound holds the alias it plays on.
    /// </summary>
    sealed class Voice
    {
        public required Clip Clip;
        public Music? Music;
        public Sound Sound;
        public float Volume;
        public bool Paused;
    }

    readonly List<Clip> clips = new();
    readonly Dictionary<int, Voice> voices = new();
    readonly List<int> finished = new();
    /// <summary>
    /// Starts at 1 because 0 is what the play methods return when nothing was started.
    /// </summary>
    int nextVoice = 1;

    RaylibAudioBackend() { }

    /// <summary>Opens the sound device, or returns null (with one log line) so the host can go silent.</summary>
    public static RaylibAudioBackend? TryCreate()
    {
        try
        {
            // A device that fails to open is seen by the ready check, a missing native library or
            // export by the catch; other exceptions pass through.
            QuietAudioOpen.InitAudioDevice();
            if (Raylib.IsAudioDeviceReady()) return new RaylibAudioBackend();
            Log.Line("No sound device could be opened; playing silently");
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            Log.Line($"Sound unavailable ({e.GetType().Name}); playing silently");
        }
        return null;
    }

    public bool TryLoad(string fullPath, out int clipId, out float length)
    {
        clipId = 0;
        length = 0f;
        if (!File.Exists(fullPath)) return false;
        // The stream header gives the length without decoding the whole file.
        var music = Raylib.LoadMusicStream(fullPath);
        if (!Raylib.IsMusicValid(music)) return false;
        length = Raylib.GetMusicTimeLength(music);
        music.Looping = true;
        // Count is read before the add here and after it below, so the first clip gets 1 both
        // times and Get maps it back to index 0. Removing or reordering clips would break ids
        // already handed out.
        clips.Add(new Clip { File = fullPath, Music = music, Id = clips.Count + 1 });
        clipId = clips.Count;
        return true;
    }

    Clip? Get(int clipId) => clipId >= 1 && clipId <= clips.Count ? clips[clipId - 1] : null;

    public int Play(int clipId, float volume, bool loop)
    {
        var clip = Get(clipId);
        if (clip == null) return 0;
        if (!loop) return PlayOneShot(clipId, volume);
        var music = clip.Music!.Value;
        music.Looping = true;
        // Music is a struct, so the changed copy has to be stored back.
        clip.Music = music;
        // One stream per clip: a second looping voice of the same clip takes it over.
        foreach (var (id, v) in voices) if (v.Music != null && v.Clip == clip) { voices.Remove(id); break; }
        // Stopping also rewinds, so a stream taken over in mid-track starts from the top.
        Raylib.StopMusicStream(music);
        Raylib.SetMusicVolume(music, volume);
        Raylib.PlayMusicStream(music);
        int voice = nextVoice++;
        voices[voice] = new Voice { Clip = clip, Music = music, Volume = volume };
        return voice;
    }

    public int PlayOneShot(int clipId, float volume)
    {
        var clip = Get(clipId);
        if (clip == null) return 0;
        if (clip.Sound == null)
        {
            var s = Raylib.LoadSound(clip.File);
            if (!Raylib.IsSoundValid(s))
            {
                Log.Line($"Clip cannot be played as a sound: {Path.GetFileName(clip.File)}");
                return 0;
            }
            clip.Sound = s;
        }
        // An alias shares the sound's samples but has its own playback state, so an idle one is
        // reused before another is made.
        Sound? free = null;
        foreach (var a in clip.Aliases) if (!Raylib.IsSoundPlaying(a) && !IsHeld(a)) { free = a; break; }
        if (free == null && clip.Aliases.Count < MaxAliasesPerClip)
        {
            free = Raylib.LoadSoundAlias(clip.Sound.Value);
            clip.Aliases.Add(free.Value);
        }
        if (free == null) return 0;
        var sound = free.Value;
        Raylib.SetSoundVolume(sound, volume);
        Raylib.PlaySound(sound);
        int voice = nextVoice++;
        voices[voice] = new Voice { Clip = clip, Sound = sound, Volume = volume };
        return voice;
    }

    /// <summary>A paused voice still owns its alias.</summary>
    bool IsHeld(Sound alias)
    {
        // raylib reports a paused sound as not playing, so without this check its alias would be
        // given to a new one-shot. Sound is a struct; equal buffer pointers identify the same
        // alias.
        foreach (var v in voices.Values) if (v.Music == null && v.Paused && v.Sound.Stream.Buffer == alias.Stream.Buffer) return true;
        return false;
    }

    public void Stop(int voice)
    {
        if (!voices.Remove(voice, out var v)) return;
        if (v.Music is { } m) Raylib.StopMusicStream(m);
        else Raylib.StopSound(v.Sound);
    }

    public void Pause(int voice)
    {
        if (!voices.TryGetValue(voice, out var v) || v.Paused) return;
        v.Paused = true;
        if (v.Music is { } m) Raylib.PauseMusicStream(m);
        else Raylib.PauseSound(v.Sound);
    }

    public void Resume(int voice)
    {
        if (!voices.TryGetValue(voice, out var v) || !v.Paused) return;
        v.Paused = false;
        if (v.Music is { } m) Raylib.ResumeMusicStream(m);
        else Raylib.ResumeSound(v.Sound);
    }

    public void SetVolume(int voice, float volume)
    {
        if (!voices.TryGetValue(voice, out var v)) return;
        v.Volume = volume;
        if (v.Music is { } m) Raylib.SetMusicVolume(m, volume);
        else Raylib.SetSoundVolume(v.Sound, volume);
    }

    public void SetLoop(int voice, bool loop)
    {
        if (!voices.TryGetValue(voice, out var v)) return;
        if (v.Music is { } m)
        {
            // The flag lives in the struct and Update passes the voice's copy to raylib, so both
            // the voice and the clip need the new value.
            m.Looping = loop;
            v.Music = m;
            v.Clip.Music = m;
            return;
        }
        if (!loop) return;
        // A sound cannot loop: hand the voice over to the clip's stream. Callers switch looping on right
        // after starting, so beginning again from the top is not heard.
        float volume = v.Volume;
        Raylib.StopSound(v.Sound);
        voices.Remove(voice);
        int replacement = Play(v.Clip.Id, volume, loop: true);
        // Play registers the stream under a fresh id, so the entry moves back to the caller's:
        // voice 5 restarts as 6, then 6 is re-keyed to 5.
        if (voices.Remove(replacement, out var moved)) voices[voice] = moved;
    }

    /// <summary>
    /// A paused voice reports false here but stays registered and can be resumed.
    /// </summary>
    public bool IsPlaying(int voice) =>
        voices.TryGetValue(voice, out var v) && !v.Paused &&
        (v.Music is { } m ? Raylib.IsMusicStreamPlaying(m) : Raylib.IsSoundPlaying(v.Sound));

    public void Update(float seconds)
    {
        finished.Clear();
        // Paused voices are passed over, since they would read as ended and be dropped. Ended ids
        // are gathered first and removed after the loop.
        foreach (var (id, v) in voices)
        {
            if (v.Music is { } m)
            {
                if (v.Paused) continue;
                Raylib.UpdateMusicStream(m);
                if (!Raylib.IsMusicStreamPlaying(m)) finished.Add(id);
            }
            else if (!v.Paused && !Raylib.IsSoundPlaying(v.Sound)) finished.Add(id);
        }
        foreach (var id in finished) voices.Remove(id);
    }

    public void Dispose()
    {
        voices.Clear();
        foreach (var c in clips)
        {
            // Aliases go before the sound whose samples they share, and the device closes last.
            foreach (var a in c.Aliases) Raylib.UnloadSoundAlias(a);
            if (c.Sound is { } s) Raylib.UnloadSound(s);
            if (c.Music is { } m) Raylib.UnloadMusicStream(m);
        }
        clips.Clear();
        Raylib.CloseAudioDevice();
    }
}
