using WordWheel.Game.Content;
using WordWheel.Game.Player;
using WordWheel.Platform.Core;
using WordWheel.Platform.Storage;
using WordWheel.Platform.UI;

namespace WordWheel.Tests.Rewards;

/// <summary>
/// A fresh scene (fixed seed, manual clock) with one reference-size canvas, a memory store in
/// <see cref="Prefs.Store"/> and a fresh player state that uses the scene's clock and random numbers.
/// </summary>
sealed class RewardFixture : IDisposable
{
    readonly IKeyValueStore oldStore = Prefs.Store;
    readonly Action<string>? oldSink = Log.Sink;
    public const float Frame = 1 / 60f;
    public readonly ManualClock Clock = new(new DateTime(2025, 3, 1, 12, 0, 0));
    public readonly MemoryStore Store = new();
    public readonly List<string> Lines = new();
    public readonly Scene Scene;
    public readonly Transform Canvas;
    public readonly RecordingHost Host = new();

    public RewardFixture(int seed = 7)
    {
        Prefs.Store = Store;
        Log.Sink = Lines.Add;
        Scene = new Scene(seed, Clock);
        var root = new GameObject("Canvas", Scene, rect: true);
        root.AddComponent<CanvasScaler>();
        root.AddComponent<Canvas>();
        Canvas = root.Transform;
        Host.Runner = new GameObject("Managers", Scene).AddComponent<RoutineRunnerStub>();
        Restart();
    }

    public UIPlayerData Data { get; private set; } = null!;

    /// <summary>As after a restart: a new player state over the same store.</summary>
    public UIPlayerData Restart()
    {
        UIGameDataConfig.ResetInstance();
        UIPlayerData.ResetInstance();
        Data = UIPlayerData.GetInstance();
        Data.Clock = Clock;
        Data.Random = Scene.Random;
        return Data;
    }

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++) Scene.Step(Frame);
    }

    public void StepSeconds(float seconds) => Step((int)MathF.Ceiling(seconds / Frame - 1e-3f));

    /// <summary>Shows a built pop-up as the panel manager would (switched on; the transition is not under test).</summary>
    public T Show<T>(GameObject panel) where T : Component
    {
        panel.SetActive(true);
        Step();
        return panel.GetComponent<T>()!;
    }

    public void Dispose()
    {
        UIGameDataConfig.ResetInstance();
        UIPlayerData.ResetInstance();
        Prefs.Store = oldStore;
        Log.Sink = oldSink;
    }
}

/// <summary>The object long routines run on, standing in for the panel manager.</summary>
sealed class RoutineRunnerStub : Component { }
