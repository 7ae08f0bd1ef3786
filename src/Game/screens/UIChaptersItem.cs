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

    public bool IsOpen { get; private set; }

    // Copies of the template get no listeners from the builder, so the item wires its own.
    protected override void Awake()
    {
        GetComponent<Button>()?.OnClick.AddListener(OnPlayBtn);
        TagButton.OnClick.AddListener(OnPlayBtn);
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
        int done = ThemeIndex < d.MaxThemeIndex || ChaptersIndex < d.MaxChapterIndex ? Chapters.ListNum : d.MaxLevelIndex + 1;
        Progress.Value = done + "/" + Chapters.ListNum;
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

    void SetInteractable(bool on)
    {
        TagButton.Interactable = on;
        var own = GetComponent<Button>();
        if (own != null) own.Interactable = on;
        LockIcon?.SetActive(!on);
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
