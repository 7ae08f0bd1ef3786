/*
 * Checks the flight of reward icons from a start point to a counter. ItemsFly clones the icons,
 * launches them one after another, and has each pause, follow a curve and make the target pulse on
 * landing. The nested Flight class builds the flyer and a target in a fresh fixture for each test.
 * Tests take the icon list right after the call and then sample it frame by frame, as the icons
 * are destroyed on arrival.
 */
using System.Numerics;
using WordWheel.Game.Rewards;
using WordWheel.Game.Scenes;
using WordWheel.Platform.Core;
using WordWheel.Platform.Rendering;

namespace WordWheel.Tests.Rewards;

public class FlightTests
{
    static readonly Sprite Coin = new("coin", 144, 144, default, 200);

    sealed class Flight : IDisposable
    {
        public readonly RewardFixture F = new();
        public readonly ShowItemsFly Fly;
        public readonly GameObject Target;

        public Flight()
        {
            Fly = FlightBuilder.Build(F.Canvas, F.Host);
            Target = Ui.Rect(F.Canvas, "CoinButton", 0.5f, 1f, 200, -80, 160, 80);
            F.Step();
        }

        /// <summary>
        /// Leaves out the mItem template, which sits beside its copies. The result is a snapshot,
        /// so icons destroyed later stay in the list and can still be followed.
        /// </summary>
        public List<GameObject> Icons() =>
            Fly.Transform.Children.Select(c => c.GameObject).Where(g => g.Name == "Item" && g != Fly.mItem && !g.IsDestroyed).ToList();

        public void Dispose() => F.Dispose();
    }

    [Fact]
    public void FiveIconsLaunchATenthApartPauseThenLandAndTheTargetPulsesEachTime()
    {
        using var t = new Flight();
        var start = new Vector3(0, -1, 90);
        int completed = 0;
        t.Fly.ItemsFly(Coin, 5, start, t.Target.Transform, () => completed++);
        var icons = t.Icons();
        Assert.Equal(5, icons.Count);
        // Null means not seen yet; the ??= assignments below keep the first time and ignore later
        // frames.
        var launched = new double?[5];
        var moved = new double?[5];
        var gone = new double?[5];
        var placed = icons.Select(i => i.Transform.Position).ToArray();
        int pulses = 0;
        bool big = false;
        double t0 = t.F.Scene.Time.Time;
        for (int frame = 0; frame < 150; frame++)
        {
            t.F.Step();
            double now = t.F.Scene.Time.Time - t0;
            for (int i = 0; i < 5; i++)
            {
                // A destroyed icon is skipped before its position or active flag is read.
                if (icons[i].IsDestroyed) { gone[i] ??= now; continue; }
                if (icons[i].ActiveSelf) launched[i] ??= now;
                if (Vector3.Distance(icons[i].Transform.Position, placed[i]) > 1e-4f) moved[i] ??= now;
            }
            bool isBig = t.Target.Transform.LocalScale.X > 1.001f;
            // Counts the frames where the scale rises past the threshold, so a pulse lasting
            // several frames counts once. The target must shrink back between landings for the
            // next pulse to count.
            if (isBig && !big) pulses++;
            big = isBig;
        }
        const double frameTime = RewardFixture.Frame;
        for (int i = 0; i < 5; i++)
        {
            // Icon i launches 0.1 * i seconds after the call, waits 0.2 s and flies for 0.5 s. For
            // the last icon that means launch at 0.4, movement at 0.6 and landing at about 1.1 s;
            // the frame allowances absorb sampling delay.
            Assert.InRange(launched[i]!.Value, 0.1 * i, 0.1 * i + 2 * frameTime);
            Assert.InRange(moved[i]!.Value - launched[i]!.Value, 0.2 - frameTime, 0.2 + 2 * frameTime);
            // Lands 0.5 s into the move; its trail removes it on the next frame.
            Assert.InRange(gone[i]!.Value - moved[i]!.Value, 0.5, 0.5 + 3 * frameTime);
        }
        Assert.Equal(5, pulses);
        Assert.Equal(1, completed);
        Assert.Equal(1f, t.Target.Transform.LocalScale.X, 3);
    }

