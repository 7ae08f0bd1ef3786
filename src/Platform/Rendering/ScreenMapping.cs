using System.Numerics;
using WordWheel.Platform.Core;

namespace WordWheel.Platform.Rendering;

/// <summary>Maps a transform's local rectangle to screen pixels through the camera.</summary>
internal static class ScreenMapping
{
    /// <summary>A clip rectangle (x, y, w, h) that clips nothing.</summary>
    public static readonly Vector4 NoClip = new(-1e7f, -1e7f, 2e7f, 2e7f);

    public static Vector2 ToScreen(Camera cam, in Matrix4x4 world, Vector2 local) =>
        cam.WorldToScreen(Vector3.Transform(new Vector3(local, 0f), world));

    /// <summary>Centre, size and clockwise rotation on screen of the local rectangle.</summary>
    public static void Box(Camera cam, in Matrix4x4 world, Vector2 min, Vector2 size, out Vector2 center, out Vector2 pixels, out float rotation)
    {
        var s0 = ToScreen(cam, world, min);
        var s1 = ToScreen(cam, world, min + new Vector2(size.X, 0));
        var s3 = ToScreen(cam, world, min + new Vector2(0, size.Y));
        center = ToScreen(cam, world, min + size * 0.5f);
        pixels = new Vector2(Vector2.Distance(s0, s1), Vector2.Distance(s0, s3));
        rotation = AngleOf(world, cam);
    }

    /// <summary>Clockwise screen angle in degrees of the transform's x axis.</summary>
    public static float AngleOf(in Matrix4x4 world, Camera cam)
    {
        // Screen y points down, so a counter-clockwise world angle is clockwise negative on screen.
        float a = MathF.Atan2(-world.M12, world.M11) * (180f / MathF.PI);
        return MathF.Abs(a) < 1e-4f ? 0f : a;
    }

    /// <summary>Screen pixels per local unit along x and y.</summary>
    public static Vector2 PixelsPerUnit(in Matrix4x4 world, Camera cam)
    {
        float ppu = cam.PixelsPerUnit;
        return new Vector2(new Vector2(world.M11, world.M12).Length() * ppu, new Vector2(world.M21, world.M22).Length() * ppu);
    }

    /// <summary>Axis-aligned screen bounds of the local rectangle, intersected with <paramref name="clip"/>.</summary>
    public static Vector4 ClipTo(Camera cam, in Matrix4x4 world, Vector2 min, Vector2 size, Vector4 clip)
    {
        var a = ToScreen(cam, world, min);
        var b = ToScreen(cam, world, min + size);
        var c = ToScreen(cam, world, new Vector2(min.X, min.Y + size.Y));
        var d = ToScreen(cam, world, new Vector2(min.X + size.X, min.Y));
        var lo = Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d));
        var hi = Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d));
        return Intersect(clip, new Vector4(lo.X, lo.Y, hi.X - lo.X, hi.Y - lo.Y));
    }

    public static Vector4 Intersect(Vector4 a, Vector4 b)
    {
        float x0 = MathF.Max(a.X, b.X), y0 = MathF.Max(a.Y, b.Y);
        float x1 = MathF.Min(a.X + a.Z, b.X + b.Z), y1 = MathF.Min(a.Y + a.W, b.Y + b.W);
        return new Vector4(x0, y0, MathF.Max(0f, x1 - x0), MathF.Max(0f, y1 - y0));
    }

    public static bool Contains(Vector4 clip, Vector2 p) =>
        p.X >= clip.X && p.Y >= clip.Y && p.X <= clip.X + clip.Z && p.Y <= clip.Y + clip.W;

    public static bool IsEmpty(Vector4 clip) => clip.Z <= 0f || clip.W <= 0f;

    /// <summary>The value stored in a command: zero size means "no clip".</summary>
    public static Vector4 ForCommand(Vector4 clip) => clip == NoClip ? Vector4.Zero : clip;
}
