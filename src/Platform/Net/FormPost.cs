namespace WordWheel.Platform.Net;

/// <summary>
/// One form post in flight. A routine waits on it with <c>new WaitUntil(() => post.IsDone)</c>; the
/// fields change only on the main thread, all at once, when the answer (or its absence) is known.
/// </summary>
public sealed class FormPost
{
    public FormPost(string url) => Url = url;

    public string Url { get; }
    public bool IsDone { get; private set; }
    /// <summary>The answer's status code; 0 when no answer came (refused, unreachable, timed out).</summary>
    public int StatusCode { get; private set; }
    /// <summary>The answer body; empty when there was none.</summary>
    public string Text { get; private set; } = "";
    /// <summary>Why no answer came, or empty.</summary>
    public string Error { get; private set; } = "";

    internal void Complete(int statusCode, string text, string error)
    {
        if (IsDone) return;
        StatusCode = statusCode;
        Text = text ?? "";
        Error = error ?? "";
        IsDone = true;
    }
}
