using System.Numerics;
using WordWheel.Game.Play;
using WordWheel.Game.Player;
using WordWheel.Game.Screens;
using WordWheel.Platform.Core;

namespace WordWheel.Headless;

/// <summary>
/// Plays a built game through its real input, as a player would: finds objects by name, knows where they
/// sit on the screen and which wheel tiles spell a word, and queues input a frame at a time. Whoever steps
/// the scene calls <see cref="FeedInput"/> before each step: <see cref="HeadlessGame"/> in its own steps,
/// the desktop window's loop for the autoplayer.
/// </summary>
public class GameDriver
{
    // A key press (the pointer left as it is), or the pointer's place and button.
    readonly record struct InputFrame(Vector2 Pixel, bool Held, Key Key);

    readonly Queue<InputFrame> pending = new();
    Vector2? queuedPointer;

    public GameDriver(Scene scene, UIManager manager)
    {
        Scene = scene;
        Manager = manager;
    }

    public Scene Scene { get; }
    public UIManager Manager { get; }
    public UIPlayerData Data => UIPlayerData.GetInstance();
    public UIGamePanel Panel => Live(ref panel);
    public UIGamePan Wheel => Live(ref wheel);
    public UITouchLineDrawer Drawer => Live(ref drawer);

    UIGamePanel? panel;
    UIGamePan? wheel;
    UITouchLineDrawer? drawer;

    // Found once (a scene-wide search, asked for every tile of every drag) and again only if the object goes.
    T Live<T>(ref T? found) where T : Component =>
        found is { GameObject.IsDestroyed: false } ? found : (found = Scene.FindAll<T>()[0]);

    /// <summary>Asked before a frame when no input is queued; the autoplayer plans its next move here.</summary>
    public Action? NeedsInput { get; set; }

    /// <summary>Frames of input queued and not yet fed.</summary>
    public int PendingInput => pending.Count;

    /// <summary>Where the queued input leaves the pointer; where it is now when nothing is queued.</summary>
    public Vector2 QueuedPointer => queuedPointer ?? Scene.Input.PointerPosition;

    /// <summary>The pointer at <paramref name="pixel"/>, held or up, for <paramref name="frames"/> frames.</summary>
    public void QueuePointer(Vector2 pixel, bool held, int frames = 1)
    {
        for (int i = 0; i < frames; i++) pending.Enqueue(new InputFrame(pixel, held, Key.None));
        if (frames > 0) queuedPointer = pixel;
    }

    /// <summary>A press and a release at one pixel, a frame each.</summary>
    public void QueueTap(Vector2 pixel)
    {
        QueuePointer(pixel, true);
        QueuePointer(pixel, false);
    }

    /// <summary>The pointer down on each tile in turn, a frame each, and up again on the last.</summary>
    public void QueueDrag(IReadOnlyList<int> tiles)
    {
        foreach (var t in tiles) QueuePointer(TilePixel(t), true);
        QueuePointer(TilePixel(tiles[^1]), false);
    }

    /// <summary>Frames with the pointer up where the queued input leaves it.</summary>
    public void QueueWait(int frames) => QueuePointer(QueuedPointer, false, frames);

    public void QueueKey(Key key) => pending.Enqueue(new InputFrame(default, false, key));

    /// <summary>Hands the next frame of queued input to the scene; call it just before the scene steps.</summary>
    public void FeedInput()
    {
        if (pending.Count == 0) NeedsInput?.Invoke();
        if (!pending.TryDequeue(out var f)) return;
        if (pending.Count == 0) queuedPointer = null;
        if (f.Key != Key.None) Scene.Input.PressKey(f.Key);
        else Scene.Input.SetPointer(f.Pixel, f.Held);
    }

    public GameObject? Find(string name) => Scene.Find(name);

    /// <summary>The first object of this name that is active in the hierarchy.</summary>
    public GameObject? FindActive(string name)
    {
        foreach (var r in Scene.Roots)
        {
            var hit = FindActive(r.Transform, name);
            if (hit != null) return hit;
        }
        return null;
    }

    static GameObject? FindActive(Transform t, string name)
    {
        if (!t.GameObject.ActiveInHierarchy) return null;
        if (t.Name == name) return t.GameObject;
        foreach (var c in t.Children)
        {
            var hit = FindActive(c, name);
            if (hit != null) return hit;
        }
        return null;
    }

    public bool IsActive(string name) => FindActive(name) != null;

    /// <summary>Screen pixel of a world point.</summary>
    public Vector2 Pixel(Vector3 world) => Scene.Camera.WorldToScreen(world);

    /// <summary>Screen pixel of the centre of an object's rectangle.</summary>
    public Vector2 Pixel(GameObject go)
    {
        if (go.Transform is not RectTransform rt) return Pixel(go.Transform.Position);
        var (min, size) = rt.Rect;
        return Pixel(rt.TransformPoint(new Vector3(min + size / 2f, 0f)));
    }

    public bool OnScreen(Vector2 pixel) => pixel.X >= 0 && pixel.Y >= 0 && pixel.X < Scene.Screen.Width && pixel.Y < Scene.Screen.Height;

    /// <summary>Screen pixel of wheel tile <paramref name="index"/> (tile i shows letter i of the level).</summary>
    public Vector2 TilePixel(int index) => Pixel(Wheel.Transform.GetChild(index).Position);

    /// <summary>Tile indexes spelling <paramref name="letters"/>, each letter taking the next unused tile; -1 where none is left.</summary>
    public int[] TilesFor(string letters)
    {
        var word = Data.Word.ToUpperInvariant();
        var used = new List<int>();
        foreach (var ch in letters.ToUpperInvariant())
        {
            int k = -1;
            for (int i = 0; i < word.Length; i++)
                if (word[i] == ch && !used.Contains(i)) { k = i; break; }
            used.Add(k);
        }
        return used.ToArray();
    }
}
