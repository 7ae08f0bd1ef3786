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
        ScrollPageTool.SetPositionFromIndex(0, true);
        SwitchIndex(0);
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
