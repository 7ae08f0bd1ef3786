using System.Numerics;
using WordWheel.Game.Screens;
using WordWheel.Game.Util;
using WordWheel.Platform.Core;
using WordWheel.Platform.UI;

namespace WordWheel.Game.Play;

/// <summary>
/// The extra-word box's list: each extra word found on the board in play is a small button; pressing
/// it (Enter on it, or resting the pointer on it) shows a card under the list with its meaning.
/// Pressing it again, Escape or closing the box takes the card away.
/// </summary>
public sealed class ExtraWordMeanings : Component
{
    public RectTransform Content = null!;
    public Text EmptyText = null!;
    public Text PromptText = null!;
    public GameObject Card = null!;
    public Text WordText = null!;
    public Text MeaningText = null!;

    public const float Width = 760, ChipHeight = 88, ChipGap = 16, ChipSize = 44, CardHeight = 230, MeaningSize = 38;
    public const string Empty = "No extra words found in this level yet", Prompt = "Press a word to see what it means";
    const float TitleHeight = 64, Pad = 18, MinMeaningSize = 28;

    /// <summary>The words listed, upper case, in the order found.</summary>
    public List<string> Words { get; } = new();
    /// <summary>The word on the card, upper case; "" while it is hidden.</summary>
    public string Word { get; private set; } = "";
    public bool IsShown => Card.ActiveSelf;

    int hoverChip = -1;
    float hoverTime;
    bool byHover;
    readonly Vector3[] corners = new Vector3[4];

    protected override void OnEnable() => Fill();

    protected override void OnDisable() => Hide();

    /// <summary>Lists the board's found extra words afresh, card closed.</summary>
    public void Fill()
    {
        Hide();
        Words.Clear();
        // Only the board on show: the box opens over the play screen.
        var panel = UIGamePanel.Instance;
        if (panel != null && panel.GameObject.ActiveInHierarchy && panel.IsBoardReady)
            foreach (var e in panel.Board.FoundExtras) Words.Add(e.ToUpperInvariant());
        for (int i = Content.ChildCount - 1; i >= 0; i--) Scene.Destroy(Content.GetChild(i).GameObject);
        float x = 0, y = 0;
        var row = new List<RectTransform>();
        for (int i = 0; i < Words.Count; i++)
        {
            int k = i;
            var chip = Scenes.Ui.Button(Content, "Extra" + i, Words[i], 0, 0, 100, ChipHeight, () => OnWordBtn(k),
                Scenes.SpriteNames.BtnSecondary, fontSize: ChipSize);
            var label = chip.GameObject.Find("Text")!.GetComponent<Text>()!;
            float w = Math.Min(Width, label.MeasureLine(Words[i], ChipSize) + 72);
            if (x > 0 && x + w > Width)
            {
                Centre(row, x - ChipGap);
                x = 0;
                y += ChipHeight + ChipGap;
            }
            var rt = chip.RectTransform;
            rt.AnchorMin = rt.AnchorMax = rt.Pivot = new Vector2(0f, 1f);
            rt.SizeDelta = new Vector2(w, ChipHeight);
            rt.AnchoredPosition = new Vector2(x, -y);
            row.Add(rt);
            x += w + ChipGap;
        }
        Centre(row, x - ChipGap);
        Content.SizeDelta = new Vector2(Width, Words.Count == 0 ? 0 : y + ChipHeight);
        Content.AnchoredPosition = Vector2.Zero;
        EmptyText.GameObject.SetActive(Words.Count == 0);
        PromptText.GameObject.SetActive(Words.Count > 0);
    }

    // Each row of words sits in the middle of the list.
    static void Centre(List<RectTransform> row, float width)
    {
        float shift = (Width - width) / 2;
        foreach (var rt in row) rt.AnchoredPosition += new Vector2(shift, 0);
        row.Clear();
    }

    // The word on the card keeps the lit look of a pressed button.
    void Mark()
    {
        for (int i = 0; i < Content.ChildCount && i < Words.Count; i++)
            if (Content.GetChild(i).GameObject.GetComponent<Image>() is { } img)
                img.Sprite = Scenes.Ui.Sprite(Words[i] == Word ? Scenes.SpriteNames.BtnPrimary : Scenes.SpriteNames.BtnSecondary);
    }

    protected override void Update()
    {
        var input = Scene.Input;
        foreach (var edge in input.PointerEdges)
            if (edge.Down && IsShown && ChipAt(edge.Position) < 0 && !Inside(Card.Transform, edge.Position)) Hide();
        int k = !input.PointerHeld && input.PointerInWindow ? ChipAt(input.PointerPosition) : -1;
        if (k != hoverChip)
        {
            hoverChip = k;
            hoverTime = 0f;
            if (IsShown && byHover && k < 0) Hide();
            return;
        }
        if (k < 0 || (IsShown && Word == Words[k])) return;
        hoverTime += Time.UnscaledDeltaTime;
        if (hoverTime >= DefinitionCard.HoverDelay) Show(k, hover: true);
    }

    public void OnWordBtn(int k)
    {
        UIManager.PlayButton();
        if (IsShown && k < Words.Count && Word == Words[k] && !byHover) Hide();
        else Show(k, hover: false);
    }

    /// <summary>Shows the card for listed word <paramref name="k"/>.</summary>
    public void Show(int k, bool hover)
    {
        if (k < 0 || k >= Words.Count) return;
        Word = Words[k];
        byHover = hover;
        WordText.Value = Word;
        // The card keeps its size: a long meaning takes a smaller type rather than a taller card.
        float room = CardHeight - TitleHeight - 2 * Pad, scale = Math.Max(0.5f, Scene.TextScale);
        float size = MeaningSize * scale;
        var meaning = TextWrap.Wrap(MeaningText, WordMeaning.Of(Word), Width - 2 * Pad, size);
        while (size > MinMeaningSize && TextWrap.Lines(meaning) * MeaningText.LineHeight(size) > room)
        {
            size -= 2;
            meaning = TextWrap.Wrap(MeaningText, WordMeaning.Of(Word), Width - 2 * Pad, size);
        }
        MeaningText.Value = meaning;
        MeaningText.FontSize = size;
        PromptText.GameObject.SetActive(false);
        Card.SetActive(true);
        Mark();
    }

    public void Hide()
    {
        if (Card == null) return;
        if (Card.ActiveSelf) Card.SetActive(false);
        Word = "";
        if (PromptText != null) PromptText.GameObject.SetActive(Words.Count > 0);
        if (Content != null) Mark();
    }

    /// <summary>The listed word under a screen pixel, or -1.</summary>
    public int ChipAt(Vector2 pixel)
    {
        if (Content.Parent is Transform view && !Inside(view, pixel)) return -1;
        for (int i = 0; i < Content.ChildCount && i < Words.Count; i++)
            if (Inside(Content.GetChild(i), pixel)) return i;
        return -1;
    }

    bool Inside(Transform t, Vector2 pixel)
    {
        if (t is not RectTransform rt) return false;
        rt.GetWorldCorners(corners);
        var a = Scene.Camera.WorldToScreen(corners[0]);
        var b = Scene.Camera.WorldToScreen(corners[2]);
        return pixel.X >= MathF.Min(a.X, b.X) && pixel.X <= MathF.Max(a.X, b.X) && pixel.Y >= MathF.Min(a.Y, b.Y) && pixel.Y <= MathF.Max(a.Y, b.Y);
    }
}
