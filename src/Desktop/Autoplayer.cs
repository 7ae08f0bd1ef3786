using System.Globalization;
using System.Numerics;
using WordWheel.Game.Player;
using WordWheel.Game.Screens;
using WordWheel.Headless;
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

    readonly GameDriver game;
    readonly Random rng;
    int idleFrames;
    string lastSaved = "";

    /// <summary>Plays a game whose scene a window's loop steps; the loop calls <see cref="Feed"/> before each step.</summary>
    public Autoplayer(Scene scene, UIManager manager, int seed) : this(new GameDriver(scene, manager), seed) { }

    /// <summary>Plays through <paramref name="game"/>'s input queue: it plans a move whenever the queue runs dry.</summary>
    public Autoplayer(GameDriver game, int seed)
    {
        this.game = game;
        rng = new Random(seed);
        game.NeedsInput = Decide;
        Log.Line($"Autoplay start: seed {seed}; {Saved()}");
        lastSaved = Saved();
    }

    static UIPlayerData Data => UIPlayerData.GetInstance();

    /// <summary>Sets this frame's input, before the scene steps. A <see cref="HeadlessGame"/> feeds itself in its steps.</summary>
    public void Feed() => game.FeedInput();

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
        var manager = game.Manager;
        // A simulated ad covers everything: sit out its count-down (so a rewarded one pays), then press its Close.
        if (Game.Ads.AdManager.Instance?.Network is SimulatedAdNetwork ad && ad.Showing != null)
        {
            var close = ad.CountdownDone ? AdClose() : null;
            if (close != null)
            {
                game.QueueTap(game.Pixel(close) + Jitter(6f));
                game.QueueWait(20);
            }
            else game.QueueWait(10);
            return;
        }
        var button = FindWayOn();
        if (button != null)
        {
            game.QueueTap(game.Pixel(button) + Jitter(6f));
            game.QueueWait(20 + rng.Next(20));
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
            game.QueueWait(30);
            return;
        }
        if (manager.GamePanel.ActiveInHierarchy) idleFrames = 0;
        game.QueueWait(5);
    }

    bool DragNextAnswer(Game.Play.UIGamePanel panel)
    {
        var d = Data;
        if (Game.Play.UIGamePan.instance == null || game.Wheel.Transform.ChildCount < d.Word.Length) return false;
        foreach (var answer in d.Answers)
        {
            if (panel.UseAnswersList.Contains(answer, StringComparer.OrdinalIgnoreCase)) continue;
            var tiles = game.TilesFor(answer);
            if (Array.IndexOf(tiles, -1) >= 0) continue;
            // A hand is not a robot: it strays a little from each tile's middle and rests there a frame or three.
            foreach (var t in tiles) game.QueuePointer(game.TilePixel(t) + Jitter(8f), true, 1 + rng.Next(3));
            game.QueuePointer(game.QueuedPointer, false);
            game.QueueWait(10 + rng.Next(30));
            return true;
        }
        return false;
    }

    GameObject? FindWayOn()
    {
        GameObject? best = null;
        int bestRank = int.MaxValue;
        foreach (var s in game.Scene.FindAll<Selectable>())
        {
            if (!s.IsInteractable()) continue;
            int rank = Array.IndexOf(WayOn, s.GameObject.Name);
            if (rank < 0 || rank >= bestRank || !game.OnScreen(game.Pixel(s.GameObject))) continue;
            (best, bestRank) = (s.GameObject, rank);
        }
        return best;
    }

    GameObject? AdClose()
    {
        foreach (var r in game.Scene.Roots)
            if (r.Name == SimulatedAdNetwork.OverlayName && r.ActiveInHierarchy) return r.Transform.Find("Close")?.GameObject;
        return null;
    }

    Vector2 Jitter(float r) => new((float)(rng.NextDouble() * 2 - 1) * r, (float)(rng.NextDouble() * 2 - 1) * r);
}
