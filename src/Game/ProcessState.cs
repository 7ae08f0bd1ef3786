using WordWheel.Platform.Core;

namespace WordWheel.Game;

/// <summary>
/// Forgets everything the ambient game keeps beside its objects (the data singletons, the screens'
/// Instance fields and every other per-game value), so a test or a benchmark can build a fresh game on
/// the same save and assets. They all live in one place (<see cref="SceneServices"/>), so none is missed.
/// </summary>
internal static class ProcessState
{
    public static void Reset() => SceneServices.Current.ForgetValues();
}
