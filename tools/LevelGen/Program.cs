/*
 * Builds the world's levels and the daily pool from the word lists, checks them and writes them
 * only when no rule is broken. Three argument forms stop earlier: a report on existing files, a
 * list of refused common words, or the builder's supply. The full build makes chapters in order,
 * each planned from the measured means of the one before, then the daily pool with the same
 * builder. Faults from the checks are gathered in one list that decides between writing and exit
 * code 1.
 */
using System.Text;
using WordWheel.LevelGen;

// Regenerates assets/Config/DataConfig.json, assets/Config/Definitions.tsv and assets/Level/** from the
// installed word lists. Same inputs and seed give the same files.
// With --report DIR it only prints the quality report of the levels already in DIR (an assets folder).
const int seed = 20240611;
const int dailyCount = 400;

var root = FindRepoRoot();
var tool = Path.Combine(root, "tools", "LevelGen");
try
{
    var lexicon = new Lexicon(WordSources.Load(Path.Combine(tool, ".words")));
    // Counts and progress go to the error stream, which leaves standard output for the report or
    // listing.
    Console.Error.WriteLine($"answer words: {lexicon.Answers.Count}, dictionary words: {lexicon.Dictionary.Count}");

    if (args.Length == 2 && args[0] == "--report")
    {
        var (oldChapters, oldDaily) = Quality.Read(args[1]);
        var defs = Path.Combine(args[1], "Config", Output.DefinitionsFile);
        // This mode only measures: the rule checks are not run and the exit code is 0 whatever the
        // numbers say. Without a definitions file that part of the report is left out.
        Console.WriteLine(Quality.Report(oldChapters, oldDaily, lexicon, lexicon.Zipf, File.Exists(defs) ? File.ReadAllText(defs) : null));
        return 0;
    }

    if (args.Length == 1 && args[0] == "--refused")
    {
        // Every everyday word the lists refuse, with why: for reviewing the lists, not the levels.
        foreach (var w in lexicon.Common.Where(w => !lexicon.Dictionary.Contains(w)).Order(StringComparer.Ordinal))
            Console.WriteLine($"{w}\t{lexicon.Refusal(w) ?? "not in the lists"}{(lexicon.OffensiveMatch(w) is { } bad && bad != w ? " (" + bad + ")" : "")}");
        return 0;
    }

    var builder = new LevelBuilder(lexicon, seed);
    if (args.Length == 1 && args[0] == "--supply")
    {
        Console.WriteLine(builder.Supply());
        return 0;
    }
    var chapters = new List<IReadOnlyList<Level>>();
    var history = new History();
    var ordinal = 0;
    var curve = new Curve(WorldNames.Chapters);
    for (var k = 0; k < WorldNames.Chapters; k++)
    {
        // The curve gets the means the last chapter really reached, not those it aimed at, so a
        // miss is not carried on as if it had been met. The first chapter has none and passes
        // null.
        var before = chapters.Count > 0 ? chapters[^1] : null;
        var plan = curve.Next(k, before?.Average(l => l.Answers.Sum(a => a.Length)), before?.Average(l => l.Answers.Min(builder.Zipf)));
        var (aimLetters, aimRarity) = (plan.Letters, plan.Rarity);
        var chapter = new List<Level>();
        double letters = 0, rarity = 0;
        // With an aim of 20 letters and 37 used by the first two levels, the third needs 20 * 3 -
        // 37 = 23. The clamp keeps it within 15 to 25, so one odd level cannot force an extreme
        // next one.
        for (var j = 0; j < WorldNames.LevelsPerChapter; j++)
        {
            // Aim each level at what keeps the chapter's running means on the aim.
            var needLetters = Math.Clamp(aimLetters * (j + 1) - letters, aimLetters - 5, aimLetters + 5);
            // A plan without a rarity aim leaves the level's rarity open.
            double? needRarity = aimRarity is { } r ? Math.Clamp(r * (j + 1) - rarity, r - 0.6, r + 0.6) : null;
            var level = builder.Build(ordinal++, plan, history, needLetters, needRarity);
            letters += level.Answers.Sum(a => a.Length);
            rarity += level.Answers.Min(builder.Zipf);
            chapter.Add(level);
        }
        chapters.Add(chapter);
        Progress(ordinal, WorldNames.Chapters * WorldNames.LevelsPerChapter);
    }
    Console.Error.WriteLine();

    // The daily pool goes on with the same builder, so no daily puzzle shares or nests a world level's letters.
    var daily = new List<Level>(dailyCount);
    // The daily pool's variety is judged as a sequence of its own, so it gets its own history.
    var dailyHistory = new History();
    for (var n = 0; n < dailyCount; n++)
    {
        // When one size runs out of fresh letter sets the other takes its turn.
        var plan = Curve.Daily(n);
        var other = plan == Curve.Daily6 ? Curve.Daily7 : Curve.Daily6;
        // The fallback keeps the number n, so the daily files run from 0 without a gap, as
        // Quality.Read needs.
        daily.Add(builder.TryBuild(n, plan, dailyHistory, plan.Letters, null) ?? builder.Build(n, other, dailyHistory, other.Letters, null));
    }

    var world = chapters.SelectMany(c => c).ToList();
    var faults = Rules.CheckWorld(chapters, builder.Zipf);
    faults.AddRange(Rules.CheckDaily(daily, builder.Zipf));
    // CheckWorld and CheckDaily see one sequence each; only this check compares letter sets across
    // both.
    faults.AddRange(Rules.CheckLetterSets(world.Select(l => ($"level {l.Ordinal}", l.Word)).Concat(daily.Select(d => ($"daily {d.Ordinal}", d.Word)))));
    faults.AddRange(Quality.CheckWords(world, lexicon, "level"));
    faults.AddRange(Quality.CheckWords(daily, lexicon, "daily"));

    var definitions = Definitions.Build(world.Concat(daily), lexicon.WordNet, out var coverage);
    var answersDefined = Definitions.Coverage(world.Concat(daily).SelectMany(l => l.Answers), definitions);
    var answerSet = world.Concat(daily).SelectMany(l => l.Answers).ToHashSet();
    // An extra word that is an answer elsewhere is counted with the answers only, so the two
    // shares do not overlap.
    var extrasDefined = Definitions.Coverage(world.Concat(daily).SelectMany(l => l.Extras).Where(w => !answerSet.Contains(w)), definitions);
    if (answersDefined < 0.98) faults.Add($"only {answersDefined:P1} of the answers have a meaning");
    if (extrasDefined < 0.90) faults.Add($"only {extrasDefined:P1} of the extra words have a meaning");

    Console.WriteLine(Quality.Report(chapters, daily, lexicon, builder.Zipf, definitions));
    if (faults.Count > 0)
    {
        // Only the first 50 faults are printed, but the count below covers them all.
        foreach (var f in faults.Take(50)) Console.Error.WriteLine("BAD LEVEL: " + f);
        Console.Error.WriteLine($"LevelGen FAILED: {faults.Count} rule violations; nothing written.");
        return 1;
    }

    Output.Write(Path.Combine(root, "assets"), chapters, daily, definitions);
    // The frequency table is kept beside the tool, not among the game's assets.
    File.WriteAllText(Path.Combine(tool, Output.FrequencyFile), Output.Frequencies(world.Concat(daily), builder.Zipf), new UTF8Encoding(false));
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
    // Integer division rounds down, so the bar is full only at the end: 30 of 400 levels fill 30 *
    // 40 / 400 = 3 places.
    var filled = done * width / total;
    Console.Error.Write($"\r[{new string('#', filled)}{new string('-', width - filled)}] {done}/{total} levels");
}

static string FindRepoRoot()
{
    // The search climbs from the current directory, not from where the program lies, and ends when
    // the drive's root has no parent.
    for (var d = new DirectoryInfo(Directory.GetCurrentDirectory()); d != null; d = d.Parent)
        if (File.Exists(Path.Combine(d.FullName, "WordWheel.slnx"))) return d.FullName;
    throw new InvalidOperationException("Run from inside the WordWheel repository");
}
