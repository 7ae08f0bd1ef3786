namespace WordWheel.LevelGen;

/// <summary>
/// Our own short lists, on top of the installed ones. Each says why its words are treated apart;
/// the README repeats it for players and reviewers.
/// </summary>
static class WordLists
{
    /// <summary>
    /// Refused everywhere: pronoun plurals and split contractions ("hes", "tis"), dialect spellings that no
    /// dictionary gives ("dat", "yer"), a name written small ("nazi"), and words whose everyday use is to
    /// hurt someone that the profanity lists miss. Every form is listed: no automatic plural, which once
    /// took "pass" for "pa"+"ss".
    /// </summary>
    public static readonly HashSet<string> Excluded = new(StringComparer.Ordinal)
    {
        // pronoun and letter plurals, and contractions split by the lists ("he's" as "hes")
        "hes", "shes", "hims", "mys", "xis", "thees", "yous", "tis", "hos", "whys",
        // dialect spellings
        "ain", "fer", "cuz", "dat", "dem", "yer",
        // a name
        "nazi", "nazis",
        // used to hurt
        "retard", "retards", "retarded", "spaz", "tranny", "homo", "homos", "lesbo", "midget", "midgets",
        "gyp", "gyps", "gypped", "gypping", "paki", "jap", "japs", "wop", "wops", "kike", "coon", "coons",
        "dyke", "dykes", "fag", "fags", "faggot", "slut", "sluts", "whore", "whores", "pimp", "pimps",
        "bimbo", "bimbos", "skank",
        // sexual words that the lists only call "maybe profane"
        "cybersex", "fornicate", "fornicates", "fornicated", "fornicating", "foursome", "foursomes",
        "threesome", "threesomes", "orgy", "orgies", "sodomite", "sodomites", "vibrator", "vibrators",
        "molest", "molests", "molested", "molester", "molesters", "molesting", "molestation", "pederast",
        "pederasts", "pederasty", "incest", "knockers", "crotch", "crotches", "pubic", "spank", "spanks",
        "spanked", "spanking", "playboy", "playboys", "kinky", "fetish", "fetishes", "erection", "erections",
        // hurtful, though the lists only call them "maybe profane"
        "swastika", "swastikas", "scum", "scums", "illegals",
    };

    /// <summary>
    /// Spellings of speech that dictionaries list (tho, thru, gonna, kinda) and old slang (hep): a player
    /// who spells one has spelled a word, but a puzzle does not ask for them.
    /// </summary>
    public static readonly HashSet<string> Informal = new(StringComparer.Ordinal)
    {
        "gotta", "wanna", "gonna", "hep", "tho", "thru", "sorta", "kinda", "dunno", "lemme", "gimme", "outta",
    };

    /// <summary>Said every day and spelled the same way everywhere, though not all lists carry them.</summary>
    public static readonly HashSet<string> Interjections = new(StringComparer.Ordinal)
    {
        "aah", "ahh", "aha", "ahem", "ahoy", "alas", "aww", "bah", "boo", "brr", "duh", "eek", "eh", "gee",
        "golly", "gosh", "hah", "heh", "hey", "hmm", "hmph", "hooray", "huh", "hurrah", "hurray", "meh",
        "nope", "ooh", "oops", "ouch", "ow", "phew", "pooh", "psst", "shh", "shoo", "tsk", "ugh", "uhh",
        "umm", "whew", "whoa", "whoops", "wow", "yay", "yeah", "yep", "yikes", "yippee", "yoohoo", "yum",
        "yup", "oho", "okay", "howdy", "oof", "yeehaw", "zing", "nah",
    };

