using System.Numerics;
using WordWheel.Game.Content;
using WordWheel.Game.Player;
using WordWheel.Platform.Core;
using WordWheel.Platform.UI;

namespace WordWheel.Game.Screens;

/// <summary>The chosen chapter's levels as buttons, made once and shown again on every visit with the progress of that moment.</summary>
public sealed class UISelectWorldPanel : Component
{
    public Transform Content = null!;
    public UILevelItem LevelItem = null!;
    public List<ThemeConfig> Configs = new();
    public ThemeConfig? Theme;
    public ChaptersConfig? Chapters;
    public int TIndex, CIndex;
    public bool IsStart;
    /// <summary>Shows the chapter's name above the grid.</summary>
    public Text? ChapterTitle;

    readonly WaitForSeconds showDelay = new(0.1f);

    protected override void Start()
    {
        Configs = UIGameDataConfig.GetInstance().GetDataConfig().Configs;
        IsStart = true;
        UpdateData();
    }

    protected override void OnEnable()
    {
        if (IsStart) UpdateData();
    }

    public void UpdateData()
    {
        // Hidden until the short delay has passed, as new buttons would be.
        foreach (var child in Content.Children) child.GameObject.SetActive(false);
        StartCoroutine(ShowAll());
    }

    IEnumerator<object?> ShowAll()
    {
        yield return showDelay;
        var d = UIPlayerData.GetInstance();
        TIndex = d.ChosenThemeIndex;
        CIndex = d.ChosenChapterIndex;
        // A chosen chapter outside the world (an old save, a smaller world) shows nothing rather than failing.
        if (TIndex < 0 || TIndex >= Configs.Count || CIndex < 0 || CIndex >= Configs[TIndex].ChaptersList.Count)
        {
            Log.Line($"No chapter {TIndex}-{CIndex} in the world; the level grid stays empty");
            yield break;
        }
        Theme = Configs[TIndex];
        Chapters = Theme.ChaptersList[CIndex];
        if (ChapterTitle != null) ChapterTitle.Value = Chapters.ChaptersName;
        var group = Content.GameObject.GetComponent<ToggleGroup>();
        for (int i = 0; i < Chapters.ListNum; i++)
        {
            var go = i < Content.ChildCount ? Content.GetChild(i).GameObject : Scene.Instantiate(LevelItem.GameObject, Content, worldPositionStays: false);
            var item = go.GetComponent<UILevelItem>()!;
            item.LevelIndex = i;
            go.Transform.LocalScale = Vector3.One;
            var toggle = go.GetComponent<Toggle>();
            if (toggle != null) toggle.Group = group;
            go.SetActive(true);
            item.Show();
        }
        // A chapter with fewer levels than the last one leaves the spare buttons hidden.
    }
}
