/*
 * Checks the two timers of the player state: the energy refill, which counts HPTime down in a
 * routine, and the gift timer, which also counts the time the game was closed. The refill is
 * mostly driven by hand, one MoveNext for each second, and once on a real scene. The gift timer is
 * tested by saving the time, advancing the manual clock and starting again. In both timers -1 is a
 * resting value, which for energy means that no refill is running.
 */
using WordWheel.Game.Player;
using WordWheel.Platform.Core;

namespace WordWheel.Tests.Player;

public class TimerTests
{
    /// <summary>
    /// Each MoveNext stands for one wait that has passed, except the first on a new routine, which
    /// only runs up to the first wait. The assertion also shows that the routine does not end, even
    /// with full energy.
    /// </summary>
    static void Tick(IEnumerator<object?> routine, int times = 1)
    {
        for (var i = 0; i < times; i++) Assert.True(routine.MoveNext());
    }

    [Fact]
    public void The_energy_count_down_grants_points_until_full()
    {
        using var f = new PlayerFixture(PlayerFixture.SmallWorld);
        (f.Data.HP, f.Data.HPTime) = (28, 1);
        var routine = f.Data.HPCountDown();
        Assert.True(routine.MoveNext());
        Assert.IsType<WaitForSeconds>(routine.Current);

        // One second was left, so this step grants a point, 28 to 29, and starts the next 300
        // seconds at once.
        Tick(routine);
        Assert.Equal((29, 300), (f.Data.HP, f.Data.HPTime));
        Tick(routine, 300);
        // The last point fills the energy to 30, so no new wait begins and HPTime rests at 0 for
        // one step. The next step turns it into -1, where it stays.
        Assert.Equal((30, 0), (f.Data.HP, f.Data.HPTime));
        Tick(routine);
        Assert.Equal((30, -1), (f.Data.HP, f.Data.HPTime));
        Tick(routine, 10);
        Assert.Equal((30, -1), (f.Data.HP, f.Data.HPTime));
    }

    [Fact]
    public void Energy_at_the_32_bit_limit_ends_the_refill_like_any_full_energy()
    {
        using var f = new PlayerFixture(PlayerFixture.SmallWorld);
        (f.Data.HP, f.Data.HPTime) = (int.MaxValue, 1);
        var routine = f.Data.HPCountDown();
        // The first step reaches the wait and the second ends it. Adding a point to int.MaxValue
        // would wrap round to a negative number, so the energy has to stay as it is.
        Tick(routine, 2);
        Assert.Equal((int.MaxValue, 0), (f.Data.HP, f.Data.HPTime));
        Tick(routine);
        Assert.Equal((int.MaxValue, -1), (f.Data.HP, f.Data.HPTime));
    }

    [Fact]
    public void Init_starts_the_count_down_through_the_seam_and_it_runs_on_a_scene()
    {
        using var f = new PlayerFixture(PlayerFixture.SmallWorld);
        // Set before Init, because Init starts a refill only when the energy is low.
        f.Data.HP = 10;
        f.Data.Init();
        Assert.Equal(300, f.Data.HPTime);
        Assert.NotNull(f.Events.Routine);

        var scene = new Scene(seed: 1);
        var host = new GameObject("UIManager", scene, rect: false).AddComponent<RoutineHost>();
        scene.Load();
        host.StartCoroutine(f.Events.Routine!);
        // Steps of 0.05 s make 3.05 s in all. The step beyond 60 keeps rounding from leaving the
        // third one-second wait unfinished, and 300 - 3 gives 297.
        for (var i = 0; i < 61; i++) scene.Step(0.05f);   // a little over 3 s
        Assert.Equal(297, f.Data.HPTime);
    }

    /// <summary>
    /// Adds nothing of its own; it only gives the routine a component to run on.
    /// </summary>
    sealed class RoutineHost : Component;

    /// <summary>
    /// An HPTime of 0 counts as no wait in progress, just like -1, so both start a full 300
    /// seconds.
    /// </summary>
    [Theory]
    [InlineData(30, -1, -1)]     // full: nothing to refill
    [InlineData(10, -1, 300)]
    [InlineData(10, 0, 300)]
    [InlineData(10, 42, 42)]     // a wait already running continues
    public void Start_up_begins_a_refill_when_energy_is_low(int hp, int hpTime, int after)
    {
        using var f = new PlayerFixture(PlayerFixture.SmallWorld);
        (f.Data.HP, f.Data.HPTime) = (hp, hpTime);
        f.Data.Init();
        Assert.Equal(after, f.Data.HPTime);
    }

    /// <summary>
    /// 28 + 5 gives 33, above the full 30, and ends the refill. 20 + 5 is still short of full, so
    /// the 17 seconds left run on.
    /// </summary>
    [Theory]
    [InlineData(28, 5, 33, -1)]
    [InlineData(20, 5, 25, 17)]
    public void AddHP_has_no_cap_and_stops_the_refill_when_full(int hp, int n, int hpAfter, int timeAfter)
    {
        using var f = new PlayerFixture(PlayerFixture.SmallWorld);
        (f.Data.HP, f.Data.HPTime) = (hp, 17);
        f.Data.AddHP(n);
        Assert.Equal((hpAfter, timeAfter), (f.Data.HP, f.Data.HPTime));
    }

