/*
 * Parses a chord name once into a root and semitone offsets, from which notes are then derived on
 * demand, either folded into one octave or compared regardless of octave.
 */
namespace SoundMaker;

/// <summary>A chord by name ("C", "Am", "Fmaj7", "Dm7", "Bb", "Gsus", "E7"), as a root (MIDI) and intervals.</summary>
sealed record Chord(int Root, int[] Intervals)
{
    static readonly Dictionary<char, int> Letters = new() { ['C'] = 0, ['D'] = 2, ['E'] = 4, ['F'] = 5, ['G'] = 7, ['A'] = 9, ['B'] = 11 };

    public static Chord Parse(string name)
    {
        // An empty name or a letter outside capital A to G throws here.
        int pc = Letters[name[0]], at = 1;
        if (at < name.Length && name[at] == 'b') { pc--; at++; }
        else if (at < name.Length && name[at] == '#') { pc++; at++; }
        int[] iv = name[at..] switch
        {
            "" => [0, 4, 7],
            "m" => [0, 3, 7],
            "7" => [0, 4, 7, 10],
            "m7" => [0, 3, 7, 10],
            "maj7" => [0, 4, 7, 11],
            "sus" => [0, 5, 7],
            "add9" => [0, 4, 7, 14],
            var q => throw new ArgumentException($"unknown chord quality '{q}' in {name}"),
        };
        // C#'s % keeps the sign, so the second +12 matters: "Cb" gives -1, then 11, hence root 59.
        return new Chord(48 + ((pc % 12) + 12) % 12, iv);
    }

    /// <summary>The chord's notes lifted into [low, low + 12).</summary>
    public IEnumerable<int> Voiced(int low) => Intervals.Select(i => Lift(Root + i, low));

    /// <summary>
    /// Only a zero remainder counts, so midi may lie above or below the chord.
    /// </summary>
    public bool Contains(int midi) => Intervals.Any(i => (Root + i - midi) % 12 == 0);

    /// <summary>
    /// Whole octaves keep the pitch class: Lift(55, 60) gives 67.
    /// </summary>
    public static int Lift(int note, int low)
    {
        while (note < low) note += 12;
        while (note >= low + 12) note -= 12;
        return note;
    }
}
