/*
 * Checks the geometry of Transform and RectTransform. One test converts between local and world
 * positions through a scaled and rotated parent, the other resizes a root rectangle and follows an
 * anchored child.
 */
using System.Numerics;
using WordWheel.Platform.Core;

namespace WordWheel.Tests.Core;

public class TransformTests
{
    [Fact]
    public void World_position_follows_parent_scale_and_rotation()
    {
        var scene = new Scene(1);
        var parent = new GameObject("p", scene);
        parent.Transform.LocalPosition = new Vector3(1, 2, 90);
        parent.Transform.LocalScale = new Vector3(2, 2, 1);
        parent.Transform.LocalEulerAngles = new Vector3(0, 0, 90);
        var child = new GameObject("c", parent.Transform);
        child.Transform.LocalPosition = new Vector3(1, 0, 0);
        // The child's (1, 0) is scaled to (2, 0), turned 90 degrees to (0, 2) and moved by (1, 2),
        // giving (1, 4).
        var w = child.Transform.Position;
        Assert.Equal(1f, w.X, 4);
        Assert.Equal(4f, w.Y, 4);
        child.Transform.Position = new Vector3(1, 2, 90);
        Assert.Equal(Vector3.Zero, Round(child.Transform.LocalPosition));
    }

    [Fact]
    public void Rect_child_keeps_its_anchored_place_when_the_parent_resizes()
    {
        var scene = new Scene(1);
        var root = new GameObject("root", scene, rect: true);
        root.RectTransform.RootSize = new Vector2(1000, 2000);
        var child = new GameObject("c", root.Transform);
        var rt = child.RectTransform;
        rt.AnchorMin = rt.AnchorMax = new Vector2(1, 1); // top-right
        rt.Pivot = new Vector2(1, 1);
        rt.SizeDelta = new Vector2(100, 50);
        rt.AnchoredPosition = new Vector2(-10, -10);
        // Positions are measured from the root's centre. The top-right corner of 1000 by 2000 is
        // (500, 1000), and the offset of -10 gives (490, 990).
        Assert.Equal(new Vector3(490, 990, 0), rt.LocalPosition);
        root.RectTransform.RootSize = new Vector2(800, 1000);
        Assert.Equal(new Vector3(390, 490, 0), rt.LocalPosition);
        rt.Stretch(10, 20, 30, 40);
        // The first and third insets reduce the width, 800 - 10 - 30 = 760; the second and fourth
        // reduce the height, 1000 - 20 - 40 = 940.
        Assert.Equal(new Vector2(760, 940), rt.Size);
    }

    /// <summary>
    /// Rounding absorbs the small error of the rotation, and adding 0 turns a negative zero into a
    /// plain one.
    /// </summary>
    static Vector3 Round(Vector3 v) => new(MathF.Round(v.X, 3) + 0f, MathF.Round(v.Y, 3) + 0f, MathF.Round(v.Z, 3) + 0f);
}
