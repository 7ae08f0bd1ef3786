namespace ArtMaker;

/// <summary>
/// One sprite to draw: its asset name, pixel size, pixels per design unit, and its nine-slice borders
/// in pixels (left, bottom, right, top) when it stretches.
/// </summary>
sealed record SpriteDef(string Name, int Width, int Height, Action<Canvas> Draw, int[]? Border = null, float Unit = 2)
{
    public Canvas Render()
    {
        var c = new Canvas(Width, Height, Unit);
        Draw(c);
        return c;
    }
}
