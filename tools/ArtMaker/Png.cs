/*
 * Packs raw RGBA bytes into a complete PNG in memory. Encode writes the signature, then the
 * header, image data and end chunks in the order the format demands. The pixels pass through
 * Filter, which makes rows easier to compress, then Compress, and WriteChunk frames each result
 * with its length and checksum.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace ArtMaker;

/// <summary>Writes 8-bit RGBA PNGs. No timestamps or text chunks, so equal pixels give equal bytes.</summary>
static class Png
{
    static readonly uint[] CrcTable = BuildCrcTable();

    /// <summary>
    /// The rgba bytes run row by row from the top, four per pixel, with no padding between rows.
    /// </summary>
    public static byte[] Encode(int width, int height, byte[] rgba)
    {
        using var file = new MemoryStream();
        file.Write([0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A]);

        var ihdr = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(ihdr.AsSpan(0), width);
        BinaryPrimitives.WriteInt32BigEndian(ihdr.AsSpan(4), height);
        ihdr[8] = 8;  // bit depth
        ihdr[9] = 6;  // RGBA
        WriteChunk(file, "IHDR", ihdr);
        WriteChunk(file, "IDAT", Compress(Filter(width, height, rgba)));
        WriteChunk(file, "IEND", []);
        return file.ToArray();
    }

    // Each row gets the filter whose output has the smallest sum of magnitudes: the usual heuristic,
    // and it makes smooth gradients shrink to almost nothing.
    static byte[] Filter(int width, int height, byte[] rgba)
    {
        int stride = width * 4;
        // One extra byte per row holds the filter number: a width of 2 gives 9 bytes per row.
        var output = new byte[(stride + 1) * height];
        var candidate = new byte[5][];
        for (int f = 0; f < 5; f++) candidate[f] = new byte[stride];
        for (int y = 0; y < height; y++)
        {
            var row = rgba.AsSpan(y * stride, stride);
            // The row above the first counts as zeros, as PNG decoders assume.
            var prev = y > 0 ? rgba.AsSpan((y - 1) * stride, stride) : new byte[stride];
            long best = long.MaxValue;
            int bestFilter = 0;
            for (int f = 0; f < 5; f++)
            {
                long sum = 0;
                var c = candidate[f];
                for (int i = 0; i < stride; i++)
                {
                    int a = i >= 4 ? row[i - 4] : 0, b = prev[i], cc = i >= 4 ? prev[i - 4] : 0;
                    int predicted = f switch { 0 => 0, 1 => a, 2 => b, 3 => (a + b) >> 1, _ => Paeth(a, b, cc) };
                    // Wraps modulo 256, which decoders undo: 5 - 250 is stored as 11.
                    c[i] = (byte)(row[i] - predicted);
                    // Read as signed, so 255 counts as 1.
                    sum += (sbyte)c[i] < 0 ? -(sbyte)c[i] : c[i];
                }
                if (sum < best) { best = sum; bestFilter = f; }
            }
            output[y * (stride + 1)] = (byte)bestFilter;
            candidate[bestFilter].CopyTo(output.AsSpan(y * (stride + 1) + 1));
        }
        return output;
    }

    /// <summary>
    /// Picks the neighbour nearest to a + b - c. Ties must go to a, then b, because decoders repeat
    /// this choice: 10, 20, 12 gives 18, so b.
    /// </summary>
    static int Paeth(int a, int b, int c)
    {
        int p = a + b - c, pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }

    static byte[] Compress(byte[] data)
    {
        using var ms = new MemoryStream();
        // Disposing the stream writes its last block and checksum, so it must happen before
        // ToArray.
        using (var z = new ZLibStream(ms, CompressionLevel.SmallestSize, leaveOpen: true)) z.Write(data);
        return ms.ToArray();
    }

    static void WriteChunk(Stream s, string type, byte[] data)
    {
        Span<byte> len = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(len, data.Length);
        s.Write(len);
        var typeBytes = System.Text.Encoding.ASCII.GetBytes(type);
        s.Write(typeBytes);
        s.Write(data);
        uint crc = Crc(Crc(0xFFFFFFFFu, typeBytes), data) ^ 0xFFFFFFFFu;
        BinaryPrimitives.WriteUInt32BigEndian(len, crc);
        s.Write(len);
    }

    /// <summary>
    /// Returns the raw running value, so type and data can be chained; the caller inverts at start
    /// and end.
    /// </summary>
    static uint Crc(uint crc, byte[] data)
    {
        foreach (var b in data) crc = CrcTable[(crc ^ b) & 0xFF] ^ (crc >> 8);
        return crc;
    }

    static uint[] BuildCrcTable()
    {
        var t = new uint[256];
        for (uint n = 0; n < 256; n++)
        {
            uint c = n;
            for (int k = 0; k < 8; k++) c = (c & 1) != 0 ? 0xEDB88320u ^ (c >> 1) : c >> 1;
            t[n] = c;
        }
        return t;
    }
}
