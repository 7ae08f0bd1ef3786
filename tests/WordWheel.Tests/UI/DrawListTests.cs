/*
 * Checks the list of draw commands that a frame produces from canvases, images, texts, lines and
 * sprites. Each test builds a small hierarchy with UiFixture, runs one or more frames and reads
 * Scene.DrawList. The tests cover draw order, alpha, conversion to screen pixels, clipping and
 * fill settings, and the extra copies made by the shine effect. The last one checks that repeated
 * frames allocate no memory.
 */
using System.Numerics;
using WordWheel.Platform.Core;
using WordWheel.Platform.Rendering;
using WordWheel.Platform.UI;

namespace WordWheel.Tests.UI;

public class DrawListTests
{
    /// <summary>
    /// Turns commands into readable names by looking up their color with alpha forced to 1, so
    /// fading cannot break the match. A command whose color is not in the table, such as the sprite
    /// or the line, appears under its kind.
    /// </summary>
    static string Names(UiFixture f, Dictionary<Vector4, string> byColor) =>
        string.Join(",", f.Scene.DrawList.Commands.ToArray().Select(c => byColor.TryGetValue(c.Color with { W = 1 }, out var n) ? n : c.Kind.ToString()));

    [Fact]
    public void Canvases_draw_by_sorting_order_children_in_hierarchy_order_and_renderers_between()
    {
        var f = new UiFixture();
        var colors = new Dictionary<Vector4, string>();
        // The red amount is the key that identifies an image later, so each call needs a different
        // r.
        Image Img(Transform parent, string name, float r)
        {
            var img = UiFixture.ImageBox(parent, name, 0, 0, 100, 100);
            img.Color = new Color(r, 0, 0);
            colors[new Vector4(r, 0, 0, 1)] = name;
            return img;
        }
        var overlay = new GameObject("Overlay", f.Scene, rect: true);
        overlay.AddComponent<Canvas>().SortingOrder = 5;
        Img(overlay.Transform, "ad", 0.9f);
        var a = Img(f.Root, "a", 0.1f);
        Img(a.Transform, "a1", 0.2f);
        Img(f.Root, "b", 0.3f);
        Img(f.Root, "off", 0.4f).GameObject.SetActive(false);
        var line = new GameObject("Line", f.Scene).AddComponent<LineRenderer>();
        line.SortingLayerName = "MyLineRenderer";
        line.SetPositions([Vector3.Zero, Vector3.One]);
        var back = new GameObject("Back", f.Scene).AddComponent<SpriteRenderer>();
        back.Sprite = new Sprite("Sprites/bg", 100, 100);
        back.SortingOrder = -1;

        f.Frame();

        // The sprite comes first because of its order -1, and the overlay comes last because of
        // its order 5, although it was created first. Parents precede their children, the line
        // follows the main canvas through its sorting layer, and the inactive image is missing.
        Assert.Equal("Quad,a,a1,b,Line,ad", Names(f, colors));
    }

    [Fact]
    public void Alpha_multiplies_down_through_groups_and_a_zero_group_skips_its_subtree()
    {
        var f = new UiFixture();
        var panel = UiFixture.Box(f.Root, "Panel", 0, 0, 500, 500);
        panel.AddComponent<CanvasGroup>().Alpha = 0.5f;
        var inner = UiFixture.Box(panel.Transform, "Inner", 0, 0, 500, 500);
        inner.AddComponent<CanvasGroup>().Alpha = 0.5f;
        var img = UiFixture.ImageBox(inner.Transform, "Img", 0, 0, 100, 100);
        img.Color = new Color(1, 1, 1, 0.8f);
        var hidden = UiFixture.Box(f.Root, "Hidden", 0, 0, 10, 10);
        hidden.AddComponent<CanvasGroup>().Alpha = 0f;
        UiFixture.ImageBox(hidden.Transform, "Gone", 0, 0, 10, 10);

        f.Frame();

        var cmds = f.Scene.DrawList.Commands;
        // Only Img is drawn. The image under the group with alpha 0 produces no command at all,
        // not even a transparent one.
        Assert.Equal(1, cmds.Length);
        // The two groups and the image's own alpha multiply: 0.5 × 0.5 × 0.8 = 0.2.
        Assert.Equal(0.2f, cmds[0].Color.W, 4);
    }

    [Fact]
    public void Boxes_are_in_screen_pixels_with_clockwise_rotation_and_text_sized_in_pixels()
    {
        var f = new UiFixture(540, 960);
        var img = UiFixture.ImageBox(f.Root, "Img", 100, 200, 300, 100);
        img.Transform.LocalEulerAngles = new Vector3(0, 0, 30);
        var text = UiFixture.Box(f.Root, "T", 0, 0, 400, 100).AddComponent<Text>();
        text.Value = "HI";
        text.FontSize = 60;
        text.OutlineColor = Color.Black;
        text.OutlineWidth = 4;

        f.Frame();

        var q = f.Scene.DrawList.Commands[0];
        // On this 540 by 960 screen one UI unit is half a pixel. The offset (100, 200) becomes
        // (50, 100) from the screen center (270, 480), and Y is subtracted because UI coordinates
        // point up while screen pixels count down.
        Assert.Equal(new Vector2(270 + 50, 480 - 100), q.Center);
        Assert.Equal(150f, q.Size.X, 3);
        Assert.Equal(50f, q.Size.Y, 3);
        // The sign flips with the Y axis: 30 degrees counterclockwise in the UI is -30 in the
        // clockwise measure of the draw list.
        Assert.Equal(-30f, q.Rotation, 3);
        var t = f.Scene.DrawList.Commands[1];
        Assert.Equal(DrawKind.Text, t.Kind);
        // Font size and outline width are halved like the box, from 60 to 30 and from 4 to 2.
        Assert.Equal(30f, t.FontSize, 3);
        Assert.Equal(2f, t.OutlineWidth, 3);
        Assert.Equal(new Vector2(200, 50), t.Size);
    }

