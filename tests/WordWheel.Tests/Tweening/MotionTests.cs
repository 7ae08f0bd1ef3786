/*
 * Runs tweens that move, turn and scale a Transform, stepping time through TweenFixture and
 * checking where the object is partway and at the end. Linear easing is set wherever a halfway
 * value is checked, so elapsed time translates directly into progress. End positions and scales
 * are mostly compared exactly, since a finished tween must leave no rounding error behind.
 */
using System.Numerics;
using WordWheel.Platform.Core;
using WordWheel.Platform.Tweening;

namespace WordWheel.Tests.Tweening;

public class MotionTests
{
    readonly TweenFixture f = new();

    [Fact]
    public void One_jump_peaks_at_its_power_above_the_line_midway()
    {
        var t = f.Make().Transform;
        t.Position = new Vector3(0, 0, 90);
        t.DOJump(new Vector3(4, 2, 90), 3, 1, 1).SetEase(Ease.Linear);
        f.Run(0.5f);
        // Halfway along the line is (2, 1), and the jump adds its full power of 3 there, giving y
        // = 4.
        TweenFixture.Near(new Vector3(2, 1 + 3, 90), t.Position);
        f.Run(0.5f);
        Assert.Equal(new Vector3(4, 2, 90), t.Position);
    }

    [Fact]
    public void Two_jumps_touch_down_halfway()
    {
        var parent = f.Make("p").Transform;
        // The offset parent tells local from world: a jump in world space would give other local
        // positions.
        parent.LocalPosition = new Vector3(10, 0, 0);
        var t = new GameObject("c", parent).Transform;
        t.DOLocalJump(new Vector3(4, 0, 0), 1, 2, 1).SetEase(Ease.Linear);
        f.Run(0.25f);
        // Two jumps in one second last half a second each, so 0.25 s is the top of the first: a
        // quarter of the way along, 1 high.
        TweenFixture.Near(new Vector3(1, 1, 0), t.LocalPosition);
        f.Run(0.25f);
        TweenFixture.Near(new Vector3(2, 0, 0), t.LocalPosition);
    }

    [Theory]
    [InlineData(PathType.Linear)]
    [InlineData(PathType.CatmullRom)]
    public void A_path_passes_through_its_waypoints_and_ends_on_the_last(PathType type)
    {
        var t = f.Make().Transform;
        var wps = new[] { new Vector3(2, 0, 0), new Vector3(2, 2, 0), new Vector3(0, 2, 0) };
        var seen = new List<Vector3>();
        var path = t.DOPath(wps, 3, type, PathMode.Full3D, 10).SetEase(Ease.Linear).OnUpdate(() => seen.Add(t.Position));
        f.Run(3f, 1f / 64);
        Assert.Equal(wps[^1], t.Position);
        // The distance covered in one frame at even speed, over 3 * 64 frames. Frames rarely fall
        // exactly on a waypoint, but one must come this close.
        float step = path.Length / (3 * 64);
        foreach (var wp in wps)
            Assert.Contains(seen, p => Vector3.Distance(p, wp) <= step);
        // Three straight legs of 2 make 6; the curve bulges between the same points and must be
        // longer.
        if (type == PathType.Linear) Assert.Equal(6f, path.Length, 4);
        else Assert.True(path.Length > 6f);
    }

    [Fact]
    public void Path_starts_where_the_object_is_when_the_tween_starts()
    {
        var t = f.Make().Transform;
        var path = t.DOLocalPath([new Vector3(4, 0, 0)], 1, PathType.CatmullRom).SetEase(Ease.Linear).SetDelay(0.25f);
        // Moved during the delay, so the start must be read when the delay ends. After 0.75 s the
        // path is half done: from 2 to 4 is 3, and its length is 2, not 4.
        t.LocalPosition = new Vector3(2, 0, 0);
        f.Run(0.75f);
        TweenFixture.Near(new Vector3(3, 0, 0), t.LocalPosition);
        Assert.Equal(2f, path.Length, 4);
    }

    /// <summary>
    /// Fast takes the short way, so 350 to 10 is +20. FastBeyond360 takes the plain difference, 10
    /// - 350 = -340. LocalAxisAdd uses the target as the change itself, whatever the start.
    /// </summary>
    [Theory]
    [InlineData(RotateMode.Fast, 350f, 10f, 20f)]
    [InlineData(RotateMode.FastBeyond360, 350f, 10f, -340f)]
    [InlineData(RotateMode.LocalAxisAdd, 90f, -360f, -360f)]
    [InlineData(RotateMode.Fast, 180f, 360f, 180f)]
    public void Rotate_modes_choose_the_way_round(RotateMode mode, float from, float to, float change)
    {
        var t = f.Make().Transform;
        t.LocalEulerAngles = new Vector3(0, 0, from);
        t.DOLocalRotate(new Vector3(0, 0, to), 1, mode).SetEase(Ease.Linear);
        f.Run(0.5f);
        // The angle is not wrapped at a full turn: the first case reads 360 here and 370 at the
        // end.
        Assert.Equal(from + change / 2, t.LocalEulerAngles.Z, 3);
        f.Run(0.5f);
        Assert.Equal(from + change, t.LocalEulerAngles.Z, 3);
    }

    [Fact]
    public void World_rotate_under_a_turned_parent_ends_at_the_world_angle()
    {
        var parent = f.Make("p").Transform;
        parent.LocalEulerAngles = new Vector3(0, 0, 30);
        var t = new GameObject("c", parent).Transform;
        t.DORotate(new Vector3(0, 0, 90), 0.5f);
        f.Run(0.5f);
        // The world angle is the sum of both: 90 - 30 leaves 60 for the child.
        Assert.Equal(60f, t.LocalEulerAngles.Z, 3);
    }

    [Fact]
    public void A_shake_moves_the_scale_and_settles_back_on_it()
    {
        var t = f.Make().Transform;
        var moved = false;
        // Remembers whether any frame changed the scale, because the end value alone would also
        // fit a shake that did nothing.
        t.DOShakeScale(0.5f, 0.2f, 10, 90).SetEase(Ease.InOutQuad).OnUpdate(() => moved |= t.LocalScale != Vector3.One);
        f.Run(0.5f, 1f / 64);
        Assert.True(moved);
        Assert.Equal(Vector3.One, t.LocalScale);
    }

    [Fact]
    public void A_punch_overshoots_and_returns()
    {
        var t = f.Make().Transform;
        float max = 0;
        t.DOPunchScale(new Vector3(0.5f, 0.5f, 0), 0.5f, 4).SetEase(Ease.Linear).OnUpdate(() => max = MathF.Max(max, t.LocalScale.X));
        f.Run(0.5f, 1f / 64);
        // The punch adds up to 0.5 to a scale of 1; passing 1.2 shows a clear swing without fixing
        // the exact peak.
        Assert.True(max > 1.2f);
        Assert.Equal(Vector3.One, t.LocalScale);
    }
}
