/*
 * Checks how attribution events travel from the manager through the local SDK into an outbox file
 * of JSON lines, and what must stay out of that file and the log. Most tests build an Outbox,
 * which wires a manager to an SDK in a temporary folder, then send events and read the file back.
 * The manager's Instance and ifa are static, so they outlive a test and have to be cleared at its
 * end. Two tests work without Outbox: one needs an unwritable path, the other the ad flow.
 */
using System.Text.Json;
using WordWheel.Game.Net;
using WordWheel.Platform.Core;
using WordWheel.Platform.Device;
using WordWheel.Platform.Sdk;
using WordWheel.Tests.Ads;

namespace WordWheel.Tests.Net;

public class AttributionTests
{
    /// <summary>The attribution manager on the local SDK, its outbox in a fresh folder.</summary>
    sealed class Outbox : ProcessServicesFixture
    {
        public Outbox()
        {
            Dir = Directory.CreateTempSubdirectory("ww-attr-").FullName;
            // The SDK below shares this scene's clock, so the time written in the outbox is this
            // fixed date and can be asserted.
            Scene = new Scene(2, new ManualClock(new DateTime(2024, 3, 4, 5, 6, 7)));
            Sdk = LocalAttributionSdk.InDataFolder(Dir, Scene.Clock);
            var go = new GameObject("Attribution", Scene);
            Manager = go.AddComponent<AttributionEventManager>();
            // Sdk and Device are assigned before Scene.Load(), because the SDK must already be
            // started when the constructor returns.
            Manager.Sdk = Sdk;
            Manager.Device = Device;
            Scene.Load();
        }

        public string Dir { get; }
        public Scene Scene { get; }
        public LocalAttributionSdk Sdk { get; }
        public ScriptedDevice Device { get; } = new() { InstallerName = "itch" };
        public AttributionEventManager Manager { get; }

        /// <summary>Every event line as "token" or "token type=N".</summary>
        public List<string> Events() => LocalAttributionSdk.ReadOutbox(Sdk.OutboxPath)
            .Where(d => d.RootElement.GetProperty("kind").GetString() == "event")
            .Select(d =>
            {
                var token = d.RootElement.GetProperty("token").GetString();
                // Each parameter brings its own leading space: token tkadw1 with type 0 gives
                // "tkadw1 type=0", and a token without parameters stays bare.
                var ps = d.RootElement.GetProperty("params").EnumerateObject().Select(p => $" {p.Name}={p.Value.GetString()}");
                return token + string.Concat(ps);
            }).ToList();

        public override void Dispose()
        {
            // Cleared only while it still points at this manager, so an instance set by someone
            // else survives.
            if (AttributionEventManager.Instance == Manager) AttributionEventManager.Instance = null;
            // Without this reset, an id kept by one case would still be there for the next, which
            // may expect an empty one.
            AttributionEventManager.ifa = "";
            base.Dispose();
            Directory.Delete(Dir, recursive: true);
        }
    }

    /// <summary>
    /// Pairs an operation name understood by Send with the one line that Events() must then return.
    /// </summary>
    public static TheoryData<string, string> Operations => new()
    {
        { "open", "tkopen" },
        { "watch0", "tkadw1 type=0" },
        { "watch1", "tkadw1 type=1" },
        { "noad0", "tknoad type=0" },
        { "noad1", "tknoad type=1" },
        { "pass", "tkpass" },
        { "propa", "tkprpa" },
        { "propb", "tkprpb" },
        { "box", "tkbox1" },
    };

    static void Send(AttributionEventManager m, string op)
    {
        // A name with no case here sends nothing, so its row would fail on an empty event list.
        switch (op)
        {
            case "open": m.SendOpenGameEvent(); break;
            // The number ends up as the type parameter; the text is only a description and must
            // not reach the outbox.
            case "watch0": m.SendWatchADSEvent("下一关", 0); break;
            case "watch1": m.SendWatchADSEvent("继续进行游戏", 1); break;
            case "noad0": m.SendNoADSEvent("观看广告失败，无法下一关", 0); break;
            case "noad1": m.SendNoADSEvent("观看广告失败，无法开启宝盒", 1); break;
            case "pass": m.SendPASSEvent(); break;
            case "propa": m.SendPROPAEvent(); break;
            case "propb": m.SendPROPBEvent(); break;
            case "box": m.SendBOXEvent(); break;
        }
    }

    [Theory]
    [MemberData(nameof(Operations))]
    public void EachOperationWritesItsTokenAndParametersToTheOutbox(string op, string expected)
    {
        using var o = new Outbox();
        Send(o.Manager, op);
        Assert.Equal(new[] { expected }, o.Events());
        // The description is not sent.
        Assert.DoesNotContain("广告", File.ReadAllText(o.Sdk.OutboxPath));
    }

