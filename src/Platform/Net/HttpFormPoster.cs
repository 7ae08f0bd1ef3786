using WordWheel.Platform.Core;

namespace WordWheel.Platform.Net;

/// <summary>
/// Form posts over HttpClient. The request runs on the thread pool; its outcome is handed to the main
/// thread through <see cref="MainThreadQueue"/>. Every request ends within the time-out.
/// </summary>
public sealed class HttpFormPoster : IFormPoster, IDisposable
{
    // Answers are only logged; a huge one must not fill memory or the log. Past this the rest is not read.
    public const int MaxAnswerBytes = 64 * 1024;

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
        client = new HttpClient(handler) { Timeout = Timeout };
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
        long cutAt = -1;
        // The client's own time-out ends at the headers; this one covers reading the body too.
        using var limit = CancellationTokenSource.CreateLinkedTokenSource(shutdown.Token);
        limit.CancelAfter(Timeout);
        try
        {
            using var content = new FormUrlEncodedContent(fields);
            using var request = new HttpRequestMessage(HttpMethod.Post, uri) { Content = content };
            // The status comes with the headers; the body, however large, must not hide it.
            using var answer = await client.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, limit.Token).ConfigureAwait(false);
            code = (int)answer.StatusCode;
            try
            {
                (text, cutAt) = await ReadCapped(answer.Content, limit.Token).ConfigureAwait(false);
            }
            catch (Exception e) when (e is HttpRequestException or IOException or InvalidOperationException)
            {
                error = "answer unreadable: " + FailureReason.Of(e);
            }
            catch (OperationCanceledException) when (!shutdown.IsCancellationRequested)
            {
                error = "answer unreadable: timed out";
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
        mainThread.Post(() =>
        {
            if (cutAt >= 0) Log.Line($"Answer from {post.Url} cut at {cutAt / 1024} KiB; status {code} kept");
            post.Complete(code, text, error);
        });
    }

    /// <summary>At most <see cref="MaxAnswerBytes"/> of the body as text, and where it was cut (-1 when whole).</summary>
    static async Task<(string Text, long CutAt)> ReadCapped(HttpContent content, CancellationToken token)
    {
        await using var body = await content.ReadAsStreamAsync(token).ConfigureAwait(false);
        var buffer = new byte[MaxAnswerBytes + 1];
        int filled = 0;
        while (filled < buffer.Length)
        {
            int n = await body.ReadAsync(buffer.AsMemory(filled), token).ConfigureAwait(false);
            if (n == 0) break;
            filled += n;
        }
        bool cut = filled > MaxAnswerBytes;
        var text = System.Text.Encoding.UTF8.GetString(buffer, 0, Math.Min(filled, MaxAnswerBytes));
        return (text, cut ? MaxAnswerBytes : -1);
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
