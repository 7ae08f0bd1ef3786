/*
 * Parses just enough of a font file to get its ascent-to-descent height as a multiple of the em:
 * it walks the table directory for two offsets, then reads three big-endian fields. A file that
 * cannot be read or lacks either table gives false, with the ratio left at 1.
 */
using System.Buffers.Binary;

namespace WordWheel.Desktop.Rendering;

/// <summary>Reads (ascent - descent) / units-per-em from a TTF's hhea and head tables.</summary>
static class TrueTypeHeight
{
    public static bool TryRead(string file, out float ratio)
    {
        ratio = 1f;
        try
        {
            var data = File.ReadAllBytes(file);
            if (data.Length < 12) return false;
            int tables = BinaryPrimitives.ReadUInt16BigEndian(data.AsSpan(4));
            int head = -1, hhea = -1;
            for (int i = 0; i < tables && 12 + i * 16 + 16 <= data.Length; i++)
            {
                var rec = data.AsSpan(12 + i * 16);
                // An offset past int.MaxValue turns negative here, so the check after the loop
                // treats the table as not found.
                int offset = (int)BinaryPrimitives.ReadUInt32BigEndian(rec[8..]);
                if (rec[..4].SequenceEqual("head"u8)) head = offset;
                else if (rec[..4].SequenceEqual("hhea"u8)) hhea = offset;
            }
            if (head < 0 || hhea < 0 || head + 20 > data.Length || hhea + 8 > data.Length) return false;
            int unitsPerEm = BinaryPrimitives.ReadUInt16BigEndian(data.AsSpan(head + 18));
            int ascent = BinaryPrimitives.ReadInt16BigEndian(data.AsSpan(hhea + 4));
            int descent = BinaryPrimitives.ReadInt16BigEndian(data.AsSpan(hhea + 6));
            if (unitsPerEm <= 0 || ascent - descent <= 0) return false;
            // Descent is signed and normally negative, so subtracting it adds its depth: 1900 and
            // -500 over 2000 units give 1.2.
            ratio = (ascent - descent) / (float)unitsPerEm;
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentOutOfRangeException)
        {
            return false;
        }
    }
}
