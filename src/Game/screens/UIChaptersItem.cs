using WordWheel.Game.Content;
using WordWheel.Game.Player;
using WordWheel.Platform.Core;
using WordWheel.Platform.UI;

namespace WordWheel.Game.Screens;

/// <summary>A chapter button: its name, how far the player got, and Play when it is open.</summary>
public sealed class UIChaptersItem : Component
{
    public Color TitleColor, ProgressColor, ProgressOutlineColor;
    public Color InvalidTitleColor, InvalidProgressColor, InvalidProgressOutlineColor;
    public Text Label = null!;
    public Text Progress = null!;
    public Button TagButton = null!;
    public ChaptersConfig Chapters = new();
    public int ChaptersIndex;
    public int ThemeIndex;
    public bool IsStart;
    /// <summary>Shown on a locked chapter only.</summary>
    public GameObject? LockIcon;
    /// <summary>Catches presses on a locked card (its own buttons are off then) to say what opens it.</summary>
    public LockedPress? LockedHit;

    public bool IsOpen { get; private set; }

    // Copies of the template get no listeners from the builder, so the item wires its own.
    protected override void Awake()
    {
        GetComponent<Button>()?.OnClick.AddListener(OnPlayBtn);
        TagButton.OnClick.AddListener(OnPlayBtn);
        if (LockedHit != null) LockedHit.OnPress = OnLockedPress;
    }

    protected override void Start()
    {
        Label.Value = Chapters.ChaptersName;
        IsStart = true;
        UpdateData();
    }

    protected override void OnEnable()
    {
        if (IsStart) UpdateData();
    }

    public void UpdateData()
    {
        var d = UIPlayerData.GetInstance();
        bool open = (ThemeIndex == 0 && ChaptersIndex == 0) || ThemeIndex < d.MaxThemeIndex
            || (ThemeIndex == d.MaxThemeIndex && ChaptersIndex <= d.MaxChapterIndex && d.MaxLevelIndex >= 0);
        if (open) ToActivate();
        else ToInvalid();
    }

    public void ToActivate()
    {
        var d = UIPlayerData.GetInstance();
        Progress.Value = Finished(d) + "/" + Chapters.ListNum;
        SetInteractable(true);
        Label.Color = TitleColor;
        Progress.Color = ProgressColor;
        Progress.OutlineColor = ProgressOutlineColor;
        IsOpen = true;
    }

    public void ToInvalid()
    {
        Progress.Value = "0/" + Chapters.ListNum;
        SetInteractable(false);
        Label.Color = InvalidTitleColor;
        Progress.Color = InvalidProgressColor;
        Progress.OutlineColor = InvalidProgressOutlineColor;
        IsOpen = false;
    }

    /// <summary>Levels of this chapter finished: all of an earlier chapter, those before the furthest level in the furthest one.</summary>
    public int Finished(UIPlayerData d)
    {
        if (ThemeIndex < d.MaxThemeIndex || (ThemeIndex == d.MaxThemeIndex && ChaptersIndex < d.MaxChapterIndex)) return Chapters.ListNum;
        if (ThemeIndex == d.MaxThemeIndex && ChaptersIndex == d.MaxChapterIndex) return Math.Clamp(d.MaxLevelIndex, 0, Chapters.ListNum);
        return 0;
    }

    /// <summary>What opens this chapter: finishing the one before it in play order.</summary>
    public string OpensWhen()
    {
        var themes = UIGameDataConfig.GetInstance().GetDataConfig().Configs;
        string before = "";
        if (ChaptersIndex > 0 && ThemeIndex < themes.Count) before = themes[ThemeIndex].ChaptersList[ChaptersIndex - 1].ChaptersName;
        else if (ThemeIndex > 0 && ThemeIndex - 1 < themes.Count && themes[ThemeIndex - 1].ChaptersList.Count > 0)
            before = themes[ThemeIndex - 1].ChaptersList[^1].ChaptersName;
        return before.Length > 0 ? $"Finish {before} to open {Chapters.ChaptersName}" : $"{Chapters.ChaptersName} is locked";
    }

    public void OnLockedPress()
    {
        UIManager.PlayButton();
        (GetComponent<Wobble>() ?? AddComponent<Wobble>()).Play();
        ToasPanel.instance?.Show(OpensWhen(), 2f);
    }

    void SetInteractable(bool on)
    {
        TagButton.Interactable = on;
        var own = GetComponent<Button>();
        if (own != null) own.Interactable = on;
        LockIcon?.SetActive(!on);
        LockedHit?.GameObject.SetActive(!on);
    }

    public void OnPlayBtn()
    {
        UIManager.PlayButton();
        var d = UIPlayerData.GetInstance();
        d.ChosenThemeIndex = ThemeIndex;
        d.ChosenChapterIndex = ChaptersIndex;
        UIManager.Instance?.ShowSelectWorldPanel();
    }
}
