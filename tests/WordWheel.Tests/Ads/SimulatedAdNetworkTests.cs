/*
 * Checks the simulated ad network on its own: load results, the rewarded countdown, the overlay
 * and its close button, display failures and the timing of events. The nested Sim fixture sets the
 * ad settings, builds the scene and network, and records events as text in Seen in arrival order.
 * A test usually loads an ad, runs past the 1 s load delay, shows it, closes it, then runs a
 * little more so that the queued events arrive. Time moves only when Run or Scene.Step is called.
 */
using WordWheel.Platform.Core;
using WordWheel.Platform.Sdk;
using WordWheel.Platform.UI;

namespace WordWheel.Tests.Ads;

public class SimulatedAdNetworkTests
{
    const string Unit = "0123456789abcdef";

    sealed class Sim : ProcessServicesFixture
    {
        /// <summary>
        /// Settings are filled in before the network is built from them, and the handlers are
        /// attached before any load, so Seen misses no event. The fixed seed keeps random choices
        /// the same from run to run.
        /// </summary>
        public Sim(float fill = 1f, bool off = false, float length = 5f)
        {
            Settings.AdFillRate = fill;
            Settings.AdsOff = off;
            Settings.AdLoadDelay = 1f;
            Settings.AdLength = length;
            Scene = new Scene(1, new ManualClock(new DateTime(2024, 1, 1)));
            Network = new SimulatedAdNetwork(Scene, Settings, seed: 5);
            foreach (var (kind, ev) in new[] { (AdKind.Rewarded, Network.Rewarded), (AdKind.Interstitial, Network.Interstitial) })
            {
                ev.Loaded += (_, _) => Seen.Add($"{kind} loaded");
                ev.LoadFailed += (_, _) => Seen.Add($"{kind} load failed");
                ev.Displayed += (_, _) => Seen.Add($"{kind} displayed");
                ev.DisplayFailed += (_, _, _) => Seen.Add($"{kind} display failed");
                ev.RewardReceived += (_, _, _) => Seen.Add($"{kind} reward");
                ev.Hidden += (_, _) => Seen.Add($"{kind} hidden");
            }
            Scene.Load();
        }

        public Scene Scene { get; }
        public SimulatedAdNetwork Network { get; }
        public List<string> Seen { get; } = new();

        public void Run(double seconds)
        {
            // Measured against the scene's own clock, so the steps a test makes by hand are not
            // counted twice. The 1e-6 margin stops rounding from adding a frame.
            var end = Scene.Time.Time + seconds - 1e-6;
            while (Scene.Time.Time < end) Scene.Step(0.05f);
        }

        /// <summary>
        /// Gives null when the overlay, the child or its Text is missing, so a wrong name shows up
        /// as a failed comparison and not as an exception.
        /// </summary>
        public string? OverlayText(string child) =>
            Scene.Find("SimulatedAdOverlay")?.Transform.Find(child)?.GameObject.GetComponent<Text>()?.Value;

        public bool OverlayOpen => Scene.Find("SimulatedAdOverlay")?.ActiveSelf == true;
    }

    /// <summary>
    /// A fill rate of 0 and the ads-off switch both end in a failed load, even though the last case
    /// has a fill rate of 1: the switch wins.
    /// </summary>
    [Theory]
    [InlineData(1f, false, "Rewarded loaded")]
    [InlineData(0f, false, "Rewarded load failed")]
    [InlineData(1f, true, "Rewarded load failed")]
    public void ALoadAnswersAfterTheLoadDelayAsTheSettingsSay(float fill, bool off, string outcome)
    {
        using var s = new Sim(fill, off);
        s.Network.LoadRewardedAd(Unit);
        // At 0.9 s the 1 s delay has not passed and nothing may be reported; the next 0.3 s brings
        // the total to 1.2 s and the answer with it.
        s.Run(0.9);
        Assert.Empty(s.Seen);
        s.Run(0.3);
        Assert.Equal(new[] { outcome }, s.Seen);
        Assert.Equal(outcome.EndsWith("loaded"), s.Network.IsRewardedAdReady(Unit));
    }

