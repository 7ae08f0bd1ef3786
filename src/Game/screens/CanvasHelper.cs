using WordWheel.Platform.Core;
using WordWheel.Platform.UI;

namespace WordWheel.Game.Screens;

/// <summary>
/// Chooses each frame how much the canvas scaling follows the screen's width or its height, by the
/// screen's aspect ratio: narrow screens follow one, wide screens the other, linear in between.
/// </summary>
public sealed class CanvasHelper : Component
{
    public float minAspect, maxAspect, minMatch, maxMatch;
    CanvasScaler? canvasScaler;

    protected override void Start()
    {
        canvasScaler = GetComponent<CanvasScaler>();
        Update();
    }

    protected override void Update()
    {
        if (canvasScaler == null) return;
        canvasScaler.MatchWidthOrHeight = MatchFor(Scene.Screen.Width, Scene.Screen.Height);
    }

    public float MatchFor(float width, float height)
    {
        float aspect = width / height;
        if (aspect > maxAspect) return maxMatch;
        if (aspect < minAspect) return minMatch;
        // Equal limits leave no range to blend over.
        if (maxAspect <= minAspect) return minMatch;
        return minMatch + (aspect - minAspect) / (maxAspect - minAspect) * (maxMatch - minMatch);
    }
}