    [Fact]
    public void TheSdkStartsAtCreationBeforeAnyEventAndEveryLineIsOnDiskAtOnce()
    {
        using var o = new Outbox();
        Assert.Same(o.Manager, AttributionEventManager.Instance);
        Assert.Equal("itch", o.Manager.AppName);
        Assert.True(o.Sdk.IsStarted);
        Assert.Equal(AttributionEnvironment.Production, o.Sdk.Config!.Environment);
        Assert.True(o.Sdk.Config.SendInBackground && o.Sdk.Config.EventBuffering && o.Sdk.Config.LaunchDeferredDeeplink);

        o.Manager.SendOpenGameEvent();
        o.Manager.SendPROPBEvent();
        // Read while the SDK is still alive: nothing waits in a buffer.
        var lines = File.ReadAllLines(o.Sdk.OutboxPath);
        // One start line plus two events; Events() drops the first, which leaves the two tokens
        // checked last.
        Assert.Equal(3, lines.Length);
        var first = JsonDocument.Parse(lines[0]).RootElement;
        Assert.Equal("start", first.GetProperty("kind").GetString());
        Assert.StartsWith("2024-03-04T05:06:07", first.GetProperty("time").GetString());
        Assert.Equal(new[] { "tkopen", "tkprpb" }, o.Events());
    }

    [Fact]
    public void AnEventWithoutATokenIsNotSentAndTheGapIsLoggedOnce()
    {
        using var o = new Outbox();
        // The token is removed after the manager has started, so the gap has to be noticed when
        // the event is sent.
        o.Settings.AttributionEventTokens.Remove("BOX");
        o.Manager.SendBOXEvent();
        o.Manager.SendBOXEvent();
        Assert.Empty(o.Events());
        Assert.Single(o.LogLines, l => l.Contains("no token set for BOX"));
    }

    [Fact]
    public void AnOutboxThatCannotBeWrittenCostsALogLineNotACrash()
    {
        using var f = new ProcessServicesFixture();
        var dir = Directory.CreateTempSubdirectory("ww-attr-").FullName;
        try
        {
            // Start and both events each have a line to write, yet the failure may be logged only
            // once.
            var sdk = new LocalAttributionSdk(dir); // a folder, not a file
            sdk.Start(new AttributionConfig("apptokensecr", AttributionEnvironment.Production));
            sdk.TrackEvent(new AttributionEvent("tkopen"));
            sdk.TrackEvent(new AttributionEvent("tkopen"));
            Assert.Single(f.LogLines, l => l.Contains("outbox not writable"));
        }
        finally { Directory.Delete(dir, true); }
    }

    [Theory]
    [InlineData(true, "aaaa-1111")]
    [InlineData(false, "")]
    public void TheAdvertisingIdIsKeptOnlyWithTrackingOn(bool tracking, string expected)
    {
        using var o = new Outbox();
        // Gives the manager a frame to ask for the id; the device holds the request until the test
        // answers it.
        o.Scene.Step(0.05f);
        Assert.Equal(1, o.Device.PendingAdvertisingIdRequests);
        // The id is passed in both cases, so with tracking off it is the manager that must discard
        // it.
        o.Device.AnswerAdvertisingId("aaaa-1111", tracking);
        Assert.Equal(expected, AttributionEventManager.ifa);
    }

    [Fact]
    public void SecretsNeverReachTheLogNorTheAppTokenTheOutbox()
    {
        // The interstitial is made to fail so that the ad code itself reports a no-ad event; this
        // test never sends one directly.
        using var f = new AdFixture(n => n.InterstitialScript.DisplayFails = true);
        var dir = Directory.CreateTempSubdirectory("ww-attr-").FullName;
        try
        {
            var sdk = LocalAttributionSdk.InDataFolder(dir);
            var go = new GameObject("Attribution2", f.Scene);
            // Kept inactive while Sdk and Device are assigned, so the manager does not wake
            // without them.
            go.SetActive(false);
            var m = go.AddComponent<AttributionEventManager>();
            m.Sdk = sdk;
            m.Device = f.Device;
            go.SetActive(true);

            f.Run(0.5);
            f.Ads.ShowRewardedAd("继续进行游戏", () => { });
            f.Run(0.2);
            f.Network.FinishAd();
            f.Ads.ShowInterstitialAd("下一关", () => { });
            m.SendOpenGameEvent();
            m.SendPASSEvent();
            f.Run(0.5);

            // None of these may appear in the log, but the outbox is checked for the app token
            // alone, since event tokens are written there by design.
            var secrets = f.Settings.AttributionEventTokens.Values.Append(f.Settings.AttributionAppToken).Append(f.Settings.AdSdkKey);
            var log = string.Join("\n", f.LogLines);
            Assert.All(secrets, s => Assert.DoesNotContain(s, log));
            // Shows that the log did receive attribution output, so the absence checks above did
            // not pass on an empty log.
            Assert.Contains("Attribution network: Organic", log);
            var outbox = File.ReadAllText(sdk.OutboxPath);
            Assert.DoesNotContain(f.Settings.AttributionAppToken, outbox);
            Assert.Contains("tknoad", outbox);
        }
        finally
        {
            AttributionEventManager.Instance = null;
            Directory.Delete(dir, true);
        }
    }
}
