using WordWheel.Platform.Core;
using WordWheel.Platform.UI;

namespace WordWheel.Platform.Tweening;

/// <summary>Fades and colour tweens of UI elements. The target of each is the component itself.</summary>
public static class FadeTweens
{
    static TweenRunner Runner(Component c) => c.GameObject.Scene.Tweens;

    public static PropertyTween<float, FloatValue> DOFade(this CanvasGroup g, float endAlpha, float duration) =>
        new PropertyTween<float, FloatValue>(Runner(g), () => g.Alpha, v => g.Alpha = v, endAlpha, duration).SetTarget(g);

    public static PropertyTween<float, FloatValue> DOFade(this Graphic g, float endAlpha, float duration) =>
        new PropertyTween<float, FloatValue>(Runner(g), () => g.Color.A, v => g.Color = g.Color with { A = v }, endAlpha, duration).SetTarget(g);

    public static PropertyTween<float, FloatValue> DOFade(this Image g, float endAlpha, float duration) => ((Graphic)g).DOFade(endAlpha, duration);

    public static PropertyTween<float, FloatValue> DOFade(this Text g, float endAlpha, float duration) => ((Graphic)g).DOFade(endAlpha, duration);

    public static PropertyTween<Color, ColorValue> DOColor(this Graphic g, Color end, float duration) =>
        new PropertyTween<Color, ColorValue>(Runner(g), () => g.Color, v => g.Color = v, end, duration).SetTarget(g);

    /// <summary>Stops the tweens whose target is this component (fades of a canvas group, image or text).</summary>
    public static int DOKill(this Component c, bool complete = false) => Runner(c).KillTarget(c, complete);
}
