using System.Numerics;
using WordWheel.Game.Play;
using WordWheel.Platform.Core;
using WordWheel.Platform.UI;

namespace WordWheel.Game.Screens;

/// <summary>
/// Switches the screens between the portrait column and a landscape layout whenever the window turns
/// wider than it is tall, live on resize: the play screen puts the board on the left and the wheel with
/// its buttons on the right, both as large as their half allows; the level grid turns to five columns and
/// grows, the chapter pages grow. Portrait windows get back exactly what the builders made. After each
/// switch the wheel's letter positions are read again, so the drag hits the tiles where they are drawn.
/// </summary>
public sealed class UILandscapeLayout : Component
{
    public static UILandscapeLayout? Instance
    {
        get => SceneServices.Current.Find<UILandscapeLayout>();
        set => SceneServices.Current.Put(value);
    }

    /// <summary>Layout units kept free at the top for the top bar, and around the halves.</summary>
    public const float TopBarSpace = 220f, Margin = 50f;
    /// <summary>From the top, the bottom of a screen's title ribbon; from the bottom, the top of the energy button and of the theme dots.</summary>
    const float RibbonBottom = 420f, EnergyTop = 230f, DotsTop = 210f;

    public RectTransform Canvas = null!;
    // Play screen.
    public RectTransform? Board;
    public RectTransform? Bottom;
    public RectTransform? Compliment;
    public UIGamePan? Wheel;
    public UITouchLineDrawer? Drawer;
    /// <summary>The height of the wheel's column (wheel, buttons, preview) in the landscape layout.</summary>
    public float BottomHeight = 1100f;
    // Level grid.
    public RectTransform? GridBoard;
    public GridLayoutGroup? Grid;
    // Chapter pages.
    public RectTransform? Pages;

    readonly Dictionary<RectTransform, Placement> portrait = new();
    int gridColumns, gridRows;
    Vector2 lastSize = new(-1);
    bool lastLandscape;
    int rereadWheel;

    public bool IsLandscape { get; private set; }

    readonly record struct Placement(Vector2 AnchorMin, Vector2 AnchorMax, Vector2 Pivot, Vector2 Position, Vector2 Size, Vector3 Scale)
    {
        public static Placement Of(RectTransform rt) => new(rt.AnchorMin, rt.AnchorMax, rt.Pivot, rt.AnchoredPosition, rt.SizeDelta, rt.LocalScale);

        public void ApplyTo(RectTransform rt)
        {
            rt.AnchorMin = AnchorMin;
            rt.AnchorMax = AnchorMax;
            rt.Pivot = Pivot;
            rt.AnchoredPosition = Position;
            rt.SizeDelta = Size;
            rt.LocalScale = Scale;
        }
    }

    protected override void Awake() => Instance = this;

    protected override void Start()
    {
        foreach (var rt in new[] { Board, Bottom, Compliment, GridBoard, Grid?.RectTransform, Pages })
            if (rt != null) portrait[rt] = Placement.Of(rt);
        if (Grid != null)
        {
            gridColumns = Grid.ConstraintCount;
            gridRows = Math.Max(1, (int)MathF.Round(Grid.RectTransform.SizeDelta.Y / Math.Max(1f, Grid.CellSize.Y)));
        }
        Update();
    }

    protected override void Update()
    {
        var size = Canvas.Size;
        bool landscape = Scene.Screen.Width > Scene.Screen.Height;
        if (size != lastSize || landscape != lastLandscape)
        {
            lastSize = size;
            lastLandscape = landscape;
            IsLandscape = landscape;
            Apply(size);
            rereadWheel = 2;
        }
        // Once now, and once after the next layout pass, in case a layout group moved something under the wheel.
        if (rereadWheel > 0)
        {
            rereadWheel--;
            ReadWheel();
        }
    }