    [Fact]
    public void Sliced_filled_and_masked_images_carry_their_parameters()
    {
        var f = new UiFixture(540, 960);
        var view = UiFixture.Box(f.Root, "View", 0, 0, 200, 200);
        view.AddComponent<RectMask2D>();
        var sliced = UiFixture.ImageBox(view.Transform, "Panel", 0, 0, 400, 400);
        sliced.Sprite = new Sprite("Sprites/panel", 64, 64, new Vector4(20, 20, 20, 20));
        sliced.Type = ImageType.Sliced;
        var bar = UiFixture.ImageBox(f.Root, "Bar", 0, 0, 100, 10);
        bar.Type = ImageType.Filled;
        bar.FillMethod = FillMethod.Radial360;
        bar.FillAmount = 0.25f;

        f.Frame();

        var s = f.Scene.DrawList.Commands[0];
        Assert.Equal(0.5f, s.BorderScale, 4);
        // The clip holds left, top, width and height in pixels. The 200 unit mask is 100 pixels
        // wide around the center, so it starts at 270 - 50 = 220 and 480 - 50 = 430.
        Assert.Equal(new Vector4(220, 430, 100, 100), s.Clip);
        var b = f.Scene.DrawList.Commands[1];
        Assert.Equal((FillKind.Radial360, 0.25f), (b.Fill, b.FillAmount));
        // The bar is outside the masked view, and an all-zero clip means that it is not clipped.
        Assert.Equal(Vector4.Zero, b.Clip);
    }

    [Fact]
    public void A_filled_bar_with_a_bordered_sprite_is_sliced_so_its_ends_stay_round()
    {
        var f = new UiFixture(540, 960);
        var bar = UiFixture.ImageBox(f.Root, "Bar", 0, 0, 760, 56);
        bar.Sprite = new Sprite("Sprites/progress_fill", 96, 56, new Vector4(26, 26, 26, 26));
        bar.Type = ImageType.Filled;
        bar.FillMethod = FillMethod.Horizontal;
        bar.FillAmount = 0.1f;

        f.Frame();

        var c = f.Scene.DrawList.Commands[0];
        Assert.Equal((FillKind.Horizontal, 0.1f), (c.Fill, c.FillAmount));
        // A border scale is set together with the fill, so the command carries slicing and the
        // filled part at once, although the image type is Filled and not Sliced.
        Assert.Equal(0.5f, c.BorderScale, 4);
    }

    [Fact]
    public void Shine_adds_clipped_highlight_copies_during_a_sweep_only()
    {
        var f = new UiFixture();
        var text = UiFixture.Box(f.Root, "Text", 0, 0, 200, 200).AddComponent<Text>();
        text.Font = UiFixture.DisplayFont();
        text.Value = "W";
        text.FontSize = 150;
        var shine = text.GameObject.AddComponent<ShineEffect>();
        shine.Delay = 1f;
        shine.Duration = 0.5f;
        f.Frame();
        Assert.Equal(1, f.Scene.DrawList.Count);
        for (int i = 0; i < 75; i++) f.Frame();   // 1.25 s: mid-sweep
        var cmds = f.Scene.DrawList.Commands.ToArray();
        // The sweep lasts from 1 to 1.5 s. In its middle the list holds the text itself plus at
        // least two highlight copies.
        Assert.True(cmds.Length > 2);
        // The first command is the plain text, so it is skipped. Each copy repeats the same letter
        // and needs a clip with a real width, or the highlight would cover the whole glyph.
        Assert.All(cmds.Skip(1), c => Assert.Equal(("W", true), (c.Text, c.Clip.Z > 0)));
        // Half a second more brings the time to 1.75 s, past the end of the sweep, so only the
        // plain text is left.
        for (int i = 0; i < 30; i++) f.Frame();   // into the next delay
        Assert.Equal(1, f.Scene.DrawList.Count);
    }

    [Fact]
    public void Steady_frames_allocate_nothing()
    {
        var f = new UiFixture();
        var box = UiFixture.Box(f.Root, "Box", 0, 0, 10, 10);
        box.AddComponent<VerticalLayoutGroup>().Spacing = 5;
        box.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        for (int i = 0; i < 10; i++)
        {
            var t = UiFixture.Box(box.Transform, "R" + i, 0, 0, 100, 40).AddComponent<Text>();
            t.Value = "ROW";
            t.Font = UiFixture.DisplayFont();
            t.GameObject.AddComponent<Button>();
        }
        var line = new GameObject("Line", f.Scene).AddComponent<LineRenderer>();
        line.PositionCount = 3;
        UiFixture.ImageBox(f.Root, "Img", 0, 0, 10, 10).GameObject.AddComponent<Animator>().AddState("Idle", 1f, _ => { }, loop: true);
        // Warm-up before measuring: the pointer is held down except in the fourth and eighth
        // frames, so presses and releases have both happened once by the time counting begins.
        for (int i = 0; i < 10; i++) f.Pointer(f.Pixel(0, 0), i % 4 != 3);
        int x = 0;
        // The pointer moves by one pixel per frame while pressed, so the measured frames include
        // changing input and not only an idle screen.
        Assert.Equal(0, Steady.AllocatedBytes(() => f.Pointer(f.Pixel(x++ % 20, 0), true), 20));
    }
}
