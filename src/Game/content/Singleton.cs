using WordWheel.Platform.Core;

namespace WordWheel.Game.Content;

/// <summary>A lazily created instance of T, one per game (kept with the ambient <see cref="SceneServices"/>).</summary>
public class Singleton<T> where T : class, new()
{
    public static T GetInstance() => SceneServices.Current.Obtain<T>();

    /// <summary>Forgets the instance; only the test harness calls this, so each test starts fresh.</summary>
    internal static void ResetInstance() => SceneServices.Current.Put<T>(null);
}
