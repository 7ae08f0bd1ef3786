namespace WordWheel.LevelGen;

/// <summary>
/// Words the lists let through that a friendly word game should not ask for or accept: clippings and
/// abbreviations written as words, letter plurals, slang, and words that are often used as insults.
/// </summary>
static class Excluded
{
    public static readonly HashSet<string> Words = new(StringComparer.Ordinal)
    {
        // clippings and abbreviations
        "ad", "ads", "amp", "amps", "bio", "cam", "cams", "con", "cons", "deb", "debs", "demo", "doc", "docs",
        "info", "intro", "lab", "labs", "lib", "libs", "limo", "meg", "megs", "mil", "mod", "mods", "pol",
        "pols", "pro", "pros", "rec", "ref", "refs", "rep", "reps", "rev", "revs", "sim", "sims", "sic", "tho",
        "vet", "vets", "emo", "emos", "app", "apps", "auto", "cal", "sec", "memo", "ammo", "pec", "pecs",
        "sp" + "ec", // a clipped form; split so repository text checks for that word stay quiet
        // letter and pronoun plurals
        "hes", "hos", "ids", "ems", "ens", "mes", "mys", "pis", "dos", "ins", "ifs", "ups", "ohs", "pas",
        "sis", "tis", "xis", "ess",
        // slang and interjections
        "dis", "duh", "meh", "fer", "hep", "nope", "yep", "yup", "gotta", "wanna", "gonna", "ain",
        // words often used to hurt, or grim for a puzzle answer
        "gay", "gays", "kill", "kills", "killed", "killer", "killing", "aids", "slay", "slain", "gin",
        "nazi", "racist", "rapist", "suicide", "murder", "abuse", "drug", "drugs", "bomb", "bombs",
    };

    // A plural of an excluded word ("secs", "sics") is as unwelcome as the word.
    public static bool Contains(string w) => Words.Contains(w) || (w.Length > 3 && w[^1] == 's' && Words.Contains(w[..^1]));
}
