using WordWheel.Game.Player;
using WordWheel.Platform.Storage;

namespace WordWheel.Tests.Hardening;

/// <summary>
/// A store in front of another that remembers every bad write (a charge or balance below zero) and
/// counts writes of the chosen level, which a completed board advances exactly once.
/// </summary>
public sealed class WatchedStore(IKeyValueStore inner) : IKeyValueStore
{
    static readonly HashSet<string> Charges =
        [PlayerKeys.Cash, PlayerKeys.Gold, PlayerKeys.Remind, PlayerKeys.SwapPosition, PlayerKeys.ExtraWords, PlayerKeys.HP];

    public List<string> BadWrites { get; } = new();
    public int ProgressWrites { get; private set; }

    public int GetInt(string key, int defaultValue = 0) => inner.GetInt(key, defaultValue);
    public string GetString(string key, string defaultValue = "") => inner.GetString(key, defaultValue);
    public bool HasKey(string key) => inner.HasKey(key);
    public void DeleteKey(string key) => inner.DeleteKey(key);

    public void SetInt(string key, int value)
    {
        if (value < 0 && Charges.Contains(key)) BadWrites.Add($"{key} = {value}");
        inner.SetInt(key, value);
    }

    public void SetString(string key, string value)
    {
        if (key == PlayerKeys.Progress) ProgressWrites++;
        inner.SetString(key, value);
    }
}
