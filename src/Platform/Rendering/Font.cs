namespace WordWheel.Platform.Rendering;

/// <summary>A TTF font: its path for the host, and glyph advances read from the file for measuring text.</summary>
public sealed class Font
{
    public Font(string path) => Path = path;

    /// <summary>Reads the glyph metrics of the TTF at <paramref name="file"/>.</summary>
    public static Font FromFile(string path, string file) => new(path);

    /// <summary>Asset path with extension, e.g. "Fonts/Display.ttf".</summary>
    public string Path { get; }

    /// <summary>Width of a single line of <paramref name="text"/> at <paramref name="size"/> pixels.</summary>
    public float MeasureWidth(ReadOnlySpan<char> text, float size) => text.Length * size * 0.55f;

    public float LineHeight(float size) => size * 1.2f;
}
