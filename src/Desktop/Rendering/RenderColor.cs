/*
 * Converts draw-command colours to bytes, rounding before clamping: 0.5 becomes 128, and 1.2 is
 * held at 255.
 */
using System.Numerics;
using Raylib_cs;

namespace WordWheel.Desktop.Rendering;

static class RenderColor
{
    /// <summary>Straight RGBA 0..1 to raylib's bytes.</summary>
    public static Color From(Vector4 c) => new(Byte(c.X), Byte(c.Y), Byte(c.Z), Byte(c.W));

    static byte Byte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}
