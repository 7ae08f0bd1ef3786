using WordWheel.Platform.Core;

namespace WordWheel.Platform.UI;

/// <summary>Runs layout groups, content size fitters and canvas scalers once a frame, after tweens.</summary>
public sealed class LayoutSystem(Scene scene)
{
    public Scene Scene { get; } = scene;

    internal void Run() { }
}
