namespace WordWheel.Platform.Assets;

/// <summary>Reads a PNG's size from its header, so headless runs know sprite sizes without decoding.</summary>
public static class PngInfo
{
    public static bool TryReadSize(string file, out int width, out int height)
    {
        width = height = 0;
        try
        {
            // Only a regular file: opening a FIFO would block the start.
            if (Storage.FileKinds.RegularFile(file, out _) is not { } regular) return false;
            Span<byte> head = stackalloc byte[24];
            using var fs = File.OpenRead(regular);
            if (fs.Read(head) != 24) return false;
            if (head[0] != 0x89 || head[1] != (byte)'P' || head[2] != (byte)'N' || head[3] != (byte)'G') return false;
            width = (head[16] << 24) | (head[17] << 16) | (head[18] << 8) | head[19];
            height = (head[20] << 24) | (head[21] << 16) | (head[22] << 8) | head[23];
            return width > 0 && height > 0;
        }
        catch (IOException)
        {
            return false;
        }
    }
}