    /// <summary>
    /// Pronouns, articles, prepositions, conjunctions and auxiliaries: fine to find as extra words, but a
    /// puzzle that asks for them asks for filler.
    /// </summary>
    public static readonly HashSet<string> FunctionWords = new(StringComparer.Ordinal)
    {
        // pronouns and determiners
        "the", "you", "your", "yours", "yourself", "yourselves", "she", "her", "hers", "herself", "him",
        "his", "himself", "its", "itself", "our", "ours", "ourselves", "they", "them", "their", "theirs",
        "themselves", "who", "whom", "whose", "what", "which", "this", "that", "these", "those", "one",
        "ones", "oneself", "any", "anyone", "anybody", "anything", "some", "someone", "somebody",
        "something", "each", "every", "everyone", "everybody", "everything", "none", "nobody", "nothing",
        "all", "both", "either", "neither", "such", "own", "other", "others", "another", "whoever",
        "whatever", "whichever", "thee", "thou", "thy", "thine", "yon", "aught", "naught", "few", "many",
        "much", "more", "most", "less", "least", "several", "enough",
        // prepositions
        "about", "above", "across", "after", "against", "along", "amid", "amidst", "among", "amongst",
        "around", "aside", "atop", "before", "behind", "below", "beneath", "beside", "besides", "between",
        "beyond", "but", "by", "concerning", "despite", "down", "during", "except", "for", "from",
        "inside", "into", "like", "near", "next", "off", "onto", "opposite", "out", "outside", "over",
        "past", "per", "plus", "minus", "regarding", "round", "since", "than", "through", "throughout",
        "till", "toward", "towards", "under", "underneath", "unlike", "until", "unto", "upon", "versus",
        "via", "with", "within", "without", "amongst", "astride", "anti", "pro", "qua", "sans", "ere",
        "neath", "twixt", "betwixt", "abaft", "aboard", "afore", "anent", "apropos", "athwart",
        // conjunctions
        "and", "nor", "yet", "because", "though", "although", "unless", "whereas", "whether", "while",
        "whilst", "lest", "once", "when", "whenever", "where", "wherever", "how", "why", "also", "then",
        "thus", "hence", "else",
        // auxiliaries and modals
        "are", "was", "were", "been", "being", "has", "had", "have", "does", "did", "shall", "should",
        "will", "would", "can", "cannot", "could", "may", "might", "must", "ought", "isnt", "arent",
        "wasnt", "dont", "hath", "doth", "art", "wert", "wilt",
        // adverbs that only point
        "here", "there", "hither", "thither", "thence", "whence", "very", "too", "not", "now", "just",
        "only", "ago", "even", "ever", "never", "yes",
    };

    /// <summary>
    /// Grim or violent: a player may find them (so they stay extra words), but a friendly puzzle never
    /// asks for them.
    /// </summary>
    public static readonly HashSet<string> Grim = new(StringComparer.Ordinal)
    {
        "die", "dies", "died", "dying", "dead", "deadly", "death", "deaths", "kill", "kills", "killed",
        "killer", "killers", "killing", "murder", "murders", "murdered", "gun", "guns", "gunman", "gunmen",
        "shoot", "shoots", "shot", "shots", "bomb", "bombs", "bombed", "stab", "stabs", "stabbed", "slay",
        "slays", "slain", "corpse", "corpses", "coffin", "grave", "graves", "suicide", "drug", "drugs",
        "weapon", "weapons", "rifle", "rifles", "pistol", "pistols", "bullet", "bullets", "blood",
        "bloody", "bleed", "bled", "war", "wars", "torture", "tortured", "abuse", "abused", "victim",
        "victims", "hostage", "terror", "poison", "poisoned", "cancer", "tumor", "corps", "rape", "raped",
        "dies", "deceased", "funeral", "hate", "hated", "hates", "enemy", "enemies", "hell", "damn",
        "damned", "devil", "demon", "demons", "sin", "sins", "evil", "curse", "cursed", "prison", "jail",
        "crime", "crimes", "guilt", "guilty", "fight", "fights", "hurt", "hurts",
        "wound", "wounds", "wounded", "fatal", "massacre", "assault", "attack", "attacks", "riot", "riots",
        "knife", "knives", "sword", "swords", "hanged", "kidnap", "kidnapped", "slave", "slaves",
        "racist", "racists", "rapist", "rapists",
        "drunk", "beer", "booze", "wine", "vodka", "whisky", "whiskey", "liquor", "cigar", "smoke",
        // bodies, crude words and insults
        "sex", "sexy", "nude", "naked", "stupid", "idiot", "dumb", "fool", "ugly", "fat", "lame", "loser",
        "pee", "poop", "poops", "pooped", "puke", "pukes", "puked", "vomit", "fart", "farts", "sperm",
        "randy", "enema", "enemas", "hobo", "hobos",
        // words the profanity lists call "maybe profane": ordinary, but no puzzle asks for them
        "homicide", "homicides", "terrorist", "terrorists", "slaughter", "slaughtered", "slaughtering",
        "lynch", "lynched", "lynching", "heroin", "cocaine", "marijuana", "narcotic", "narcotics", "addict",
        "addicts", "addicted", "abortion", "abortions", "nuke", "nukes", "jihad", "suicides", "tortures",
        "torturing", "murderer", "murderers", "murdering", "abuser", "abuses", "abusing", "drunken", "drunker",
        "drunks", "liquors", "liquored", "pistols", "condom", "condoms", "excrement", "feces", "flatulence",
        "syphilis", "herpes", "semen", "genital", "genitals", "uterus", "hymen", "foreskin", "penile",
        "libido", "intercourse", "penetration", "lactate", "ejaculate", "defecate", "coitus", "nipple",
        "nipples", "brothel", "brothels", "prostitute", "prostitutes", "bondage", "sexual", "sexually",
        "homosexual", "homosexuals", "blacks", "whites", "farted", "farting", "commie", "commies", "balls",
        "breasts", "booty", "idiots", "stupider", "moron", "morons", "sadist", "masochist", "suck", "sucks",
        "sucked", "sucking", "sucker", "suckers", "screw", "screws", "screwed", "screwy", "smack", "smacks",
        "smacked", "crack", "cracks", "snatch", "gross", "lust", "lusty", "pansy", "pansies", "nymph",
        "nymphs", "tinkle", "tinkles", "tinkling", "vomits", "vomited", "vomiting", "damnation", "barf",
        "barfing", "suckered", "hellish", "butt", "butts", "devils", "drown", "drowns", "drowned", "drowning",
        "bomber", "bombers", "panties", "hump", "humps", "thug", "thugs", "banging", "wally", "gunfire",
        "gunshot", "gunshots", "sniper", "snipers", "morgue", "urine", "butch", "martini", "tequila", "smoking",
        "smoked", "dope", "seduce", "inmate", "inmates", "ransom",
        // words for people that some take as slurs: fine to find, never asked for
        "gay", "gays", "queer", "queers", "tramp", "tramps", "hooker", "hookers",
        // faith: a player may find these, a puzzle does not ask for them
        "god", "gods", "pray", "prays", "prayer", "church", "sin", "satan",
    };

