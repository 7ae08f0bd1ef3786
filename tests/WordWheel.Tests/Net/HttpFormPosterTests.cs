using System.Net;
using System.Net.Sockets;
using WordWheel.Platform.Net;

namespace WordWheel.Tests.Net;

public class HttpFormPosterTests
{
    static readonly KeyValuePair<string, string>[] Form = { new("a", "1"), new("b", "x y&z") };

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
        Assert.False(post.IsDone);
        queue.Drain();
        Assert.True(post.IsDone);
        Assert.Equal(500, post.StatusCode);
        Assert.Equal(new[] { "a=1", "b=x y&z" }, server.Requests.Single().Fields.Select(kv => $"{kv.Key}={kv.Value}"));
    }

    [Theory]
    [InlineData("plain", "plain")]
    [InlineData("two\nlines\r\nhere", "two lines  here")]
    [InlineData("", "")]
    public void AnswersAreFlattenedForTheLog(string text, string expected)
    {
        Assert.Equal(expected, HttpFormPoster.ForLog(text));
    }

    [Fact]
    public void LongAnswersAreCutForTheLog()
    {
        var cut = HttpFormPoster.ForLog(new string('x', 2000));
        Assert.Equal(503, cut.Length);
    }
}