    [Fact]
    public void EveryIconFliesInTheTargetsPlaneAndEndsWhereTheTargetWasAtTheCall()
    {
        using var t = new Flight();
        // Read before the call and before the target moves, because the landing point is fixed at
        // the time of the call.
        var end = t.Target.Transform.Position;
        t.Fly.ItemsFly(Coin, 4, new Vector3(0.5f, -2f, 0f), t.Target.Transform, null);
        var icons = t.Icons();
        t.Target.RectTransform.AnchoredPosition += new Vector2(-300, -300); // the counter moves after the call
        var last = new Vector3[icons.Count];
        for (int frame = 0; frame < 120; frame++)
        {
            t.F.Step();
            for (int i = 0; i < icons.Count; i++)
            {
                if (icons[i].IsDestroyed) continue;
                // Keeps the last position seen alive, which is the landing point once the icon is
                // gone.
                last[i] = icons[i].Transform.Position;
                Assert.Equal(end.Z, last[i].Z, 3);
            }
        }
        foreach (var p in last) Assert.True(Vector3.Distance(p, end) < 1e-3f, $"landed at {p}, wanted {end}");
    }

    /// <summary>
    /// The last row has equal start and end, which shrinks both boxes to nothing, so all four
    /// points must coincide.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f, 3f, 2f, 90f)]
    [InlineData(-1f, 4f, 12f, 2f, -3f, 90f)]
    [InlineData(2f, 2f, 90f, 2f, 2f, 90f)]
    public void PathPointsStartAtTheStartInTheTargetsPlaneAndStayInsideTheirBoxes(float sx, float sy, float sz, float ex, float ey, float ez)
    {
        using var t = new Flight();
        var start = new Vector3(sx, sy, sz);
        var end = new Vector3(ex, ey, ez);
        for (int n = 0; n < 50; n++)
        {
            var p = t.Fly.GetRandomPathPoints(start, end);
            Assert.Equal(new Vector3(sx, sy, ez), p[0]);
            Assert.Equal(end, p[3]);
            // The midpoint c splits the path into two boxes: p[1] stays within half the distance
            // of the start and p[2] within half the distance of c. From (0, 0) to (3, 2), c is
            // (1.5, 1), so each may stray by up to 1.5 in X and 1 in Y.
            var c = (p[0] + end) / 2f;
            Assert.All(p, q => Assert.Equal(ez, q.Z));
            Assert.InRange(MathF.Abs(p[1].X - p[0].X), 0f, MathF.Abs(c.X - p[0].X) + 1e-4f);
            Assert.InRange(MathF.Abs(p[1].Y - p[0].Y), 0f, MathF.Abs(c.Y - p[0].Y) + 1e-4f);
            Assert.InRange(MathF.Abs(p[2].X - c.X), 0f, MathF.Abs(end.X - c.X) + 1e-4f);
            Assert.InRange(MathF.Abs(p[2].Y - c.Y), 0f, MathF.Abs(end.Y - c.Y) + 1e-4f);
        }
    }

    /// <summary>
    /// Covers a full flight, a target destroyed on the way and a flight with no icons.
    /// </summary>
    public static TheoryData<int, bool> Cleanups => new() { { 10, false }, { 5, true }, { 0, false } };

    [Theory]
    [MemberData(nameof(Cleanups))]
    public void AFlightLeavesNoIconGhostRoutineOrTweenBehind(int count, bool destroyTargetMidway)
    {
        using var t = new Flight();
        // Lets the scene settle before the baseline counts are taken.
        t.F.Step(3);
        int objects = t.F.Scene.ObjectCount, routines = t.F.Scene.RoutineCount, tweens = t.F.Scene.Tweens.Count;
        int completed = 0;
        t.Fly.ItemsFly(Coin, count, Vector3.Zero, t.Target.Transform, () => completed++);
        t.F.Step(30);
        if (count > 0) Assert.Contains(t.F.Scene.Roots, r => r.Name == "ghost"); // trails are showing mid-flight
        if (destroyTargetMidway)
        {
            t.F.Scene.Destroy(t.Target);
            // The test itself removed the target, so the expected object count drops by one.
            objects--;
        }
        t.F.Step(120);
        Assert.Equal(objects, t.F.Scene.ObjectCount);
        Assert.Equal(routines, t.F.Scene.RoutineCount);
        Assert.Equal(tweens, t.F.Scene.Tweens.Count);
        Assert.DoesNotContain(t.F.Scene.Roots, r => r.Name == "ghost");
        // The callback runs once even if the target has gone, and not at all when no icon was
        // asked for.
        Assert.Equal(count > 0 ? 1 : 0, completed);
    }
}
