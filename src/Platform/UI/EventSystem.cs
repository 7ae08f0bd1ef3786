using WordWheel.Platform.Core;

namespace WordWheel.Platform.UI;

/// <summary>Finds what the pointer hits and sends press, release, click and drag events to it.</summary>
public sealed class EventSystem(Scene scene)
{
    public Scene Scene { get; } = scene;

    internal void Dispatch() { }
}
