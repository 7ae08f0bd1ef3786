using System.Globalization;
using WordWheel.Platform.Core;

namespace WordWheel.Platform.Storage;

/// <summary>
/// A lock file in the data folder, held for the life of the process, so that two copies of the game
/// never play over one save. The operating system drops the lock when the process ends, even when killed.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    public const string FileName = "wordwheel.lock";

    readonly FileStream? stream;

    DataFolderLock(FileStream? stream) => this.stream = stream;

    /// <summary>
    /// Takes the lock on <paramref name="folder"/>. Null when another process holds it. A folder where
    /// no lock file can be made (read-only) gives a lock that holds nothing, and one log line.
    /// </summary>
    public static DataFolderLock? TryTake(string folder)
    {
        var path = Path.Combine(folder, FileName);
        try
        {
            // FileShare.None is an exclusive flock on Unix and a sharing lock on Windows.
            var stream = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            try
            {
                stream.SetLength(0);
                var pid = System.Text.Encoding.ASCII.GetBytes(Environment.ProcessId.ToString(CultureInfo.InvariantCulture) + "\n");
                stream.Write(pid);
                stream.Flush();
            }
            catch (IOException) { }
            return new DataFolderLock(stream);
        }
        catch (IOException e) when (IsHeldElsewhere(e))
        {
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Line($"Data folder lock cannot be made ({e.Message}); running without it: {path}");
            return new DataFolderLock(null);
        }
    }

    /// <summary>True while a lock file is really held (false in a folder where none could be made).</summary>
    public bool Held => stream != null;

    // EWOULDBLOCK on Linux (11) and macOS (35); sharing and lock violations on Windows.
    static bool IsHeldElsewhere(IOException e) =>
        e is not (FileNotFoundException or DirectoryNotFoundException or PathTooLongException)
        && (e.HResult & 0xFFFF) is 11 or 35 or 32 or 33;

    public void Dispose() => stream?.Dispose();
}
