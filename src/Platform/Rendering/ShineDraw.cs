using System.Numerics;
using WordWheel.Platform.Core;
using WordWheel.Platform.UI;

namespace WordWheel.Platform.Rendering;

/// <summary>
/// The shine band: a few copies of the text in the highlight colour, each clipped to a vertical slice
/// of the band, brightest in the middle, so the host needs nothing beyond text and scissors.
/// </summary>
internal static class ShineDraw
{
    const int Slices = 7;

    public static void Add(Camera cam, Text txt, ShineEffect shine, float progress, in Matrix4x4 world,
        Vector2 min, Vector2 size, float fontSize, float alpha, Vector4 clip, DrawList list)
    {
        float width = Math.Min(size.X, txt.MeasureWidest(fontSize));
        if (width <= 0f) return;
        float left = txt.Alignment switch
        {
            TextAlign.UpperLeft or TextAlign.MiddleLeft or TextAlign.LowerLeft => min.X,
            TextAlign.UpperRight or TextAlign.MiddleRight or TextAlign.LowerRight => min.X + size.X - width,
            _ => min.X + (size.X - width) * 0.5f,
        };
        float band = Math.Max(width * shine.BandWidth, fontSize * 0.35f);
        float centre = left - band * 0.5f + (width + band) * progress;
        float slice = band / Slices;
        ref readonly var text = ref list.Commands[list.Count - 1];
        var baseCmd = text;
        for (int s = 0; s < Slices; s++)
        {
            float x0 = centre - band * 0.5f + s * slice;
            // Soft profile: a raised cosine over the band.
            float u = (s + 0.5f) / Slices;
            float weight = 0.5f - 0.5f * MathF.Cos(u * 2f * MathF.PI);
            float a = shine.Color.A * weight * alpha;
            if (a <= 0.01f) continue;
            var sliceClip = ScreenMapping.ClipTo(cam, world, new Vector2(x0, min.Y), new Vector2(slice, size.Y), clip);
            if (ScreenMapping.IsEmpty(sliceClip)) continue;
            ref var c = ref list.Add(DrawKind.Text);
            c = baseCmd;
            c.Color = new Vector4(shine.Color.R, shine.Color.G, shine.Color.B, a);
            c.OutlineWidth = 0f;
            c.OutlineColor = default;
            c.Clip = sliceClip;
        }
    }
}
