/*
 * Checks the home screen's loading bar and its sound and music switches. The loading tests step
 * the scene at a chosen frame length and count the frames the bar needs, so both its slow part in
 * seconds and its final burst in frames are covered. The switch tests either seed the stored mute
 * values or tap a switch after loading has finished.
 */
using WordWheel.Game.Player;
using WordWheel.Platform.UI;

namespace WordWheel.Tests.Screens;

public sealed class HomeTests
{
    static Image Bar(ScreensFixture f) => f.Find("HomePanel/Bottom/Slider/Track/Fill").GetComponent<Image>()!;

    [Fact]
    public void At_sixty_frames_the_bar_creeps_for_five_seconds_then_bursts_and_the_controls_follow_a_frame_later()
    {
        using var f = new ScreensFixture(); // the harness has run the first frame
        Assert.Equal("Loading...0%", f.Find("HomePanel/Bottom/Slider/Text").GetComponent<Text>()!.Value);
        f.Seconds(5f);
        // The slow part has covered only about 0.3 of the bar after five seconds; the burst has to
        // fill the rest.
        Assert.InRange(Bar(f).FillAmount, 0.29f, 0.31f);
        Assert.EndsWith("%", f.Find("HomePanel/Bottom/Slider/Text").GetComponent<Text>()!.Value);
        int frames = 0;
        while (Bar(f).FillAmount < 1f) { f.Frame(); frames++; }
        Assert.InRange(frames, 1, 15);
        // The bar is already full but the button is still hidden: the swap belongs to the next
        // frame.
        Assert.False(f.Find("HomePanel/Bottom/PlayBtn").ActiveSelf);
        f.Frame();
        Assert.True(f.Find("HomePanel/Bottom/PlayBtn").ActiveSelf);
        Assert.True(f.Find("HomePanel/Bottom/Toggle").ActiveSelf);
        Assert.False(f.Find("HomePanel/Bottom/Slider").ActiveSelf);
    }

    [Fact]
    public void At_a_low_frame_rate_the_limit_is_still_five_real_seconds_and_the_burst_at_most_twenty_frames()
    {
        using var f = new ScreensFixture();
        // 52 steps of 0.1 s make 5.2 s, just past the limit. A limit counted in frames at sixty
        // per second would be far from reached here.
        for (int i = 0; i < 52; i++) f.Scene.Step(0.1f);
        int frames = 0;
        while (Bar(f).FillAmount < 1f) { f.Scene.Step(0.1f); frames++; }
        Assert.InRange(frames, 1, 20);
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void The_switches_show_the_stored_mute_state(bool sound, bool music)
    {
        // The mute values are seeded through the fixture, so the switches must take their state
        // from storage. A switch that is on means muted.
        using var f = new ScreensFixture(seed: s =>
        {
            s.SetInt(PlayerKeys.IsMuteSound, sound ? 1 : 0);
            s.SetInt(PlayerKeys.IsMuteMusic, music ? 1 : 0);
        });
        f.Frame();
        Assert.Equal(sound, f.Find("HomePanel/Bottom/Toggle/SoundBtn").GetComponent<Toggle>()!.IsOn);
        Assert.Equal(music, f.Find("HomePanel/Bottom/Toggle/MusicBtn").GetComponent<Toggle>()!.IsOn);
    }

    [Fact]
    public void Tapping_the_music_switch_plays_the_click_then_stores_the_mute()
    {
        using var f = new ScreensFixture();
        f.FinishLoading();
        f.Tap("HomePanel/Bottom/Toggle/MusicBtn");
        Assert.True(f.Data.IsMuteMusic);
        // The click has to be the last sound played even though the same tap stored the mute.
        Assert.Equal("button", f.Played.Last());
        f.Tap("HomePanel/Bottom/PlayBtn");
        Assert.Equal(new[] { "SelectLevelPanel" }, f.On());
    }
}
