/*
 * Decodes a PNG file into an array of packed pixels. Read walks the chunks, joins the IDAT bodies,
 * inflates them and restores each row through Unfilter, which calls Paeth for filter type 4. An
 * unsupported format throws InvalidDataException, and chunk checksums are stepped over without
 * being compared.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace WordWheel.Tests.Desktop;

/// <summary>Just enough PNG decoding to look at a screenshot: 8-bit RGB or RGBA, not interlaced.</summary>
sealed class PngImage
{
    public int Width { get; private init; }
    public int Height { get; private init; }
    /// <summary>Pixels as 0xRRGGBBAA, row by row from the top.</summary>
    public uint[] Pixels { get; private init; } = [];

    public static PngImage Read(string file)
    {
        var data = File.ReadAllBytes(file);
        if (data.Length < 8 || !data.AsSpan(0, 8).SequenceEqual(new byte[] { 0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A }))
            throw new InvalidDataException("not a PNG");
        int w = 0, h = 0, channels = 0;
        using var idat = new MemoryStream();
        for (int at = 8; at + 8 <= data.Length;)
        {
            int len = BinaryPrimitives.ReadInt32BigEndian(data.AsSpan(at));
            var type = System.Text.Encoding.ASCII.GetString(data, at + 4, 4);
            var body = data.AsSpan(at + 8, len);
            if (type == "IHDR")
            {
                w = BinaryPrimitives.ReadInt32BigEndian(body);
                h = BinaryPrimitives.ReadInt32BigEndian(body[4..]);
                // In the header, byte 8 is the bit depth, byte 9 the colour type (2 is RGB, 6 is
                // RGBA) and byte 12 the interlace method.
                if (body[8] != 8 || body[12] != 0) throw new InvalidDataException("only 8-bit, non-interlaced");
                channels = body[9] switch { 2 => 3, 6 => 4, _ => throw new InvalidDataException($"colour type {body[9]}") };
            }
            else if (type == "IDAT") idat.Write(body);
            else if (type == "IEND") break;
            // The 12 covers the length, type and checksum fields, four bytes each, around the
            // body.
            at += 12 + len;
        }
        // The IDAT bodies form one zlib stream, however many chunks they are split into. Writing
        // left the position at the end, so it is rewound before reading.
        idat.Position = 0;
        using var z = new ZLibStream(idat, CompressionMode.Decompress);
        int stride = w * channels;
        // Each row carries one filter byte in front: two RGBA pixels take 8 + 1 = 9 bytes.
        var raw = new byte[(stride + 1) * h];
        z.ReadExactly(raw);
        var pixels = new uint[w * h];
        // Starts as zeros, which is what the filters expect above the first row.
        var prev = new byte[stride];
        var row = new byte[stride];
        for (int y = 0; y < h; y++)
        {
            byte filter = raw[y * (stride + 1)];
            raw.AsSpan(y * (stride + 1) + 1, stride).CopyTo(row);
            // Needs the row above already restored in prev, which is why the two buffers swap
            // after each row.
            Unfilter(filter, row, prev, channels);
            for (int x = 0; x < w; x++)
            {
                int i = x * channels;
                byte a = channels == 4 ? row[i + 3] : (byte)255;
                pixels[y * w + x] = (uint)(row[i] << 24 | row[i + 1] << 16 | row[i + 2] << 8 | a);
            }
            (prev, row) = (row, prev);
        }
        return new PngImage { Width = w, Height = h, Pixels = pixels };
    }

    /// <summary>
    /// Works in place from left to right, so the byte one pixel to the left is already restored
    /// when it is read. bpp counts bytes per pixel, and neighbours outside the picture count as 0.
    /// </summary>
    static void Unfilter(byte filter, byte[] row, byte[] prev, int bpp)
    {
        for (int i = 0; i < row.Length; i++)
        {
            int left = i >= bpp ? row[i - bpp] : 0, up = prev[i], upLeft = i >= bpp ? prev[i - bpp] : 0;
            // The cast wraps modulo 256, as the format requires: 200 + 100 gives 44.
            row[i] = (byte)(row[i] + filter switch
            {
                0 => 0,
                1 => left,
                2 => up,
                3 => (left + up) / 2,
                4 => Paeth(left, up, upLeft),
                _ => throw new InvalidDataException($"filter {filter}"),
            });
        }
    }

    /// <summary>
    /// Picks the neighbour closest to a + b - c, with ties going to a, then b. For 10, 20, 10 the
    /// estimate is 20, so b is returned.
    /// </summary>
    static int Paeth(int a, int b, int c)
    {
        int p = a + b - c, pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }
}
