using System.Diagnostics;
using WordWheel.Platform.Core;
using WordWheel.Platform.UI;

namespace WordWheel.Desktop.Rendering;

/// <summary>
/// What the first screens will draw, made ready ahead of need: the pictures are decoded on worker
/// threads while the window opens, then uploaded, and the text sizes rasterised, a few milliseconds a
/// frame behind the loading bar, so opening the first level does not stall on them.
/// </summary>
public sealed class Warmup
{
    readonly Queue<string> sprites = new();
    readonly Queue<(string? Font, float Em)> texts = new();
    readonly Stopwatch clock = new();
    readonly HashSet<string> seenSprites = new();
    readonly HashSet<(string?, int)> seenTexts = new();

    public bool Done => sprites.Count == 0 && texts.Count == 0;
    public int Sprites => sprites.Count;
    public int Texts => texts.Count;

    /// <summary>
    /// Collects the pictures (or, with <paramref name="texts"/>, the text sizes) on screen now (what is
    /// switched on under <paramref name="shown"/>), then everything under <paramref name="next"/>, switched on or not.
    /// Text sizes need the canvas laid out, so collect them after a step.
    /// </summary>
    public void Collect(Scene scene, IEnumerable<GameObject> shown, IEnumerable<GameObject?> next, bool texts)
    {
        void Add(GameObject root, bool inactiveToo)
        {
            if (!texts)
            {
                foreach (var img in root.GetComponentsInChildren<Image>(inactiveToo))
                    if (img.Sprite is { } s && seenSprites.Add(s.Path)) sprites.Enqueue(s.Path);
                foreach (var r in root.GetComponentsInChildren<SpriteRenderer>(inactiveToo))
                    if (r.Sprite is { } s && seenSprites.Add(s.Path)) sprites.Enqueue(s.Path);
                return;
            }
            foreach (var t in root.GetComponentsInChildren<Text>(inactiveToo))
            {
                var world = t.Transform.LocalToWorld;
                float em = t.FontSize * new System.Numerics.Vector2(world.M21, world.M22).Length() * scene.Camera.PixelsPerUnit;
                if (float.IsFinite(em) && em >= 1f && em <= FontCache.MaxSize && seenTexts.Add((t.Font?.Path, (int)MathF.Round(em))))
                    this.texts.Enqueue((t.Font?.Path, em));
            }
        }
        foreach (var root in shown) Add(root, false);
        foreach (var root in next) if (root != null) Add(root, true);
    }

    public IEnumerable<string> SpritePaths => sprites;

    /// <summary>Uploads pictures and rasterises text sizes for about <paramref name="budgetMs"/> milliseconds.</summary>
    public void Step(RaylibRenderer renderer, double budgetMs)
    {
        clock.Restart();
        while (clock.Elapsed.TotalMilliseconds < budgetMs && sprites.TryDequeue(out var path)) renderer.WarmTexture(path);
        while (clock.Elapsed.TotalMilliseconds < budgetMs && texts.TryDequeue(out var text)) renderer.WarmFont(text.Font, text.Em);
    }
}
