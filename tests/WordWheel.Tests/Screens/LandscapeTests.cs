/*
 * Checks by measured rectangles that the game's screens fit windows of five sizes, three wide and
 * two tall. Each test builds a ScreensFixture at a size, brings up a screen and turns its objects
 * into pixel rectangles with Box. Those go through Overlap and comparisons with the window edges,
 * either directly or by name through AssertInsideAndApart. Sizes feeds the theories, and
 * ScreensAtSizes crosses it with screen names for the check that covers every reachable control.
 */
using System.Numerics;
using WordWheel.Game.Screens;
using WordWheel.Platform.Core;
using WordWheel.Platform.UI;

namespace WordWheel.Tests.Screens;

public sealed class LandscapeTests
{
    /// <summary>
    /// Width, then height. The tests call a window wide when w &gt; h, so a square size would be
    /// held to the tall layout's rules.
    /// </summary>
    public static TheoryData<int, int> Sizes => new() { { 1280, 720 }, { 1920, 1080 }, { 1024, 768 }, { 540, 960 }, { 480, 1000 } };

    /// <summary>Screen rectangle (pixels, y down) of an object: min corner and max corner.</summary>
    static (Vector2 Min, Vector2 Max) Box(ScreensFixture f, GameObject go)
    {
        Span<Vector3> c = stackalloc Vector3[4];
        go.RectTransform.GetWorldCorners(c);
        // The extremes start the wrong way round so that the first corner replaces both. Taking
        // the minimum and maximum over all four corners makes the result independent of corner
        // order and of any flip of y in the projection.
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        for (int i = 0; i < 4; i++)
        {
            var p = f.Scene.Camera.WorldToScreen(c[i]);
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }
        return (min, max);
    }

    /// <summary>
    /// Rectangles overlap only when they cross on both axes by more than one pixel, so touching or
    /// rounded edges pass. If a ends at x = 100, a b starting at 99 is apart (99 &lt; 99 fails),
    /// while one starting at 98 overlaps, provided they also cross in y.
    /// </summary>
    static bool Overlap((Vector2 Min, Vector2 Max) a, (Vector2 Min, Vector2 Max) b) =>
        a.Min.X < b.Max.X - 1 && b.Min.X < a.Max.X - 1 && a.Min.Y < b.Max.Y - 1 && b.Min.Y < a.Max.Y - 1;

    static void AssertInsideAndApart(ScreensFixture f, string[] names)
    {
        // A name that is missing or inactive throws with that name in the message, so a hidden
        // part cannot slip through unmeasured. ToList measures each object once, before any
        // comparison.
        var boxes = names.Select(n => (Name: n, Box: Box(f, f.H.FindActive(n) ?? throw new InvalidOperationException("No active " + n)))).ToList();
        foreach (var (name, b) in boxes)
        {
            // One pixel of slack on each side absorbs projection rounding: an edge at -1 passes,
            // one at -1.5 fails.
            Assert.True(b.Min.X >= -1 && b.Min.Y >= -1 && b.Max.X <= f.Scene.Screen.Width + 1 && b.Max.Y <= f.Scene.Screen.Height + 1,
                $"{name} at {b.Min}..{b.Max} leaves the {f.Scene.Screen.Width}x{f.Scene.Screen.Height} window");
        }
        // Starting j after i compares each pair once and never a box with itself; the ten
        // PlayParts give 45 pairs.
        for (int i = 0; i < boxes.Count; i++)
            for (int j = i + 1; j < boxes.Count; j++)
                Assert.False(Overlap(boxes[i].Box, boxes[j].Box), $"{boxes[i].Name} overlaps {boxes[j].Name}");
    }

    /// <summary>
    /// All of these must be active at once on the play screen, in both layouts, because
    /// AssertInsideAndApart throws for one it cannot find.
    /// </summary>
    static readonly string[] PlayParts = ["BoxBG", "WheelPlate", "Remind", "SwapPosition", "ExtraWordBtn", "GiftPackBtn", "LvButton", "CoinButton", "CashButton", "SettingBtn"];

