using System.Collections;
using System.Globalization;
using System.Reflection;
using System.Text.Json;
using WordWheel.Platform.Core;
using WordWheel.Platform.Storage;

namespace WordWheel.Desktop;

/// <summary>
/// Reads the settings: the file (settings.json beside the executable, or the one named on the command
/// line), then WORDWHEEL_&lt;FIELDNAME&gt; environment variables on top. Values are never logged, only names.
/// </summary>
public static class SettingsLoader
{
    public const string EnvPrefix = "WORDWHEEL_";
    /// <summary>Far above any real settings file.</summary>
    public const int MaxFileBytes = 256 * 1024;

    static readonly JsonSerializerOptions Json = new()
    {
        IncludeFields = true,
        PropertyNameCaseInsensitive = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };

    /// <summary>settings.json beside the executable, or in the macOS bundle's Resources.</summary>
    public static string BesideExecutable => Path.Combine(AppFiles.Folder, "settings.json");

    /// <summary>Settings from <paramref name="file"/> and <paramref name="environment"/>; a missing or broken file gives defaults and one log line.</summary>
    public static AppSettings Load(string file, IDictionary environment)
    {
        var settings = ReadFile(file);
        ApplyEnvironment(settings, environment);
        return settings;
    }

    static AppSettings ReadFile(string file)
    {
        // Only a regular file of sane size is read: a FIFO would hang the start, /dev/zero fill the memory.
        var text = FileKinds.ReadSmallText(file, MaxFileBytes, out var why);
        if (text == null)
        {
            Log.Line(why == "missing" ? $"Settings file not found, using defaults: {file}" : $"Settings file not read ({why}), using defaults: {file}");
            return new AppSettings();
        }
        try
        {
            var s = JsonSerializer.Deserialize<AppSettings>(text, Json);
            if (s == null) throw new JsonException("empty document");
            // A "null" in the file must not leave a field null for the game to trip on.
            var defaults = new AppSettings();
            foreach (var f in Fields) if (f.GetValue(s) == null) f.SetValue(s, f.GetValue(defaults));
            Log.Line($"Settings read from {file}");
            return s;
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException or NotSupportedException)
        {
            // The exception text can quote the file, and the file holds secrets: name the position only.
            var where = e is JsonException je && je.LineNumber != null ? $" at line {je.LineNumber + 1}" : "";
            Log.Line($"Settings file unreadable{where}, using defaults: {file}");
            return new AppSettings();
        }
    }

    static IEnumerable<FieldInfo> Fields => typeof(AppSettings).GetFields(BindingFlags.Public | BindingFlags.Instance);

    static void ApplyEnvironment(AppSettings settings, IDictionary environment)
    {
        foreach (DictionaryEntry e in environment)
        {
            if (e.Key is not string key || !key.StartsWith(EnvPrefix, StringComparison.OrdinalIgnoreCase)) continue;
            var name = key[EnvPrefix.Length..];
            var field = Fields.FirstOrDefault(f => string.Equals(f.Name, name, StringComparison.OrdinalIgnoreCase));
            if (field == null) continue;
            var text = e.Value as string ?? "";
            if (TryConvert(text, field.FieldType, out var value))
            {
                field.SetValue(settings, value);
                Log.Line($"Setting {field.Name} taken from the environment");
            }
            else Log.Line($"Setting {field.Name} in the environment is not a valid {field.FieldType.Name}; ignored");
        }
    }

    static bool TryConvert(string text, Type type, out object? value)
    {
        value = null;
        if (type == typeof(string)) { value = text; return true; }
        if (type == typeof(bool))
        {
            var t = text.Trim().ToLowerInvariant();
            if (t is "1" or "true" or "yes" or "on") value = true;
            else if (t is "0" or "false" or "no" or "off" or "") value = false;
            return value != null;
        }
        if (type == typeof(float))
        {
            bool ok = float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out float f) && float.IsFinite(f);
            value = f;
            return ok;
        }
        if (type == typeof(List<string>) && !text.TrimStart().StartsWith('['))
        {
            value = text.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries).ToList();
            return true;
        }
        try
        {
            value = JsonSerializer.Deserialize(text, type, Json);
            return value != null;
        }
        catch (JsonException)
        {
            return false;
        }
    }
}
