/*
 * Turns finished levels into the game's files: one config JSON, one small JSON per level and the
 * definitions table, plus the text of the frequency table, which the caller saves. Write clears
 * the old level folder, then writes the config, the world levels, the daily pool and the
 * definitions. The JSON goes through WriteJson, so layout and line ends agree. Quality.Read reads
 * the same paths and fields back, so a name changed here must change there too.
 */
using System.Text;
using System.Text.Json;

namespace WordWheel.LevelGen;

/// <summary>Writes the root record and the level records with one fixed JSON layout, so reruns match byte for byte.</summary>
static class Output
{
    /// <summary>
    /// The line end is fixed because the writer would otherwise use the platform's own, and the
    /// files would differ between systems.
    /// </summary>
    static readonly JsonWriterOptions Layout = new() { Indented = true, NewLine = "\n" };

    public const string DefinitionsFile = "Definitions.tsv";
    public const string FrequencyFile = "AnswerZipf.tsv";

    /// <summary>Each answer's spoken frequency, for the tests that re-check the rules over the shipped files.</summary>
    public static string Frequencies(IEnumerable<Level> levels, Func<string, double> zipf)
    {
        var sb = new StringBuilder("# Zipf frequency (SUBTLEX-US) of every answer; made by tools/LevelGen for the content tests.\n");
        foreach (var w in levels.SelectMany(l => l.Answers).Distinct().Order(StringComparer.Ordinal))
            sb.Append(w).Append('\t').Append(zipf(w).ToString("0.0000", System.Globalization.CultureInfo.InvariantCulture)).Append('\n');
        return sb.ToString();
    }

    public static void Write(string assets, IReadOnlyList<IReadOnlyList<Level>> chapters, IReadOnlyList<Level> daily, string definitions)
    {
        var levelRoot = Path.Combine(assets, "Level");
        // Level files left by a longer run must go: the daily pool is read back until a number is
        // missing, so stale files would count as puzzles.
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

        // The chapters come as one flat list, so index runs on across themes: if the first theme
        // has three chapters, World_1/SubWorld_0 takes chapters[3]. The order must be that of
        // WorldNames.All.
        var index = 0;
        for (var t = 0; t < WorldNames.All.Length; t++)
            for (var c = 0; c < WorldNames.All[t].Chapters.Length; c++, index++)
                for (var l = 0; l < chapters[index].Count; l++)
                    WriteLevel(Path.Combine(levelRoot, $"World_{t}", $"SubWorld_{c}", $"Level_{l}.json"), chapters[index][l]);
        foreach (var level in daily)
            WriteLevel(Path.Combine(levelRoot, "Daily", $"Level_{level.Ordinal}.json"), level);
        File.WriteAllText(Path.Combine(assets, "Config", DefinitionsFile), definitions, new UTF8Encoding(false));
    }

    static void WriteLevel(string path, Level level) => WriteJson(path, w =>
    {
        w.WriteString("word", level.Word);
        // An empty list is written as "" and ReadLevel turns it back into an empty list; words
        // hold only letters, so the bar cannot occur in one.
        w.WriteString("answers", string.Join("|", level.Answers));
        w.WriteString("validWords", string.Join("|", level.Extras));
    });

    static void WriteJson(string path, Action<Utf8JsonWriter> body)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        using var stream = new MemoryStream();
        // Disposing the writer flushes it into the stream, so this block must end before the last
        // line break is added.
        using (var w = new Utf8JsonWriter(stream, Layout))
        {
            w.WriteStartObject();
            body(w);
            w.WriteEndObject();
        }
        stream.WriteByte((byte)'\n');
        File.WriteAllBytes(path, stream.ToArray());
    }
}
