using System.Numerics;
using WordWheel.Game.Content;
using WordWheel.Platform.Core;
using WordWheel.Platform.UI;

namespace WordWheel.Game.Screens;

/// <summary>
/// The themes as pages the player swipes through; each page lists its chapters. The dots below are
/// buttons to a page, and the Left and Right keys and the mouse wheel turn pages too.
/// </summary>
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
    float wheelRest;
    /// <summary>One wheel flick turns one page: further notches within this time are taken as the same flick.</summary>
    public const float WheelRest = 0.3f;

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

    protected override void Update()
    {
        if (!started) return;
        wheelRest = MathF.Max(0f, wheelRest - Time.UnscaledDeltaTime);
        var m = UIManager.Instance;
        if (m != null && m.HasPopPanel) return;
        var input = Scene.Input;
        var keys = input.KeysPressed;
        for (int i = 0; i < keys.Count; i++)
        {
            if (keys[i] == Key.Left) TurnPage(-1);
            else if (keys[i] == Key.Right) TurnPage(1);
        }
        float notches = input.ScrollDelta;
        if (notches != 0f && wheelRest <= 0f)
        {
            // Wheel down (towards the player) shows the next theme, as it would scroll a list further.
            TurnPage(notches < 0f ? 1 : -1);
            wheelRest = WheelRest;
        }
    }

    /// <summary>Turns one page forward or back; nothing past the first or last theme.</summary>
    public void TurnPage(int step)
    {
        int target = ScrollPageTool.TargetIndex + step;
        if (target < 0 || target >= Configs.Count) return;
        ShowPage(target);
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
