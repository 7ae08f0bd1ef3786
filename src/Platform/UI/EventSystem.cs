using System.Numerics;
using WordWheel.Platform.Core;

namespace WordWheel.Platform.UI;

/// <summary>
/// Reads the primary pointer each frame and sends press, release, click and drag events to the
/// topmost hit graphic, bubbling each kind to the nearest object up the chain that handles it.
/// A hit under a non-interactable canvas group swallows the press: nothing below gets it, and
/// nothing is sent. A drag begins once the pointer has moved <see cref="DragThreshold"/> pixels
/// from where it went down; a drag cancels the click. A click needs down and up on the same handler.
/// </summary>
public sealed class EventSystem(Scene scene)
{
    enum Kind { Down, Up, Click, BeginDrag, Drag, EndDrag }

    readonly PointerEventData data = new();
    GameObject? pressObject, clickObject, dragObject;
    bool pressed, dragging;
    Vector2 lastPosition;
    int hitFrame = -1;
    Graphic? frameHit;
    bool frameHitInteractable;

    public Scene Scene { get; } = scene;
    /// <summary>Keyboard focus over the controls the pointer could press.</summary>
    public FocusNavigator Focus { get; } = new(scene);
    /// <summary>The control under the pointer that would take a press, or null.</summary>
    public Selectable? Hovered => hovered != null && !hovered.IsDestroyed && hovered.IsHovered ? hovered : null;
    Selectable? hovered;
    Vector2 hoverPosition = new(float.NaN);
    int hoverFrame;
    public float DragThreshold = 10f;
    /// <summary>Off: the UI receives no pointer events (the scene still reads input).</summary>
    public bool Enabled = true;

    /// <summary>The topmost raycast target under the pointer this frame, or null.</summary>
    public Graphic? CurrentHit
    {
        get
        {
            RefreshHit();
            return frameHit;
        }
    }

    /// <summary>Whether <see cref="CurrentHit"/> could take a press (no switched-off canvas group above it).</summary>
    public bool CurrentHitInteractable
    {
        get
        {
            RefreshHit();
            return frameHit != null && frameHitInteractable;
        }
    }

    public bool IsPointerOverUI => CurrentHit != null;
    public bool IsDragging => dragging;
    public GameObject? PressedObject => pressed ? pressObject : null;

    /// <summary>Topmost raycast target at a screen point (for tests and tools).</summary>
    public Graphic? RaycastAt(Vector2 pixel) => Raycaster.Raycast(Scene, pixel, out _);

    void RefreshHit()
    {
        if (hitFrame == Scene.Time.FrameCount) return;
        hitFrame = Scene.Time.FrameCount;
        frameHit = Raycaster.Raycast(Scene, Scene.Input.PointerPosition, out frameHitInteractable);
    }

    internal void Dispatch()
    {
        var canvases = Scene.Layout.Registry.Canvases;
        for (int i = 0; i < canvases.Count; i++) canvases[i].Apply();
        hitFrame = -1;
        if (!Enabled) { Cancel(); return; }
        var input = Scene.Input;
        UpdateHover(input);
        // Edges in the order they happened, each at its own point; then wherever the pointer is now.
        var edges = input.PointerEdges;
        for (int i = 0; i < edges.Count; i++)
        {
            var edge = edges[i];
            SetPosition(edge.Position);
            if (edge.Down) Press(edge.Position);
            else if (pressed) Release(edge.Position);
        }
        SetPosition(input.PointerPosition);
        if (pressed && input.PointerHeld) Move(input.PointerPosition);
    }

    void SetPosition(Vector2 pos)
    {
        data.Position = pos;
        data.WorldPosition = Scene.Camera.ScreenToWorld(pos, 100f);
        data.Delta = pos - lastPosition;
        lastPosition = pos;
    }

    /// <summary>
    /// Finds the control under a resting pointer. Looked up again when the pointer moves or is pressed, and
    /// every few frames for screens that change under a still pointer; a pointer outside the window hovers nothing.
    /// </summary>
    void UpdateHover(InputState input)
    {
        var pos = input.PointerPosition;
        bool moved = pos != hoverPosition;
        if (moved && !float.IsNaN(hoverPosition.X)) Focus.Visible = false;
        if (moved || input.PointerDown || input.PointerUp || ++hoverFrame >= 10)
        {
            hoverFrame = 0;
            hoverPosition = pos;
            Selectable? now = null;
            if (input.HasHover && input.PointerInWindow)
            {
                RefreshHit();
                if (frameHit != null && frameHitInteractable) now = OwnerOf(frameHit.GameObject);
            }
            if (now != hovered)
            {
                hovered?.SetHovered(false);
                hovered = now;
                hovered?.SetHovered(true);
            }
        }
        if (input.PointerDown) Focus.Visible = false;
        input.HandCursor = hovered != null && !hovered.IsDestroyed && hovered.IsInteractable();
    }

