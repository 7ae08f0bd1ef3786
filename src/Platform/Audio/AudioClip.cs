namespace WordWheel.Platform.Audio;

/// <summary>A sound file loaded through a backend. <see cref="Id"/> is the backend's handle.</summary>
public sealed class AudioClip
{
    public AudioClip(string name, string path, string fullPath, int id, float length)
    {
        Name = name;
        Path = path;
        FullPath = fullPath;
        Id = id;
        Length = length;
    }

    /// <summary>Last part of the asset path, e.g. "win".</summary>
    public string Name { get; }
    /// <summary>Asset path without extension, e.g. "Audio/win".</summary>
    public string Path { get; }
    public string FullPath { get; }
    public int Id { get; }
    /// <summary>Seconds; 0 when the backend cannot tell.</summary>
    public float Length { get; }

    public override string ToString() => Path;
}
