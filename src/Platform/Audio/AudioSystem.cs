using WordWheel.Platform.Assets;
using WordWheel.Platform.Core;

namespace WordWheel.Platform.Audio;

/// <summary>A scene's way to its audio backend, with clips cached by asset path.</summary>
public sealed class AudioSystem
{
    readonly Dictionary<string, AudioClip?> clips = new();

    public AudioSystem(IAudioBackend backend) => Backend = backend;

    public IAudioBackend Backend { get; }

    /// <summary>The clip "path.ogg" or "path.wav" under assets/, e.g. "Audio/win"; null (logged once) when missing or unreadable.</summary>
    public AudioClip? LoadClip(string path)
    {
        if (clips.TryGetValue(path, out var hit)) return hit;
        AudioClip? clip = null;
        var full = AssetStore.Current.FindClipFile(path);
        if (full != null)
        {
            if (Backend.TryLoad(full, out int id, out float length))
                clip = new AudioClip(path[(path.LastIndexOf('/') + 1)..], path, full, id, length);
            else Log.Line($"Clip unreadable: {path}");
        }
        clips[path] = clip;
        return clip;
    }

    /// <summary>The host calls this once a frame.</summary>
    public void Update(float seconds) => Backend.Update(seconds);
}
