/*
 * Sets up a scene with the event client for the network tests. NetFixture writes the hosts into
 * the settings, then builds the scene and gives the client a scripted device and a poster. That
 * poster is either a RecordingPoster, which answers from a function, or a real HttpFormPoster.
 * Both deliver their outcomes through the scene's main thread queue, so a test has to step frames
 * to see them.
 */
using NetAndNoti;
using WordWheel.Platform.Core;
using WordWheel.Platform.Device;
using WordWheel.Platform.Net;
using WordWheel.Tests.Ads;

namespace WordWheel.Tests.Net;

/// <summary>Records posts and lets the test answer them.</summary>
sealed class RecordingPoster : IFormPoster
{
    readonly Scene scene;
    public RecordingPoster(Scene scene) => this.scene = scene;

    public List<(FormPost Post, List<KeyValuePair<string, string>> Fields, int Frame)> Posts { get; } = new();
    /// <summary>Status each new post is answered with on the next frame; null leaves it open.</summary>
    public Func<string, int?> AnswerFor = _ => 200;

    /// <summary>
    /// Notes the frame of the call, so that tests can check which posts went out together. The
    /// fields are copied, so later changes to the caller's list do not show.
    /// </summary>
    public FormPost Post(string url, IReadOnlyList<KeyValuePair<string, string>> fields)
    {
        var post = new FormPost(url);
        Posts.Add((post, fields.ToList(), scene.Time.FrameCount));
        // The status is chosen now but delivered through the queue, so the post is still open when
        // the caller gets it. With null it is never completed here.
        if (AnswerFor(url) is { } code) scene.MainThread.Post(() => post.Complete(code, "ok", ""));
        return post;
    }

    public List<string> Urls => Posts.Select(p => p.Post.Url).ToList();
}

/// <summary>A scene with the event client, a scripted device and the given hosts.</summary>
sealed class NetFixture : ProcessServicesFixture
{
    public NetFixture(IEnumerable<string> mainHosts, string spHost, bool realHttp = false, float timeout = 10f)
    {
        Settings.EventServerHosts = mainHosts.ToList();
        Settings.FurtherEventServerHost = spHost;
        Scene = new Scene(3, new ManualClock(new DateTime(2024, 5, 1)));
        var go = new GameObject("NetworkManager", Scene);
        Client = go.AddComponent<NetworkManager>();
        // Device and poster are set before the first frame is stepped.
        Client.Device = Device;
        if (realHttp) Client.Poster = http = new HttpFormPoster(Scene.MainThread, TimeSpan.FromSeconds(timeout));
        else Client.Poster = Recorder = new RecordingPoster(Scene);
    }

    readonly HttpFormPoster? http;

    public Scene Scene { get; }
    public ScriptedDevice Device { get; } = new();
    public NetworkManager Client { get; }
    public RecordingPoster? Recorder { get; }

    /// <summary>
    /// Steps game time by a sixtieth of a second a frame without waiting, which suits the recorder
    /// but gives a real request no time to finish.
    /// </summary>
    public void Frames(int n)
    {
        for (int i = 0; i < n; i++) Scene.Step(1 / 60f);
    }

    /// <summary>Steps frames (with real time passing for real requests) until done or the bound runs out.</summary>
    public bool StepUntil(Func<bool> done, double realSeconds = 8)
    {
        var sw = System.Diagnostics.Stopwatch.StartNew();
        while (!done() && sw.Elapsed.TotalSeconds < realSeconds)
        {
            Scene.Step(1 / 60f);
            Thread.Sleep(2);
        }
        // Asked once more, so a condition met by the last step still counts when time has run out.
        return done();
    }

    public List<string> Lines(string prefix)
    {
        lock (LogLines) return LogLines.Where(l => l.StartsWith(prefix, StringComparison.Ordinal)).ToList();
    }

    public override void Dispose()
    {
        // The client goes first, while its poster and the base fixture's services still exist.
        Scene.DestroyImmediate(Client.GameObject);
        // Agent is static and would outlive the test. It is cleared only if it still points to
        // this client.
        if (NetworkManager.Agent == Client) NetworkManager.Agent = null;
        http?.Dispose();
        base.Dispose();
    }
}
