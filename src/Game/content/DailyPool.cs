using System.Globalization;
using WordWheel.Platform.Assets;
using WordWheel.Platform.Core;

namespace WordWheel.Game.Content;

/// <summary>
/// The daily puzzles: level records at "Level/Daily/Level_{n}" (n from 0, no gaps), apart from the
/// world. Each calendar date picks one by a fixed function of the date alone, so every player gets the
/// same puzzle on the same date and consecutive dates never share one.
/// </summary>
public sealed class DailyPool
{
    public const string PathPattern = "Level/Daily/Level_{0}";

    readonly AssetStore assets;
    int count = -1;

    public DailyPool(AssetStore assets) => this.assets = assets;

    /// <summary>Records in the pool: the run of files from Level_0 on. Counted once.</summary>
    public int Count
    {
        get
        {
            if (count >= 0) return count;
            int n = 0;
            while (File.Exists(assets.FullPath(string.Format(CultureInfo.InvariantCulture, PathPattern, n) + ".json") ?? "")) n++;
            if (n == 0) Log.Line("Daily pool is empty: no Level/Daily/Level_0.json");
            return count = n;
        }
    }

    /// <summary>
    /// The pool index of a date: days since year 1 walked by a stride coprime to the pool size, so the
    /// whole pool is used before any puzzle comes back and two consecutive dates always differ.
    /// </summary>
    public static int IndexFor(DateOnly date, int poolSize)
    {
        if (poolSize <= 0) return -1;
        long stride = Stride(poolSize);
        return (int)(((date.DayNumber * stride) + 17) % poolSize);
    }

    /// <summary>About 0.618 of the pool, moved up to the next number with no factor in common with it.</summary>
    static int Stride(int poolSize)
    {
        if (poolSize <= 2) return 1;
        int s = Math.Max(1, (int)(poolSize * 0.6180339887));
        while (Gcd(s, poolSize) != 1) s++;
        return s;
    }

    static int Gcd(int a, int b) => b == 0 ? a : Gcd(b, a % b);

    /// <summary>
    /// The puzzle of a date and its pool index. A missing or unusable record gives a log line and the
    /// next record of the pool (the same for everyone); null when the pool holds nothing playable.
    /// </summary>
    public GameLevel? For(DateOnly date, out int index)
    {
        index = -1;
        int n = Count;
        int first = IndexFor(date, n);
        for (int k = 0; k < n; k++)
        {
            int i = (first + k) % n;
            var record = Load(i);
            if (record == null) continue;
            index = i;
            return record;
        }
        return null;
    }

    /// <summary>Record n, or null (with a log line) when it is missing or breaks a level rule.</summary>
    public GameLevel? Load(int n)
    {
        var path = string.Format(CultureInfo.InvariantCulture, PathPattern, n);
        var record = assets.LoadRecord<GameLevel>(path);
        if (record == null)
        {
            Log.Line($"Daily puzzle missing or broken: {path}");
            return null;
        }
        record.word ??= "";
        record.answers ??= "";
        record.validWords ??= "";
        // The same rules as a world level: a day's puzzle that can never be finished must not open.
        var rule = record.word.Length < 2 ? "fewer than two tiles" : LevelRules.Broken(record);
        if (rule != null)
        {
            Log.Line($"Daily puzzle unusable ({rule}): {path}");
            return null;
        }
        return record;
    }
}
