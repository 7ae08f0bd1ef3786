using System.Numerics;
using WordWheel.Platform.Core;
using WordWheel.Platform.UI;

namespace WordWheel.Game.Util;

/// <summary>
/// Lays a silhouette that wraps round side by side across its strip, as many copies as keep each near its
/// drawn width, so a wide window shows more of the hills instead of stretching them. Relays itself in the
/// layout pass when the window changes shape.
/// </summary>
public sealed class SilhouetteStrip : LayoutController
{
    /// <summary>A copy may stretch up to this much before another is added.</summary>
    public const float MaxStretch = 1.25f;

    public string? Sprite;
    public Color Tint = Color.White;
    public float DrawnWidth = 1080;
    readonly List<RectTransform> copies = new();

    public int Copies => copies.Count;

    public static int CopiesFor(float width, float drawnWidth) =>
        Math.Max(1, (int)MathF.Ceiling(width / (drawnWidth * MaxStretch) - 0.001f));

    public override void Arrange() => Relay();

    public void Relay()
    {
        int want = CopiesFor(RectTransform.Width, DrawnWidth);
        if (want == copies.Count) return;
        while (copies.Count > want)
        {
            Scene.Destroy(copies[^1].GameObject);
            copies.RemoveAt(copies.Count - 1);
        }
        while (copies.Count < want)
        {
            var go = new GameObject("Copy", Transform, rect: true);
            Scenes.Ui.Image(go, Sprite, Tint);
            copies.Add(go.RectTransform);
        }
        for (int i = 0; i < want; i++)
        {
            var rt = copies[i];
            rt.AnchorMin = new Vector2(i / (float)want, 0f);
            rt.AnchorMax = new Vector2((i + 1) / (float)want, 1f);
            rt.SizeDelta = Vector2.Zero;
            rt.AnchoredPosition = Vector2.Zero;
        }
    }
}
