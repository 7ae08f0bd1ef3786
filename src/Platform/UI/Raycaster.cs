using System.Numerics;
using WordWheel.Platform.Core;
using WordWheel.Platform.Rendering;

namespace WordWheel.Platform.UI;

/// <summary>
/// Finds the topmost graphic under a screen point: canvases from the highest sorting order down,
/// and within a canvas the last drawn. Graphics under a canvas group that does not block raycasts,
/// outside a RectMask2D, or not marked as raycast targets are passed over.
/// </summary>
internal static class Raycaster
{
    public static Graphic? Raycast(Scene scene, Vector2 pixel, out bool interactable)
    {
        interactable = false;
        var canvases = scene.Layout.Registry.SortedCanvases();
        var world = scene.Camera.ScreenToWorld(pixel);
        var point = new Vector2(world.X, world.Y);
        for (int i = canvases.Count - 1; i >= 0; i--)
        {
            var canvas = canvases[i];
            if (!canvas.IsRootCanvas || !canvas.IsActiveAndEnabled) continue;
            Graphic? hit = null;
            bool hitInteractable = false;
            Visit(scene.Camera, canvas.Transform, Matrix4x4.Identity, true, ScreenMapping.NoClip, point, pixel, ref hit, ref hitInteractable);
            if (hit != null)
            {
                interactable = hitInteractable;
                return hit;
            }
        }
        return null;
    }

    static void Visit(Camera cam, Transform t, in Matrix4x4 parentWorld, bool interactable, Vector4 clip,
        Vector2 point, Vector2 pixel, ref Graphic? hit, ref bool hitInteractable)
    {
        var go = t.GameObject;
        if (!go.ActiveSelf || go.IsDestroyed) return;
        var comps = go.Components;
        for (int i = 0; i < comps.Count; i++)
            if (comps[i] is CanvasGroup g && g.Enabled)
            {
                if (!g.BlocksRaycasts) return;
                if (!g.Interactable) interactable = false;
            }
        var world = t.LocalMatrix * parentWorld;
        if (t is RectTransform rt)
        {
            var (min, size) = rt.Rect;
            bool inside = Inside(world, min, size, point);
            for (int i = 0; i < comps.Count; i++)
                if (comps[i] is RectMask2D m && m.Enabled)
                {
                    clip = ScreenMapping.ClipTo(cam, world, min, size, clip);
                    if (!ScreenMapping.Contains(clip, pixel)) return;
                }
            if (inside && ScreenMapping.Contains(clip, pixel))
                for (int i = 0; i < comps.Count; i++)
                    if (comps[i] is Graphic gr && gr.RaycastTarget && gr.IsActiveAndEnabled)
                    {
                        hit = gr;
                        hitInteractable = interactable;
                    }
        }
        var children = t.ChildList;
        for (int i = 0; i < children.Count; i++) Visit(cam, children[i], world, interactable, clip, point, pixel, ref hit, ref hitInteractable);
    }

    /// <summary>Whether the world point lies in the local rectangle (the canvas plane faces the camera, so x and y suffice).</summary>
    static bool Inside(in Matrix4x4 world, Vector2 min, Vector2 size, Vector2 point)
    {
        var affine = new Matrix3x2(world.M11, world.M12, world.M21, world.M22, world.M41, world.M42);
        if (!Matrix3x2.Invert(affine, out var inv)) return false;
        var local = Vector2.Transform(point, inv);
        return local.X >= min.X && local.Y >= min.Y && local.X <= min.X + size.X && local.Y <= min.Y + size.Y;
    }
}
