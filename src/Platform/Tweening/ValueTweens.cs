using WordWheel.Platform.Core;

namespace WordWheel.Platform.Tweening;

/// <summary>The second library: value animations from a to b that call a step operation.</summary>
public sealed class ValueTweens(Scene scene)
{
    public Scene Scene { get; } = scene;

    internal void Advance(GameTime time) { }
}