    [Theory]
    [MemberData(nameof(Sizes))]
    public void The_play_screen_fits_its_window_with_the_board_beside_or_above_the_wheel(int w, int h)
    {
        using var f = new ScreensFixture(w, h);
        f.StartGame();
        AssertInsideAndApart(f, PlayParts);
        var board = Box(f, f.H.FindActive("BoxBG")!);
        var wheel = Box(f, f.H.FindActive("WheelPlate")!);
        if (w > h)
        {
            // At 1280x720 the board must end by x = 641 and the wheel start no earlier than 639,
            // with the board wider than 448 pixels and the wheel taller than 252.
            Assert.True(UILandscapeLayout.Instance!.IsLandscape);
            Assert.True(board.Max.X <= w / 2f + 1 && wheel.Min.X >= w / 2f - 1, "board left, wheel right");
            // Both large: each takes a good part of its half.
            Assert.True(board.Max.X - board.Min.X > 0.35f * w, "the board is small");
            Assert.True(wheel.Max.Y - wheel.Min.Y > 0.35f * h, "the wheel is small");
        }
        else
        {
            Assert.False(UILandscapeLayout.Instance!.IsLandscape);
            // Screen y grows downward, so "above" means the board's largest y comes before the
            // wheel's smallest.
            Assert.True(board.Max.Y <= wheel.Min.Y + 1, "board above the wheel");
        }
    }

    [Fact]
    public void Resizing_mid_level_switches_the_layout_live_and_the_wheel_still_takes_a_drag()
    {
        using var f = new ScreensFixture(540, 960);
        f.StartGame();
        // Taken once, before any resize: the first answer is dragged in the wide layout and the
        // second after the return, so the level must keep its state through both switches and have
        // at least two answers.
        var answers = f.Data.Answers.ToList();
        var portraitBoard = Box(f, f.H.FindActive("BoxBG")!);

        f.Scene.Screen.Set(1280, 720);
        // The new size is given two frames to take effect before anything is measured.
        f.Frame(2);
        Assert.True(UILandscapeLayout.Instance!.IsLandscape);
        AssertInsideAndApart(f, PlayParts);
        f.H.DragWord(answers[0]);
        f.Seconds(1.5f);
        Assert.Contains(answers[0].ToUpperInvariant(), f.H.Board());

        // And back: the portrait column as it was built.
        f.Scene.Screen.Set(540, 960);
        f.Frame(2);
        Assert.False(UILandscapeLayout.Instance.IsLandscape);
        // Exact equality, without the pixel of slack used elsewhere: a round trip must not leave
        // even a small drift in the board's place.
        Assert.Equal(portraitBoard, Box(f, f.H.FindActive("BoxBG")!));
        AssertInsideAndApart(f, PlayParts);
        f.H.DragWord(answers[1]);
        f.Seconds(1.5f);
        Assert.Contains(answers[1].ToUpperInvariant(), f.H.Board());
    }

    [Theory]
    [MemberData(nameof(Sizes))]
    public void The_level_grid_and_chapter_pages_fit_every_window(int w, int h)
    {
        using var f = new ScreensFixture(w, h);
        f.Frame();
        f.M.ShowSelectWorldPanel();
        f.Seconds(0.5f);
        var items = f.M.SelectWorldPanel.GetComponent<UISelectWorldPanel>()!.Content.Children.Select(c => c.GameObject).ToList();
        Assert.NotEmpty(items);
        var ribbon = Box(f, f.M.SelectWorldPanel.Transform.Find("Ribbon")!.GameObject);
        var energy = Box(f, f.H.FindActive("EnergyBtn")!);
        // Collects the distinct top edges, so its count is the number of rows. Rounding to whole
        // pixels merges buttons of one row whose tops differ by a fraction: 199.8 and 200.1 both
        // become 200.
        var rows = new HashSet<float>();
        foreach (var item in items)
        {
            var b = Box(f, item);
            // No slack here, unlike in AssertInsideAndApart: a level button must lie wholly within
            // the window.
            Assert.True(b.Min.X >= 0 && b.Max.X <= w && b.Min.Y >= 0 && b.Max.Y <= h, $"level {item.Name} leaves the window");
            Assert.False(Overlap(b, ribbon) || Overlap(b, energy), $"a level button {b} under the title {ribbon} or the energy button {energy}");
            rows.Add(MathF.Round(b.Min.Y));
        }
        // Wide windows read the chapter's thirty levels in five rows of six, tall ones in six rows of five.
        Assert.Equal(w > h ? 5 : 6, rows.Count);

        f.M.HideSelectWorldPanel();
        f.M.ShowSelectLevelPanel();
        f.Seconds(0.5f);
        var view = Box(f, f.H.FindActive("Viewport")!);
        Assert.True(view.Min.Y >= 0 && view.Max.Y <= h && view.Min.X >= -1 && view.Max.X <= w + 1, "the chapter page leaves the window");
        Assert.False(Overlap(view, Box(f, f.H.FindActive("ToggleGroup")!)), "the chapter page covers the theme dots");
    }

