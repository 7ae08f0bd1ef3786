/*
 * Fills the values dictionary from the kv table while the store opens. A SQLite column may hold
 * another type than it declares, so each value is read together with its stored type, and a typed
 * getter is called only once that type is known. The kind column then decides which value column
 * counts, and numbers pass through ReadInt and Clamp. A skipped row leaves its key out of the
 * dictionary but stays in the file.
 */
using System.Globalization;
using WordWheel.Platform.Core;

namespace WordWheel.Platform.Storage;

// Reading the table at open: a row that cannot be read is logged by key and skipped, never fatal.
public sealed partial class SqliteStore
{
    /// <summary>
    /// TryOpen calls this before it asks for the write lock, so the values are already in memory if
    /// the save turns out to be locked. An SqliteException is left for TryOpen to sort into an
    /// outcome.
    /// </summary>
    void Load()
    {
        using var cmd = connection!.CreateCommand();
        // Each typeof sits one column after its value; the column numbers used below depend on
        // this order.
        cmd.CommandText = "SELECT key, typeof(key), kind, typeof(kind), ivalue, typeof(ivalue), tvalue, typeof(tvalue) FROM kv";
        using var r = cmd.ExecuteReader();
        int row = 0;
        while (r.Read())
        {
            row++;
            if (r.GetString(1) != "text")
            {
                Log.Line($"Saved game row {row} has no usable key ({r.GetString(1)}); skipped");
                continue;
            }
            var key = r.GetString(0);
            if (r.GetString(3) != "integer")
            {
                Log.Line($"Saved value {Shown(key)} has no usable kind ({r.GetString(3)}); skipped, its default applies");
                continue;
            }
            var kind = r.GetInt64(2);
            if (kind == KindInt)
            {
                // On null ReadInt has already logged the reason, so the key is simply left out.
                if (ReadInt(key, r.GetString(5), r, 4) is int i) values[key] = i;
            }
            else if (kind == KindText)
            {
                if (r.GetString(7) == "text") values[key] = r.GetString(6);
                else Log.Line($"Saved value {Shown(key)} should be text but holds {r.GetString(7)}; skipped, its default applies");
            }
            else Log.Line($"Saved value {Shown(key)} has an unknown kind {kind}; skipped, its default applies");
        }
    }

    /// <summary>A whole number that fits 32 bits; out-of-range values clamp (never wrap), each change logged by key.</summary>
    static int? ReadInt(string key, string type, Microsoft.Data.Sqlite.SqliteDataReader r, int column)
    {
        switch (type)
        {
            case "integer":
                return Clamp(key, r.GetInt64(column), "");
            case "real":
                var d = r.GetDouble(column);
                // Leaves the switch for the shared log line at the end, since NaN has no whole
                // number to round to.
                if (double.IsNaN(d)) break;
                var rounded = Math.Round(d, MidpointRounding.ToEven);
                // The bounds are tested before the cast because a double beyond long has no
                // dependable conversion. 2.5 becomes 2 and 3.5 becomes 4, both logged; 1e30
                // becomes long.MaxValue, which Clamp then cuts to 2147483647.
                return Clamp(key, rounded >= long.MaxValue ? long.MaxValue : rounded <= long.MinValue ? long.MinValue : (long)rounded,
                    d == rounded ? "" : $" (from {d.ToString(CultureInfo.InvariantCulture)})", logAlways: d != rounded);
            case "text":
                var text = r.GetString(column).Trim();
                // Accepts digits with an optional sign, such as "-12"; "1.5", "1,000" and numbers
                // too big for a long are refused.
                if (long.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var parsed))
                    return Clamp(key, parsed, " (stored as text)", logAlways: true);
                Log.Line($"Saved value {Shown(key)} is not a number (\"{Shown(text)}\"); skipped, its default applies");
                return null;
        }
        Log.Line($"Saved value {Shown(key)} should be a number but holds {type}; skipped, its default applies");
        return null;
    }

    static int Clamp(string key, long value, string note, bool logAlways = false)
    {
        // 3000000000 becomes 2147483647, and such a change is logged even without logAlways.
        var clamped = (int)Math.Clamp(value, int.MinValue, int.MaxValue);
        if (clamped != value)
            Log.Line($"Saved value {Shown(key)} = {value.ToString(CultureInfo.InvariantCulture)}{note} is beyond the 32-bit range; read as {clamped.ToString(CultureInfo.InvariantCulture)}");
        else if (logAlways)
            Log.Line($"Saved value {Shown(key)}{note} read as {clamped.ToString(CultureInfo.InvariantCulture)}");
        return clamped;
    }

    /// <summary>Keys and texts from the file go into the log on one line, shortened.</summary>
    static string Shown(string text)
    {
        var s = text.Length > 80 ? text[..80] + "..." : text;
        return string.Create(s.Length, s, static (span, src) =>
        {
            // One character out for each one in, as the span's length is fixed; a line break
            // becomes a space.
            for (int i = 0; i < src.Length; i++) span[i] = char.IsControl(src[i]) ? ' ' : src[i];
        });
    }
}
