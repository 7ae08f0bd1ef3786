/*
 * Adds a second page to the level-complete panel, with a button on the main page to open it and a
 * Back button to return. Both clicks go to UILevelWords, which receives the two pages, the light
 * and the scroll view's content. The panel must already have its "Root" child.
 */
using WordWheel.Game.Screens;
using WordWheel.Platform.Core;

namespace WordWheel.Game.Scenes;

/// <summary>The level-complete panel's second page: the level's words and their meanings, and Back.</summary>
public static class LevelWordsBuilder
{
    const float W = 920, H = 1400;

    public static void Build(GameObject panel)
    {
        var words = panel.AddComponent<UILevelWords>();
        var main = panel.Find("Root")!;
        words.MainPage = main;
        words.Light = panel.Find("Light");
        var b = main.Transform;
        // Under Levels, inside the plate's lower edge: Down from Next still reaches Levels first.
        Ui.Button(b, "WordsBtn", "Words of this level", Place.At(-130, -main.RectTransform.SizeDelta.Y / 2 + 80, 340, 100), words.OnWordsBtn,
            SpriteNames.BtnSecondary, fontSize: TypeScale.Note);

        var page = Ui.Rect(panel.Transform, "WordsRoot", Place.At(0, 0, W, H));
        Ui.Image(page, SpriteNames.Panel, Color.White, raycast: true);
        var ribbon = Ui.Image(page.Transform, "Ribbon", SpriteNames.Ribbon, Place.At(0, H / 2 - 10, Metrics.RibbonMaxWidth, Metrics.RibbonHeight));
        Ui.Title(ribbon.Transform, "Title", "Words of this level", Place.At(0, 12, Metrics.RibbonMaxWidth - 180, 110), TypeScale.Heading).BestFit = true;

        // Equal side margins centre a column of UILevelWords.Width on the plate. The 220 keeps the
        // list clear of Back, which covers 45 to 175 units above the lower edge.
        var view = Ui.Fill(page.Transform, "Scroll", (W - UILevelWords.Width) / 2, 220, (W - UILevelWords.Width) / 2, 150);
        var (scroll, content) = Ui.VerticalScroll(view, UILevelWords.Width);
        words.Content = content;
        words.Scroll = scroll;
        Ui.Button(page.Transform, "WordsBackBtn", "Back", Place.At(0, -H / 2 + 110, 420, 130), words.OnBackBtn, fontSize: TypeScale.Heading);
        words.WordsPage = page;
        // Hidden at first, so the panel opens on its main page.
        page.SetActive(false);
    }
}