    void Apply(Vector2 canvas)
    {
        if (Board != null && !PlaceBoard())
        {
            Restore(Board);
            // The play screen puts its board under the top bar itself.
            UIGamePanel.Instance?.PlaceBoardBackground();
        }
        if (Bottom != null)
        {
            if (IsLandscape)
            {
                float s = MathF.Min((canvas.X / 2 - Margin) / 1080f, (canvas.Y - TopBarSpace - Margin) / BottomHeight);
                Set(Bottom, new Vector2(canvas.X / 4, -TopBarSpace / 2), new Vector2(1080, BottomHeight), s);
            }
            else Restore(Bottom);
        }
        if (Compliment != null)
        {
            if (IsLandscape) Set(Compliment, new Vector2(-canvas.X / 4, -TopBarSpace / 2), Compliment.SizeDelta, 1.2f);
            else Restore(Compliment);
        }
        if (Drawer != null) Drawer.HitScale = Bottom?.LocalScale.X ?? 1f;

        if (GridBoard != null && Grid != null)
        {
            var content = Grid.RectTransform;
            if (IsLandscape)
            {
                // The portrait grid turned on its side: four across and five down become five across and four down.
                int rows = gridColumns, cols = gridRows;
                Grid.ConstraintCount = cols;
                var cell = Grid.CellSize;
                content.SizeDelta = new Vector2(cols * cell.X, rows * cell.Y);
                var boardSize = new Vector2(cols * cell.X + 50, rows * cell.Y + 60);
                // Between the title ribbon (top) and the energy button (bottom).
                float room = canvas.Y - RibbonBottom - EnergyTop - Margin;
                float s = MathF.Min(MathF.Min((canvas.X - 2 * Margin) / boardSize.X, room / boardSize.Y), 1.3f);
                Set(GridBoard, new Vector2(0, (EnergyTop - RibbonBottom) / 2), boardSize, s);
            }
            else
            {
                Grid.ConstraintCount = gridColumns;
                Restore(content);
                Restore(GridBoard);
            }
        }
        if (Pages != null)
        {
            if (IsLandscape)
            {
                var p = portrait[Pages];
                float room = canvas.Y - RibbonBottom - DotsTop - Margin;
                float s = MathF.Min(room / p.Size.Y, 1.2f);
                Set(Pages, new Vector2(0, (DotsTop - RibbonBottom) / 2), p.Size, s);
            }
            else Restore(Pages);
        }
    }

    /// <summary>
    /// Places the board plate for the current layout. True when it did: in landscape the plate fills the
    /// left half under the top bar; in portrait the play screen places it itself.
    /// </summary>
    public bool PlaceBoard()
    {
        if (Board == null || !IsLandscape) return false;
        var canvas = Canvas.Size;
        var size = portrait.TryGetValue(Board, out var p) ? p.Size : Board.SizeDelta;
        float s = MathF.Min((canvas.X / 2 - 1.5f * Margin) / size.X, (canvas.Y - TopBarSpace - 2 * Margin) / size.Y);
        Set(Board, new Vector2(-canvas.X / 4, -TopBarSpace / 2), size, s);
        return true;
    }

    static void Set(RectTransform rt, Vector2 centre, Vector2 size, float scale)
    {
        rt.AnchorMin = rt.AnchorMax = rt.Pivot = new Vector2(0.5f, 0.5f);
        rt.SizeDelta = size;
        rt.AnchoredPosition = centre;
        rt.LocalScale = new Vector3(scale, scale, 1f);
    }

    void Restore(RectTransform rt)
    {
        if (portrait.TryGetValue(rt, out var p)) p.ApplyTo(rt);
    }

    void ReadWheel()
    {
        if (Wheel == null || Drawer == null || !Wheel.GameObject.ActiveInHierarchy || Wheel.IsPlacing || Wheel.IsSwapPositionBtn) return;
        if (Wheel.Transform.ChildCount == Drawer.letterPositions.Count) Wheel.UpdataLetterPositions();
    }
}
