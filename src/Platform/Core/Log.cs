namespace WordWheel.Platform.Core;

/// <summary>The debug log: plain lines, no levels. The host points <see cref="Sink"/> at a file or the console.</summary>
public static class Log
{
    static readonly object Gate = new();
    static Action<string>? sink;

    /// <summary>Where lines go. Null sends them to standard error.</summary>
    public static Action<string>? Sink
    {
        get { lock (Gate) return sink; }
        set { lock (Gate) sink = value; }
    }

    public static void Line(string text)
    {
        Action<string>? s;
        lock (Gate) s = sink;
        if (s != null) s(text);
        else Console.Error.WriteLine(text);
    }
}
