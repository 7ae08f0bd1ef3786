/*
 * Covers the theme pages and their chapter lists: which chapters are open, what a press does, and
 * how drags, swipes, dots, keys and the mouse wheel turn the page. Progress is set through the
 * furthest theme, chapter and level, and the panel is then shown so that it reads them. Paging
 * goes through the pager, which slides its content to a page; when the slide ends, the panel's
 * index, title and dot must all agree with it.
 */
using System.Numerics;
using WordWheel.Game.Screens;
using WordWheel.Platform.UI;

namespace WordWheel.Tests.Screens;

public sealed class SelectionTests : IDisposable
{
    readonly ScreensFixture f = new();
    public void Dispose() => f.Dispose();

    UISelectLevelPanel Panel => f.M.SelectLevelPanel.GetComponent<UISelectLevelPanel>()!;
    UIScrollPageTool Pager => Panel.ScrollPageTool;

    /// <summary>
    /// Fifteen frames let the panel finish opening, so that later taps and drags reach it.
    /// </summary>
    void Open()
    {
        f.Frame();
        f.M.ShowSelectLevelPanel();
        f.Frame(15);
    }

    /// <summary>
    /// Theme pages and the chapters within each list are looked up by child order, so both indexes
    /// follow the order of the configs.
    /// </summary>
    UIChaptersItem Item(int theme, int chapter) =>
        Panel.Content.GetChild(theme).GameObject.Find("List")!.Transform.GetChild(chapter).GameObject.GetComponent<UIChaptersItem>()!;

    /// <summary>
    /// A chapter before the furthest one counts as finished (30/30), the furthest shows the levels
    /// passed in it, and later ones are locked at 0/30. With (2, 0, 7), all of theme 1 is done,
    /// chapter 0 of theme 2 shows 7/30 and its chapter 1 is locked.
    /// </summary>
    [Theory]
    // max theme, chapter, level; theme, chapter; open, levels finished
    [InlineData(0, 1, 4, 0, 0, true, "30/30")]
    [InlineData(0, 1, 4, 0, 1, true, "4/30")]
    [InlineData(0, 1, 4, 0, 2, false, "0/30")]
    [InlineData(0, 1, 4, 1, 0, false, "0/30")]
    [InlineData(0, 0, 0, 0, 0, true, "0/30")]
    [InlineData(2, 0, 7, 1, 4, true, "30/30")]
    [InlineData(2, 0, 7, 2, 0, true, "7/30")]
    [InlineData(2, 0, 7, 2, 1, false, "0/30")]
    public void Chapters_are_open_up_to_the_furthest_one_with_their_progress(int mt, int mc, int ml, int t, int c, bool open, string progress)
    {
        Open();
        f.SetMax(mt, mc, ml);
        f.M.HideSelectLevelPanel();
        f.M.ShowSelectLevelPanel(); // re-entering refreshes the look
        f.Frame();
        var item = Item(t, c);
        Assert.Equal(progress, item.Progress.Value);
        Assert.Equal(open, item.TagButton.Interactable);
        Assert.Equal(open, item.GetComponent<Button>()!.Interactable);
        // A locked chapter differs in colour as well as in not taking presses, so both are
        // checked.
        Assert.Equal(open ? item.TitleColor : item.InvalidTitleColor, item.Label.Color);
        Assert.Equal(open ? item.ProgressOutlineColor : item.InvalidProgressOutlineColor, item.Progress.OutlineColor);
    }

    [Fact]
    public void Pressing_an_open_chapter_chooses_it_and_shows_its_grid()
    {
        Open();
        f.SetMax(0, 2, 0);
        f.M.HideSelectLevelPanel();
        f.M.ShowSelectLevelPanel();
        f.Frame();
        f.Tap(Item(0, 2).TagButton.GameObject);
        Assert.Equal((0, 2), (f.Data.ChosenThemeIndex, f.Data.ChosenChapterIndex));
        Assert.Equal(new[] { "SelectWorldPanel" }, f.On());
    }

    [Fact]
    public void A_locked_chapter_does_not_react()
    {
        Open();
        f.Tap(Item(0, 3).TagButton.GameObject);
        Assert.Equal(new[] { "SelectLevelPanel" }, f.On());
    }

    /// <summary>
    /// The two directions have different thresholds. Forward from page 1, a quarter page turns and
    /// 0.15 does not; back from page 2, half a page turns and 0.3 does not. The first and last rows
    /// of the range, pages 0 and 9, hold when dragged past the end.
    /// </summary>
    [Theory]
    // from page, content offset in pages (forward positive), expected page
    [InlineData(1, 1.25, 2)]
    [InlineData(1, 1.15, 1)]
    [InlineData(2, 1.5, 1)]
    [InlineData(2, 1.7, 2)]
    [InlineData(0, -0.3, 0)]
    [InlineData(9, 9.6, 9)]
    [InlineData(0, 0.0, 0)]
    public void After_a_drag_the_pager_settles_by_the_thresholds(int from, double pages, int expected)
    {
        Open();
        Pager.SetPositionFromIndex(from, false);
        var step = Pager.GetPositionFromIndex(1).X; // negative: horizontal pages lie to the right
        // Places the content by hand as a drag would leave it: 1.25 pages forward is 1.25 times
        // the negative step.
        Pager.scrollTransformRect.AnchoredPosition = new Vector2((float)(pages * step), 0);
        // Called directly, without a pointer event; the null argument works only as long as the
        // handler does not read it.
        Pager.OnEndDrag(null!);
        Assert.Contains("targetIndex: " + expected, f.Lines);
        // Twelve frames are enough for the slide to end, and the exact position is compared only
        // after that.
        f.Frame(12);
        Assert.Equal(Pager.GetPositionFromIndex(expected), Pager.scrollTransformRect.AnchoredPosition);
        Assert.Equal(expected, Panel.Index);
        Assert.Equal(Panel.Configs[expected].ThemeName, Panel.Title.Value);
        Assert.True(Panel.ToggleGroup.Transform.GetChild(expected).GameObject.GetComponent<Toggle>()!.IsOn);
    }

