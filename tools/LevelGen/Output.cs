using System.Text;
using System.Text.Json;

namespace WordWheel.LevelGen;

/// <summary>Writes the root record and the level records with one fixed JSON layout, so reruns match byte for byte.</summary>
static class Output
{
    static readonly JsonWriterOptions Layout = new() { Indented = true, NewLine = "\n" };

    public const string DefinitionsFile = "Definitions.tsv";

    public static void Write(string assets, IReadOnlyList<Level> levels, IReadOnlyList<Level> daily, string definitions)
    {
        var levelRoot = Path.Combine(assets, "Level");
        if (Directory.Exists(levelRoot)) Directory.Delete(levelRoot, true);

        WriteJson(Path.Combine(assets, "Config", "DataConfig.json"), w =>
        {
            w.WriteString("GridHor", "GridHor");
            w.WriteString("GridItem", "GridItem");
            w.WriteString("PanItem", "PanItem");
            w.WriteNumber("HP", 30);
            w.WriteNumber("HPTickets", 1);
            w.WriteNumber("HPTime", 300);
            w.WriteNumber("HPAD", 5);
            w.WriteNumber("SwapPosition", 3);
            w.WriteNumber("Remind", 3);
            w.WriteString("LevelPath", "Level/World_{0}/SubWorld_{1}/Level_{2}");
            w.WriteStartArray("Configs");
            foreach (var (theme, chapters) in WorldNames.All)
            {
                w.WriteStartObject();
                w.WriteString("ThemeName", theme);
                w.WriteStartArray("ChaptersList");
                foreach (var chapter in chapters)
                {
                    w.WriteStartObject();
                    w.WriteString("ChaptersName", chapter);
                    w.WriteNumber("ListNum", WorldNames.LevelsPerChapter);
                    w.WriteEndObject();
                }
                w.WriteEndArray();
                w.WriteEndObject();
            }
            w.WriteEndArray();
        });

        var perTheme = WorldNames.LevelsPerChapter * WorldNames.All[0].Chapters.Length;
        foreach (var level in levels)
        {
            var t = level.Ordinal / perTheme;
            var c = level.Ordinal % perTheme / WorldNames.LevelsPerChapter;
            var l = level.Ordinal % WorldNames.LevelsPerChapter;
            WriteLevel(Path.Combine(levelRoot, $"World_{t}", $"SubWorld_{c}", $"Level_{l}.json"), level);
        }
        foreach (var level in daily)
            WriteLevel(Path.Combine(levelRoot, "Daily", $"Level_{level.Ordinal}.json"), level);
        File.WriteAllText(Path.Combine(assets, "Config", DefinitionsFile), definitions, new UTF8Encoding(false));
    }

    static void WriteLevel(string path, Level level) => WriteJson(path, w =>
    {
        w.WriteString("word", level.Word);
        w.WriteString("answers", string.Join("|", level.Answers));
        w.WriteString("validWords", string.Join("|", level.Extras));
    });

    static void WriteJson(string path, Action<Utf8JsonWriter> body)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        using var stream = new MemoryStream();
        using (var w = new Utf8JsonWriter(stream, Layout))
        {
            w.WriteStartObject();
            body(w);
            w.WriteEndObject();
        }
        stream.WriteByte((byte)'\n');
        File.WriteAllBytes(path, stream.ToArray());
    }

    public static string Summary(IReadOnlyList<Level> levels)
    {
        static string Histogram(IEnumerable<int> values) =>
            string.Join(", ", values.GroupBy(v => v).OrderBy(g => g.Key).Select(g => $"{g.Key}: {g.Count()}"));
        var sb = new StringBuilder();
        sb.AppendLine($"levels: {levels.Count} ({WorldNames.All.Length} themes x {WorldNames.All[0].Chapters.Length} chapters x {WorldNames.LevelsPerChapter} levels)");
        sb.AppendLine($"answers per level: {Histogram(levels.Select(l => l.Answers.Count))} (mean {levels.Average(l => l.Answers.Count):0.00})");
        sb.AppendLine($"tiles per level: {Histogram(levels.Select(l => l.Word.Length))}");
        sb.Append($"extra words per level: min {levels.Min(l => l.Extras.Count)}, mean {levels.Average(l => l.Extras.Count):0.0}, max {levels.Max(l => l.Extras.Count)}");
        return sb.ToString();
    }
}
