namespace WordWheel.Platform.Core;

/// <summary>
/// The debug log: plain lines, no levels. Lines go to the ambient game's sink
/// (<see cref="SceneServices.Current"/>), which the host points at a file.
/// </summary>
public static class Log
{
    /// <summary>Where lines go. Null sends them to standard error.</summary>
    public static Action<string>? Sink
    {
        get => SceneServices.Current.LogSink;
        set => SceneServices.Current.LogSink = value;
    }

    public static void Line(string text) => SceneServices.Current.Log(text);
}