    static Selectable? OwnerOf(GameObject start)
    {
        for (var t = start.Transform; t != null; t = t.Parent)
        {
            var comps = t.GameObject.Components;
            for (int i = 0; i < comps.Count; i++)
                if (comps[i] is Selectable s && s.IsActiveAndEnabled) return s.IsInteractable() ? s : null;
        }
        return null;
    }

    void Press(Vector2 pos)
    {
        Cancel();
        Graphic? hit;
        bool interactable;
        if (pos == Scene.Input.PointerPosition)
        {
            RefreshHit();
            hit = frameHit;
            interactable = frameHitInteractable;
        }
        else hit = Raycaster.Raycast(Scene, pos, out interactable);
        pressed = true;
        dragging = false;
        data.Delta = Vector2.Zero;
        data.PressPosition = pos;
        data.Dragging = false;
        data.PointerPressRaycast = hit?.GameObject;
        if (hit == null || !interactable) return;
        var start = hit.GameObject;
        pressObject = FindHandler<IPointerDownHandler>(start) ?? FindHandler<IPointerClickHandler>(start);
        clickObject = FindHandler<IPointerClickHandler>(start);
        dragObject = FindHandler<IDragHandler>(start) ?? FindHandler<IBeginDragHandler>(start);
        data.PointerPress = pressObject;
        data.PointerDrag = dragObject;
        if (pressObject != null) Execute<IPointerDownHandler>(pressObject, Kind.Down);
    }

    void Move(Vector2 pos)
    {
        if (dragObject == null) return;
        if (!dragging && Vector2.Distance(pos, data.PressPosition) >= DragThreshold)
        {
            dragging = true;
            data.Dragging = true;
            clickObject = null;
            Execute<IBeginDragHandler>(dragObject, Kind.BeginDrag);
        }
        if (dragging && data.Delta != Vector2.Zero) Execute<IDragHandler>(dragObject, Kind.Drag);
    }

    void Release(Vector2 pos)
    {
        if (dragging && dragObject != null && data.Delta != Vector2.Zero) Execute<IDragHandler>(dragObject, Kind.Drag);
        if (pressObject != null) Execute<IPointerUpHandler>(pressObject, Kind.Up);
        if (!dragging && clickObject != null)
        {
            var hit = Raycaster.Raycast(Scene, pos, out bool interactable);
            if (hit != null && interactable && FindHandler<IPointerClickHandler>(hit.GameObject) == clickObject)
                Execute<IPointerClickHandler>(clickObject, Kind.Click);
        }
        if (dragging && dragObject != null) Execute<IEndDragHandler>(dragObject, Kind.EndDrag);
        pressed = dragging = false;
        data.Dragging = false;
        pressObject = clickObject = dragObject = null;
    }

    /// <summary>Ends a press without a click (pointer lost, system switched off); a running drag gets its end.</summary>
    void Cancel()
    {
        if (!pressed) return;
        if (pressObject != null) Execute<IPointerUpHandler>(pressObject, Kind.Up);
        if (dragging && dragObject != null) Execute<IEndDragHandler>(dragObject, Kind.EndDrag);
        pressed = dragging = false;
        pressObject = clickObject = dragObject = null;
    }

    /// <summary>Nearest object from <paramref name="start"/> up whose live components handle <typeparamref name="T"/>.</summary>
    static GameObject? FindHandler<T>(GameObject start) where T : class
    {
        for (var t = start.Transform; t != null; t = t.Parent)
        {
            var comps = t.GameObject.Components;
            for (int i = 0; i < comps.Count; i++)
                if (comps[i] is T && comps[i].IsActiveAndEnabled) return t.GameObject;
        }
        return null;
    }

    void Execute<T>(GameObject target, Kind kind) where T : class
    {
        if (target.IsDestroyed) return;
        var comps = target.Components;
        for (int i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            if (c is not T || !c.IsActiveAndEnabled) continue;
            try
            {
                switch (kind)
                {
                    case Kind.Down: ((IPointerDownHandler)c).OnPointerDown(data); break;
                    case Kind.Up: ((IPointerUpHandler)c).OnPointerUp(data); break;
                    case Kind.Click: ((IPointerClickHandler)c).OnPointerClick(data); break;
                    case Kind.BeginDrag: ((IBeginDragHandler)c).OnBeginDrag(data); break;
                    case Kind.Drag: ((IDragHandler)c).OnDrag(data); break;
                    case Kind.EndDrag: ((IEndDragHandler)c).OnEndDrag(data); break;
                }
            }
            catch (Exception e)
            {
                Log.Line($"{kind} handler {c} failed: {e}");
            }
            if (comps != target.Components || i >= comps.Count) break;
        }
    }
}
