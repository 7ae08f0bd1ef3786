using WordWheel.Platform.Core;

namespace WordWheel.Game.Play;

/// <summary>An empty component that only hosts routines on an object that is never hidden.</summary>
public sealed class RoutineHost : Component { }
