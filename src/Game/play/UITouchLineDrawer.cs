using System.Numerics;
using WordWheel.Platform.Core;
using WordWheel.Platform.Tweening;
using WordWheel.Platform.UI;

namespace WordWheel.Game.Play;

/// <summary>
/// Turns the pointer moving over the wheel into a word: selects the tile under the finger, steps back
/// when the finger returns to the previous tile, draws a smoothed line through the tiles to the finger
/// and submits the word on release. Desktop players may type the letters instead (see the keyboard part).
/// </summary>
public sealed partial class UITouchLineDrawer : Component
{
    public List<Vector3> letterPositions = new();
    public List<int> currentIndexes = new();
    public List<Vector3> points = new();
    public List<Vector3> positions = new();
    public UITextPreview? textPreview;
    public LineRenderer? lineRenderer;
    public Vector3 mousePoint;
#pragma warning disable IDE1006 // the name its callers use
    public static UITouchLineDrawer? instance
    {
        get => SceneServices.Current.Find<UITouchLineDrawer>();
        set => SceneServices.Current.Put(value);
    }
#pragma warning restore IDE1006
    public bool isDragging;
    /// <summary>Hit radius in world units.</summary>
    public const float RADIUS = 0.35f;
    /// <summary>How much larger than in the portrait column the wheel is drawn; the hit radius grows with it.</summary>
    public float HitScale = 1f;

    /// <summary>The panel manager's view of the play screen; set by the builder.</summary>
    public PlayServices? Services;

    protected override void Awake() => instance = this;

    protected override void Start()
    {
        lineRenderer = GetComponent<LineRenderer>();
        if (lineRenderer != null) lineRenderer.SortingLayerName = "MyLineRenderer";
    }

    protected override void Update()
    {
        var preview = textPreview;
        if (Services == null || !Services.IsGamePanelShown || Services.HasPopPanel || UIGamePanel.Instance?.Picker is { IsPicking: true })
        {
            Suspend();
            return;
        }
        var input = Scene.Input;
        // Each press starts at the point where it happened, even when the finger has moved on since.
        var edges = input.PointerEdges;
        for (int i = 0; i < edges.Count; i++)
        {
            if (edges[i].Down)
            {
                EndTyping();
                preview?.SetText("");
                preview?.FadeIn();
                Drag(edges[i].Position);
            }
            else Release();
        }
        if (input.PointerHeld) Drag(input.PointerPosition);
        else if (edges.Count == 0) ReadKeys(input);

        if (points.Count >= 2 && isDragging) DrawLine(points);
    }

    void Suspend()
    {
        textPreview?.SetText("");
        textPreview?.FadeOut();
        isDragging = false;
        typing = false;
        bool hadSelection = currentIndexes.Count > 0;
        currentIndexes.Clear();
        if (lineRenderer != null) lineRenderer.PositionCount = 0;
        if (hadSelection) LightTiles();
    }

    void Drag(Vector2 pixel)
    {
        isDragging = true;
        textPreview?.SetActive(true);
        var world = Scene.Camera.ScreenToWorld(pixel);
        mousePoint = new Vector3(world.X, world.Y, 90f);
        int k = GetNearestPosition(mousePoint, letterPositions);
        if (k >= 0 && Vector3.Distance(letterPositions[k], mousePoint) < RADIUS * HitScale)
        {
            int n = currentIndexes.Count;
            if (n >= 2 && k == currentIndexes[n - 2])
            {
                currentIndexes.RemoveAt(n - 1);
                SelectionChanged();
            }
            else if (!currentIndexes.Contains(k))
            {
                currentIndexes.Add(k);
                SelectionChanged();
            }
        }
        BuildPoints();
    }

    void Release()
    {
        isDragging = false;
        var word = SpelledWord();
        bool hadSelection = currentIndexes.Count > 0;
        currentIndexes.Clear();
        if (lineRenderer != null) lineRenderer.PositionCount = 0;
        if (hadSelection) LightTiles();
        UIGamePanel.Instance?.CheckAnswer(word);
    }

    /// <summary>The level's letters; tile i shows letter i.</summary>
    string Letters => UIGamePanel.Instance?.BoardWord is { Length: > 0 } w ? w : textPreview?.word ?? "";

    /// <summary>The selected tiles' letters in selection order, upper case: the word to submit.</summary>
    public string SpelledWord()
    {
        var letters = Letters;
        if (currentIndexes.Count == 0) return "";
        Span<char> buffer = stackalloc char[Math.Min(currentIndexes.Count, 64)];
        int n = 0;
        foreach (var i in currentIndexes)
            if (i >= 0 && i < letters.Length && n < buffer.Length) buffer[n++] = char.ToUpperInvariant(letters[i]);
        return new string(buffer[..n]);
    }

    /// <summary>Index of the nearest position (first of equals), or -1 for an empty list.</summary>
    public int GetNearestPosition(Vector3 point, List<Vector3> letters)
    {
        int best = -1;
        float bestDistance = float.MaxValue;
        for (int i = 0; i < letters.Count; i++)
        {
            float d = Vector3.Distance(letters[i], point);
            if (d < bestDistance) { bestDistance = d; best = i; }
        }
        return best;
    }

    public void BuildPoints()
    {
        points.Clear();
        for (int i = 0; i < currentIndexes.Count; i++)
        {
            int k = currentIndexes[i];
            if (k >= 0 && k < letterPositions.Count) points.Add(letterPositions[k]);
        }
        if (currentIndexes.Count == 1)
        {
            points.Add(mousePoint);
            return;
        }
        if (points.Count == 0) return;
        if (Vector3.Distance(points[^1], mousePoint) >= RADIUS) points.Add(mousePoint);
    }

    void DrawLine(List<Vector3> control)
    {
        if (lineRenderer == null) return;
        CatmullRom.Smooth(control, positions);
        lineRenderer.SetPositions(positions);
    }

    void SelectionChanged()
    {
        textPreview?.SetIndexes(currentIndexes);
        LightTiles();
    }

    void LightTiles() => UIGamePan.instance?.ShowSelected(currentIndexes);
}