    /// <summary>
    /// With no energy left the call takes nothing but still starts a refill. A wait already running
    /// keeps its 12 seconds and is not started over.
    /// </summary>
    [Theory]
    [InlineData(30, -1, 29, 300)]
    [InlineData(0, -1, 0, 300)]
    [InlineData(20, 12, 19, 12)]
    public void RmHP_starts_a_refill_and_never_goes_below_zero(int hp, int time, int hpAfter, int timeAfter)
    {
        using var f = new PlayerFixture(PlayerFixture.SmallWorld);
        (f.Data.HP, f.Data.HPTime) = (hp, time);
        f.Data.RmHP();
        Assert.Equal((hpAfter, timeAfter), (f.Data.HP, f.Data.HPTime));
    }

    /// <summary>
    /// The seconds closed are taken without their sign and subtracted: 45 - 30 leaves 15. Exactly
    /// zero stays 0, as with 44.6 rounded to 45, while anything below becomes -1.
    /// </summary>
    [Theory]
    [InlineData(45, 30, 15)]
    [InlineData(45, 120, -1)]
    [InlineData(45, -600, -1)]     // the clock was set back: still counts as time passed
    [InlineData(45, 0, 45)]
    [InlineData(45, 44.6, 0)]      // rounded to the nearest second
    [InlineData(-5, 10, -1)]
    [InlineData(60, 59, 1)]
    public void The_gift_timer_counts_the_time_the_game_was_closed(int countdown, double secondsClosed, int after)
    {
        using var f = new PlayerFixture(PlayerFixture.SmallWorld);
        f.Data.NextCoinGiftParticleCountdown = countdown;
        // Saved before the clock moves, because the next Init measures the closed time from this
        // stored moment.
        f.Data.SaveNextCoinGiftParticleTime();
        f.Clock.Advance(TimeSpan.FromSeconds(secondsClosed));
        f.Restart().Init();
        Assert.Equal(after, f.Data.NextCoinGiftParticleCountdown);
    }

    [Theory]
    [InlineData(null)]
    [InlineData("not a time")]
    [InlineData("03/01/2025 11:59:00")]   // an old culture-dependent form
    [InlineData("")]
    public void An_absent_or_unreadable_gift_time_counts_as_now(string? stored)
    {
        using var f = new PlayerFixture(PlayerFixture.SmallWorld);
        f.Data.NextCoinGiftParticleCountdown = 45;
        if (stored != null) f.Store.SetString("NextCoinGiftParticleTime", stored);
        f.Data.Init();
        // Counting the time as now means that no seconds have passed, so the countdown is
        // unchanged.
        Assert.Equal(45, f.Data.NextCoinGiftParticleCountdown);
        // A time that was never stored is normal and not logged. Empty text is logged here, unlike
        // an empty MaxProgress.
        Assert.Equal(stored is "not a time" or "" or "03/01/2025 11:59:00", f.Lines.Any(l => l.StartsWith("NextCoinGiftParticleTime unreadable")));
    }

    [Fact]
    public void The_saved_time_is_one_culture_independent_form()
    {
        using var f = new PlayerFixture(PlayerFixture.SmallWorld);
        f.Data.SaveNextCoinGiftParticleTime();
        var text = f.Store.GetString("NextCoinGiftParticleTime");
        // Seven decimals and no offset, because the fixture's clock holds a time of unspecified
        // kind.
        Assert.Equal("2025-03-01T12:00:00.0000000", text);
        // Kept so that the finally block can put the culture back even when an assertion fails.
        var old = System.Globalization.CultureInfo.CurrentCulture;
        try
        {
            System.Globalization.CultureInfo.CurrentCulture = System.Globalization.CultureInfo.InvariantCulture;
            Assert.True(TimeText.TryParse(text, out var back));
            Assert.Equal(f.Clock.Now, back);
        }
        finally { System.Globalization.CultureInfo.CurrentCulture = old; }
    }

    [Fact]
    public void A_local_time_with_its_offset_reads_back()
    {
        // A local time is written with its offset. DateTime equality compares the ticks and not
        // the kind, so the text must come back as the same local clock time.
        var now = new DateTime(2025, 3, 1, 12, 0, 0, DateTimeKind.Local);
        Assert.True(TimeText.TryParse(TimeText.Format(now), out var back));
        Assert.Equal(now, back);
    }

    [Fact]
    public void Opening_the_gift_box_restarts_the_period()
    {
        using var f = new PlayerFixture(PlayerFixture.SmallWorld);
        // The restart sets the full 60 seconds whatever was left, so a negative rest is not
        // carried over.
        f.Data.NextCoinGiftParticleCountdown = -12;
        f.Data.ZeroNextCoinGiftParticleCountdown();
        Assert.Equal(60, f.Data.NextCoinGiftParticleCountdown);
    }
}
