namespace WordWheel.Platform.Audio;

/// <summary>
/// Stands in for a backend that is still opening (a sound device can take a quarter of a second), so the
/// first frame need not wait for it. Until it arrives, clips are noted (length 0) and voices keep their
/// state; on arrival the clips are loaded into it and voices still playing or paused start there, from the
/// top. One-shots asked for before then are dropped: a click heard late is worse than none.
/// </summary>
public sealed class DeferredAudioBackend(Task<IAudioBackend> opening) : IAudioBackend
{
    sealed class Pending
    {
        public int Clip;
        public float Volume;
        public bool Loop;
        public bool Paused;
    }

    readonly List<string> files = new();
    readonly List<int> realClips = new();
    readonly Dictionary<int, Pending> pending = new();
    readonly Dictionary<int, int> realVoices = new();
    // A paused voice is not playing but must not be retired.
    readonly HashSet<int> paused = new();
    IAudioBackend? real;
    int nextVoice = 1;

    /// <summary>The backend once it has arrived (a silent one if opening failed), else null.</summary>
    public IAudioBackend? Inner => real;

    public bool TryLoad(string fullPath, out int clipId, out float length)
    {
        clipId = 0;
        length = 0f;
        int realId = 0;
        if (real != null) { if (!real.TryLoad(fullPath, out realId, out length)) return false; }
        else if (!File.Exists(fullPath)) return false;
        files.Add(fullPath);
        realClips.Add(realId);
        clipId = files.Count;
        return true;
    }

    public int Play(int clipId, float volume, bool loop)
    {
        if (clipId < 1 || clipId > files.Count) return 0;
        if (real != null) return Map(real.Play(realClips[clipId - 1], volume, loop));
        int id = nextVoice++;
        pending[id] = new Pending { Clip = clipId, Volume = volume, Loop = loop };
        return id;
    }

    public int PlayOneShot(int clipId, float volume) =>
        real != null && clipId >= 1 && clipId <= files.Count ? Map(real.PlayOneShot(realClips[clipId - 1], volume)) : 0;

    int Map(int realVoice)
    {
        if (realVoice == 0) return 0;
        int id = nextVoice++;
        realVoices[id] = realVoice;
        return id;
    }

    public void Stop(int voice)
    {
        pending.Remove(voice);
        paused.Remove(voice);
        if (realVoices.Remove(voice, out int r)) real!.Stop(r);
    }

    public void Pause(int voice)
    {
        if (pending.TryGetValue(voice, out var p)) p.Paused = true;
        else if (realVoices.TryGetValue(voice, out int r)) { real!.Pause(r); paused.Add(voice); }
    }

    public void Resume(int voice)
    {
        if (pending.TryGetValue(voice, out var p)) p.Paused = false;
        else if (realVoices.TryGetValue(voice, out int r)) { real!.Resume(r); paused.Remove(voice); }
    }

    public void SetVolume(int voice, float volume)
    {
        if (pending.TryGetValue(voice, out var p)) p.Volume = volume;
        else if (realVoices.TryGetValue(voice, out int r)) real!.SetVolume(r, volume);
    }

    public void SetLoop(int voice, bool loop)
    {
        if (pending.TryGetValue(voice, out var p)) p.Loop = loop;
        else if (realVoices.TryGetValue(voice, out int r)) real!.SetLoop(r, loop);
    }

    public bool IsPlaying(int voice) =>
        pending.TryGetValue(voice, out var p) ? !p.Paused : realVoices.TryGetValue(voice, out int r) && real!.IsPlaying(r);

    public void Update(float seconds)
    {
        if (real == null && opening.IsCompleted) Arrive(opening.IsCompletedSuccessfully ? opening.Result : new SilentAudioBackend());
        if (real == null) return;
        real.Update(seconds);
        // Retire finished voices so the map does not grow over a long session.
        List<int>? done = null;
        foreach (var (id, r) in realVoices) if (!paused.Contains(id) && !real.IsPlaying(r)) (done ??= new()).Add(id);
        if (done != null) foreach (var id in done) realVoices.Remove(id);
    }

    void Arrive(IAudioBackend backend)
    {
        real = backend;
        for (int i = 0; i < files.Count; i++) realClips[i] = backend.TryLoad(files[i], out int id, out _) ? id : 0;
        foreach (var (id, p) in pending)
        {
            int r = backend.Play(realClips[p.Clip - 1], p.Volume, p.Loop);
            if (r == 0) continue;
            if (p.Paused) { backend.Pause(r); paused.Add(id); }
            realVoices[id] = r;
        }
        pending.Clear();
    }
}
