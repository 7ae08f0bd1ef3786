using WordWheel.Platform.Core;
using WordWheel.Platform.Storage;

namespace WordWheel.Game.Player;

/// <summary>Keys of the player's display, sound and window choices in the saved game.</summary>
public static class OptionKeys
{
    public const string MusicVolume = "MusicVolume";
    public const string SoundVolume = "SoundVolume";
    public const string IsHighContrast = "IsHighContrast";
    public const string TextSize = "TextSize";
    public const string IsReduceMotion = "IsReduceMotion";
    /// <summary>The window's last size and place as "x,y,width,height" in screen pixels.</summary>
    public const string WindowRect = "WindowRect";
    public const string IsFullscreen = "IsFullscreen";
    /// <summary>1 once the how-to-play page has been seen: it opens by itself only before that.</summary>
    public const string IsHowPlaySeen = "IsHowPlaySeen";
    /// <summary>0 when the player switched ads off in the settings; on by default.</summary>
    public const string IsAdsOn = "IsAdsOn";
}

public enum eTextSize { Normal = 0, Large = 1 }

// The player's choices of look and sound; read and written through the store like every stored value.
public sealed partial class UIPlayerData
{
    /// <summary>Music volume in percent, 0 to 100.</summary>
    public int MusicVolume { get => ReadPercent(OptionKeys.MusicVolume); set => Store.SetInt(OptionKeys.MusicVolume, Math.Clamp(value, 0, 100)); }
    /// <summary>Sound-effect volume in percent, 0 to 100.</summary>
    public int SoundVolume { get => ReadPercent(OptionKeys.SoundVolume); set => Store.SetInt(OptionKeys.SoundVolume, Math.Clamp(value, 0, 100)); }
    public bool IsHighContrast { get => ReadBool(OptionKeys.IsHighContrast, false); set => WriteBool(OptionKeys.IsHighContrast, value); }
    public bool IsReduceMotion { get => ReadBool(OptionKeys.IsReduceMotion, false); set => WriteBool(OptionKeys.IsReduceMotion, value); }

    public eTextSize TextSize
    {
        get
        {
            int v = Store.ReadInt(OptionKeys.TextSize, 0);
            if (v is 0 or 1) return (eTextSize)v;
            Log.Line($"{OptionKeys.TextSize} holds {v}, not a text size; using normal");
            return eTextSize.Normal;
        }
        set => Store.SetInt(OptionKeys.TextSize, value == eTextSize.Large ? 1 : 0);
    }

    public bool IsHowPlaySeen { get => ReadBool(OptionKeys.IsHowPlaySeen, false); set => WriteBool(OptionKeys.IsHowPlaySeen, value); }
    public bool IsAdsOn { get => ReadBool(OptionKeys.IsAdsOn, true); set => WriteBool(OptionKeys.IsAdsOn, value); }

    public bool IsFullscreen { get => ReadBool(OptionKeys.IsFullscreen, false); set => WriteBool(OptionKeys.IsFullscreen, value); }

    /// <summary>The remembered window rectangle, or null when none is stored or it does not read as four sane numbers (logged).</summary>
    public (int X, int Y, int W, int H)? WindowRect
    {
        get
        {
            var text = ReadText(OptionKeys.WindowRect);
            if (string.IsNullOrEmpty(text)) return null;
            var parts = text.Split(',');
            var n = new int[4];
            bool ok = parts.Length == 4;
            for (int i = 0; ok && i < 4; i++)
                ok = int.TryParse(parts[i], System.Globalization.NumberStyles.AllowLeadingSign, System.Globalization.CultureInfo.InvariantCulture, out n[i]);
            if (ok && n[2] > 0 && n[3] > 0 && n[2] <= 32768 && n[3] <= 32768 && Math.Abs(n[0]) <= 65536 && Math.Abs(n[1]) <= 65536)
                return (n[0], n[1], n[2], n[3]);
            Log.Line($"{OptionKeys.WindowRect} holds \"{text}\", not a window rectangle; using the default window");
            return null;
        }
        set => Store.SetString(OptionKeys.WindowRect, value is { } r
            ? string.Create(System.Globalization.CultureInfo.InvariantCulture, $"{r.X},{r.Y},{r.W},{r.H}")
            : "");
    }

    static int ReadPercent(string key)
    {
        int v = Store.ReadInt(key, 100);
        if (v is >= 0 and <= 100) return v;
        Log.Line($"{key} holds {v}, outside 0 to 100; using {Math.Clamp(v, 0, 100)}");
        return Math.Clamp(v, 0, 100);
    }
}
