using System.Numerics;
using WordWheel.Game.Screens;
using WordWheel.Platform.Core;
using WordWheel.Platform.Rendering;
using WordWheel.Platform.UI;

namespace WordWheel.Game.Scenes;

/// <summary>Theme and chapter selection: the theme name on a ribbon, the chapter pages, a dot per theme.</summary>
public static class SelectLevelBuilder
{
    public const float PageWidth = 1080, PageHeight = 1180;

    public static GameObject Build(SceneRoot root)
    {
        var panel = Ui.Fill(root.Canvas, "SelectLevelPanel");
        var sel = panel.AddComponent<UISelectLevelPanel>();
        var t = panel.Transform;

        sel.Title = Ui.ScreenTitle(t);

        // The pages sit in the middle of the screen; the viewport clips the neighbours.
        var viewport = Ui.Rect(t, "Viewport", 0.5f, 0.5f, 0, -60, PageWidth, PageHeight);
        Ui.Image(viewport, null, Color.Clear, raycast: true);
        viewport.AddComponent<RectMask2D>();
        var content = Ui.Rect(viewport.Transform, "Content", 0f, 0.5f, 0, 0, PageWidth, PageHeight);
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

        var dots = Ui.Rect(t, "ToggleGroup", 0.5f, 0f, 0, 150, 600, 60);
        sel.ToggleGroup = dots.AddComponent<ToggleGroup>();
        var dotRow = dots.AddComponent<HorizontalLayoutGroup>();
        dotRow.Spacing = 26;
        dotRow.ChildAlignment = TextAlign.MiddleCenter;
        int themes = Math.Max(1, Content.UIGameDataConfig.GetInstance().GetDataConfig().Configs.Count);
        for (int i = 0; i < themes; i++) Dot(dots.Transform, i, sel);

        var templates = Ui.Rect(t, "Templates", 0, 0, 0, 0);
        templates.SetActive(false);
        sel.ThemePage = Page(templates.Transform, ChapterItem(templates.Transform));
        return panel;
    }

    static void Dot(Transform parent, int i, UISelectLevelPanel sel)
    {
        var group = sel.ToggleGroup;
        // The dot is small; its hit area is the whole slot around it.
        var go = Ui.Rect(parent, "Dot" + i, 0, 0, 56, 56);
        Ui.Image(go, SpriteNames.White, Color.Clear, raycast: true);
        go = Ui.Rect(go.Transform, "Face", 0, 0, 40, 40);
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

    static UIThemePage Page(Transform templates, UIChaptersItem item)
    {
        var go = Ui.Rect(templates, "ThemePage", 0, 0, PageWidth, PageHeight);
        var page = go.AddComponent<UIThemePage>();
        page.ChaptersItem = item;
        var list = Ui.Rect(go.Transform, "List", 0, 0, 900, PageHeight);
        var col = list.AddComponent<VerticalLayoutGroup>();
        col.Spacing = 30;
        col.ChildAlignment = TextAlign.MiddleCenter;
        page.List = list.Transform;
        return page;
    }

    /// <summary>A see-through button over a whole locked card or level, on top of its own controls.</summary>
    public static Button LockedHit(Transform parent)
    {
        var hit = Ui.Fill(parent, "LockedHit");
        var image = Ui.Image(hit, SpriteNames.White, Color.Clear, raycast: true);
        var button = hit.AddComponent<Button>();
        button.TargetGraphic = image;
        button.Transition = SelectableTransition.None;
        hit.SetActive(false);
        return button;
    }

    /// <summary>A cream card: chapter name and progress on the left, a round Play button on the right.</summary>
    static UIChaptersItem ChapterItem(Transform templates)
    {
        var go = Ui.Rect(templates, "ChaptersItem", 0, 0, 900, 200);
        var plate = Ui.Image(go, SpriteNames.Panel, Color.White, raycast: true);
        var card = go.AddComponent<Button>();
        card.TargetGraphic = plate;
        card.Transition = SelectableTransition.ColorTint;
        // Locked cards stay opaque: a see-through card let the clouds drift across it.
        card.DisabledColor = new Color(0.7f, 0.68f, 0.8f, 1f);
        var item = go.AddComponent<UIChaptersItem>();
        var g = go.Transform;
        item.Label = Ui.Text(Ui.Rect(g, "Label", 0f, 0.5f, 60, 30, 560, 80), "", 62, Palette.Ink, TextAlign.MiddleLeft);
        item.Label.BestFit = true;
        item.Progress = Ui.Text(Ui.Rect(g, "Progress", 0f, 0.5f, 60, -45, 400, 60), "", 46, Palette.InkSoft, TextAlign.MiddleLeft);
        item.Progress.OutlineWidth = 2;
        item.TagButton = Ui.IconButton(g, "TagButton", SpriteNames.IconPlay, -40, 0, 140, null, SpriteNames.BtnRound, 1f, 0.5f);
        item.TagButton.Transition = SelectableTransition.ColorTint;
        item.LockIcon = Ui.Image(Ui.Rect(g, "Lock", 1f, 0.5f, -58, 0, 104, 104), SpriteNames.IconLock, Color.White).GameObject;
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
