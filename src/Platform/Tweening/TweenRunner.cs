using WordWheel.Platform.Core;

namespace WordWheel.Platform.Tweening;

/// <summary>Advances the scene's tweens and sequences.</summary>
public sealed class TweenRunner(Scene scene)
{
    public Scene Scene { get; } = scene;

    internal void Advance(GameTime time) { }

    /// <summary>Stops every tween on <paramref name="target"/>, optionally jumping it to its end first.</summary>
    public int KillTarget(object target, bool complete = false) => 0;
}
