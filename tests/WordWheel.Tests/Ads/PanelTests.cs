/*
 * Checks two UI components on scenes driven by hand. The interstitial panel decides whether an
 * opportunity may show an ad, by a stored counter, by elapsed time or without limit, and runs a
 * three-second style countdown before its callback. The notice helper slides a banner down and
 * back and plays a sound. Each fixture builds the objects, assigns the component's references and
 * steps one frame so that start-up code has run before the test body. Both clear the component's
 * static instance on disposal, before the process services are put back.
 */
using NetAndNoti;
using WordWheel.Game.Ads;
using WordWheel.Platform.Audio;
using WordWheel.Platform.Core;
using WordWheel.Platform.UI;

namespace WordWheel.Tests.Ads;

public class WaitInterstitialPanelTests
{
    sealed class PanelFixture : ProcessServicesFixture
    {
        public PanelFixture(int? stored = null)
        {
            // The counter must be in the store before the panel comes alive, since the panel takes
            // its starting value from there.
            if (stored is { } s) Store.SetInt("WaitInterstitialIndex", s);
            Scene = new Scene(1, new ManualClock(new DateTime(2024, 1, 1)));
            var go = new GameObject("WaitInterstitialPanel", Scene, rect: true);
            Panel = go.AddComponent<WaitInterstitialPanel>();
            Panel.text = new GameObject("Text", go.Transform).AddComponent<Text>();
            Panel.image = new GameObject("Image", go.Transform).AddComponent<Image>();
            Scene.Step(0.02f);
        }

        public Scene Scene { get; }
        public WaitInterstitialPanel Panel { get; }

        public override void Dispose()
        {
            WaitInterstitialPanel.instance = null;
            base.Dispose();
        }
    }

    /// <summary>
    /// The counter starts at 4 and drops by one for each offered opportunity; it passes once the
    /// new value is 0 or less. So 3, 2 and 1 refuse, 0 allows, and -1 still allows.
    /// </summary>
    [Fact]
    public void ByCountTheFourthAllowedOpportunityIsTheFirstToPassAndEachIsStored()
    {
        using var f = new PanelFixture();
        Assert.False(f.Panel.GameObject.ActiveSelf);
        var answers = new List<(bool, int)>();
        for (int i = 0; i < 5; i++) answers.Add((f.Panel.IsAllow(true), f.Store.GetInt("WaitInterstitialIndex")));
        Assert.Equal(new[] { (false, 3), (false, 2), (false, 1), (true, 0), (true, -1) }, answers);
    }

    [Fact]
    public void AnOpportunityNotOfferedNeitherCountsNorStores()
    {
        using var f = new PanelFixture();
        Assert.False(f.Panel.IsAllow(false));
        Assert.Equal(4, f.Panel.nindex);
        Assert.False(f.Store.HasKey("WaitInterstitialIndex"));
    }

    [Fact]
    public void TheCounterIsReadBackFromTheStore()
    {
        using var f = new PanelFixture(stored: 1);
        Assert.Equal(1, f.Panel.nindex);
        // One offer takes the stored 1 to 0, which passes.
        Assert.True(f.Panel.IsAllow(true));
    }

    /// <summary>
    /// Mode 1 refuses 10 seconds after the countdown call and allows after 31; mode 2 allows with
    /// no time passed.
    /// </summary>
    [Theory]
    [InlineData(1, 10.0, false)]
    [InlineData(1, 31.0, true)]
    [InlineData(2, 0.0, true)]
    public void OtherModesPaceByTimeOrAlwaysAllow(int mode, double secondsAfterCountdown, bool allowed)
    {
        using var f = new PanelFixture();
        f.Panel.allowState = mode;
        f.Panel.UpdateCountdown(null);
        // Steps of 0.25 are exact in binary, so 10 seconds is exactly 40 steps.
        for (double t = 0; t < secondsAfterCountdown; t += 0.25) f.Scene.Step(0.25f);
        Assert.Equal(allowed, f.Panel.IsAllow(true));
    }

    [Fact]
    public void TheCountDownShowsThreeTwoOneAndRunsItsCallbackOnceAtTheEnd()
    {
        using var f = new PanelFixture(stored: 1);
        int calls = 0;
        f.Panel.UpdateCountdown(() => calls++);
        // Starting the countdown puts the counter back from 1 to 4 and stores it at once, before
        // any frame runs.
        Assert.Equal(4, f.Store.GetInt("WaitInterstitialIndex"));
        Assert.True(f.Panel.GameObject.ActiveSelf);

        var seen = new List<string>();
        // The cap of 300 steps, 6 seconds of game time, ends the loop if the countdown never
        // stops.
        for (int i = 0; i < 300 && f.Panel.isRun; i++)
        {
            f.Scene.Step(0.02f);
            var shown = f.Panel.text!.Value;
            // Records a text only when it changes, so many frames of "3" give one entry.
            if (seen.Count == 0 || seen[^1] != shown) seen.Add(shown);
            // The fill must be near the middle while "2" shows, which ties the image to the same
            // countdown as the text.
            if (shown == "2") Assert.InRange(f.Panel.image!.FillAmount, 0.3f, 0.6f);
        }
        f.Scene.Step(0.02f);
        Assert.Equal(new[] { "3", "2", "1" }, seen);
        Assert.Equal(1, calls);
        Assert.False(f.Panel.GameObject.ActiveSelf);
    }
}

