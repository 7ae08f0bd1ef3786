/*
 * Checks the moving scenery and effects: curve sampling and movement along it, ghost trails,
 * clouds, wind and leaves. The curve maths runs on plain points, while the rest lives in a
 * RewardFixture whose clock advances when the test calls Step or StepSeconds, so timings are
 * counted in simulated frames, not real time. A test builds its object, sets its public fields,
 * steps the scene and then reads positions, lists or destroyed flags. Random behaviour is checked
 * by repeating it and testing ranges, never exact values.
 */
using System.Numerics;
using WordWheel.Game.Scenes;
using WordWheel.Game.Util;
using WordWheel.Platform.Core;
using WordWheel.Platform.Rendering;
using WordWheel.Platform.Tweening;
using WordWheel.Platform.UI;
using static WordWheel.Game.Util.EXDOBezier;

namespace WordWheel.Tests.Rewards;

public class AmbientTests
{
    /// <summary>
    /// The rows fit integer arithmetic: segments = controls / 3, and points = 1 + segments * (50 /
    /// segments). Ten controls give 3 segments of 16 samples plus the start, so 49 points. With 3
    /// controls a segment is counted but there are too few points to sample it, so the path holds
    /// just the last control point.
    /// </summary>
    [Theory]
    [InlineData(4, 1, 51)]
    [InlineData(7, 2, 51)]
    [InlineData(10, 3, 49)]
    [InlineData(3, 1, 1)]
    [InlineData(1, 0, 1)]
    public void CreateCurveSamplesEachSegmentAndEndsOnTheLastControlPoint(int controls, int segments, int points)
    {
        var cps = Enumerable.Range(0, controls).Select(i => new Vector3(i, i * i, 0)).ToList();
        var path = new BezierPath();
        path.CreateCurve(cps);
        Assert.Equal(segments, path.segments);
        Assert.Equal(points, path.pathPoints.Count);
        Assert.Equal(cps[^1], path.pathPoints[^1]);
        // Below four controls no segment is sampled, so the path need not begin at the first
        // control point.
        if (controls >= 4) Assert.Equal(cps[0], path.pathPoints[0]);
        path.DeletePath();
        Assert.Empty(path.pathPoints);
    }

    [Fact]
    public void BezierPointHitsItsEndsAndItsMidpointFormula()
    {
        Vector3 a = new(0, 0, 0), b = new(0, 4, 0), c = new(4, 4, 0), d = new(4, 0, 0);
        Assert.Equal(a, BezierPath.BezierPathCalculation(a, b, c, d, 0f));
        Assert.Equal(d, BezierPath.BezierPathCalculation(a, b, c, d, 1f));
        // At t = 0.5 the cubic weights are 1, 3, 3 and 1 eighths: x = (0 + 0 + 12 + 4) / 8 = 2 and
        // y = (0 + 12 + 12 + 0) / 8 = 3.
        Assert.Equal(new Vector3(2, 3, 0), BezierPath.BezierPathCalculation(a, b, c, d, 0.5f));
    }

    [Fact]
    public void DOBezierMovesTheObjectOntoTheCurvesEndInItsDuration()
    {
        using var f = new RewardFixture();
        var go = new GameObject("mover", f.Scene);
        f.Step();
        var end = new Vector3(3, 1, 0);
        bool done = false;
        EXDOBezier.DOBezier(go.Transform, [Vector3.Zero, new(1, 2, 0), new(2, 2, 0), end], 0.5f).OnComplete(() => done = true);
        // Stops 0.05 s short of the duration; the six frames that follow carry the tween past 0.5
        // s, so completion is bracketed from both sides.
        f.StepSeconds(0.45f);
        Assert.False(done);
        f.Step(6);
        Assert.True(done);
        Assert.Equal(end, go.Transform.Position);
    }

