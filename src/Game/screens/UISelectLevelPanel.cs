using System.Numerics;
using WordWheel.Game.Content;
using WordWheel.Platform.Core;
using WordWheel.Platform.UI;

namespace WordWheel.Game.Screens;

/// <summary>The themes as pages the player swipes through; each page lists its chapters.</summary>
public sealed class UISelectLevelPanel : Component
{
    public Text Title = null!;
    public ToggleGroup ToggleGroup = null!;
    public Transform Content = null!;
    public UIThemePage ThemePage = null!;
    public UIScrollPageTool ScrollPageTool = null!;
    public Vector2 Size;
    public int Index;
    public List<ThemeConfig> Configs = new();
    int firstPage;
    bool started;

    protected override void Start()
    {
        Configs = UIGameDataConfig.GetInstance().GetDataConfig().Configs;
        for (int i = 0; i < Configs.Count; i++)
        {
            var go = Scene.Instantiate(ThemePage.GameObject, Content, worldPositionStays: false);
            go.SetActive(true);
            var page = go.GetComponent<UIThemePage>()!;
            page.ThemeIndex = i;
            page.Theme = Configs[i];
            go.Transform.LocalScale = Vector3.One;
            Size = go.RectTransform.Size;
        }
        ScrollPageTool.OnIndexChange = SwitchIndex;
        ScrollPageTool.Init(Size);
        started = true;
        ShowPage(firstPage);
    }

    /// <summary>Turns straight to theme <paramref name="index"/>'s page (before the first showing: opens on it).</summary>
    public void ShowPage(int index)
    {
        if (!started)
        {
            firstPage = index;
            return;
        }
        if (index < 0 || index >= Configs.Count) index = 0;
        ScrollPageTool.SetPositionFromIndex(index, true);
        SwitchIndex(index);
    }

    public void SwitchIndex(int index)
    {
        if (index < 0 || index >= Configs.Count) return;
        Index = index;
        Title.Value = Configs[index].ThemeName;
        var dots = ToggleGroup.Transform;
        if (index < dots.ChildCount) dots.GetChild(index).GameObject.GetComponent<Toggle>()?.SetIsOnWithoutNotify(true);
        else Log.Line($"No page indicator for theme {index}");
    }
}
