namespace WordWheel.Game.Content;

/// <summary>One level record: wheel letters, answers and extra words, "|"-separated, lower case.</summary>
public sealed class GameLevel
{
    public const int MaxAnswers = 6;

    // Lower-case names: they are the record's field names on disk.
    public string word = "";
    public string answers = "";
    public string validWords = "";

    /// <summary>The first six answer fields, empty ones skipped but still counted.</summary>
    public List<string> AnswerList()
    {
        var fields = (answers ?? "").Split('|');
        var list = new List<string>(MaxAnswers);
        for (var i = 0; i < Math.Min(MaxAnswers, fields.Length); i++)
            if (fields[i].Length > 0) list.Add(fields[i]);
        return list;
    }

    /// <summary>Every non-empty extra-word field, in order.</summary>
    public List<string> ValidWordList()
    {
        var list = new List<string>();
        foreach (var f in (validWords ?? "").Split('|'))
            if (f.Length > 0) list.Add(f);
        return list;
    }
}
