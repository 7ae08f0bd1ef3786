using System.Runtime.CompilerServices;
using Raylib_cs;

namespace WordWheel.Desktop.Rendering;

/// <summary>
/// The full mip chain of an RGBA8 image, each level a 2x2 box average of the one above (what GPU mipmap
/// generation does), laid out after the base level as raylib uploads it.
/// </summary>
public static unsafe class Mipmaps
{
    /// <summary>Levels down to 1x1, halving each side (rounding down, at least 1), as OpenGL sizes them.</summary>
    public static int LevelCount(int width, int height)
    {
        int n = 1;
        while (width > 1 || height > 1) { width = Math.Max(1, width / 2); height = Math.Max(1, height / 2); n++; }
        return n;
    }

    /// <summary>Replaces the image's pixels with base level plus mip chain; leaves other formats and chained images alone.</summary>
    public static void Build(ref Image image)
    {
        if (image.Format != PixelFormat.UncompressedR8G8B8A8 || image.Mipmaps != 1 || image.Width < 1 || image.Height < 1) return;
        int levels = LevelCount(image.Width, image.Height);
        if (levels == 1) return;
        long total = 0;
        for (int i = 0, w = image.Width, h = image.Height; i < levels; i++, w = Math.Max(1, w / 2), h = Math.Max(1, h / 2)) total += (long)w * h * 4;
        if (total > uint.MaxValue) return;
        var data = (byte*)Raylib.MemAlloc((uint)total);
        if (data == null) return;
        long baseSize = (long)image.Width * image.Height * 4;
        Buffer.MemoryCopy(image.Data, data, total, baseSize);
        byte* src = data;
        int sw = image.Width, sh = image.Height;
        for (int i = 1; i < levels; i++)
        {
            int dw = Math.Max(1, sw / 2), dh = Math.Max(1, sh / 2);
            byte* dst = src + (long)sw * sh * 4;
            Halve(new ReadOnlySpan<byte>(src, sw * sh * 4), sw, sh, new Span<byte>(dst, dw * dh * 4), dw, dh);
            src = dst;
            sw = dw;
            sh = dh;
        }
        Raylib.MemFree(image.Data);
        image.Data = data;
        image.Mipmaps = levels;
    }

    /// <summary>One level from the one above; an odd last row or column is left out, a side of 1 averages itself twice.</summary>
    // Runs once per texture at start-up, before tiering would optimise it.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Halve(ReadOnlySpan<byte> src, int sw, int sh, Span<byte> dst, int dw, int dh)
    {
        for (int y = 0; y < dh; y++)
        {
            var r0 = src.Slice(Math.Min(2 * y, sh - 1) * sw * 4, sw * 4);
            var r1 = src.Slice(Math.Min(2 * y + 1, sh - 1) * sw * 4, sw * 4);
            var o = dst.Slice(y * dw * 4, dw * 4);
            for (int x = 0; x < dw; x++)
            {
                int a = Math.Min(2 * x, sw - 1) * 4, b = Math.Min(2 * x + 1, sw - 1) * 4;
                for (int c = 0; c < 4; c++) o[x * 4 + c] = (byte)((r0[a + c] + r0[b + c] + r1[a + c] + r1[b + c] + 2) >> 2);
            }
        }
    }
}
