/*
 * Turns the bytes of a TrueType font into the numbers needed to measure text: line metrics, an
 * advance per glyph, a code point to glyph map and kerning pairs. Read collects table offsets from
 * the directory, takes the fixed fields, then lets ReadCmap pick one character map for ReadFormat4
 * or ReadFormat12, and calls ReadKern only if that table exists. Lengths stay in font units, so a
 * caller scales them by font size over UnitsPerEm.
 */
using System.Buffers.Binary;

namespace WordWheel.Platform.Rendering;

/// <summary>Reads the few TTF tables needed to measure text: head, hhea, maxp, cmap (4 and 12), hmtx and kern.</summary>
internal static class TrueTypeReader
{
    internal sealed class Metrics
    {
        public int UnitsPerEm;
        public int Ascent, Descent, LineGap;
        public ushort[] Advances = [];
        public Dictionary<int, int> GlyphOf = new();
        /// <summary>
        /// The key packs the left glyph into the high 16 bits and the right into the low: left 5,
        /// right 7 gives 0x00050007.
        /// </summary>
        public Dictionary<uint, short> Kerning = new();
    }

    /// <summary>Parses <paramref name="data"/>; throws <see cref="InvalidDataException"/> when a required table is missing or cut short.</summary>
    public static Metrics Read(ReadOnlySpan<byte> data)
    {
        if (data.Length < 12) throw new InvalidDataException("file too short");
        int tables = U16(data, 4);
        int head = -1, hhea = -1, maxp = -1, cmap = -1, hmtx = -1, kern = -1;
        for (int i = 0; i < tables; i++)
        {
            // Records of 16 bytes follow a 12-byte header, so the third starts at byte 44.
            int rec = 12 + 16 * i;
            uint tag = BinaryPrimitives.ReadUInt32BigEndian(Slice(data, rec, 16));
            // The Slice above has already checked the whole record. An offset beyond int range
            // turns negative here and so counts as a missing table.
            int off = (int)BinaryPrimitives.ReadUInt32BigEndian(data[(rec + 8)..]);
            switch (tag)
            {
                case 0x68656164: head = off; break; // head
                case 0x68686561: hhea = off; break; // hhea
                case 0x6D617870: maxp = off; break; // maxp
                case 0x636D6170: cmap = off; break; // cmap
                case 0x686D7478: hmtx = off; break; // hmtx
                case 0x6B65726E: kern = off; break; // kern
            }
        }
        if (head < 0 || hhea < 0 || maxp < 0 || cmap < 0 || hmtx < 0) throw new InvalidDataException("required table missing");

        var m = new Metrics
        {
            UnitsPerEm = U16(data, head + 18),
            Ascent = S16(data, hhea + 4),
            Descent = S16(data, hhea + 6),
            LineGap = S16(data, hhea + 8),
        };
        if (m.UnitsPerEm <= 0) throw new InvalidDataException("bad unitsPerEm");
        int hMetrics = U16(data, hhea + 34);
        int glyphs = U16(data, maxp + 4);
        m.Advances = new ushort[Math.Max(glyphs, hMetrics)];
        // hmtx stores hMetrics pairs of 4 bytes, advance first; later glyphs share the last
        // advance. With 3 pairs, glyph 10 reads the pair at hmtx + 8.
        for (int g = 0; g < m.Advances.Length; g++)
            m.Advances[g] = (ushort)U16(data, hmtx + 4 * Math.Min(g, hMetrics - 1));
        ReadCmap(data, cmap, m.GlyphOf);
        if (kern >= 0) ReadKern(data, kern, m.Kerning);
        return m;
    }

    static void ReadCmap(ReadOnlySpan<byte> d, int cmap, Dictionary<int, int> into)
    {
        int count = U16(d, cmap + 2);
        int best = -1, bestFormat = 0;
        for (int i = 0; i < count; i++)
        {
            int rec = cmap + 4 + 8 * i;
            int platform = U16(d, rec), encoding = U16(d, rec + 2);
            // Subtable offsets count from the start of cmap, not of the file.
            int sub = cmap + (int)BinaryPrimitives.ReadUInt32BigEndian(Slice(d, rec + 4, 4));
            int format = U16(d, sub);
            bool unicode = platform == 0 || (platform == 3 && (encoding == 1 || encoding == 10));
            if (!unicode || (format != 4 && format != 12)) continue;
            // Format 12 wins over 4 because it also covers code points above 0xFFFF; between equal
            // formats the first stays.
            if (format > bestFormat) { best = sub; bestFormat = format; }
        }
        if (best < 0) throw new InvalidDataException("no unicode cmap");
        if (bestFormat == 12) ReadFormat12(d, best, into);
        else ReadFormat4(d, best, into);
    }

