/*
 * Provides a small HTTP server for tests that need real sockets. The constructor binds a loopback
 * address and starts AcceptLoop, which hands each connection to Serve on a task of its own. Serve
 * reads one request, records it and then answers, or holds the connection open to imitate a stall.
 * Tests read the recorded requests from their own thread, so the lists are guarded by locks.
 * Dispose stops the loop and closes the held connections.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace WordWheel.Tests.Net;

/// <summary>What a test server does with a request.</summary>
public enum Answer { Ok = 200, Refuse = 403, Fail = 500, Stall = 0 }

/// <summary>A request as the server saw it: path and form fields in order.</summary>
sealed record SeenRequest(string Method, string Path, string ContentType, List<KeyValuePair<string, string>> Fields);

/// <summary>
/// A tiny HTTP server on a loopback address. It answers every request with one status (or holds it
/// without answering), records what it saw, takes at most <see cref="MaxRequests"/> requests and
/// stops when disposed.
/// </summary>
sealed class LoopbackServer : IDisposable
{
    /// <summary>
    /// Counts accepted connections, including those that never send a full request. Once it is
    /// reached the loop ends and no more are taken.
    /// </summary>
    const int MaxRequests = 32;

    readonly TcpListener listener;
    readonly CancellationTokenSource stop = new();
    readonly List<SeenRequest> seen = new();
    /// <summary>
    /// Connections left open on purpose for stalls. Keeping them here lets Dispose close them;
    /// guard the list with its own lock.
    /// </summary>
    readonly List<TcpClient> held = new();
    readonly Task loop;

    /// <param name="bodyBytes">Pads the answer body to at least this many bytes.</param>
    /// <param name="withLength">False: no Content-Length, the body ends when the connection closes.</param>
    /// <param name="stallBody">Sends the status and headers, then holds the connection without the body.</param>
    public LoopbackServer(string address, Answer answer, int bodyBytes = 0, bool withLength = true, bool stallBody = false)
    {
        StallBody = stallBody;
        BodyBytes = bodyBytes;
        WithLength = withLength;
        var ip = IPAddress.Parse(address);
        // Refuses any address that other machines could reach.
        if (!IPAddress.IsLoopback(ip)) throw new ArgumentException("loopback only", nameof(address));
        Answer = answer;
        listener = new TcpListener(ip, 0);
        listener.Start();
        // Port 0 asked the system for a free port, so the real number is known only after Start.
        Port = ((IPEndPoint)listener.LocalEndpoint).Port;
        Host = $"{address}:{Port}";
        // Started last, because the loop and Serve use the listener and the properties set above.
        loop = Task.Run(AcceptLoop);
    }

    public Answer Answer { get; }
    public int BodyBytes { get; }
    public bool WithLength { get; }
    public bool StallBody { get; }
    public int Port { get; }
    /// <summary>"address:port", as the settings take it.</summary>
    public string Host { get; }

    public List<SeenRequest> Requests
    {
        // Returns a copy, so a test can go through it while connections are still adding requests.
        get { lock (seen) return seen.ToList(); }
    }

    public List<string> Paths => Requests.Select(r => r.Path).ToList();

    async Task AcceptLoop()
    {
        int taken = 0;
        while (!stop.IsCancellationRequested && taken < MaxRequests)
        {
            TcpClient client;
            // Cancelling or stopping the listener ends up here as an exception, which is the
            // normal way out of the loop.
            try { client = await listener.AcceptTcpClientAsync(stop.Token); }
            catch { return; }
            taken++;
            // Not awaited, so a stalled connection does not keep the next one from being accepted.
            _ = Task.Run(() => Serve(client));
        }
    }

    async Task Serve(TcpClient client)
    {
        try
        {
            var stream = client.GetStream();
            var request = await ReadRequest(stream);
            if (request == null) { client.Dispose(); return; }
            // Recorded before anything is sent, so a client that has its answer can count on the
            // request being in the list.
            lock (seen) seen.Add(request);
            if (Answer == Answer.Stall)
            {
                lock (held) held.Add(client);
                return;
            }
            var text = $"answer {(int)Answer}\nsecond line";
            // Pads but never shortens: "answer 403", a line feed and "second line" make 22
            // characters, so a bodyBytes of 10 changes nothing.
            if (text.Length < BodyBytes) text += new string('x', BodyBytes - text.Length);
            var body = Encoding.UTF8.GetBytes(text);
            var length = WithLength ? $"Content-Length: {body.Length}\r\n" : "";
            var head = Encoding.ASCII.GetBytes(
                $"HTTP/1.1 {(int)Answer} X\r\nContent-Type: text/plain\r\n{length}Connection: close\r\n\r\n");
            await stream.WriteAsync(head, stop.Token);
            if (StallBody)
            {
                // The client now has a status and a promised body that does not come, so its wait
                // happens while reading the body.
                await stream.FlushAsync(stop.Token);
                lock (held) held.Add(client);
                return;
            }
            await stream.WriteAsync(body, stop.Token);
            await stream.FlushAsync(stop.Token);
            // Closing the connection is also what marks the end of the body when no Content-Length
            // was sent.
            client.Dispose();
        }
        catch
        {
            client.Dispose();
        }
    }

    /// <summary>
    /// Reads until the blank line that ends the headers, then as much body as Content-Length asks
    /// for. Returns null if the client closes first or no blank line turns up once about 64 KB are
    /// in. A length that is not a number throws, and Serve then closes the connection.
    /// </summary>
    async Task<SeenRequest?> ReadRequest(NetworkStream stream)
    {
        var buffer = new List<byte>();
        var chunk = new byte[4096];
        int headerEnd = -1;
        while (headerEnd < 0 && buffer.Count < 65536)
        {
            int n = await stream.ReadAsync(chunk, stop.Token);
            if (n == 0) return null;
            buffer.AddRange(chunk.AsSpan(0, n).ToArray());
            // Searches the whole buffer again after each read, because the four bytes may be split
            // between two reads.
            headerEnd = IndexOf(buffer, "\r\n\r\n"u8.ToArray());
        }
        if (headerEnd < 0) return null;
        var lines = Encoding.ASCII.GetString(buffer.GetRange(0, headerEnd).ToArray()).Split("\r\n");
        var first = lines[0].Split(' ');
        int length = 0;
        string type = "";
        foreach (var l in lines.Skip(1))
        {
            var colon = l.IndexOf(':');
            if (colon < 0) continue;
            var name = l[..colon].Trim();
            var value = l[(colon + 1)..].Trim();
            if (name.Equals("Content-Length", StringComparison.OrdinalIgnoreCase)) length = int.Parse(value);
            if (name.Equals("Content-Type", StringComparison.OrdinalIgnoreCase)) type = value;
        }
        int bodyStart = headerEnd + 4;
        // Part of the body may have come in with the headers, so only the missing rest is read.
        // Without a Content-Length the length stays 0 and the form is empty.
        while (buffer.Count - bodyStart < length)
        {
            int n = await stream.ReadAsync(chunk, stop.Token);
            if (n == 0) break;
            buffer.AddRange(chunk.AsSpan(0, n).ToArray());
        }
        var body = Encoding.UTF8.GetString(buffer.GetRange(bodyStart, Math.Min(length, buffer.Count - bodyStart)).ToArray());
        return new SeenRequest(first[0], first.Length > 1 ? first[1] : "", type, ParseForm(body));
    }

    /// <summary>
    /// Splits at &amp; and = before decoding, so escaped ones stay inside their value: "b=x+y%26z"
    /// gives the key b and the value "x y&amp;z". A part without = becomes a key with an empty
    /// value.
    /// </summary>
    static List<KeyValuePair<string, string>> ParseForm(string body)
    {
        var list = new List<KeyValuePair<string, string>>();
        if (body.Length == 0) return list;
        foreach (var pair in body.Split('&'))
        {
            var eq = pair.IndexOf('=');
            var k = eq < 0 ? pair : pair[..eq];
            var v = eq < 0 ? "" : pair[(eq + 1)..];
            list.Add(new(WebUtility.UrlDecode(k), WebUtility.UrlDecode(v)));
        }
        return list;
    }

    static int IndexOf(List<byte> haystack, byte[] needle)
    {
        for (int i = 0; i + needle.Length <= haystack.Count; i++)
        {
            bool match = true;
            for (int j = 0; j < needle.Length && match; j++) match = haystack[i + j] == needle[j];
            if (match) return i;
        }
        return -1;
    }

    public void Dispose()
    {
        // Cancelling first ends pending reads and the accept call, so the wait for the loop below
        // is normally short; it is bounded at 2 seconds.
        stop.Cancel();
        listener.Stop();
        lock (held) foreach (var c in held) c.Dispose();
        try { loop.Wait(TimeSpan.FromSeconds(2)); } catch { }
    }
}
