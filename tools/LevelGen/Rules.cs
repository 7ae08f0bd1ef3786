namespace WordWheel.LevelGen;

/// <summary>Checks every generated level against the rules the game and the players rely on.</summary>
static class Rules
{
    public static List<string> Check(IReadOnlyList<Level> levels, Lexicon lex) => Check(levels, lex, l => Band.For(l.Ordinal), "level");

    public static List<string> Check(IReadOnlyList<Level> levels, Lexicon lex, Func<Level, Band> bandOf, string kind)
    {
        var faults = new List<string>();
        var keys = new Dictionary<string, int>(StringComparer.Ordinal);
        foreach (var level in levels)
        {
            void Fault(string what) => faults.Add($"{kind} {level.Ordinal} ({level.Word}): {what}");
            var band = bandOf(level);
            var tiles = Letters.Count(level.Word);

            if (level.Word.Length != band.Tiles) Fault($"{level.Word.Length} tiles, expected {band.Tiles}");
            if (level.Answers.Count < Math.Max(1, band.MinAnswers) || level.Answers.Count > Math.Min(6, band.MaxAnswers))
                Fault($"{level.Answers.Count} answers, expected {band.MinAnswers}-{band.MaxAnswers}");
            if (!keys.TryAdd(Letters.Key(level.Word), level.Ordinal))
                Fault($"same letter set as level {keys[Letters.Key(level.Word)]}");
            if (level.Answers.Distinct().Count() != level.Answers.Count) Fault("repeated answer");
            if (level.Extras.Distinct().Count() != level.Extras.Count) Fault("repeated extra word");

            foreach (var a in level.Answers)
            {
                if (a.Length < 3) Fault($"answer \"{a}\" shorter than 3");
                if (!lex.Answers.Contains(a)) Fault($"answer \"{a}\" is not an everyday word");
                if (lex.IsOffensive(a)) Fault($"answer \"{a}\" is offensive");
                if (!a.All(char.IsAsciiLetterLower) || !Letters.Spellable(Letters.Count(a), tiles)) Fault($"answer \"{a}\" cannot be spelled");
            }
            foreach (var e in level.Extras)
            {
                if (e.Length < 3) Fault($"extra \"{e}\" shorter than 3");
                if (!lex.Dictionary.Contains(e)) Fault($"extra \"{e}\" is not in the dictionary");
                if (lex.IsOffensive(e)) Fault($"extra \"{e}\" is offensive");
                if (level.Answers.Contains(e)) Fault($"extra \"{e}\" is also an answer");
                if (!e.All(char.IsAsciiLetterLower) || !Letters.Spellable(Letters.Count(e), tiles)) Fault($"extra \"{e}\" cannot be spelled");
            }
            if (level.Answers.Count > 0)
            {
                var longest = level.Answers.Max(a => a.Length);
                foreach (var a in level.Answers.Where(a => a.Length == longest))
                    if (Letters.ReadsAround(level.Word, a)) Fault($"longest answer \"{a}\" reads around the wheel");
            }
        }
        return faults;
    }
}
