using WordWheel.Game.Screens;
using WordWheel.Platform.Core;
using WordWheel.Platform.Rendering;
using WordWheel.Platform.UI;

namespace WordWheel.Game.Scenes;

/// <summary>Theme and chapter selection: the theme name on a ribbon, the chapter pages, a dot per theme.</summary>
public static class SelectLevelBuilder
{
    public const float PageWidth = 1080, PageHeight = 1180;
    /// <summary>A dot's pressable slot, and the dot in its middle.</summary>
    const float DotSlot = 56, DotFace = 40;
    /// <summary>A chapter card's width on its page.</summary>
    const float CardWidth = 900;

    public static GameObject Build(SceneRoot root)
    {
        var panel = Ui.Fill(root.Canvas, "SelectLevelPanel");
        var sel = panel.AddComponent<UISelectLevelPanel>();
        var t = panel.Transform;

        sel.Title = Ui.ScreenTitle(t);

        // The pages sit in the middle of the screen; the viewport clips the neighbours.
        var viewport = Ui.Rect(t, "Viewport", Place.At(0, -60, PageWidth, PageHeight));
        Ui.Image(viewport, null, Color.Clear, raycast: true);
        viewport.AddComponent<RectMask2D>();
        var content = Ui.Rect(viewport.Transform, "Content", Place.On(Place.Left, 0, 0, PageWidth, PageHeight));
        var row = content.AddComponent<HorizontalLayoutGroup>();
        row.ChildAlignment = TextAlign.MiddleLeft;
        var fit = content.AddComponent<ContentSizeFitter>();
        fit.HorizontalFit = FitMode.PreferredSize;
        sel.Content = content.Transform;

        var scroll = viewport.AddComponent<ScrollRect>();
        scroll.Content = content.RectTransform;
        scroll.Viewport = viewport.RectTransform;
        scroll.Vertical = false;
        scroll.Inertia = false;
        var pager = viewport.AddComponent<UIScrollPageTool>();
        pager.scrollTransformRect = content.RectTransform;
        pager.mAxis = eAxis.Horizontal;
        // Ease out: the page lands softly.
        pager.curve = x => 1f - (1f - x) * (1f - x);
        sel.ScrollPageTool = pager;

        var configs = Content.UIGameDataConfig.GetInstance().GetDataConfig().Configs;
        int themes = Math.Max(1, configs.Count);
        // Many themes: the dots close up so the row still fits the screen's width.
        const float dotRowWidth = 1000, widestDotGap = 10;
        var dots = Ui.Rect(t, "ToggleGroup", Place.On(Place.Bottom, 0, 150, dotRowWidth, 60));
        sel.ToggleGroup = dots.AddComponent<ToggleGroup>();
        var dotRow = dots.AddComponent<HorizontalLayoutGroup>();
        dotRow.Spacing = Math.Clamp((dotRowWidth - themes * DotSlot) / Math.Max(1, themes - 1), 0f, widestDotGap);
        dotRow.ChildAlignment = TextAlign.MiddleCenter;
        for (int i = 0; i < themes; i++) Dot(dots.Transform, i, sel);

        var templates = Ui.Rect(t, "Templates", 0, 0, 0, 0);
        templates.SetActive(false);
        int chapters = Math.Max(1, configs.Count == 0 ? 1 : configs.Max(c => c.ChaptersList.Count));
        var (cardHeight, spacing) = CardSize(chapters);
        sel.ThemePage = Page(templates.Transform, ChapterItem(templates.Transform, cardHeight), spacing);
        return panel;
    }

    /// <summary>Cards as tall as five of them were, shorter when a theme has more chapters, so every card fits the page.</summary>
    public static (float Height, float Spacing) CardSize(int chapters)
    {
        const float full = 200, gap = 30, least = 110;
        if (chapters <= 5) return (full, gap);
        float spacing = 18;
        return (Math.Max(least, MathF.Floor((PageHeight - 20 - (chapters - 1) * spacing) / chapters)), spacing);
    }