    /// <summary>
    /// Builds a running trail but does not step the scene, so the caller decides which frame is the
    /// first. The 0.01 s spawn interval is shorter than a frame, and the 0.1 s lifetime keeps
    /// several ghosts alive together.
    /// </summary>
    GhostEffect Trail(RewardFixture f, bool fade)
    {
        var go = new GameObject("runner", f.Scene);
        go.AddComponent<SpriteRenderer>().Sprite = new Sprite("s", 64, 64, default, 200);
        var g = go.AddComponent<GhostEffect>();
        g.openGhoseEffect = true;
        g.openFade = fade;
        g.durationTime = 0.1f;
        g.spawnTimeval = 0.01f;
        g.ghostColor = new Color(1, 1, 1, 0.5f);
        g.ghostSortingOrder = 101;
        return g;
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void EachGhostIsGoneAboutATenthOfASecondAfterItAppears(bool fade)
    {
        using var f = new RewardFixture();
        var trail = Trail(f, fade);
        f.Step(2); // the first frame only fills the spawn timer
        var first = f.Scene.Roots.First(r => r.Name == "ghost");
        Assert.Equal(101, first.GetComponent<SpriteRenderer>()!.SortingOrder);
        int frames = 0;
        // The cap of 30 frames ends the loop if a ghost never dies; the range check below then
        // fails instead of the test hanging.
        while (!first.IsDestroyed && frames < 30) { f.Step(); frames++; }
        Assert.InRange(frames * RewardFixture.Frame, 0.09, 0.15);
        // The trail gets one more frame to drop the dead ghost from its own list.
        f.Step();
        Assert.DoesNotContain(first, trail.ghostList);
        // One ghost every second frame at most when the spawn interval is shorter than a frame.
        Assert.InRange(trail.ghostList.Count, 1, 5);
    }

    [Fact]
    public void AStoppedTrailRemovesItsObjectOnceItsGhostsAreCleared()
    {
        using var f = new RewardFixture();
        var trail = Trail(f, fade: true);
        f.Step(4);
        trail.isstop = true;
        f.Step(3);
        Assert.False(trail.GameObject.IsDestroyed); // the owner has not cleared its ghosts yet
        // Without a live ghost here, clearing would prove nothing, so the count has to be above
        // zero first.
        int before = trail.ghostList.Count;
        Assert.True(before > 0);
        trail.ClearGhosts();
        f.Step(2);
        Assert.True(trail.GameObject.IsDestroyed);
        // Destroyed objects are filtered out, so the check holds even if one is still listed among
        // the roots.
        Assert.DoesNotContain(f.Scene.Roots, r => r.Name == "ghost" && !r.IsDestroyed);
    }

    [Fact]
    public void ACloudPastTheRightMarginJumpsToTheLeftMarginOnTheSameFrameWithANewSpeed()
    {
        using var f = new RewardFixture();
        var sky = Ui.Fill(f.Canvas, "Sky");
        var cloud = Ui.Rect(sky.Transform, "Cloud", 0, 0, 100, 50);
        var flow = cloud.AddComponent<CloudFlow>();
        flow.background = sky.RectTransform;
        f.Step();
        Assert.True(flow.XEnd > flow.XStart);
        // Speed is random, so the wrap is repeated twenty times to test its range on many draws.
        for (int i = 0; i < 20; i++)
        {
            float y = cloud.Transform.Position.Y;
            // Puts the cloud a hair past the right margin so that the next step must wrap it. Y is
            // read beforehand to show that the jump changes X alone.
            cloud.Transform.Position = new Vector3(flow.XEnd + 0.0001f, y, 90);
            f.Step();
            Assert.Equal(flow.XStart, cloud.Transform.Position.X, 3);
            Assert.Equal(y, cloud.Transform.Position.Y, 3);
            Assert.InRange(flow.Speed, 0.05f, 0.2f);
        }
        // An ordinary frame moves it right by a small step.
        float x = cloud.Transform.Position.X;
        f.Step();
        // The band is the speed range times 0.01, halved at the low end and doubled at the high
        // end, with a small rounding allowance: about 0.00024 to 0.00401 units.
        Assert.InRange(cloud.Transform.Position.X - x, 0.05f * 0.01f * 0.5f - 1e-5f, 0.2f * 0.01f * 2f + 1e-5f);
    }

    [Fact]
    public void TheWindFirstTurnsAfterFiveSecondsAndItsPitchStaysBetween30And119()
    {
        using var f = new RewardFixture();
        var wind = new GameObject("Wind", f.Scene);
        wind.AddComponent<WindZoneRandomDirection>();
        f.StepSeconds(4.9f);
        Assert.Equal(Vector3.Zero, wind.Transform.LocalEulerAngles);
        var seen = new HashSet<Vector3>();
        for (int i = 0; i < 60 * 200; i++)
        {
            f.Step();
            var e = wind.Transform.LocalEulerAngles;
            // Rotation is still zero until the first turn, and zero pitch would fail the lower
            // bound of 30.
            if (e == Vector3.Zero) continue;
            seen.Add(e);
            Assert.InRange(e.X, 30f - 0.01f, 119f + 0.01f);
            Assert.InRange(e.Y, -0.01f, 359.01f);
        }
        // The loop covers about 200 s, so turns 2 to 4 s apart give roughly 50 to 100 distinct
        // angles; the floor of 40 leaves some room.
        Assert.InRange(seen.Count, 40, 100); // a change every 2 to 4 s, plus a hair of frame time
    }

    [Fact]
    public void TheSceneryHasDriftingCloudsAndWindCarriedLeavesThatStayInTheSky()
    {
        using var f = new RewardFixture();
        var area = ScenerySetup.Add(f.Canvas);
        f.Step();
        var clouds = area.GetComponentsInChildren<CloudFlow>();
        var leaves = area.GetComponentsInChildren<WindLeaf>();
        Assert.NotEmpty(clouds);
        Assert.NotEmpty(leaves);
        Assert.All(area.GetComponentsInChildren<Image>(), i => Assert.False(i.RaycastTarget));
        var x0 = clouds.Select(c => c.Transform.Position.X).ToArray();
        f.StepSeconds(20f);
        // After 20 s a cloud is either further right or has wrapped, which leaves it more than 2
        // units left of its start. A small move to the left fails.
        Assert.All(clouds.Select((c, i) => c.Transform.Position.X > x0[i] || c.Transform.Position.X < x0[i] - 2f), Assert.True);
        var sky = area.RectTransform;
        // Leaf positions are in world space, so the corners of the sky's local rectangle are
        // converted before comparing.
        var lo = sky.TransformPoint(new Vector3(sky.Rect.Min, 0));
        var hi = sky.TransformPoint(new Vector3(sky.Rect.Min + sky.Rect.Size, 0));
        for (int i = 0; i < 60 * 60; i++)
        {
            f.Step();
            foreach (var leaf in leaves)
                Assert.InRange(leaf.Transform.Position.Y, lo.Y - 0.5f, hi.Y + 1f);
        }
    }
}
