namespace WordWheel.LevelGen;

/// <summary>Theme titles and their chapter names, in play order: a journey from a garden to the night sky.</summary>
static class WorldNames
{
    public static readonly (string Theme, string[] Chapters)[] All =
    {
        ("Morning Garden", new[] { "Seedlings", "Sprouts", "Blossoms", "Meadow", "Orchard" }),
        ("By the Sea", new[] { "Tide Pools", "Sandbar", "Harbor", "Lighthouse", "Open Water" }),
        ("Mountain Trail", new[] { "Foothills", "Pine Forest", "High Ridge", "Glacier", "Summit" }),
        ("City Lights", new[] { "Side Streets", "Market Day", "Old Town", "Skyline", "Midnight" }),
        ("Desert Road", new[] { "Dunes", "Oasis", "Canyon", "Mesa", "Starry Camp" }),
        ("Northern Sky", new[] { "Snowfall", "Frost", "Aurora", "Polar Night", "Stardust" }),
    };

    public const int LevelsPerChapter = 20;
}
