using System.Numerics;
using WordWheel.Platform.Core;
using WordWheel.Platform.Storage;
using WordWheel.Platform.UI;
using WordWheel.Tests.Harness;

namespace WordWheel.Tests.Hardening;

/// <summary>
/// Random play through the real scene: taps anywhere, drags over and around the wheel, keys, window
/// resizes, and now and then a push on a named button, a correct answer or a finished ad so that it
/// travels through many levels. After every frame it checks the invariants and throws
/// <see cref="MonkeyFault"/> naming the seed and the event.
/// </summary>
public sealed class Monkey
{
    static readonly string[] Buttons =
        ["PlayBtn", "NextBtn", "ContinueBtn", "CloseBtn", "OkBtn", "GetBtn", "CompleteBtn", "YesBtn", "NoBtn",
         "BackBtn", "MenuBtn", "ToMenuBtn", "CashOutBtn", "HelpBtn", "SettingBtn", "Remind", "SwapPosition", "Hint", "Shuffle", "Extra"];
    static readonly Key[] AnyKey = Enum.GetValues<Key>();

    readonly GameHarness game;
    readonly WatchedStore store;
    readonly Random rng;
    readonly int seed;
    int events, logChecked, maxObjects, maxRoutines, completions, maxOrdinal;
    bool wasCompleted;
    string lastAction = "start";

    public Monkey(GameHarness game, int seed)
    {
        this.game = game;
        this.seed = seed;
        rng = new Random(seed);
        store = new WatchedStore(game.Store);
        Prefs.Store = store;
        maxOrdinal = FurthestOrdinal();
        // Generous room over the busiest screen; a leak grows without end and crosses it.
        maxObjects = game.Scene.ObjectCount * 3 + 2000;
        maxRoutines = 400;
    }

    public int Completions => completions;
    public int FurthestLevel => maxOrdinal;
    public int PeakObjects { get; private set; }
    public int PeakRoutines { get; private set; }

    public void Run(int budget)
    {
        while (events < budget)
        {
            int roll = rng.Next(100);
            // Away from the play screen a player mostly looks for the way back to it.
            if (!game.Panel.GameObject.ActiveInHierarchy && roll < 50) PushButton();
            else if (roll < 22) Tap();
            else if (roll < 50) Drag();
            else if (roll < 66) Keys();
            else if (roll < 67) Resize();
            else if (roll < 77) PushButton();
            else if (roll < 87) Cheat();
            else if (roll < 90) FinishAd();
            else Idle();
        }
    }

    void Tap()
    {
        lastAction = "tap";
        var p = RandomPixel();
        Frame(p, true);
        for (int i = rng.Next(3); i > 0; i--) Frame(p, true);
        Frame(p, false);
    }

    void Drag()
    {
        var wheel = WheelGeometry();
        lastAction = "drag";
        int points = rng.Next(2, 10);
        Vector2 p = default;
        for (int i = 0; i < points; i++)
        {
            if (wheel is var (centre, reach, tiles) && tiles.Count > 0 && rng.Next(4) > 0)
                p = rng.Next(3) > 0
                    ? tiles[rng.Next(tiles.Count)] + Jitter(reach * 0.15f)
                    : centre + Jitter(reach * 1.6f);
            else p = RandomPixel();
            Frame(p, true);
        }
        Frame(p, false);
    }

    void Keys()
    {
        lastAction = "keys";
        var word = game.Data.Word;
        for (int n = rng.Next(1, 7); n > 0; n--)
        {
            int r = rng.Next(10);
            Key key = r < 6 && word.Length > 0 ? KeyOf(word[rng.Next(word.Length)])
                : r == 6 ? Key.Backspace : r == 7 ? Key.Enter : r == 8 ? Key.Escape
                : AnyKey[rng.Next(AnyKey.Length)];
            game.Scene.Input.PressKey(key);
            Frame(game.Scene.Input.PointerPosition, false);
        }
    }

    void Resize()
    {
        // Mostly ordinary shapes, sometimes extremes; back to portrait half the time.
        int w = rng.Next(2) == 0 ? 1080 : rng.Next(200, 3000);
        int h = rng.Next(2) == 0 ? 1920 : rng.Next(200, 3000);
        lastAction = $"resize {w}x{h}";
        game.Scene.Screen.Set(w, h);
        Frame(game.Scene.Input.PointerPosition, false);
    }

    /// <summary>A press on a button named in <see cref="Buttons"/>, or on any button that is up, as a player looking for the way on.</summary>
    void PushButton()
    {
        GameObject? go;
        // On a level grid a player looking for the way on mostly picks the level they are up to.
        var current = game.Manager.SelectWorldPanel.ActiveInHierarchy && rng.Next(2) == 0
            ? game.Scene.FindAll<Game.Screens.UILevelItem>().FirstOrDefault(i => i.CurrentMark is { ActiveInHierarchy: true })
            : null;
        if (current != null) go = current.GameObject;
        else if (rng.Next(2) == 0) go = game.FindActive(Buttons[rng.Next(Buttons.Length)]);
        else
        {
            var live = game.Scene.FindAll<Selectable>().Where(b => b.IsInteractable() && OnScreen(game.Pixel(b.GameObject))).ToList();
            go = live.Count > 0 ? live[rng.Next(live.Count)].GameObject : null;
        }
        if (go == null) { Idle(); return; }
        lastAction = "button " + go.Name;
        var p = game.Pixel(go);
        Frame(p, true);
        Frame(p, false);
    }