    static void Dot(Transform parent, int i, UISelectLevelPanel sel)
    {
        var group = sel.ToggleGroup;
        // The dot is small; its hit area is the whole slot around it.
        var go = Ui.Rect(parent, "Dot" + i, Place.Square(0, 0, DotSlot));
        Ui.Image(go, SpriteNames.White, Color.Clear, raycast: true);
        go = Ui.Rect(go.Transform, "Face", Place.Square(0, 0, DotFace));
        var off = Ui.Image(go, SpriteNames.DotOff, Color.White);
        var on = Ui.Image(Ui.Fill(go.Transform, "On"), SpriteNames.DotOn, Color.White);
        var toggle = go.Transform.Parent!.GameObject.AddComponent<Toggle>();
        toggle.TargetGraphic = off;
        toggle.Graphic = on;
        toggle.Group = group;
        toggle.SetIsOnWithoutNotify(i == 0);
        // A dot takes the player to its theme's page.
        toggle.OnValueChanged.AddListener(isOn => { if (isOn) sel.ShowPage(i); });
    }

    static UIThemePage Page(Transform templates, UIChaptersItem item, float spacing)
    {
        var go = Ui.Rect(templates, "ThemePage", Place.At(0, 0, PageWidth, PageHeight));
        var page = go.AddComponent<UIThemePage>();
        page.ChaptersItem = item;
        var list = Ui.Rect(go.Transform, "List", Place.At(0, 0, CardWidth, PageHeight));
        var col = list.AddComponent<VerticalLayoutGroup>();
        col.Spacing = spacing;
        col.ChildAlignment = TextAlign.MiddleCenter;
        page.List = list.Transform;
        return page;
    }

    /// <summary>A see-through press catcher over a whole locked card or level, on top of its own controls.</summary>
    public static LockedPress LockedHit(Transform parent)
    {
        var hit = Ui.Fill(parent, "LockedHit");
        Ui.Image(hit, SpriteNames.White, Color.Clear, raycast: true);
        var press = hit.AddComponent<LockedPress>();
        hit.SetActive(false);
        return press;
    }

    /// <summary>A cream card: chapter name and progress on the left, a round Play button on the right.</summary>
    static UIChaptersItem ChapterItem(Transform templates, float height)
    {
        // Laid out for a 200-high card; shorter cards scale their text and button with them.
        const float drawnHeight = 200, textX = 60;
        float k = height / drawnHeight;
        var go = Ui.Rect(templates, "ChaptersItem", Place.At(0, 0, CardWidth, height));
        var plate = Ui.Image(go, SpriteNames.Panel, Color.White, raycast: true);
        var card = go.AddComponent<Button>();
        card.TargetGraphic = plate;
        card.Transition = SelectableTransition.ColorTint;
        // Locked cards stay opaque: a see-through card let the clouds drift across it.
        card.DisabledColor = new Color(0.7f, 0.68f, 0.8f, 1f);
        var item = go.AddComponent<UIChaptersItem>();
        var g = go.Transform;
        item.Label = Ui.Text(Ui.Rect(g, "Label", Place.On(Place.Left, textX, 30 * k, 560, 80 * k)), "", 62 * MathF.Sqrt(k), Palette.Ink, TextAlign.MiddleLeft);
        item.Label.BestFit = true;
        item.Progress = Ui.Text(Ui.Rect(g, "Progress", Place.On(Place.Left, textX, -45 * k, 400, 60 * k)), "", 46 * MathF.Sqrt(k), Palette.InkSoft,
            TextAlign.MiddleLeft);
        item.Progress.OutlineWidth = 2;
        item.TagButton = Ui.IconButton(g, "TagButton", SpriteNames.IconPlay, -40, 0, 140 * k, null, SpriteNames.BtnRound, 1f, 0.5f);
        item.TagButton.Transition = SelectableTransition.ColorTint;
        item.LockIcon = Ui.Image(Ui.Rect(g, "Lock", Place.On(Place.Right, -58 * k, 0, 104 * k, 104 * k)), SpriteNames.IconLock, Color.White).GameObject;
        item.LockedHit = LockedHit(go.Transform);
        item.TitleColor = Palette.Ink;
        item.ProgressColor = Palette.GoldText;
        item.ProgressOutlineColor = Palette.Cream;
        item.InvalidTitleColor = Palette.LockedInk;
        item.InvalidProgressColor = Palette.LockedInk;
        item.InvalidProgressOutlineColor = Palette.CreamShade;
        return item;
    }
}
