/*
 * Tests the form poster by itself, against closed ports, bad addresses and loopback servers that
 * answer, stall or send large bodies. Post returns at once with an open FormPost, and the outcome
 * goes into a MainThreadQueue. It becomes visible when the test thread drains that queue, so each
 * test drains before it reads the status, text or error. The last two tests cover ForLog, which
 * prepares an answer for the log.
 */
using System.Net;
using System.Net.Sockets;
using WordWheel.Platform.Net;

namespace WordWheel.Tests.Net;

[Collection(RealDeadlines.Name)]
public class HttpFormPosterTests
{
    /// <summary>
    /// The second value holds a space and an ampersand, which would break the form apart if they
    /// were sent unescaped.
    /// </summary>
    static readonly KeyValuePair<string, string>[] Form = { new("a", "1"), new("b", "x y&z") };

    /// <summary>
    /// Plays the main thread: without the Drain calls a finished request would never show as done.
    /// It gives up after 8 seconds, well past the time-outs used here, and returns whether the post
    /// ended.
    /// </summary>
    static bool DrainUntil(MainThreadQueue queue, FormPost post)
    {
        var sw = System.Diagnostics.Stopwatch.StartNew();
        while (!post.IsDone && sw.Elapsed.TotalSeconds < 8)
        {
            queue.Drain();
            Thread.Sleep(2);
        }
        return post.IsDone;
    }

    /// <summary>
    /// Port 0 lets the system choose a free port. Its number has to be read before Stop, and
    /// afterwards nothing of this test listens there.
    /// </summary>
    static int ClosedPort()
    {
        var l = new TcpListener(IPAddress.Loopback, 0);
        l.Start();
        var port = ((IPEndPoint)l.LocalEndpoint).Port;
        l.Stop();
        return port;
    }

    [Theory]
    [InlineData("ftp://127.0.0.1/x")]
    [InlineData("not an address")]
    [InlineData("")]
    [InlineData("file:///etc/passwd")]
    public void AddressesThatAreNotHttpEndAsNoAnswerWithoutThrowing(string url)
    {
        var queue = new MainThreadQueue();
        using var poster = new HttpFormPoster(queue, TimeSpan.FromSeconds(1));
        var post = poster.Post(url, Form);
        // Even an address that fails at once must not complete the post inside Post. The failure
        // is queued, and a single Drain without waiting is enough to deliver it.
        Assert.False(post.IsDone);
        queue.Drain();
        Assert.True(post.IsDone);
        Assert.Equal(0, post.StatusCode);
        Assert.NotEqual("", post.Error);
    }

    [Fact]
    public void ARefusedConnectionEndsAsStatusZero()
    {
        var queue = new MainThreadQueue();
        using var poster = new HttpFormPoster(queue, TimeSpan.FromSeconds(2));
        var post = poster.Post($"http://127.0.0.1:{ClosedPort()}/x", Form);
        Assert.True(DrainUntil(queue, post));
        Assert.Equal(0, post.StatusCode);
        Assert.NotEqual("", post.Error);
    }

    [Fact]
    public void AStalledServerIsLeftAfterTheTimeOut()
    {
        using var server = new LoopbackServer("127.0.0.1", Answer.Stall);
        var queue = new MainThreadQueue();
        using var poster = new HttpFormPoster(queue, TimeSpan.FromSeconds(0.3));
        var post = poster.Post($"http://{server.Host}/slow", Form);
        Assert.True(DrainUntil(queue, post));
        // A time-out shares status 0 with a refused connection, so the error text is what tells
        // them apart.
        Assert.Equal((0, "timed out"), (post.StatusCode, post.Error));
    }

    [Fact]
    public void TheOutcomeAppearsOnlyWhenTheMainThreadDrainsTheQueue()
    {
        using var server = new LoopbackServer("127.0.0.1", Answer.Fail);
        var queue = new MainThreadQueue();
        using var poster = new HttpFormPoster(queue, TimeSpan.FromSeconds(2));
        var post = poster.Post($"http://{server.Host}/p", Form);

        var sw = System.Diagnostics.Stopwatch.StartNew();
        while (queue.PendingCount == 0 && sw.Elapsed.TotalSeconds < 8) Thread.Sleep(2);
        // The loop above waits until the outcome is queued, so this shows that a finished request
        // stays hidden until Drain runs.
        Assert.False(post.IsDone);
        queue.Drain();
        Assert.True(post.IsDone);
        Assert.Equal(500, post.StatusCode);
        // The server decodes the fields, so "x y&z" coming back whole proves that the escaping was
        // right.
        Assert.Equal(new[] { "a=1", "b=x y&z" }, server.Requests.Single().Fields.Select(kv => $"{kv.Key}={kv.Value}"));
    }

