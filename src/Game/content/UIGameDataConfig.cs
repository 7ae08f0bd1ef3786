using System.Globalization;
using WordWheel.Platform.Assets;
using WordWheel.Platform.Core;

namespace WordWheel.Game.Content;

/// <summary>The one loader of the root configuration and the level records.</summary>
public sealed class UIGameDataConfig : Singleton<UIGameDataConfig>
{
    public const string DataConfigPath = "Config/DataConfig";

    DataConfig? mDataConfig;

    /// <summary>Meanings of the level words; the asset is read on the first lookup.</summary>
    public WordDefinitions Definitions { get; } = new();

    /// <summary>True when the root record could not be loaded and built-in defaults with an empty world stand in.</summary>
    public bool RootMissing { get; private set; }

    /// <summary>The root record, loaded once. When it is missing or broken, defaults with no levels stand in.</summary>
    public DataConfig GetDataConfig()
    {
        if (mDataConfig != null) return mDataConfig;
        var loaded = AssetStore.Current.LoadRecord<DataConfig>(DataConfigPath);
        if (loaded == null)
        {
            Log.Line($"Root configuration missing or broken: {DataConfigPath}; playing with defaults and no levels");
            RootMissing = true;
            loaded = new DataConfig();
        }
        loaded.Configs ??= new();
        loaded.Configs.RemoveAll(t => t == null);
        foreach (var t in loaded.Configs)
        {
            t.ThemeName ??= "";
            t.ChaptersList ??= new();
            t.ChaptersList.RemoveAll(c => c == null);
        }
        loaded.LevelPath ??= new DataConfig().LevelPath;
        mDataConfig = loaded;
        return mDataConfig;
    }

    /// <summary>Asset path of a level record, or null when the pattern is unusable.</summary>
    public string? LevelPath(int theme, int chapter, int level)
    {
        try
        {
            return string.Format(CultureInfo.InvariantCulture, GetDataConfig().LevelPath, theme, chapter, level);
        }
        catch (FormatException)
        {
            Log.Line($"Level path pattern unusable: {GetDataConfig().LevelPath}");
            return null;
        }
    }

    /// <summary>Loads a level record afresh; null (and a log line) when it is missing, broken or breaks a <see cref="LevelRules"/> rule.</summary>
    public GameLevel? GetLevelConfig(int theme, int chapter, int level)
    {
        var path = LevelPath(theme, chapter, level);
        var record = path == null ? null : AssetStore.Current.LoadRecord<GameLevel>(path);
        if (record == null)
        {
            Log.Line($"Level record missing: theme {theme}, chapter {chapter}, level {level}");
            return null;
        }
        record.word ??= "";
        record.answers ??= "";
        record.validWords ??= "";
        // A record that cannot be finished must not open: the player would be stuck without a word.
        if (LevelRules.Broken(record) is { } rule)
        {
            Log.Line($"Level record broken: theme {theme}, chapter {chapter}, level {level}: {rule}; treated as missing");
            return null;
        }
        return record;
    }
}
