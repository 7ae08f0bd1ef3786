namespace WordWheel.Platform.Storage;

/// <summary>The process's saved-game store, reached by the data singletons. The host or test harness sets it.</summary>
public static class Prefs
{
    public static IKeyValueStore Store { get; set; } = new MemoryStore();
}
