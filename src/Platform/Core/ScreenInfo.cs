using System.Numerics;

namespace WordWheel.Platform.Core;

/// <summary>The window in pixels, and the part of it that is safe to draw controls in.</summary>
public sealed class ScreenInfo
{
    public int Width { get; private set; } = 1080;
    public int Height { get; private set; } = 1920;
    /// <summary>Safe area in pixels, origin lower-left like the phone engine: x, y, width, height.</summary>
    public (float X, float Y, float W, float H) SafeArea { get; private set; } = (0, 0, 1080, 1920);
    /// <summary>Incremented on every change, so layout can notice a resize.</summary>
    public int Version { get; private set; }

    public void Set(int width, int height)
    {
        width = Math.Max(1, width);
        height = Math.Max(1, height);
        if (width == Width && height == Height) return;
        Width = width;
        Height = height;
        SafeArea = (0, 0, width, height);
        Version++;
    }
}

/// <summary>The orthographic main camera: 10 world units tall, looking down +z from z = -10.</summary>
public sealed class Camera(ScreenInfo screen)
{
    public Vector3 Position { get; set; } = new(0, 0, -10);
    public float OrthographicSize { get; set; } = 5f;

    public float PixelsPerUnit => screen.Height / (OrthographicSize * 2f);

    /// <summary>Screen pixels (origin top-left, y down) to world; z is the camera's plane plus <paramref name="depth"/>.</summary>
    public Vector3 ScreenToWorld(Vector2 pixel, float depth = 0f)
    {
        float ppu = PixelsPerUnit;
        return new Vector3(
            Position.X + (pixel.X - screen.Width * 0.5f) / ppu,
            Position.Y + (screen.Height * 0.5f - pixel.Y) / ppu,
            Position.Z + depth);
    }

    /// <summary>World to screen pixels (origin top-left, y down).</summary>
    public Vector2 WorldToScreen(Vector3 world)
    {
        float ppu = PixelsPerUnit;
        return new Vector2(
            (world.X - Position.X) * ppu + screen.Width * 0.5f,
            screen.Height * 0.5f - (world.Y - Position.Y) * ppu);
    }
}
