using System.Numerics;
using WordWheel.Platform.Core;
using WordWheel.Platform.Rendering;
using WordWheel.Platform.UI;

namespace WordWheel.Tests.UI;

/// <summary>A scene with one canvas at the reference size, so one layout unit is one pixel.</summary>
internal sealed class UiFixture
{
    public readonly Scene Scene;
    public readonly Canvas Canvas;
    public readonly CanvasScaler Scaler;

    public UiFixture(int width = 1080, int height = 1920, float match = 0f)
    {
        Scene = new Scene(seed: 1, clock: new ManualClock(new DateTime(2024, 1, 1, 0, 0, 0, DateTimeKind.Utc)));
        Scene.Screen.Set(width, height);
        var root = new GameObject("Canvas", Scene, rect: true);
        Scaler = root.AddComponent<CanvasScaler>();
        Scaler.MatchWidthOrHeight = match;
        Canvas = root.AddComponent<Canvas>();
        Scene.Load();
    }

    public RectTransform Root => Canvas.RectTransform;

    /// <summary>A child rectangle centred at (x, y) layout units from the parent's centre.</summary>
    public static GameObject Box(Transform parent, string name, float x, float y, float w, float h)
    {
        var go = new GameObject(name, parent);
        go.RectTransform.Size = new Vector2(w, h);
        go.RectTransform.AnchoredPosition = new Vector2(x, y);
        return go;
    }

    public static Image ImageBox(Transform parent, string name, float x, float y, float w, float h)
    {
        var img = Box(parent, name, x, y, w, h).AddComponent<Image>();
        return img;
    }

    /// <summary>Screen pixel of a layout point relative to the canvas centre (y up), at the reference size.</summary>
    public Vector2 Pixel(float x, float y) => new(Scene.Screen.Width / 2f + x * Canvas.ScaleFactor, Scene.Screen.Height / 2f - y * Canvas.ScaleFactor);

    public void Frame() => Scene.Step(1 / 60f);

    public void Pointer(Vector2 pixel, bool held)
    {
        Scene.Input.SetPointer(pixel, held);
        Frame();
    }

    /// <summary>Press at <paramref name="from"/>, move in steps to <paramref name="to"/>, release there.</summary>
    public void Gesture(Vector2 from, Vector2 to, int steps = 4)
    {
        Pointer(from, true);
        for (int i = 1; i <= steps; i++) Pointer(Vector2.Lerp(from, to, i / (float)steps), true);
        Pointer(to, false);
    }

    public static Font DisplayFont() => Font.FromFile(Fonts.Display, Path.Combine(RepoRoot(), "assets", Fonts.Display));

    static string RepoRoot()
    {
        for (var d = new DirectoryInfo(AppContext.BaseDirectory); d != null; d = d.Parent)
            if (File.Exists(Path.Combine(d.FullName, "assets", Fonts.Display))) return d.FullName;
        throw new FileNotFoundException("assets/Fonts not found above the test binaries");
    }
}

/// <summary>Records pointer events it receives, in order.</summary>
internal sealed class Recorder : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler,
    IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public readonly List<string> Events = new();
    public void OnPointerDown(PointerEventData e) => Events.Add("down");
    public void OnPointerUp(PointerEventData e) => Events.Add("up");
    public void OnPointerClick(PointerEventData e) => Events.Add("click");
    public void OnBeginDrag(PointerEventData e) => Events.Add("begin");
    public void OnDrag(PointerEventData e) => Events.Add("drag");
    public void OnEndDrag(PointerEventData e) => Events.Add("end");
}
