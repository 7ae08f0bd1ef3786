using WordWheel.Platform.Core;

namespace WordWheel.Platform.Storage;

/// <summary>The saved-game store of the ambient game (<see cref="SceneServices.Current"/>), for code without a scene at hand.</summary>
public static class Prefs
{
    public static IKeyValueStore Store
    {
        get => SceneServices.Current.Store;
        set => SceneServices.Current.Store = value;
    }
}
