using WordWheel.Platform.Storage;

namespace WordWheel.Desktop;

/// <summary>Log sink: every line to DATA_DIR/wordwheel.log (flushed) and to standard error.</summary>
public sealed class FileLog : IDisposable
{
    readonly StreamWriter? writer;
    readonly object gate = new();

    public FileLog(string file)
    {
        // Only a plain file (or none yet): opening a FIFO for writing blocks until someone reads it.
        if (FileKinds.Of(file) != FileKind.Missing && FileKinds.RegularFile(file, out var why) == null)
        {
            Console.Error.WriteLine($"Log file is {why}, logging to the console only: {file}");
            return;
        }
        try
        {
            writer = new StreamWriter(new FileStream(file, FileMode.Append, FileAccess.Write, FileShare.ReadWrite)) { AutoFlush = true };
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"Log file cannot be written, logging to the console only: {file}: {e.Message}");
        }
    }

    public void Write(string line)
    {
        var stamped = $"{DateTime.Now:yyyy-MM-dd HH:mm:ss.fff} {line}";
        lock (gate)
        {
            try { writer?.WriteLine(stamped); }
            catch (IOException) { }
            Console.Error.WriteLine(line);
        }
    }

    public void Dispose()
    {
        lock (gate) writer?.Dispose();
    }
}
