using System.Net;
using System.Net.Sockets;
using NetAndNoti;

namespace WordWheel.Tests.Net;

/// <summary>A request that gets no answer logs "Code: 0" with the reason, so the log tells a refusal from a time-out.</summary>
[Collection(RealDeadlines.Name)]
public class NoAnswerReasonTests
{
    /// <summary>A server that does one bad thing to every connection until disposed.</summary>
    sealed class BadServer : IDisposable
    {
        readonly TcpListener listener = new(IPAddress.Loopback, 0);
        readonly List<TcpClient> held = new();
        readonly Thread thread;

        public BadServer(string how)
        {
            listener.Start();
            Host = $"127.0.0.1:{((IPEndPoint)listener.LocalEndpoint).Port}";
            if (how == "refused") { listener.Stop(); thread = new Thread(() => { }); return; }
            thread = new Thread(() =>
            {
                try
                {
                    while (true)
                    {
                        var c = listener.AcceptTcpClient();
                        if (how == "reset")
                        {
                            // Take the whole request, so the reset meets a client waiting for its answer.
                            var seen = new List<byte>();
                            var buf = new byte[4096];
                            var s = c.GetStream();
                            while (!System.Text.Encoding.ASCII.GetString(seen.ToArray()).Contains("\r\n\r\n"))
                            {
                                int n = s.Read(buf);
                                if (n == 0) break;
                                seen.AddRange(buf.AsSpan(0, n).ToArray());
                            }
                            Thread.Sleep(100);
                            while (c.Available > 0 && s.Read(buf) > 0) { }
                            c.Client.LingerState = new LingerOption(true, 0);
                            c.Close();
                        }
                        else lock (held) held.Add(c);   // silent: never answers
                    }
                }
                catch (SocketException) { }
                catch (ObjectDisposedException) { }
                catch (InvalidOperationException) { }
            })
            { IsBackground = true };
            thread.Start();
        }

        public string Host { get; }

        public void Dispose()
        {
            listener.Stop();
            lock (held) foreach (var c in held) c.Dispose();
        }
    }

    [Theory]
    [InlineData("refused", "connection refused")]
    [InlineData("reset", "connection reset or closed before the answer")]
    [InlineData("silent", "timed out")]
    public void A_request_without_an_answer_says_why(string how, string reason)
    {
        using var server = new BadServer(how);
        // Only the silent server should meet the time-out, however loaded the machine.
        using var f = new NetFixture([server.Host], "", realHttp: true, timeout: how == "silent" ? 1f : 5f);
        var line = $"Code: 0    URL: http://{server.Host}{NetConfig.Api_GameStart}";
        Assert.True(f.StepUntil(() => f.Lines(line).Count > 0), "no Code line for the game start");
        Assert.Equal(line + $"    ({reason})", f.Lines(line)[0]);
    }
}
