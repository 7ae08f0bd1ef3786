using WordWheel.Game.Player;
using WordWheel.Game.Scenes;
using WordWheel.Platform.Core;
using WordWheel.Platform.UI;

namespace WordWheel.Game.Screens;

/// <summary>
/// The moment at the end of a chapter or a theme: the theme's world fills the window with a count of the
/// words found in it, fades in, holds for a few seconds and fades out by itself; a press anywhere or any
/// key ends it sooner. Each chapter's end is shown once (the save keeps the furthest one shown).
/// </summary>
public sealed class UICelebrationPanel : Component
{
    public const float FadeSeconds = 0.4f, HoldSeconds = 4f;

    public RectTransform WorldArea = null!;
    public Text Title = null!, Count = null!, Line = null!;
    CanvasGroup? group;
    GameObject? world;
    float time;
    bool leaving;

    /// <summary>The theme shown, or -1.</summary>
    public int Theme { get; private set; } = -1;
    public bool WholeTheme { get; private set; }

    /// <summary>What is due after finishing (theme, chapter, level): the chapter's end or, after its last chapter, the theme's; null when it is no chapter's last level or was shown before.</summary>
    public static (int Theme, int Chapter, bool WholeTheme)? Due(UIPlayerData d, int theme, int chapter, int level)
    {
        var world = d.World;
        if (theme < 0 || theme >= world.Count || chapter < 0 || chapter >= world[theme].ChaptersList.Count) return null;
        var chapters = world[theme].ChaptersList;
        if (level != chapters[chapter].ListNum - 1) return null;
        if (d.ChapterOrdinal(theme, chapter) <= d.CelebratedChapter) return null;
        return (theme, chapter, chapter == chapters.Count - 1);
    }

    protected override void Awake() => group = GameObject.GetComponent<CanvasGroup>();

    /// <summary>Lays out the moment for a finished chapter (or theme) and starts it; marks it shown.</summary>
    public void Play(int theme, int chapter, bool wholeTheme)
    {
        var d = UIPlayerData.GetInstance();
        var world = d.World;
        string themeName = theme >= 0 && theme < world.Count ? world[theme].ThemeName : "";
        string chapterName = theme >= 0 && theme < world.Count && chapter >= 0 && chapter < world[theme].ChaptersList.Count ? world[theme].ChaptersList[chapter].ChaptersName : "";
        d.CelebratedChapter = Math.Max(d.CelebratedChapter, d.ChapterOrdinal(theme, chapter));
        Theme = theme;
        WholeTheme = wholeTheme;
        int words = d.WordsFoundIn(theme, wholeTheme ? -1 : chapter);
        Title.Value = wholeTheme ? $"{themeName} complete!" : $"{chapterName} complete!";
        Count.Value = words == 1 ? "1 word found" : $"{words:N0} words found";
        Line.Value = wholeTheme ? $"Every chapter of {themeName}" : $"Chapter {chapter + 1} of {themeName}";
        if (this.world != null) Scene.Destroy(this.world);
        this.world = ThemeSceneryBuilder.Build(WorldArea, ThemeLooks.For(theme), "World");
        GameObject.SetActive(true);
        time = 0f;
        leaving = false;
        if (group != null) group.Alpha = 0f;
        UIManager.Instance?.Sound.PlaySound("AllCoin");
    }

    protected override void Update()
    {
        float dt = Time.UnscaledDeltaTime;
        time += dt;
        bool guarded = GameObject.GetComponent<PressGuard>()?.IsGuarding == true;
        if (!leaving && !guarded && (Scene.Input.PointerDown || Scene.Input.KeysPressed.Count > 0)) Skip();
        if (!leaving && time >= FadeSeconds + HoldSeconds) leaving = true;
        if (group == null) return;
        if (leaving)
        {
            group.Alpha -= dt / FadeSeconds;
            if (group.Alpha <= 0f) Close();
        }
        else group.Alpha = MathF.Min(1f, time / FadeSeconds);
        // Taps go to the moment while it shows, not to the play screen under it.
        group.BlocksRaycasts = true;
    }

    /// <summary>Ends the moment now (a press or a key): it fades out.</summary>
    public void Skip() => leaving = true;

    void Close()
    {
        if (world != null) Scene.Destroy(world);
        world = null;
        Theme = -1;
        UIManager.Instance?.HideCelebrationPanel();
    }
}