public class NoticeHelperTests
{
    /// <summary>Counts the voices started.</summary>
    sealed class CountingBackend : IAudioBackend
    {
        public int Plays;
        /// <summary>
        /// Succeeds for any path, so a clip needs no sound file on disk.
        /// </summary>
        public bool TryLoad(string fullPath, out int clipId, out float length) { clipId = 1; length = 1; return true; }
        /// <summary>
        /// Counts looped and one-shot voices together and returns the new count as the voice id, so
        /// ids do not repeat.
        /// </summary>
        public int Play(int clipId, float volume, bool loop) => ++Plays;
        public int PlayOneShot(int clipId, float volume) => ++Plays;
        public void Stop(int voice) { }
        public void Pause(int voice) { }
        public void Resume(int voice) { }
        public void SetVolume(int voice, float volume) { }
        public void SetLoop(int voice, bool loop) { }
        public bool IsPlaying(int voice) => false;
        public void Update(float seconds) { }
    }

    sealed class NoticeFixture : ProcessServicesFixture
    {
        public NoticeFixture()
        {
            Scene = new Scene(1, new ManualClock(new DateTime(2024, 1, 1)));
            var root = new GameObject("Canvas", Scene, rect: true);
            var banner = new GameObject("Notice", root.Transform);
            banner.RectTransform.SizeDelta = new System.Numerics.Vector2(800, 150);
            // X starts off centre so a test can see the helper move it to 0; Y is the rest
            // position the slide must return to.
            banner.Transform.LocalPosition = new System.Numerics.Vector3(40, 600, 0);
            Scene.Audio = new AudioSystem(Sound);
            Helper = root.AddComponent<NoticeHelper>();
            Helper.notice = banner.Transform;
            Helper.audioEffect = root.AddComponent<AudioSource>();
            Helper.audioEffect.Clip = new AudioClip("notice", "Audio/notice", "notice.wav", 1, 1f);
            // The first frame lets the helper read the banner's position and height, so both must
            // be set by now.
            Scene.Step(0.02f);
        }

        public Scene Scene { get; }
        public NoticeHelper Helper { get; }
        public CountingBackend Sound { get; } = new();
        public float Y => Helper.notice!.LocalPosition.Y;

        public void Run(double seconds)
        {
            // The tolerance stops rounding in the summed steps from adding a frame: 1.1 seconds is
            // 55 steps.
            for (double t = 0; t < seconds - 1e-6; t += 0.02) Scene.Step(0.02f);
        }

        public override void Dispose()
        {
            NoticeHelper.Helper = null;
            base.Dispose();
        }
    }

    /// <summary>
    /// The banner rests at 600 and is 150 high, so it slides to 450. It is there after about 1.1
    /// seconds, still there at 2.9, and back at 600 by 4.1.
    /// </summary>
    [Fact]
    public void ANoticeSlidesDownByItsHeightAndIsBackAtRestAfterFourSeconds()
    {
        using var f = new NoticeFixture();
        Assert.Equal((600f, 150f), (f.Helper.startPosY, f.Helper.noticeHeight));
        f.Helper.ShowNotice();
        Assert.Equal(1, f.Sound.Plays);

        f.Scene.Step(0.02f);
        Assert.Equal(0f, f.Helper.notice!.LocalPosition.X);
        f.Run(1.1);
        Assert.Equal(450f, f.Y, 0.01f);
        f.Run(1.8);
        Assert.Equal(450f, f.Y, 0.01f);
        f.Run(1.2);
        Assert.Equal(600f, f.Y, 0.01f);
        Assert.Equal(1, f.Sound.Plays);
    }

    /// <summary>
    /// Times outside 0 to 1 are held at the nearer end, so a frame that overshoots cannot push the
    /// banner past its target.
    /// </summary>
    [Theory]
    [InlineData(-0.5f, 0f)]
    [InlineData(0f, 0f)]
    [InlineData(0.5f, 0.5f)]
    [InlineData(1f, 1f)]
    [InlineData(1.3f, 1f)]
    public void TheDefaultCurveEasesAndHoldsItsEnds(float t, float expected)
    {
        Assert.Equal(expected, NoticeHelper.EaseInOut(t), 0.0001f);
    }

    [Fact]
    public void EachNoticePlaysItsSoundOnce()
    {
        using var f = new NoticeFixture();
        f.Helper.ShowNotice();
        // The second notice interrupts the first in mid-slide. The banner must still end at 600,
        // so its rest position cannot be taken from wherever it was at that moment.
        f.Run(0.5);
        f.Helper.ShowNotice();
        Assert.Equal(2, f.Sound.Plays);
        f.Run(5);
        Assert.Equal(600f, f.Y, 0.01f);
    }
}
