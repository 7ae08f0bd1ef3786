using WordWheel.Game.Player;
using WordWheel.Game.Scenes;
using WordWheel.Platform.Core;
using WordWheel.Platform.UI;

namespace WordWheel.Game.Screens;

/// <summary>
/// Puts the world of the theme on screen behind the screens that belong to a theme: the theme page being
/// looked at, and the chosen theme's level grid and play screen. The home screen keeps the night sky.
/// A change of theme fades the new world in over the old one (built last, so drawn on top).
/// </summary>
public sealed class ThemeScenery : Component
{
    public const float FadeSeconds = 0.6f;
    /// <summary>No theme's world: the night sky shows.</summary>
    public const int None = -1;

    GameObject? current, leaving;
    CanvasGroup? currentGroup, leavingGroup;
    UISelectLevelPanel? pages;

    /// <summary>The theme whose world is shown (or fading in), or <see cref="None"/>.</summary>
    public int Shown { get; private set; } = None;
    /// <summary>The world being shown, if any.</summary>
    public GameObject? World => current;

    public static ThemeScenery AddTo(GameObject background) => background.AddComponent<ThemeScenery>();

    protected override void Update()
    {
        int want = Wanted();
        if (want != Shown) Switch(want);
        float step = Time.UnscaledDeltaTime / FadeSeconds;
        if (currentGroup != null && currentGroup.Alpha < 1f) currentGroup.Alpha = MathF.Min(1f, currentGroup.Alpha + step);
        if (leavingGroup != null)
        {
            leavingGroup.Alpha -= step;
            if (leavingGroup.Alpha <= 0f) DropLeaving();
        }
    }

    int Wanted()
    {
        var m = UIManager.Instance;
        if (m == null || m.HomePanel == null) return Shown;
        if (m.HomePanel.ActiveSelf) return None;
        if (m.GamePanel.ActiveSelf || m.SelectWorldPanel.ActiveSelf) return Math.Max(0, UIPlayerData.GetInstance().ChosenThemeIndex);
        if (m.SelectLevelPanel.ActiveSelf)
        {
            pages ??= m.SelectLevelPanel.GetComponent<UISelectLevelPanel>();
            return pages != null ? Math.Max(0, pages.Index) : Shown;
        }
        return Shown;
    }

    void Switch(int theme)
    {
        DropLeaving();
        leaving = current;
        leavingGroup = currentGroup;
        current = null;
        currentGroup = null;
        Shown = theme;
        if (theme != None)
        {
            current = ThemeSceneryBuilder.Build(Transform, ThemeLooks.For(theme), "World_" + theme);
            currentGroup = current.GetComponent<CanvasGroup>();
            if (currentGroup != null) currentGroup.Alpha = 0f;
        }
    }

    void DropLeaving()
    {
        if (leaving != null) Scene.Destroy(leaving);
        leaving = null;
        leavingGroup = null;
    }
}