    /// <summary>
    /// The rows mix sizes above the limit and exactly at it, with and without a Content-Length. A
    /// body of exactly MaxAnswerBytes is not cut and must log no cut line.
    /// </summary>
    [Theory]
    [InlineData(Answer.Refuse, 100_000, true)]
    [InlineData(Answer.Ok, 100_000, false)]
    [InlineData(Answer.Fail, HttpFormPoster.MaxAnswerBytes, true)]
    [InlineData(Answer.Ok, 3 * HttpFormPoster.MaxAnswerBytes, false)]
    public void ALargeAnswerKeepsItsStatusAndOnlyItsFirstPartIsRead(Answer answer, int bodyBytes, bool withLength)
    {
        var lines = new List<string>();
        var oldSink = WordWheel.Platform.Core.Log.Sink;
        // The sink is shared by the whole process and may be called from other threads, hence the
        // lock here and the restore in the finally block.
        WordWheel.Platform.Core.Log.Sink = l => { lock (lines) lines.Add(l); };
        try
        {
            using var server = new LoopbackServer("127.0.0.6", answer, bodyBytes, withLength);
            var queue = new MainThreadQueue();
            using var poster = new HttpFormPoster(queue, TimeSpan.FromSeconds(4));
            var post = poster.Post($"http://{server.Host}/big", Form);
            Assert.True(DrainUntil(queue, post));
            Assert.Equal(((int)answer, ""), (post.StatusCode, post.Error));
            bool cut = bodyBytes > HttpFormPoster.MaxAnswerBytes;
            // The answer is plain ASCII, so its length in characters equals the number of bytes
            // read: 100,000 bytes sent come back as MaxAnswerBytes characters.
            Assert.Equal(Math.Min(bodyBytes, HttpFormPoster.MaxAnswerBytes), post.Text.Length);
            Assert.StartsWith($"answer {(int)answer}", post.Text);
            var cutLines = lines.Where(l => l.Contains("cut at 64 KiB")).ToList();
            Assert.Equal(cut ? 1 : 0, cutLines.Count);
            if (cut) Assert.Contains($"http://{server.Host}/big", cutLines[0]);
        }
        finally
        {
            WordWheel.Platform.Core.Log.Sink = oldSink;
        }
    }

    [Fact]
    public void AnAnswerWhoseBodyStallsAfterTheHeadersEndsWithinTheTimeOutAndKeepsItsStatus()
    {
        using var server = new LoopbackServer("127.0.0.7", Answer.Refuse, bodyBytes: 10, stallBody: true);
        var queue = new MainThreadQueue();
        using var poster = new HttpFormPoster(queue, TimeSpan.FromSeconds(0.5));
        var post = poster.Post($"http://{server.Host}/slow-body", Form);
        Assert.True(DrainUntil(queue, post));
        // The status arrived with the headers and is kept, although the body never came. The error
        // is therefore not empty even though the status is not 0.
        Assert.Equal((403, "answer unreadable: timed out"), (post.StatusCode, post.Error));
    }

    [Theory]
    [InlineData("plain", "plain")]
    [InlineData("two\nlines\r\nhere", "two lines  here")]
    [InlineData("", "")]
    public void AnswersAreFlattenedForTheLog(string text, string expected)
    {
        // Carriage return and line feed each become a space of their own, which is why
        // "lines\r\nhere" comes out with two spaces.
        Assert.Equal(expected, HttpFormPoster.ForLog(text));
    }

    [Fact]
    public void LongAnswersAreCutForTheLog()
    {
        var cut = HttpFormPoster.ForLog(new string('x', 2000));
        // 2000 characters must come out as exactly 503, so a change in where the text is cut shows
        // here.
        Assert.Equal(503, cut.Length);
    }
}
