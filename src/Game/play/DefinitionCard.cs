using System.Numerics;
using WordWheel.Game.Util;
using WordWheel.Platform.Core;
using WordWheel.Platform.UI;

namespace WordWheel.Game.Play;

/// <summary>
/// The meaning of a found answer: pressing its row on the board, or resting the pointer on it, shows a
/// small card with the word and its definition. The card lives on the board's plate, on the half away
/// from the row, so it never reaches the wheel; it goes away while a word is spelled, when a pop-up
/// opens, on a press elsewhere and on Escape.
/// </summary>
public sealed class DefinitionCard : Component
{
    public UIGamePanel Panel = null!;
    public RectTransform Card = null!;
    public Text WordText = null!;
    public Text MeaningText = null!;

    public const float Width = 940, MeaningSize = 42, HoverDelay = 0.35f;
    const float Pad = 30, TitleHeight = 80;

    /// <summary>The word shown, upper case; "" while the card is hidden.</summary>
    public string Word { get; private set; } = "";
    public bool IsShown => Card.GameObject.ActiveSelf;
    /// <summary>The frame the card last closed on Escape, so the same key press closes nothing else.</summary>
    public int EscapeFrame { get; private set; } = -1;

    int hoverRow = -1, shownRow = -1;
    float hoverTime;
    bool byHover;
    readonly Vector3[] corners = new Vector3[4];

    protected override void OnDisable() => Hide();

    protected override void Update()
    {
        var input = Scene.Input;
        if (IsShown && (Busy() || !Panel.IsBoardReady))
        {
            Hide();
            return;
        }
        if (IsShown && input.WasPressed(Key.Escape))
        {
            Hide();
            EscapeFrame = Time.FrameCount;
            return;
        }
        if (Busy()) return;
        foreach (var edge in input.PointerEdges)
        {
            if (!edge.Down) continue;
            int k = FoundRowAt(edge.Position);
            if (k >= 0 && !(IsShown && k == shownRow && !byHover)) Show(k, hover: false);
            else Hide();
        }
        Hover(input);
    }

    // The pointer resting on a found row shows its card; leaving the row takes a card shown that way.
    void Hover(InputState input)
    {
        int k = !input.PointerHeld && input.PointerInWindow ? FoundRowAt(input.PointerPosition) : -1;
        if (k != hoverRow)
        {
            hoverRow = k;
            hoverTime = 0f;
            if (IsShown && byHover && k != shownRow) Hide();
            return;
        }
        if (k < 0 || (IsShown && shownRow == k)) return;
        hoverTime += Time.UnscaledDeltaTime;
        if (hoverTime >= HoverDelay) Show(k, hover: true);
    }

    /// <summary>Spelling, picking a cell or a pop-up: the card must not be in the way.</summary>
    bool Busy()
    {
        var drawer = UITouchLineDrawer.instance;
        return (drawer != null && (drawer.currentIndexes.Count > 0 || drawer.IsTyping))
            || Panel.Picker is { IsPicking: true } || Panel.Services?.HasPopPanel == true || !Panel.IsBoardReady;
    }

    /// <summary>Shows the card for answer <paramref name="k"/> of the board.</summary>
    public void Show(int k, bool hover)
    {
        if (k < 0 || k >= Panel.Board.RowCount) return;
        var word = Panel.Board.Answers[k].ToUpperInvariant();
        Word = word;
        shownRow = k;
        byHover = hover;
        WordText.Value = word;
        float size = MeaningSize * Math.Max(0.5f, Scene.TextScale);
        var meaning = TextWrap.Wrap(MeaningText, WordMeaning.Of(word), Width - 2 * Pad, size);
        MeaningText.Value = meaning;
        float h = TitleHeight + TextWrap.Lines(meaning) * MeaningText.LineHeight(size) + 2 * Pad;
        Card.SizeDelta = new Vector2(Width, h);
        WordText.RectTransform.AnchoredPosition = new Vector2(0, h / 2 - Pad - TitleHeight / 2);
        MeaningText.RectTransform.SizeDelta = new Vector2(Width - 2 * Pad, h - TitleHeight - 2 * Pad);
        MeaningText.RectTransform.AnchoredPosition = new Vector2(0, -TitleHeight / 2);
        Place(k, h);
        Card.GameObject.SetActive(true);
    }

    public void Hide()
    {
        if (Card == null || !Card.GameObject.ActiveSelf) return;
        Card.GameObject.SetActive(false);
        Word = "";
        shownRow = -1;
    }

    // On the plate's half away from the row: under a row in the upper half, over one in the lower half.
    void Place(int k, float h)
    {
        if (Card.Parent is not RectTransform plate) return;
        var row = Panel.Row(k);
        float plateH = plate.Size.Y;
        float rowY = row == null ? plateH / 4 : plate.InverseTransformPoint(row.Position).Y;
        float y = rowY >= 0 ? -plateH / 2 + h / 2 + 16 : plateH / 2 - h / 2 - 16;
        Card.AnchoredPosition = new Vector2(0, y);
    }

    /// <summary>The found answer's row under a screen pixel, or -1.</summary>
    public int FoundRowAt(Vector2 pixel)
    {
        var board = Panel.Board;
        for (int r = 0; r < board.RowCount; r++)
        {
            if (!board.IsFound(r) || Panel.Row(r) is not RectTransform rt) continue;
            rt.GetWorldCorners(corners);
            var a = Scene.Camera.WorldToScreen(corners[0]);
            var b = Scene.Camera.WorldToScreen(corners[2]);
            if (pixel.X >= MathF.Min(a.X, b.X) && pixel.X <= MathF.Max(a.X, b.X) && pixel.Y >= MathF.Min(a.Y, b.Y) && pixel.Y <= MathF.Max(a.Y, b.Y))
                return r;
        }
        return -1;
    }
}
