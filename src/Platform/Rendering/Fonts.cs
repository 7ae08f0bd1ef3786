namespace WordWheel.Platform.Rendering;

/// <summary>Asset paths of the fonts we ship (Quicksand, under the SIL Open Font License).</summary>
public static class Fonts
{
    /// <summary>Quicksand Bold: titles, tiles, buttons, numbers.</summary>
    public const string Display = "Fonts/Display.ttf";
    /// <summary>Quicksand Regular: body text.</summary>
    public const string Body = "Fonts/Body.ttf";
}