    /// <summary>Everyday words that a profanity list happens to carry, innocent in a word game.</summary>
    public static readonly HashSet<string> Innocent = new(StringComparer.Ordinal)
    {
        "nip", "nips", "hoe", "hoes", "tang", "oral", "god", "gods", "gob", "gobs", "peck", "pecks", "trap",
        "traps", "spit", "spits", "dope", "pee", "pees", "peed", "bong", "bongs", "dike", "dikes", "spade",
        "spades", "jig", "jigs", "whit", "chug", "chugs", "babe", "babes", "drug", "drugs", "loser", "losers",
        "teat", "teats", "bum", "bums", "nook", "nooks", "dinky", "demon", "demons", "puss", "spicy", "allay",
        "allays", "spice", "spices",
        // ordinary words a list carries for a crude or hurtful use (kept off the answers by Grim)
        "slave", "slaves", "randy", "sperm", "puke", "pukes", "puked", "poop", "poops", "pooped", "fart",
        "farts", "devil", "devils", "dumb", "enema", "enemas", "hobo", "hobos", "gable", "gables",
        "beanbag", "beanbags", "chunky", "geezer", "geezers", "kumquat", "kumquats", "tinker", "tinkers",
        "tinkering", "welfare", "yank", "yanks", "yanked", "yanking", "whiz", "whizzing", "stringer",
        "stringers", "sooty", "looser", "flange", "flanges", "pansy", "pansies", "pawn", "pawns", "pawned",
        "butt", "butts", "butted", "butting", "knob", "knobs", "lust", "lusty", "balls", "breasts", "cocky",
        "cocked", "cocking", "booby", "booty", "idiot", "idiots", "stupid", "stupider", "moron", "morons",
        "sadist", "masochist", "teste", "whop", "whopper", "whoppers", "whopping", "scat", "scatter",
        "scatters", "scattered", "shatter", "shatters", "shattered", "stagger", "staggers", "staggered",
        "vomit", "vomits", "vomited", "vomiting", "tester", "testers", "tested", "testing", "luster",
        "pudding", "puddings", "spiked", "spiking", "snatched", "snatcher", "snatchers", "snatching", "sucker",
        "suckers", "suckered", "shaggy", "boonies", "spunky", "barf", "barfing", "dipstick", "dipsticks",
        "hellish",
    };

    /// <summary>
    /// Counted by the subtitle corpus mostly as something else: the first half of a contraction (don't,
    /// haven't) or a first name (Lee, Ted).
    /// </summary>
    public static readonly HashSet<string> ContractionParts = new(StringComparer.Ordinal)
    {
        "don", "haven", "isn", "didn", "doesn", "wasn", "weren", "hasn", "hadn", "couldn", "wouldn",
        "shouldn", "aren", "ain", "mustn", "needn", "shan", "ll", "ve", "re",
        "lee", "ted", "ken", "hank", "sal", "del", "mac", "sid", "jan", "ron", "dan", "ben", "len", "tex",
        "brad", "sue", "jean", "jimmy", "tommy", "sally", "max", "nan",
    };
}