    static void ReadFormat4(ReadOnlySpan<byte> d, int sub, Dictionary<int, int> into)
    {
        int segs = U16(d, sub + 6) / 2;
        // Four parallel arrays of 2-byte entries, with 2 padding bytes after the end codes. Three
        // segments put them at sub + 14, 22, 28 and 34.
        int ends = sub + 14, starts = ends + 2 * segs + 2, deltas = starts + 2 * segs, ranges = deltas + 2 * segs;
        for (int s = 0; s < segs; s++)
        {
            int end = U16(d, ends + 2 * s), start = U16(d, starts + 2 * s);
            int delta = S16(d, deltas + 2 * s), rangeAt = ranges + 2 * s, range = U16(d, rangeAt);
            // The segment starting at 0xFFFF only closes the list.
            if (start == 0xFFFF) continue;
            for (int c = start; c <= end; c++)
            {
                int g;
                // The sum wraps at 16 bits: code 65 with delta -29 gives glyph 36.
                if (range == 0) g = (c + delta) & 0xFFFF;
                else
                {
                    // A nonzero range is a byte distance from its own position in the file, hence
                    // rangeAt in the sum.
                    g = U16(d, rangeAt + range + 2 * (c - start));
                    // Glyph 0 means missing, so it must be tested before delta would turn it into
                    // a real index.
                    if (g != 0) g = (g + delta) & 0xFFFF;
                }
                if (g != 0) into[c] = g;
            }
        }
    }

    static void ReadFormat12(ReadOnlySpan<byte> d, int sub, Dictionary<int, int> into)
    {
        uint groups = BinaryPrimitives.ReadUInt32BigEndian(Slice(d, sub + 12, 4));
        for (uint i = 0; i < groups; i++)
        {
            int rec = sub + 16 + (int)(12 * i);
            uint start = BinaryPrimitives.ReadUInt32BigEndian(Slice(d, rec, 4));
            uint end = BinaryPrimitives.ReadUInt32BigEndian(Slice(d, rec + 4, 4));
            uint glyph = BinaryPrimitives.ReadUInt32BigEndian(Slice(d, rec + 8, 4));
            // Text here is UI strings; cap a hostile range so a broken file cannot eat memory.
            if (end < start || end - start > 0x10000) continue;
            // Glyphs run in step with the codes: a group from 0x1F600 at glyph 500 maps 0x1F602 to
            // 502.
            for (uint c = start; c <= end; c++) into[(int)c] = (int)(glyph + c - start);
        }
    }

    static void ReadKern(ReadOnlySpan<byte> d, int kern, Dictionary<uint, short> into)
    {
        if (U16(d, kern) != 0) return; // only the classic version-0 table
        int count = U16(d, kern + 2), sub = kern + 4;
        for (int t = 0; t < count; t++)
        {
            int length = U16(d, sub + 2), coverage = U16(d, sub + 4);
            // The high byte is the subtable format, where 0 is a plain pair list, and the low bit
            // marks horizontal kerning. Other subtables are stepped over by their length.
            if ((coverage >> 8) == 0 && (coverage & 1) == 1)
            {
                int pairs = U16(d, sub + 6);
                for (int p = 0; p < pairs; p++)
                {
                    int rec = sub + 14 + 6 * p;
                    into[(uint)(U16(d, rec) << 16 | U16(d, rec + 2))] = (short)S16(d, rec + 4);
                }
            }
            sub += length;
        }
    }

    static ReadOnlySpan<byte> Slice(ReadOnlySpan<byte> d, int at, int len)
    {
        // Checking here makes a truncated table surface as the InvalidDataException that Read
        // documents.
        if (at < 0 || at + len > d.Length) throw new InvalidDataException("table cut short");
        return d.Slice(at, len);
    }

    static int U16(ReadOnlySpan<byte> d, int at) => BinaryPrimitives.ReadUInt16BigEndian(Slice(d, at, 2));
    static int S16(ReadOnlySpan<byte> d, int at) => BinaryPrimitives.ReadInt16BigEndian(Slice(d, at, 2));
}
