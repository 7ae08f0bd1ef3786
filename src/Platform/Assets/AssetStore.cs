using System.Text.Json;
using WordWheel.Platform.Core;
using WordWheel.Platform.Rendering;
using WordWheel.Platform.Storage;

namespace WordWheel.Platform.Assets;

/// <summary>
/// Loads assets by path from the assets folder next to the executable. Paths have no extension for
/// records, sprites and clips ("Config/DataConfig", "Sprites/tile", "Audio/win"), like the phone engine.
/// A missing or broken asset gives null and one log line.
/// </summary>
public sealed class AssetStore
{
    readonly Dictionary<string, object?> cache = new();
    readonly Dictionary<string, Font?> fonts = new();

    public AssetStore(string root) => Root = root;

    /// <summary>The ambient game's assets (<see cref="SceneServices.Current"/>), for code without a scene at hand.</summary>
    public static AssetStore Current
    {
        get => SceneServices.Current.Assets;
        set => SceneServices.Current.Assets = value;
    }

    public string Root { get; }

    /// <summary>Our sprites are drawn at twice their shown size, so two sprite pixels make one layout unit.</summary>
    public const float SpritePixelsPerUnit = 200f;

    public static readonly JsonSerializerOptions Json = new()
    {
        IncludeFields = true,
        PropertyNameCaseInsensitive = false,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };

    /// <summary>The shipped assets/ (see <see cref="AppFiles"/>), or the repository's assets/ when run from the source tree.</summary>
    public static string DefaultRoot()
    {
        var beside = Path.Combine(AppFiles.Folder, "assets");
        if (Directory.Exists(beside)) return beside;
        for (var d = new DirectoryInfo(AppContext.BaseDirectory); d != null; d = d.Parent)
        {
            var candidate = Path.Combine(d.FullName, "assets");
            if (Directory.Exists(Path.Combine(candidate, "Config"))) return candidate;
        }
        return beside;
    }

    /// <summary>Full path of an asset file, or null if the path tries to leave the assets folder.</summary>
    public string? FullPath(string relative)
    {
        var full = Path.GetFullPath(Path.Combine(Root, relative));
        var root = Path.GetFullPath(Root);
        if (!full.StartsWith(root.EndsWith(Path.DirectorySeparatorChar) ? root : root + Path.DirectorySeparatorChar, StringComparison.Ordinal))
            return null;
        return full;
    }

    /// <summary>Far above any text asset; a level file swapped for /dev/zero must not fill the memory.</summary>
    public const int MaxTextBytes = 16 << 20;

    /// <summary>The text of an asset file; null and a log line when it is missing, not a regular file (a FIFO would hang) or too large.</summary>
    public string? LoadText(string pathWithExtension)
    {
        var full = FullPath(pathWithExtension);
        if (full == null)
        {
            Log.Line($"Asset missing: {pathWithExtension}");
            return null;
        }
        var text = FileKinds.ReadSmallText(full, MaxTextBytes, out var why);
        if (text != null) return text;
        Log.Line(why == "missing" ? $"Asset missing: {pathWithExtension}" : $"Asset unreadable ({why}): {pathWithExtension}");
        return null;
    }

    /// <summary>A JSON record at "path.json"; null when missing or not valid JSON of that shape.</summary>
    public T? LoadRecord<T>(string path) where T : class
    {
        var text = LoadText(path + ".json");
        if (text == null) return null;
        try
        {
            return JsonSerializer.Deserialize<T>(text, Json);
        }
        catch (Exception e)
        {
            Log.Line($"Asset broken: {path}: {e.Message}");
            return null;
        }
    }

    /// <summary>A PNG sprite at "path.png", with nine-slice borders from "path.border" (left bottom right top) if present.</summary>
    /// <summary>Told of each sprite the first time it is named (on the naming thread), so a host can start decoding it.</summary>
    public Action<Sprite>? SpriteNamed { get; set; }

    public Sprite? LoadSprite(string path)
    {
        if (cache.TryGetValue("s:" + path, out var hit)) return hit as Sprite;
        Sprite? sprite = null;
        var full = FullPath(path + ".png");
        if (full != null && File.Exists(full) && PngInfo.TryReadSize(full, out int w, out int h))
        {
            var border = System.Numerics.Vector4.Zero;
            var bpath = FullPath(path + ".border");
            if (bpath != null && FileKinds.ReadSmallText(bpath, 4096, out _) is { } borderText)
            {
                var parts = borderText.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
                if (parts.Length == 4 && parts.All(p => float.TryParse(p, System.Globalization.CultureInfo.InvariantCulture, out _)))
                {
                    var f = parts.Select(p => float.Parse(p, System.Globalization.CultureInfo.InvariantCulture)).ToArray();
                    border = new System.Numerics.Vector4(f[0], f[1], f[2], f[3]);
                }
            }
            sprite = new Sprite(path, w, h, border, SpritePixelsPerUnit);
        }
        else Log.Line($"Sprite missing: {path}");
        cache["s:" + path] = sprite;
        if (sprite != null) SpriteNamed?.Invoke(sprite);
        return sprite;
    }

    /// <summary>A TTF font by path with extension, read once per store.</summary>
    public Font? LoadFont(string pathWithExtension)
    {
        if (fonts.TryGetValue(pathWithExtension, out var hit)) return hit;
        var full = FullPath(pathWithExtension);
        Font? font = null;
        if (full != null && File.Exists(full)) font = Font.FromFile(pathWithExtension, full);
        else Log.Line($"Font missing: {pathWithExtension}");
        fonts[pathWithExtension] = font;
        return font;
    }

    /// <summary>Full path of an audio clip "path.ogg" or "path.wav", or null.</summary>
    public string? FindClipFile(string path)
    {
        foreach (var ext in new[] { ".ogg", ".wav" })
        {
            var full = FullPath(path + ext);
            if (full != null && File.Exists(full)) return full;
        }
        Log.Line($"Clip missing: {path}");
        return null;
    }
}
