namespace WordWheel.Game.Content;

/// <summary>A lazily created process-wide instance of T.</summary>
public class Singleton<T> where T : class, new()
{
    static T? _instance;
    static readonly object syslock = new();

    public static T GetInstance()
    {
        var existing = _instance;
        if (existing != null) return existing;
        lock (syslock)
        {
            return _instance ??= new T();
        }
    }

    /// <summary>Forgets the instance; only the test harness calls this, so each test starts fresh.</summary>
    internal static void ResetInstance()
    {
        lock (syslock) _instance = null;
    }
}