    [Fact]
    public void A_new_drag_stops_a_snap_where_it_is()
    {
        Open();
        Pager.SetPositionFromIndex(2, true);
        // Four frames leave the slide under way, so there is still movement for the new drag to
        // stop.
        f.Frame(4);
        var x = Pager.scrollTransformRect.AnchoredPosition.X;
        Pager.OnBeginDrag(null!);
        f.Frame(10);
        Assert.Equal(x, Pager.scrollTransformRect.AnchoredPosition.X);
        // The index changes only when a page is reached, so an interrupted slide still reports the
        // page it left.
        Assert.Equal(0, Panel.Index);
    }

    [Fact]
    public void A_real_swipe_turns_to_the_next_theme()
    {
        Open();
        var vp = f.Find("SelectLevelPanel/Viewport");
        var c = f.Scene.Camera.WorldToScreen(vp.Transform.Position);
        f.Scene.Input.SetPointer(c, true);
        f.Frame();
        // Moves left in six steps of 50 pixels, 300 in all, so the input system sees a drag and
        // not a tap. Moving the finger left brings in the page on the right.
        for (int i = 1; i <= 6; i++)
        {
            f.Scene.Input.SetPointer(c - new Vector2(i * 50, 0), true);
            f.Frame();
        }
        f.Scene.Input.SetPointer(c - new Vector2(300, 0), false);
        f.Frame(15);
        Assert.Equal(1, Panel.Index);
        Assert.Equal(Panel.Configs[1].ThemeName, Panel.Title.Value);
    }

    /// <summary>
    /// Each text is a list of steps split at spaces. "dot 3" is two of them: "dot" does nothing and
    /// "3" taps the dot with that index. "left" on the first page must stay there and not wrap
    /// round.
    /// </summary>
    [Theory]
    // how the page is turned; expected page
    [InlineData("dot 3", 3)]
    [InlineData("right right", 2)]
    [InlineData("right left", 0)]
    [InlineData("left", 0)]
    [InlineData("wheel-down", 1)]
    [InlineData("wheel-down wheel-down", 2)]
    [InlineData("wheel-down wheel-up", 0)]
    public void Dots_keys_and_the_mouse_wheel_turn_the_theme_pages(string how, int expected)
    {
        Open();
        foreach (var step in how.Split(' '))
        {
            switch (step)
            {
                case "right": f.H.PressKey(WordWheel.Platform.Core.Key.Right); break;
                case "left": f.H.PressKey(WordWheel.Platform.Core.Key.Left); break;
                case "wheel-down" or "wheel-up":
                    f.Scene.Input.ScrollDelta = step == "wheel-down" ? -1f : 1f;
                    f.Frame();
                    break;
                case "dot": break;
                default: f.Tap(Panel.ToggleGroup.Transform.GetChild(int.Parse(step)).GameObject); break;
            }
            // The wheel rests after turning a page, so a second wheel step sent sooner would be
            // swallowed.
            f.Seconds(UISelectLevelPanel.WheelRest + 0.1f);
        }
        f.Frame(12);
        Assert.Equal(expected, Panel.Index);
        Assert.Equal(Pager.GetPositionFromIndex(expected), Pager.scrollTransformRect.AnchoredPosition);
        Assert.True(Panel.ToggleGroup.Transform.GetChild(expected).GameObject.GetComponent<Toggle>()!.IsOn);
    }

    [Fact]
    public void One_wheel_flick_turns_one_page()
    {
        Open();
        // Five wheel frames in a row fall within one rest period, so only the first may turn a
        // page.
        for (int i = 0; i < 5; i++)
        {
            f.Scene.Input.ScrollDelta = -1f;
            f.Frame();
        }
        f.Frame(12);
        Assert.Equal(1, Panel.Index);
    }

    [Fact]
    public void Play_on_the_home_screen_opens_the_theme_of_the_furthest_level()
    {
        // Set before Play is tapped, because the furthest theme decides which page the panel opens
        // on.
        f.SetMax(2, 1, 3);
        f.FinishLoading();
        f.Tap("HomePanel/PlayBtn");
        f.Frame(20);
        Assert.Equal(2, Panel.Index);
        Assert.Equal(Pager.GetPositionFromIndex(2), Pager.scrollTransformRect.AnchoredPosition);
        Assert.Equal(Panel.Configs[2].ThemeName, Panel.Title.Value);
    }
}
