using WordWheel.LevelGen;

// Regenerates assets/Config/DataConfig.json and assets/Level/** from the installed word lists.
// Same inputs and seed give the same files.
const int Seed = 20240611;
const int DailyCount = 400;

var root = FindRepoRoot();
var tool = Path.Combine(root, "tools", "LevelGen");
try
{
    var lexicon = new Lexicon(WordSources.Load(Path.Combine(tool, ".words")));
    Console.Error.WriteLine($"answer words: {lexicon.Answers.Count}, dictionary words: {lexicon.Dictionary.Count}");

    var total = WorldNames.All.Sum(t => t.Chapters.Length) * WorldNames.LevelsPerChapter;
    var builder = new LevelBuilder(lexicon, Seed);
    var levels = new List<Level>(total);
    for (var i = 0; i < total; i++)
    {
        levels.Add(builder.Build(i));
        Progress(i + 1, total);
    }
    Console.Error.WriteLine();

    // The daily pool goes on with the same builder, so no daily puzzle repeats a world level's letters.
    var daily = new List<Level>(DailyCount);
    for (var n = 0; n < DailyCount; n++) daily.Add(builder.Build(n, Band.Daily(n)));

    var faults = Rules.Check(levels, lexicon);
    faults.AddRange(Rules.Check(daily, lexicon, l => Band.Daily(l.Ordinal), "daily"));
    var worldKeys = levels.Select(l => Letters.Key(l.Word)).ToHashSet(StringComparer.Ordinal);
    faults.AddRange(daily.Where(d => worldKeys.Contains(Letters.Key(d.Word))).Select(d => $"daily {d.Ordinal} ({d.Word}): same letter set as a world level"));
    if (faults.Count > 0)
    {
        foreach (var f in faults.Take(50)) Console.Error.WriteLine("BAD LEVEL: " + f);
        Console.Error.WriteLine($"LevelGen FAILED: {faults.Count} rule violations; nothing written.");
        return 1;
    }

    var definitions = Definitions.Build(levels.Concat(daily), lexicon.WordNet, out var coverage);
    Output.Write(Path.Combine(root, "assets"), levels, daily, definitions);
    Console.WriteLine(Output.Summary(levels));
    Console.WriteLine($"daily puzzles: {daily.Count}");
    Console.WriteLine(coverage);
    return 0;
}
catch (Exception e) when (e is InvalidOperationException or IOException or InvalidDataException or System.Text.Json.JsonException or System.ComponentModel.Win32Exception)
{
    Console.Error.WriteLine("LevelGen FAILED: " + e.Message);
    return 1;
}

static void Progress(int done, int total)
{
    const int width = 40;
    if (done % 10 != 0 && done != total) return;
    var filled = done * width / total;
    Console.Error.Write($"\r[{new string('#', filled)}{new string('-', width - filled)}] {done}/{total} levels");
}

static string FindRepoRoot()
{
    for (var d = new DirectoryInfo(Directory.GetCurrentDirectory()); d != null; d = d.Parent)
        if (File.Exists(Path.Combine(d.FullName, "WordWheel.slnx"))) return d.FullName;
    throw new InvalidOperationException("Run from inside the WordWheel repository");
}