    /// <summary>
    /// With a 5 s ad, closing after 6 s puts a reward between displayed and hidden, while closing
    /// after 2 s gives no reward. In both cases the ad is used up and must be loaded again.
    /// </summary>
    [Theory]
    [InlineData(6.0, new[] { "Rewarded displayed", "Rewarded reward", "Rewarded hidden" })]
    [InlineData(2.0, new[] { "Rewarded displayed", "Rewarded hidden" })]
    public void ARewardedAdEarnsItsRewardOnlyAfterItsCountDown(double closeAfter, string[] events)
    {
        using var s = new Sim();
        s.Network.LoadRewardedAd(Unit);
        s.Run(1.2);
        // Drops the loaded event so that the final comparison covers the show alone.
        s.Seen.Clear();
        s.Network.ShowRewardedAd(Unit);

        Assert.True(s.OverlayOpen);
        Assert.Equal("Simulated advertisement", s.OverlayText("Title"));
        Assert.Equal("Reward in 5 s", s.OverlayText("Countdown"));
        s.Run(closeAfter);
        Assert.Equal(closeAfter >= 5, s.Network.CountdownDone);
        s.Network.Close();
        s.Run(0.1);

        Assert.Equal(events, s.Seen);
        Assert.False(s.OverlayOpen);
        Assert.False(s.Network.IsRewardedAdReady(Unit));
    }

    [Fact]
    public void TheCloseButtonOnTheOverlayClosesTheAdAndTheCoverTakesOtherClicks()
    {
        using var s = new Sim();
        s.Scene.Screen.Set(1080, 1920);
        var beneath = new GameObject("GameCanvas", s.Scene, rect: true);
        beneath.AddComponent<Canvas>();
        var gameButton = new GameObject("Hint", beneath.Transform);
        // The button fills its canvas, so a click that leaked through the overlay at any of the
        // tested points would raise gameClicks.
        gameButton.RectTransform.Stretch();
        gameButton.AddComponent<Image>();
        int gameClicks = 0;
        gameButton.AddComponent<Button>().OnClick.AddListener(() => gameClicks++);
        s.Network.LoadInterstitial(Unit);
        s.Run(1.2);
        s.Network.ShowInterstitial(Unit);
        s.Run(0.1);

        // Press and release go in separate frames, since a button click needs the pointer to be
        // seen down and then up.
        void Click(float x, float y)
        {
            s.Scene.Input.SetPointer(new System.Numerics.Vector2(x, y), true);
            s.Scene.Step(0.02f);
            s.Scene.Input.SetPointer(new System.Numerics.Vector2(x, y), false);
            s.Scene.Step(0.02f);
        }
        Click(540, 300);
        Assert.True(s.OverlayOpen);
        // Close sits in the top right corner, away from where pop-ups keep their buttons.
        Click(540, 1920 * 0.7f);
        Assert.True(s.OverlayOpen);
        // This is the point (910, 95) on the 1080 by 1920 screen, with y counted down from the
        // top; it must land on the close button.
        Click(1080 - 40 - 130, 40 + 55);
        s.Run(0.1);

        Assert.False(s.OverlayOpen);
        Assert.Contains("Interstitial hidden", s.Seen);
        Assert.Equal(0, gameClicks);
    }

    [Fact]
    public void ShowingWithoutALoadedAdFailsToDisplay()
    {
        using var s = new Sim();
        s.Network.ShowInterstitial(Unit);
        // The overlay stays shut at once, but the failure event still needs a frame to arrive.
        Assert.False(s.OverlayOpen);
        s.Run(0.1);
        Assert.Equal(new[] { "Interstitial display failed" }, s.Seen);
    }

    [Fact]
    public void ADisplayFailureRateTurnsShowsIntoFailures()
    {
        using var s = new Sim();
        // A rate of 1 makes the show fail although the load succeeded, which separates this path
        // from showing with nothing loaded.
        s.Network.DisplayFailRate = 1f;
        s.Network.LoadInterstitial(Unit);
        s.Run(1.2);
        s.Network.ShowInterstitial(Unit);
        s.Run(0.1);
        Assert.Equal(new[] { "Interstitial loaded", "Interstitial display failed" }, s.Seen);
        Assert.False(s.OverlayOpen);
    }

    [Fact]
    public void EventsNeverArriveInsideTheCallThatCausedThem()
    {
        // A zero-length ad has earned its reward as soon as it is shown, so show and close back to
        // back cause three events. None may arrive during those calls, and one 0.05 s frame then
        // delivers them in order.
        using var s = new Sim(length: 0f);
        s.Network.LoadRewardedAd(Unit);
        s.Run(1.2);
        s.Seen.Clear();
        s.Network.ShowRewardedAd(Unit);
        s.Network.Close();
        Assert.Empty(s.Seen);
        s.Run(0.05);
        Assert.Equal(new[] { "Rewarded displayed", "Rewarded reward", "Rewarded hidden" }, s.Seen);
    }
}
