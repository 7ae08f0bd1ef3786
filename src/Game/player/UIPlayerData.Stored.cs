using WordWheel.Platform.Core;
using WordWheel.Platform.Storage;

namespace WordWheel.Game.Player;

// The stored properties: each get reads the store, each set writes it at once.
public sealed partial class UIPlayerData
{
    public int Cash { get => Store.ReadInt(PlayerKeys.Cash, 0); set => Store.SetInt(PlayerKeys.Cash, value); }
    public int Gold { get => Store.ReadInt(PlayerKeys.Gold, 0); set => Store.SetInt(PlayerKeys.Gold, value); }

    public int Remind
    {
        get => Math.Max(Store.ReadInt(PlayerKeys.Remind, Root.Remind), 0);
        set => Store.SetInt(PlayerKeys.Remind, Math.Max(value, 0));
    }

    public int SwapPosition
    {
        get => Math.Max(Store.ReadInt(PlayerKeys.SwapPosition, Root.SwapPosition), 0);
        set => Store.SetInt(PlayerKeys.SwapPosition, Math.Max(value, 0));
    }

    public int ExtraWords
    {
        get => Math.Max(Store.ReadInt(PlayerKeys.ExtraWords, 0), 0);
        set => Store.SetInt(PlayerKeys.ExtraWords, Math.Max(value, 0));
    }

    public int HP
    {
        get => Math.Max(Store.ReadInt(PlayerKeys.HP, Root.HP), 0);
        set => Store.SetInt(PlayerKeys.HP, Math.Max(value, 0));
    }

    /// <summary>Seconds to the next energy point, -1 when not refilling. Reaching 0 grants the point.</summary>
    public int HPTime
    {
        get => Store.ReadInt(PlayerKeys.HPTime, -1);
        set
        {
            if (value == 0)
            {
                if (HP < Root.HP - 1) value = Root.HPTime;
                AddHP(1);
            }
            Store.SetInt(PlayerKeys.HPTime, value);
        }
    }

    string? Progress
    {
        get => ReadText(PlayerKeys.Progress);
        set => Store.SetString(PlayerKeys.Progress, value ?? "");
    }

    string? MaxProgress
    {
        get => ReadText(PlayerKeys.MaxProgress);
        set => Store.SetString(PlayerKeys.MaxProgress, value ?? "");
    }

    public string? MaxLevelWord
    {
        get => ReadText(PlayerKeys.MaxLevelWord);
        set => Store.SetString(PlayerKeys.MaxLevelWord, value ?? "");
    }

    /// <summary>Once the rate prompt has been shown; any write sets it.</summary>
    public bool IsPraise { get => ReadBool(PlayerKeys.IsPraise, false); set => Store.SetInt(PlayerKeys.IsPraise, 1); }
    public bool IsVibration { get => ReadBool(PlayerKeys.IsVibration, true); set => WriteBool(PlayerKeys.IsVibration, value); }
    public bool IsMute { get => ReadBool(PlayerKeys.IsMute, true); set => WriteBool(PlayerKeys.IsMute, value); }
    public bool IsMuteMusic { get => ReadBool(PlayerKeys.IsMuteMusic, false); set => WriteBool(PlayerKeys.IsMuteMusic, value); }
    public bool IsMuteSound { get => ReadBool(PlayerKeys.IsMuteSound, false); set => WriteBool(PlayerKeys.IsMuteSound, value); }

    public int Lv { get => Store.ReadInt(PlayerKeys.Lv, 0); set => Store.SetInt(PlayerKeys.Lv, value); }
    public int LvExp { get => Store.ReadInt(PlayerKeys.LvExp, 0); set => Store.SetInt(PlayerKeys.LvExp, value); }

    public int NextCoinGiftParticleCountdown
    {
        get => Store.ReadInt(PlayerKeys.NextCoinGiftParticleCountdown, TableConfig.GiftPackTime);
        set => Store.SetInt(PlayerKeys.NextCoinGiftParticleCountdown, value);
    }

    /// <summary>Wall-clock time of the last gift count-down tick, in <see cref="TimeText"/> form.</summary>
    public string NextCoinGiftParticleTime
    {
        get => ReadText(PlayerKeys.NextCoinGiftParticleTime) ?? TimeText.Format(Clock.Now);
        set => Store.SetString(PlayerKeys.NextCoinGiftParticleTime, value ?? "");
    }

    /// <summary>A tampered save may hold negative charges: they read as 0, and start-up says so once and stores 0.</summary>
    void ClampStoredCharges()
    {
        foreach (var key in new[] { PlayerKeys.Remind, PlayerKeys.SwapPosition, PlayerKeys.ExtraWords, PlayerKeys.HP })
        {
            var stored = Store.ReadInt(key, 0);
            if (stored >= 0) continue;
            Log.Line($"{key} was stored as {stored}; set to 0");
            Store.SetInt(key, 0);
        }
    }

    /// <summary>The stored text of <paramref name="key"/>; null when absent or when a number sits there (logged: the key is then ignored).</summary>
    static string? ReadText(string key)
    {
        if (!Store.HasKey(key)) return null;
        var text = Store.GetString(key, WrongKind);
        if (!ReferenceEquals(text, WrongKind)) return text;
        Log.Line($"{key} holds a number where text belongs; ignoring it");
        return null;
    }

    // Returned by the store only when the key holds a value of another kind.
    static readonly string WrongKind = new('\0', 1);
    static bool ReadBool(string key, bool fallback) => Store.ReadInt(key, fallback ? 1 : 0) != 0;
    static void WriteBool(string key, bool value) => Store.SetInt(key, value ? 1 : 0);
}
