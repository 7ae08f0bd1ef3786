/*
 * Turns sprite and line renderers into draw commands measured in screen pixels. Each method
 * returns early when there is nothing to draw, then fills its new command in place through the ref
 * that Add returns.
 */
using System.Numerics;
using WordWheel.Platform.Core;
using WordWheel.Platform.UI;

namespace WordWheel.Platform.Rendering;

/// <summary>Draw commands for sprite and line renderers.</summary>
internal static class WorldDraw
{
    public static void Sprite(Camera cam, SpriteRenderer r, DrawList list)
    {
        var sprite = r.Sprite;
        if (sprite == null || r.Color.A <= 0f) return;
        var m = r.Transform.LocalToWorld;
        var ppu = ScreenMapping.PixelsPerUnit(m, cam);
        // The floor avoids dividing by zero. At 100 pixels per unit, a 200-pixel sprite spans 2
        // units, or 100 screen pixels at a scale of 50.
        float units = 1f / Math.Max(0.0001f, sprite.PixelsPerUnit);
        ref var c = ref list.Add(DrawKind.Quad);
        c.Center = cam.WorldToScreen(m.Translation);
        c.Size = new Vector2(sprite.Width * units * ppu.X, sprite.Height * units * ppu.Y);
        c.Rotation = ScreenMapping.AngleOf(m, cam);
        c.Color = r.Color;
        c.Sprite = sprite;
    }

    public static void Line(Camera cam, LineRenderer r, DrawList list)
    {
        int n = r.PositionCount;
        if (n < 2) return;
        var m = r.UseWorldSpace ? Matrix4x4.Identity : r.Transform.LocalToWorld;
        ref var c = ref list.Add(DrawKind.Line);
        // Must be read before the loop adds points, as it marks where this line's run begins in
        // the list.
        c.PointStart = list.PointCount;
        for (int i = 0; i < n; i++)
        {
            var p = r.GetPosition(i);
            list.AddPoint(cam.WorldToScreen(r.UseWorldSpace ? p : Vector3.Transform(p, m)));
        }
        c.PointCount = n;
        // Widths follow the camera's scale only; the transform's scale moves the points but does
        // not thicken the line.
        c.LineWidth = r.StartWidth * cam.PixelsPerUnit;
        c.EndWidth = r.EndWidth * cam.PixelsPerUnit;
        c.Color = r.StartColor;
        c.EndColor = r.EndColor;
    }
}
