using System.Globalization;
using System.Numerics;
using WordWheel.Game.Player;
using WordWheel.Game.Screens;
using WordWheel.Platform.Core;
using WordWheel.Platform.Sdk;
using WordWheel.Platform.Storage;
using WordWheel.Platform.UI;

namespace WordWheel.Desktop;

/// <summary>
/// Developer option <c>--autoplay SEED</c>: plays the game through the real input, frame by frame, in
/// place of the mouse and keyboard. It presses the way on (Play, Next, OK, close), drags the level's
/// answers (taken from the player state) tile by tile, and logs "Autoplay saved: ..." whenever the
/// furthest level or a balance changed in the store, so a later run can check nothing was lost.
/// </summary>
public sealed class Autoplayer
{
    // The way on, most wanted first.
    // A shown ad's Close comes first: the pop-up under it still looks pressable.
    static readonly string[] WayOn = ["Close", "NextBtn", "OkBtn", "NoBtn", "CloseBtn", "ContinueBtn", "PlayBtn", "GetBtn"];

    readonly Scene scene;
    readonly UIManager manager;
    readonly Random rng;
    readonly Queue<(Vector2 Pixel, bool Held)> plan = new();
    Vector2 pointer;
    int idleFrames;
    string lastSaved = "";

    public Autoplayer(Scene scene, UIManager manager, int seed)
    {
        this.scene = scene;
        this.manager = manager;
        rng = new Random(seed);
        Log.Line($"Autoplay start: seed {seed}; {Saved()}");
        lastSaved = Saved();
    }

    static UIPlayerData Data => UIPlayerData.GetInstance();

    /// <summary>Sets this frame's input, before the scene steps.</summary>
    public void Feed(InputState input)
    {
        if (plan.Count == 0) Decide();
        if (plan.Count > 0)
        {
            var (p, held) = plan.Dequeue();
            pointer = p;
            input.SetPointer(p, held);
        }
        else input.SetPointer(pointer, false);
    }

    /// <summary>After the step: reports values that reached the store this frame.</summary>
    public void AfterStep()
    {
        var now = Saved();
        if (now == lastSaved) return;
        lastSaved = now;
        // Writes are committed before the setter returns; a store that lost its file says so.
        bool persistent = Prefs.Store is not SqliteStore s || s.IsPersistent;
        Log.Line(persistent ? $"Autoplay saved: {now}" : $"Autoplay unsaved (store in memory): {now}");
    }

    /// <summary>The furthest level and the balances as the store holds them.</summary>
    static string Saved()
    {
        var store = Prefs.Store;
        var d = Data;
        var furthest = store.GetString(PlayerKeys.MaxProgress, "");
        int ordinal = d.Ordinal(d.MaxThemeIndex, d.MaxChapterIndex, d.MaxLevelIndex);
        return string.Create(CultureInfo.InvariantCulture,
            $"furthest={(furthest.Length == 0 ? "-" : furthest)} ordinal={ordinal} cash={store.GetInt(PlayerKeys.Cash)} gold={store.GetInt(PlayerKeys.Gold)}");
    }

