/*
 * Simulates playback by bookkeeping alone: TryLoad turns files into clip ids, Play and PlayOneShot
 * both go through Start, and Update moves the voices forward. A voice is live while its id is in
 * the voices dictionary; Stop, or reaching the end of a non-looping clip, removes it, and later
 * calls with that id do nothing. Clip ids are 1-based positions in both files and lengths, so the
 * two lists must stay in step. Time passes only through Update.
 */
namespace WordWheel.Platform.Audio;

/// <summary>
/// A backend that makes no sound but keeps honest voice state, for headless runs, tests and machines
/// without a sound device. Every play is recorded in <see cref="Plays"/>.
/// </summary>
public sealed class SilentAudioBackend : IAudioBackend
{
    sealed class Voice
    {
        public int Clip;
        public float Volume;
        public bool Loop;
        public bool Paused;
        /// <summary>
        /// Seconds played so far; Update wraps it for loops of known length.
        /// </summary>
        public float Position;
    }

    public readonly record struct PlayRecord(string File, float Volume, bool Loop, bool OneShot);

    readonly List<string> files = new();
    readonly List<float> lengths = new();
    readonly Dictionary<int, Voice> voices = new();
    int nextVoice = 1;

    /// <summary>Every voice started, in order.</summary>
    public List<PlayRecord> Plays { get; } = new();

    public bool TryLoad(string fullPath, out int clipId, out float length)
    {
        clipId = 0;
        length = 0f;
        if (!File.Exists(fullPath)) return false;
        files.Add(fullPath);
        length = WavLength(fullPath);
        lengths.Add(length);
        // The count after adding is the id, so the first clip is 1 and 0 is left to mean failure.
        // Loading one path twice gives two ids.
        clipId = files.Count;
        return true;
    }

    public int Play(int clipId, float volume, bool loop) => Start(clipId, volume, loop, oneShot: false);

    public int PlayOneShot(int clipId, float volume) => Start(clipId, volume, false, oneShot: true);

    int Start(int clipId, float volume, bool loop, bool oneShot)
    {
        // An unknown clip returns voice 0 and leaves no entry in Plays.
        if (clipId < 1 || clipId > files.Count) return 0;
        Plays.Add(new PlayRecord(files[clipId - 1], volume, loop, oneShot));
        int id = nextVoice++;
        voices[id] = new Voice { Clip = clipId, Volume = volume, Loop = loop };
        return id;
    }

    public void Stop(int voice) => voices.Remove(voice);
    public void Pause(int voice) { if (voices.TryGetValue(voice, out var v)) v.Paused = true; }
    public void Resume(int voice) { if (voices.TryGetValue(voice, out var v)) v.Paused = false; }
    public void SetVolume(int voice, float volume) { if (voices.TryGetValue(voice, out var v)) v.Volume = volume; }
    public void SetLoop(int voice, bool loop) { if (voices.TryGetValue(voice, out var v)) v.Loop = loop; }
    /// <summary>
    /// A paused voice reports false here but is still live, so VolumeOf still answers for it.
    /// </summary>
    public bool IsPlaying(int voice) => voices.TryGetValue(voice, out var v) && !v.Paused;

    /// <summary>Volume of a live voice, or null; lets tests see that a muted channel keeps running.</summary>
    public float? VolumeOf(int voice) => voices.TryGetValue(voice, out var v) ? v.Volume : null;

    public void Update(float seconds)
    {
        // Ended voices are gathered first and removed after the loop, so the dictionary keeps its
        // entries while it is enumerated.
        List<int>? done = null;
        foreach (var (id, v) in voices)
        {
            if (v.Paused) continue;
            v.Position += seconds;
            float len = lengths[v.Clip - 1];
            // Length 0 means unknown, so such a voice stays until Stop, looping or not.
            if (len <= 0f) continue;
            // With a 2 s clip, position 1.9 plus 0.3 gives 2.2: a loop carries on at 0.2, a single
            // play ends.
            if (v.Loop) v.Position %= len;
            else if (v.Position >= len) (done ??= new()).Add(id);
        }
        if (done != null) foreach (var id in done) voices.Remove(id);
    }

    /// <summary>Length of a PCM WAV from its header; 0 for anything else.</summary>
    static float WavLength(string file)
    {
        try
        {
            using var br = new BinaryReader(File.OpenRead(file));
            if (br.BaseStream.Length < 44 || new string(br.ReadChars(4)) != "RIFF") return 0f;
            br.ReadInt32();
            if (new string(br.ReadChars(4)) != "WAVE") return 0f;
            int byteRate = 0;
            // Each chunk starts with a 4-byte id and a 4-byte size, so fewer than 8 bytes left
            // means no further chunk.
            while (br.BaseStream.Position + 8 <= br.BaseStream.Length)
            {
                var id = new string(br.ReadChars(4));
                int size = br.ReadInt32();
                // Skips format tag, channel count and sample rate (2 + 2 + 4 bytes) to reach the
                // byte rate; 12 bytes are then used up.
                if (id == "fmt ") { br.ReadBytes(8); byteRate = br.ReadInt32(); br.ReadBytes(size - 12); }
                else if (id == "data") return byteRate > 0 ? (float)size / byteRate : 0f;
                else br.BaseStream.Seek(size + (size & 1), SeekOrigin.Current);
            }
        }
        catch (Exception e) when (e is IOException or EndOfStreamException or ArgumentException) { }
        return 0f;
    }
}
