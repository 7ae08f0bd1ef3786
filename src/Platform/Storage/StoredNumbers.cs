using System.Globalization;
using System.Runtime.CompilerServices;
using WordWheel.Platform.Core;

namespace WordWheel.Platform.Storage;

/// <summary>
/// Reading a number the game keeps (a balance, a counter, a switch) when the save may hold text there:
/// text that is a whole number is read as that number (clamped to 32 bits), any other text gives the
/// default; either way the key is logged, once per store, and the next write puts a number back.
/// </summary>
public static class StoredNumbers
{
    // An unlikely value: only when the store hands it back is the key looked at more closely.
    const int Probe = int.MinValue + 7;
    static readonly string NoText = new('\0', 1);
    static readonly ConditionalWeakTable<IKeyValueStore, HashSet<string>> told = new();

    public static int ReadInt(this IKeyValueStore store, string key, int defaultValue = 0)
    {
        int v = store.GetInt(key, Probe);
        if (v != Probe) return v;
        var text = store.GetString(key, NoText);
        if (ReferenceEquals(text, NoText)) return store.HasKey(key) ? Probe : defaultValue;
        var trimmed = text.Trim();
        bool number = long.TryParse(trimmed, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var parsed);
        int result = number ? (int)Math.Clamp(parsed, int.MinValue, int.MaxValue) : defaultValue;
        var keys = told.GetOrCreateValue(store);
        lock (keys)
        {
            if (keys.Add(key))
                Log.Line(number
                    ? $"{key} holds text \"{Shown(trimmed)}\" where a number belongs; read as {result.ToString(CultureInfo.InvariantCulture)}"
                    : $"{key} holds text \"{Shown(trimmed)}\" where a number belongs; its default {defaultValue.ToString(CultureInfo.InvariantCulture)} applies");
        }
        return result;
    }

    static string Shown(string s)
    {
        var cut = s.Length > 40 ? s[..40] + "..." : s;
        return string.Create(cut.Length, cut, static (span, src) =>
        {
            for (var i = 0; i < src.Length; i++) span[i] = char.IsControl(src[i]) ? ' ' : src[i];
        });
    }
}
