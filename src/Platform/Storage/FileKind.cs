using System.Runtime.InteropServices;

namespace WordWheel.Platform.Storage;

/// <summary>What sits at a path, without following a link and without opening it (a FIFO would block).</summary>
public enum FileKind { Missing, Regular, Directory, Link, Other }

public static class FileKinds
{
    const int TypeMask = 0xF000, TypeFifo = 0x1000, TypeDirectory = 0x4000, TypeRegular = 0x8000, TypeLink = 0xA000;

    // The runtime's own native helper: the same stat record on every Unix, mode bits already normalised.
    [DllImport("libSystem.Native", EntryPoint = "SystemNative_LStat", SetLastError = true)]
    static extern int LStat([MarshalAs(UnmanagedType.LPUTF8Str)] string path, byte[] status);

    static bool nativeMissing;

    public static FileKind Of(string path)
    {
        if (!OperatingSystem.IsWindows() && !nativeMissing)
        {
            try
            {
                var status = new byte[256];
                if (LStat(path, status) != 0) return FileKind.Missing;
                return (BitConverter.ToInt32(status, 4) & TypeMask) switch
                {
                    TypeRegular => FileKind.Regular,
                    TypeDirectory => FileKind.Directory,
                    TypeLink => FileKind.Link,
                    TypeFifo => FileKind.Other,
                    _ => FileKind.Other,
                };
            }
            catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
            {
                nativeMissing = true;
            }
        }
        return FromAttributes(path);
    }

    static FileKind FromAttributes(string path)
    {
        try
        {
            var info = new FileInfo(path);
            if (!info.Exists && !Directory.Exists(path) && info.LinkTarget == null) return FileKind.Missing;
            var a = info.Attributes;
            if (a.HasFlag(FileAttributes.ReparsePoint)) return FileKind.Link;
            if (a.HasFlag(FileAttributes.Directory)) return FileKind.Directory;
            if (a.HasFlag(FileAttributes.Device)) return FileKind.Other;
            return FileKind.Regular;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return FileKind.Other;
        }
    }

    /// <summary>
    /// The text of a regular file of at most <paramref name="maxBytes"/>; null with the reason otherwise.
    /// Links are followed once; FIFOs, devices and folders are never opened.
    /// </summary>
    public static string? ReadSmallText(string path, int maxBytes, out string reason)
    {
        var target = RegularFile(path, out reason);
        if (target == null) return null;
        try
        {
            using var stream = new FileStream(target, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
            if (stream.Length > maxBytes) { reason = $"larger than {maxBytes} bytes"; return null; }
            // Sized by the file, which may still grow while it is read: never take more than the cap.
            var buffer = new byte[(int)Math.Min(stream.Length, maxBytes) + 1];
            int total = 0;
            while (true)
            {
                if (total == buffer.Length)
                {
                    if (buffer.Length > maxBytes) break;
                    Array.Resize(ref buffer, (int)Math.Min(buffer.Length * 2L, maxBytes + 1L));
                }
                int n = stream.Read(buffer, total, buffer.Length - total);
                if (n <= 0) break;
                total += n;
            }
            if (total > maxBytes) { reason = $"larger than {maxBytes} bytes"; return null; }
            return new System.Text.UTF8Encoding(false).GetString(buffer, 0, total).TrimStart('\uFEFF');
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            reason = e.Message;
            return null;
        }
    }

    /// <summary>
    /// The path of the regular file at <paramref name="path"/> (a link followed once); null with the
    /// reason when it is missing or something that must not be opened (a FIFO would block, a device never ends).
    /// </summary>
    public static string? RegularFile(string path, out string reason)
    {
        reason = "";
        var target = path;
        var kind = Of(path);
        if (kind == FileKind.Link)
        {
            try
            {
                var resolved = File.ResolveLinkTarget(path, returnFinalTarget: true);
                if (resolved == null) { reason = "a link to nothing"; return null; }
                target = resolved.FullName;
                kind = Of(target);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                reason = "a link that cannot be followed";
                return null;
            }
        }
        switch (kind)
        {
            case FileKind.Missing: reason = "missing"; return null;
            case FileKind.Directory: reason = "a folder, not a file"; return null;
            case FileKind.Regular: return target;
            default: reason = "not a regular file"; return null;
        }
    }
}