    void Decide()
    {
        // A simulated ad covers everything: sit out its count-down (so a rewarded one pays), then press its Close.
        if (Game.Ads.AdManager.Instance?.Network is SimulatedAdNetwork ad && ad.Showing != null)
        {
            var close = ad.CountdownDone ? AdClose() : null;
            if (close != null)
            {
                var p = Pixel(close) + Jitter(6f);
                plan.Enqueue((p, true));
                plan.Enqueue((p, false));
                Wait(20);
            }
            else Wait(10);
            return;
        }
        var button = FindWayOn();
        if (button != null)
        {
            var p = Pixel(button) + Jitter(6f);
            plan.Enqueue((p, true));
            plan.Enqueue((p, false));
            Wait(20 + rng.Next(20));
            return;
        }
        var panel = manager.GamePanel.GetComponent<Game.Play.UIGamePanel>();
        if (panel != null && manager.GamePanel.ActiveInHierarchy && panel.IsBoardReady && !panel.IsBoardCompleted && DragNextAnswer(panel)) return;
        // Half a second on a level screen with nothing to press: take the level's button.
        if (!manager.GamePanel.ActiveInHierarchy && (idleFrames += 5) > 30)
        {
            // The level screens: go to the furthest level as its button would.
            idleFrames = 0;
            var d = Data;
            (d.ChosenThemeIndex, d.ChosenChapterIndex, d.ChosenLevelIndex) = (d.MaxThemeIndex, d.MaxChapterIndex, d.MaxLevelIndex);
            if (d.FormatChosenWord()) manager.ShowGamePanel();
            Wait(30);
            return;
        }
        if (manager.GamePanel.ActiveInHierarchy) idleFrames = 0;
        Wait(5);
    }

    bool DragNextAnswer(Game.Play.UIGamePanel panel)
    {
        var d = Data;
        var wheel = Game.Play.UIGamePan.instance?.Transform;
        if (wheel == null || wheel.ChildCount < d.Word.Length) return false;
        foreach (var answer in d.Answers)
        {
            if (panel.UseAnswersList.Contains(answer, StringComparer.OrdinalIgnoreCase)) continue;
            var tiles = TilesFor(d.Word, answer);
            if (tiles == null) continue;
            foreach (var t in tiles)
            {
                var p = scene.Camera.WorldToScreen(wheel.GetChild(t).Position) + Jitter(8f);
                for (int f = 1 + rng.Next(3); f > 0; f--) plan.Enqueue((p, true));
            }
            plan.Enqueue((plan.Last().Pixel, false));
            Wait(10 + rng.Next(30));
            return true;
        }
        return false;
    }

    static int[]? TilesFor(string word, string answer)
    {
        var used = new List<int>();
        foreach (var ch in answer)
        {
            int k = -1;
            for (int i = 0; i < word.Length; i++)
                if (char.ToUpperInvariant(word[i]) == char.ToUpperInvariant(ch) && !used.Contains(i)) { k = i; break; }
            if (k < 0) return null;
            used.Add(k);
        }
        return used.ToArray();
    }

    GameObject? FindWayOn()
    {
        GameObject? best = null;
        int bestRank = int.MaxValue;
        foreach (var s in scene.FindAll<Selectable>())
        {
            if (!s.IsInteractable()) continue;
            int rank = Array.IndexOf(WayOn, s.GameObject.Name);
            if (rank < 0 || rank >= bestRank || !OnScreen(Pixel(s.GameObject))) continue;
            (best, bestRank) = (s.GameObject, rank);
        }
        return best;
    }

    GameObject? AdClose()
    {
        foreach (var r in scene.Roots)
            if (r.Name == SimulatedAdNetwork.OverlayName && r.ActiveInHierarchy) return r.Transform.Find("Close")?.GameObject;
        return null;
    }

    void Wait(int frames)
    {
        var p = plan.Count > 0 ? plan.Last().Pixel : pointer;
        for (int i = 0; i < frames; i++) plan.Enqueue((p, false));
    }

    Vector2 Pixel(GameObject go)
    {
        if (go.Transform is not RectTransform rt) return scene.Camera.WorldToScreen(go.Transform.Position);
        var (min, size) = rt.Rect;
        return scene.Camera.WorldToScreen(rt.TransformPoint(new Vector3(min + size / 2f, 0f)));
    }

    bool OnScreen(Vector2 p) => p.X >= 0 && p.Y >= 0 && p.X < scene.Screen.Width && p.Y < scene.Screen.Height;

    Vector2 Jitter(float r) => new((float)(rng.NextDouble() * 2 - 1) * r, (float)(rng.NextDouble() * 2 - 1) * r);
}
