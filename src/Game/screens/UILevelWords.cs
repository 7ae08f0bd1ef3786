using System.Numerics;
using WordWheel.Game.Play;
using WordWheel.Game.Util;
using WordWheel.Platform.Core;
using WordWheel.Platform.UI;

namespace WordWheel.Game.Screens;

/// <summary>
/// "Words of this level" on the level-complete panel: a second page of the same panel listing each
/// answer and each extra word found, with its meaning. Back (or Escape) returns to the first page.
/// </summary>
public sealed class UILevelWords : Component
{
    /// <summary>The panel's first page ("Root") and this page.</summary>
    public GameObject MainPage = null!;
    public GameObject WordsPage = null!;
    /// <summary>Shown only with the first page: the rays behind the star.</summary>
    public GameObject? Light;
    public RectTransform Content = null!;
    public ScrollRect? Scroll;

    public const float Width = 800, WordSize = 50, MeaningSize = 40, Gap = 26;

    /// <summary>The words listed, upper case, answers first.</summary>
    public List<string> Words { get; } = new();

    public bool IsOpen => WordsPage.ActiveSelf;

    protected override void OnEnable() => ShowMain();

    public void OnWordsBtn()
    {
        UIManager.PlayButton();
        Open();
    }

    public void OnBackBtn()
    {
        UIManager.PlayButton();
        ShowMain();
    }

    /// <summary>Fills the list from the board just finished and shows it in place of the first page.</summary>
    public void Open()
    {
        var board = UIGamePanel.Instance?.Board;
        Words.Clear();
        if (board != null)
        {
            foreach (var a in board.Answers) Words.Add(a.ToUpperInvariant());
            foreach (var e in board.FoundExtras) Words.Add(e.ToUpperInvariant());
        }
        int answers = board?.Answers.Count ?? 0;
        for (int i = Content.ChildCount - 1; i >= 0; i--) Scene.Destroy(Content.GetChild(i).GameObject);
        float y = 0, scale = Math.Max(0.5f, Scene.TextScale);
        for (int i = 0; i < Words.Count; i++)
        {
            var row = new GameObject("Word" + i, Content, rect: true);
            var rt = row.RectTransform;
            rt.AnchorMin = rt.AnchorMax = rt.Pivot = new Vector2(0.5f, 1f);
            var word = Scenes.Ui.Text(row.Transform, "Word", i < answers ? Words[i] : Words[i] + "  (extra word)", 0, 0, Width, WordSize * 1.4f, WordSize,
                i < answers ? Scenes.Palette.Ink : Scenes.Palette.VioletDeep, Platform.Rendering.TextAlign.MiddleLeft);
            word.BestFit = true;
            var meaning = Scenes.Ui.Text(row.Transform, "Meaning", "", 0, 0, Width, 10, MeaningSize, Scenes.Palette.Ink, Platform.Rendering.TextAlign.UpperLeft, bold: false);
            meaning.Value = TextWrap.Wrap(meaning, WordMeaning.Of(Words[i]), Width, MeaningSize * scale);
            float mh = TextWrap.Lines(meaning.Value) * meaning.LineHeight(MeaningSize * scale);
            float h = WordSize * 1.4f + mh;
            rt.SizeDelta = new Vector2(Width, h);
            rt.AnchoredPosition = new Vector2(0, -y);
            word.RectTransform.AnchoredPosition = new Vector2(0, h / 2 - WordSize * 0.7f);
            meaning.RectTransform.SizeDelta = new Vector2(Width, mh);
            meaning.RectTransform.AnchoredPosition = new Vector2(0, h / 2 - WordSize * 1.4f - mh / 2);
            y += h + Gap;
        }
        Content.SizeDelta = new Vector2(Width, Math.Max(0, y - Gap));
        Content.AnchoredPosition = Vector2.Zero;
        MainPage.SetActive(false);
        Light?.SetActive(false);
        WordsPage.SetActive(true);
    }

    public void ShowMain()
    {
        WordsPage.SetActive(false);
        MainPage.SetActive(true);
        Light?.SetActive(true);
    }
}
