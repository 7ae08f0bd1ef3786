using WordWheel.Platform.Core;

namespace WordWheel.Platform.Net;

/// <summary>
/// Form posts over HttpClient. The request runs on the thread pool; its outcome is handed to the main
/// thread through <see cref="MainThreadQueue"/>. Every request ends within the time-out.
/// </summary>
public sealed class HttpFormPoster : IFormPoster, IDisposable
{
    // Answers are only logged; a huge one must not fill memory or the log.
    const int MaxAnswerBytes = 64 * 1024;

    readonly MainThreadQueue mainThread;
    readonly HttpClient client;
    readonly CancellationTokenSource shutdown = new();
    bool disposed;

    public HttpFormPoster(MainThreadQueue mainThread, TimeSpan? timeout = null)
    {
        this.mainThread = mainThread;
        Timeout = timeout ?? TimeSpan.FromSeconds(10);
        var handler = new SocketsHttpHandler
        {
            // A fire-and-forget post has no reason to follow a server elsewhere.
            AllowAutoRedirect = false,
            ConnectTimeout = Timeout,
        };
        client = new HttpClient(handler) { Timeout = Timeout, MaxResponseContentBufferSize = MaxAnswerBytes };
    }

    public TimeSpan Timeout { get; }

    public FormPost Post(string url, IReadOnlyList<KeyValuePair<string, string>> fields)
    {
        var post = new FormPost(url);
        if (disposed)
        {
            mainThread.Post(() => post.Complete(0, "", "poster closed"));
            return post;
        }
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
        {
            mainThread.Post(() => post.Complete(0, "", "not an http address"));
            return post;
        }
        var copy = fields.ToArray();
        _ = Task.Run(() => SendAsync(post, uri, copy));
        return post;
    }

    async Task SendAsync(FormPost post, Uri uri, KeyValuePair<string, string>[] fields)
    {
        int code = 0;
        string text = "", error = "";
        try
        {
            using var content = new FormUrlEncodedContent(fields);
            using var answer = await client.PostAsync(uri, content, shutdown.Token).ConfigureAwait(false);
            code = (int)answer.StatusCode;
            try
            {
                text = await answer.Content.ReadAsStringAsync(shutdown.Token).ConfigureAwait(false);
            }
            catch (Exception e) when (e is HttpRequestException or IOException or InvalidOperationException)
            {
                error = "answer unreadable: " + FailureReason.Of(e);
            }
        }
        catch (OperationCanceledException)
        {
            error = shutdown.IsCancellationRequested ? "cancelled" : "timed out";
        }
        catch (Exception e)
        {
            error = FailureReason.Of(e);
        }
        mainThread.Post(() => post.Complete(code, text, error));
    }

    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        shutdown.Cancel();
        client.Dispose();
    }

    /// <summary>Shortens and flattens an answer for the one-line debug log (a server must not forge log lines).</summary>
    public static string ForLog(string text, int max = 500)
    {
        if (string.IsNullOrEmpty(text)) return "";
        var s = text.Length > max ? text[..max] + "..." : text;
        var chars = s.ToCharArray();
        for (int i = 0; i < chars.Length; i++)
            if (char.IsControl(chars[i])) chars[i] = ' ';
        return new string(chars);
    }
}
