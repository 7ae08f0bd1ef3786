/*
 * Turns one canvas tree into draw commands, appended to the shared DrawList in the order they are
 * to be painted. DrawListBuilder clears that list and then calls Draw for each enabled root
 * canvas. Draw starts Visit at the canvas, and Visit recurses depth first, handing world matrix,
 * opacity and clip down by value so that siblings cannot affect each other. DrawImage and DrawText
 * turn a node's local rectangle into screen pixels through ScreenMapping and fill in one command
 * each.
 */
using System.Numerics;
using WordWheel.Platform.Core;
using WordWheel.Platform.UI;

namespace WordWheel.Platform.Rendering;

/// <summary>Walks one canvas tree in hierarchy order and adds its images and texts.</summary>
internal static class CanvasDraw
{
    /// <summary>
    /// Starting from identity means that transforms above the canvas have no effect; its own local
    /// matrix is applied in Visit.
    /// </summary>
    public static void Draw(Scene scene, Canvas canvas, DrawList list) =>
        Visit(scene.Camera, canvas.Transform, Matrix4x4.Identity, 1f, ScreenMapping.NoClip, list);

    static void Visit(Camera cam, Transform t, in Matrix4x4 parentWorld, float alpha, Vector4 clip, DrawList list)
    {
        var go = t.GameObject;
        if (!go.ActiveSelf || go.IsDestroyed) return;
        // Local comes first because System.Numerics multiplies row vectors: a point goes through
        // the node's matrix, then its parent's.
        var world = t.LocalMatrix * parentWorld;
        var comps = go.Components;
        for (int i = 0; i < comps.Count; i++)
            if (comps[i] is CanvasGroup g && g.Enabled) alpha *= g.Alpha;
        // Opacities multiply down the tree, so groups of 0.5 inside 0.5 give 0.25; returning here
        // drops the children as well.
        if (alpha <= 0.001f) return;
        var rt = t as RectTransform;
        if (rt != null)
        {
            // Masks get their own pass before drawing, so a mask also clips graphics that precede
            // it among the node's components.
            for (int i = 0; i < comps.Count; i++)
                if (comps[i] is RectMask2D m && m.Enabled)
                {
                    var (min, size) = rt.Rect;
                    clip = ScreenMapping.ClipTo(cam, world, min, size, clip);
                }
            if (ScreenMapping.IsEmpty(clip)) return;
            for (int i = 0; i < comps.Count; i++)
            {
                if (comps[i] is Image img && img.IsActiveAndEnabled) DrawImage(cam, img, rt, world, alpha, clip, list);
                else if (comps[i] is Text txt && txt.IsActiveAndEnabled) DrawText(cam, txt, rt, world, alpha, clip, list);
            }
        }
        // Children follow the node's own graphics and so paint over them; a node without a
        // RectTransform draws nothing but still passes its matrix and opacity on.
        var children = t.ChildList;
        for (int i = 0; i < children.Count; i++) Visit(cam, children[i], world, alpha, clip, list);
    }

    static Vector4 Straight(Color c, float alpha) => new(c.R, c.G, c.B, c.A * alpha);

    static void DrawImage(Camera cam, Image img, RectTransform rt, in Matrix4x4 world, float alpha, Vector4 clip, DrawList list)
    {
        var color = Straight(img.DrawColor, alpha);
        if (color.W <= 0f) return;
        if (img.Type == ImageType.Filled && img.FillAmount <= 0f) return;
        var (min, size) = rt.Rect;
        var sprite = img.Sprite;
        if (img.PreserveAspect && sprite != null && img.Type != ImageType.Sliced && sprite.Width > 0 && sprite.Height > 0)
        {
            // Fits the sprite inside the rectangle and centres it: a 200x100 sprite in a 100x100
            // box has aspect 2, becomes 100x50, and min moves up by 25 in y.
            float aspect = sprite.Width / (float)sprite.Height;
            var fitted = size.X / Math.Max(0.0001f, size.Y) > aspect ? new Vector2(size.Y * aspect, size.Y) : new Vector2(size.X, size.X / aspect);
            min += (size - fitted) * 0.5f;
            size = fitted;
        }
        ScreenMapping.Box(cam, world, min, size, out var center, out var pixels, out var rotation);
        // This reference points into the list's array, which is replaced when it grows, so finish
        // the command before adding another.
        ref var c = ref list.Add(DrawKind.Quad);
        c.Center = center;
        c.Size = pixels;
        c.Rotation = rotation;
        c.Color = color;
        c.Sprite = sprite;
        c.PreserveAspect = img.PreserveAspect;
        c.Clip = ScreenMapping.ForCommand(clip);
        // A filled bar keeps its rounded ends: a bordered sprite is sliced before it is filled.
        if (img.Type is ImageType.Sliced or ImageType.Filled && sprite != null && sprite.HasBorder)
            c.BorderScale = ScreenMapping.PixelsPerUnit(world, cam).X * (Image.ReferencePixelsPerUnit / Math.Max(0.0001f, sprite.PixelsPerUnit));
        // A full bar leaves Fill at None and is drawn as an ordinary quad.
        if (img.Type == ImageType.Filled && img.FillAmount < 1f)
        {
            c.Fill = img.FillMethod switch
            {
                FillMethod.Horizontal => FillKind.Horizontal,
                FillMethod.Vertical => FillKind.Vertical,
                _ => FillKind.Radial360,
            };
            c.FillAmount = Math.Clamp(img.FillAmount, 0f, 1f);
            c.FillOrigin = img.FillOrigin;
            c.FillClockwise = img.FillClockwise;
        }
    }

    static void DrawText(Camera cam, Text txt, RectTransform rt, in Matrix4x4 world, float alpha, Vector4 clip, DrawList list)
    {
        if (string.IsNullOrEmpty(txt.Value)) return;
        var color = Straight(txt.DrawColor, alpha);
        if (color.W <= 0f) return;
        var (min, size) = rt.Rect;
        ScreenMapping.Box(cam, world, min, size, out var center, out var pixels, out var rotation);
        float ppu = ScreenMapping.PixelsPerUnit(world, cam).Y;
        // Fitted in the rectangle's local units; multiplying by ppu below gives screen pixels.
        float fontSize = txt.FittedFontSize(size);
        ref var c = ref list.Add(DrawKind.Text);
        c.Center = center;
        c.Size = pixels;
        c.Rotation = rotation;
        c.Color = color;
        c.Text = txt.Value;
        c.Font = txt.Font;
        c.FontSize = fontSize * ppu;
        c.Align = txt.Alignment;
        c.Clip = ScreenMapping.ForCommand(clip);
        if (txt.OutlineWidth > 0f && txt.OutlineColor.A > 0f)
        {
            c.OutlineColor = Straight(txt.OutlineColor, alpha);
            c.OutlineWidth = txt.OutlineWidth * ppu;
        }
        // Comes last because the call receives the list: c must not be written once another
        // command may have been added.
        var shine = txt.GameObject.GetComponent<ShineEffect>();
        if (shine != null && shine.TryGetSweep(out float progress))
            ShineDraw.Add(cam, txt, shine, progress, world, min, size, fontSize, alpha, clip, list);
    }
}