    /// <summary>Drags an answer not yet on the board, the way a player who knows it would.</summary>
    void Cheat()
    {
        var panel = game.Panel;
        if (!panel.GameObject.ActiveInHierarchy || !panel.IsBoardReady || panel.IsBoardCompleted || game.Data.Answers.Count == 0)
        {
            PushButton();
            return;
        }
        var open = game.Data.Answers.Where(a => !panel.UseAnswersList.Contains(a, StringComparer.OrdinalIgnoreCase)).ToList();
        if (open.Count == 0) { Idle(); return; }
        var answer = open[rng.Next(open.Count)];
        var tiles = game.TilesFor(answer);
        if (Array.IndexOf(tiles, -1) >= 0 || game.Wheel.Transform.ChildCount < game.Data.Word.Length) { Idle(); return; }
        lastAction = "answer " + answer;
        foreach (var t in tiles) Frame(game.TilePixel(t), true);
        Frame(game.TilePixel(tiles[^1]), false);
    }

    void FinishAd()
    {
        if (game.Ads.Showing == null) { Idle(); return; }
        lastAction = "finish ad";
        game.Ads.FinishAd(rng.Next(4) > 0);
        Frame(game.Scene.Input.PointerPosition, false);
    }

    void Idle()
    {
        lastAction = "idle";
        for (int n = rng.Next(1, 40); n > 0; n--) Step();
    }

    /// <summary>One input event: the pointer for one frame.</summary>
    void Frame(Vector2 pixel, bool held)
    {
        events++;
        game.Scene.Input.SetPointer(pixel, held);
        Step();
    }

    void Step()
    {
        try { game.Step(); }
        catch (Exception e) { throw Fault("exception: " + e); }
        Check();
    }

    void Check()
    {
        var log = game.LogLines;
        for (; logChecked < log.Count; logChecked++)
            if (log[logChecked].Contains("failed:", StringComparison.Ordinal)) throw Fault("log: " + log[logChecked]);
        if (store.BadWrites.Count > 0) throw Fault("negative charge written: " + store.BadWrites[0]);

        var panel = game.Panel;
        bool completed = panel.IsBoardCompleted;
        // A daily puzzle moves no world progress, so only world boards must advance a level.
        if (completed && !wasCompleted && !panel.IsDailyBoard) completions++;
        wasCompleted = completed;
        if (store.ProgressWrites != completions)
            throw Fault($"{store.ProgressWrites} level advances for {completions} completed boards");

        int furthest = FurthestOrdinal();
        if (furthest < maxOrdinal) throw Fault($"furthest level moved back from {maxOrdinal} to {furthest}");
        maxOrdinal = furthest;

        int objects = game.Scene.ObjectCount, routines = game.Scene.RoutineCount;
        PeakObjects = Math.Max(PeakObjects, objects);
        PeakRoutines = Math.Max(PeakRoutines, routines);
        if (objects > maxObjects) throw Fault($"{objects} live objects (bound {maxObjects})");
        if (routines > maxRoutines) throw Fault($"{routines} routines (bound {maxRoutines})");
    }

    int FurthestOrdinal()
    {
        var d = game.Data;
        return d.Ordinal(d.MaxThemeIndex, d.MaxChapterIndex, d.MaxLevelIndex);
    }

    MonkeyFault Fault(string what) =>
        new($"Monkey seed {seed} failed at event {events} (last action: {lastAction}): {what}");

    (Vector2 Centre, float Reach, List<Vector2> Tiles)? WheelGeometry()
    {
        var panel = game.Panel;
        if (!panel.GameObject.ActiveInHierarchy) return null;
        var wheel = game.Wheel.Transform;
        var tiles = new List<Vector2>(wheel.ChildCount);
        for (int i = 0; i < wheel.ChildCount; i++) tiles.Add(game.Pixel(wheel.GetChild(i).Position));
        var centre = game.Pixel(wheel.Position);
        float reach = 50f;
        foreach (var t in tiles) reach = MathF.Max(reach, Vector2.Distance(t, centre));
        return (centre, reach, tiles);
    }

    Vector2 RandomPixel()
    {
        var s = game.Scene.Screen;
        // A little outside the window too: a pointer can leave it while held.
        return new Vector2(rng.Next(-20, s.Width + 20), rng.Next(-20, s.Height + 20));
    }

    bool OnScreen(Vector2 p) => p.X >= 0 && p.Y >= 0 && p.X < game.Scene.Screen.Width && p.Y < game.Scene.Screen.Height;

    Vector2 Jitter(float r) => new((float)(rng.NextDouble() * 2 - 1) * r, (float)(rng.NextDouble() * 2 - 1) * r);

    static Key KeyOf(char c)
    {
        char u = char.ToUpperInvariant(c);
        return u is >= 'A' and <= 'Z' ? Key.A + (u - 'A') : Key.Space;
    }
}

public sealed class MonkeyFault(string message) : Exception(message);