    [Theory]
    [MemberData(nameof(Sizes))]
    public void The_home_buttons_stand_apart_inside_the_window(int w, int h)
    {
        using var f = new ScreensFixture(w, h);
        f.FinishLoading();
        // Play pulses up to 1.05x: measure it at its largest.
        f.H.FindActive("PlayBtn")!.Transform.LocalScale = new Vector3(1.05f);
        // No frame is stepped between setting the scale and measuring, as the pulse could then
        // replace it with a smaller one.
        AssertInsideAndApart(f, ["Wheel", "PlayBtn", "DailyBtn", "StatsBtn", "SoundBtn", "MusicBtn"]);
    }

    /// <summary>
    /// Twenty screen names, each understood by DevStart.Go, times five sizes make 100 cases. A size
    /// added to Sizes is picked up here too.
    /// </summary>
    public static TheoryData<string, int, int> ScreensAtSizes()
    {
        var d = new TheoryData<string, int, int>();
        foreach (var screen in new[] { "home", "select", "world", "play", "settings", "help", "gameover", "popup", "extrabox", "stats", "daily", "gift", "upgrade", "stepbox", "recover", "praise", "hintad", "cashtip", "contrast", "focus" })
            foreach (var (w, h) in Sizes.Select(r => ((int)r[0], (int)r[1])))
                d.Add(screen, w, h);
        return d;
    }

    /// <summary>
    /// Walks up the parents from t until the ancestor or the root's null parent. The walk begins at
    /// t itself, so a transform counts as under itself.
    /// </summary>
    static bool IsUnder(Transform t, Transform ancestor)
    {
        for (var p = t; p != null; p = p.Parent) if (p == ancestor) return true;
        return false;
    }

    [Theory]
    [MemberData(nameof(ScreensAtSizes))]
    public void Every_screen_and_pop_up_keeps_the_controls_in_reach_inside_the_window_and_apart(string screen, int w, int h)
    {
        using var f = new ScreensFixture(w, h);
        f.FinishLoading();
        DevStart.Go(f.M, screen);
        f.Seconds(1.5f);
        var nav = f.Scene.Events.Focus;
        var controls = nav.Reachable();
        // The controls come from focus navigation, not from a list of names. An empty result has
        // to fail, or the loops below would pass without checking anything.
        Assert.NotEmpty(controls);
        var boxes = controls.Select(s => (s, Box: Box(f, s.GameObject))).ToList();
        // Problems are gathered instead of asserted one by one, so a failing case reports all its
        // misplaced controls together.
        var problems = new List<string>();
        static string Name(Selectable s) => s.GameObject.Name;
        foreach (var (s, b) in boxes)
            if (b.Min.X < -1 || b.Min.Y < -1 || b.Max.X > w + 1 || b.Max.Y > h + 1) problems.Add($"{Name(s)} at {b.Min}..{b.Max} leaves the window");
        for (int i = 0; i < boxes.Count; i++)
            for (int j = i + 1; j < boxes.Count; j++)
            {
                var (a, ab) = boxes[i];
                var (b, bb) = boxes[j];
                // A control inside another (a chapter's play button) is part of it.
                if (IsUnder(a.Transform, b.Transform) || IsUnder(b.Transform, a.Transform)) continue;
                if (Overlap(ab, bb)) problems.Add($"{Name(a)} {ab.Min}..{ab.Max} overlaps {Name(b)} {bb.Min}..{bb.Max}");
            }
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }
}
