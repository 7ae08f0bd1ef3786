/*
 * Holds a fixed, ordered table of themes and their chapters, from which the chapter count is
 * derived, beside one level count shared by every chapter.
 */
namespace WordWheel.LevelGen;

/// <summary>Theme titles and their chapter names, in play order: a journey from a garden round the world to the stars.</summary>
static class WorldNames
{
    /// <summary>
    /// Themes hold six or seven chapters, so find a chapter's theme by adding up lengths, not by
    /// dividing: counted from zero, Rainforest starts at 42 and Autumn Woods at 48. Inserting an
    /// entry shifts the position of all that follow.
    /// </summary>
    public static readonly (string Theme, string[] Chapters)[] All =
    {
        ("Morning Garden", new[] { "Seedlings", "Sprouts", "Blossoms", "Meadow", "Orchard", "Herb Beds", "Greenhouse" }),
        ("By the Sea", new[] { "Tide Pools", "Sandbar", "Harbor", "Lighthouse", "Open Water", "Coral Reef", "Sea Caves" }),
        ("Mountain Trail", new[] { "Foothills", "Pine Forest", "High Ridge", "Glacier", "Summit", "Alpine Lake", "Cloud Pass" }),
        ("City Lights", new[] { "Side Streets", "Market Day", "Old Town", "Skyline", "Midnight", "Rooftops", "Neon Square" }),
        ("Desert Road", new[] { "Dunes", "Oasis", "Canyon", "Mesa", "Starry Camp", "Salt Flats", "Mirage" }),
        ("Northern Sky", new[] { "Snowfall", "Frost", "Aurora", "Polar Night", "Stardust", "Ice Fields", "Midnight Sun" }),
        ("Rainforest", new[] { "Canopy", "Vines", "Waterfall", "Orchids", "Misty Glade", "Hidden Temple" }),
        ("Autumn Woods", new[] { "First Leaves", "Acorns", "Maple Lane", "Mushrooms", "Harvest", "Golden Hour" }),
        ("Island Hopping", new[] { "Lagoon", "Palm Beach", "Volcano", "Trade Winds", "Sunset Bay", "Far Shore" }),
        ("Starlit Voyage", new[] { "Launch", "Orbit", "Moonbase", "Red Planet", "Comet Tail", "Nebula", "Far Galaxy" }),
    };

    public const int LevelsPerChapter = 30;
    /// <summary>
    /// Summed from the table on each read, so it follows edits there: now 67, which at 30 levels
    /// each makes 2010.
    /// </summary>
    public static int Chapters => All.Sum(t => t.Chapters.Length);
}
