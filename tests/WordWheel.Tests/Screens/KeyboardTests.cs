/*
 * Plays the game by keyboard and checks where the focus goes, what the keys press and when the
 * pointer takes over. Key sends one key and runs a frame, and TabTo repeats Tab until a named
 * control is reached, so the tests steer by control names and not by positions. FocusNavigator
 * holds the focused control and whether the focus is visible; the two are separate, and several
 * tests depend on the difference. Later tests compare the focus ring with the control it frames
 * and the window title with the screen shown.
 */
using WordWheel.Game.Screens;
using WordWheel.Platform.Core;
using WordWheel.Platform.Tweening;
using WordWheel.Platform.UI;

namespace WordWheel.Tests.Screens;

public sealed class KeyboardTests : IDisposable
{
    readonly ScreensFixture f = new();
    public void Dispose() => f.Dispose();

    FocusNavigator Nav => f.Scene.Events.Focus;
    /// <summary>
    /// Null while the focus is hidden, even if the navigator still holds a control, so a name here
    /// also proves that the focus can be seen.
    /// </summary>
    string? Focused => Nav.Visible ? Nav.Focused?.GameObject.Name : null;

    /// <summary>
    /// The frame lets the game handle the key, and the optional seconds give panels time to open or
    /// close. The method hides the enum of the same name, so its values are written out as
    /// Platform.Core.Key.
    /// </summary>
    void Key(Key k, float seconds = 0f)
    {
        f.Scene.Input.PressKey(k);
        f.Frame();
        if (seconds > 0) f.Seconds(seconds);
    }

    /// <summary>Tabs until the control named <paramref name="name"/> has the focus; fails if a full round never reaches it.</summary>
    void TabTo(string name, GameObject? under = null)
    {
        // One press more than the number of controls, enough for a full round from any starting
        // point. The number is taken once, so the set of controls should not change on the way.
        int n = Nav.Reachable().Count + 1;
        for (int i = 0; i < n; i++)
        {
            Key(Platform.Core.Key.Tab);
            var focused = Nav.Focused;
            // The name alone can match several controls; passing under narrows the match to one
            // branch of the scene.
            if (focused?.GameObject.Name == name && (under == null || IsUnder(focused.Transform, under.Transform))) return;
        }
        Assert.Fail($"Tab never reached {name}; reachable: {string.Join(", ", Nav.Reachable().Select(s => s.GameObject.Name))}");
    }

    static bool IsUnder(Transform t, Transform ancestor)
    {
        // The walk starts at t itself, so a transform counts as lying under itself.
        for (var p = t; p != null; p = p.Parent) if (p == ancestor) return true;
        return false;
    }

    [Fact]
    public void In_the_settings_Tab_walks_only_the_pop_ups_controls_and_Enter_presses_the_focused_one()
    {
        f.StartGame();
        f.M.ShowSettingPanel();
        f.Seconds(0.3f);
        var reachable = Nav.Reachable();
        Assert.NotEmpty(reachable);
        // Whatever lies under the pop-up is out of reach of the keyboard, as of the pointer.
        Assert.All(reachable, s => Assert.True(IsUnder(s.Transform, f.M.SettingPanel.Transform), $"{s.GameObject.Name} is behind the pop-up"));
        // A full round of Tab visits every control once, in reading order: the close button (top) first, Quit (bottom) last.
        var seen = new List<string>();
        for (int i = 0; i < reachable.Count; i++)
        {
            Key(Platform.Core.Key.Tab);
            seen.Add(Focused!);
        }
        // As many different names as controls means that one round repeated none and missed none.
        Assert.Equal(reachable.Count, seen.Distinct().Count());
        Assert.Equal("CloseBtn", seen[0]);
        Assert.Equal("QuitBtn", seen[^1]);
        Key(Platform.Core.Key.Tab);
        Assert.Equal("CloseBtn", Focused);
        // Shift+Tab walks back, round the end too.
        f.Scene.Input.ShiftHeld = true;
        Key(Platform.Core.Key.Tab);
        // Going back from the first control must wrap to the last one.
        Assert.Equal("QuitBtn", Focused);
        f.Scene.Input.ShiftHeld = false;

        // Arrows: down from the sound switch is the music switch; right of the music switch is its slider, which Left/Right then nudge.
        TabTo("SoundBtn");
        Key(Platform.Core.Key.Down);
        Assert.Equal("MusicBtn", Focused);
        Key(Platform.Core.Key.Right);
        Assert.Equal("MusicVolume", Focused);
        Key(Platform.Core.Key.Left);
        Key(Platform.Core.Key.Left);
        // The two Left presses changed the volume and did not move the focus back to the switch,
        // as Left would from a plain button.
        Assert.Equal(80, f.Data.MusicVolume);

        // Enter presses a switch, and so does Space away from the play screen; then a button.
        TabTo("HighContrastBtn");
        Key(Platform.Core.Key.Enter);
        Assert.True(f.Data.IsHighContrast);
        TabTo("ReduceMotionBtn");
        Key(Platform.Core.Key.Space);
        Assert.True(f.Data.IsReduceMotion);
        TabTo("ContinueBtn");
        // The wait lets the closing animation end before the panel is checked.
        Key(Platform.Core.Key.Enter, 0.4f);
        Assert.False(f.M.SettingPanel.ActiveSelf);
    }

    [Fact]
    public void The_first_Enter_shows_the_focus_on_the_main_button_and_the_second_presses_it()
    {
        // How to play: Got it, not the corner close button.
        f.StartGame();
        f.M.ShowHowPlayPanel();
        f.Seconds(0.6f);
        // The first Enter must only reveal the focus, so the page has to be still open after it.
        Key(Platform.Core.Key.Enter);
        Assert.True(f.M.HowPlayPanel.ActiveSelf);
        var main = Nav.Focused!;
        Assert.True(Nav.Visible);
        Assert.True(IsUnder(main.Transform, f.M.HowPlayPanel.Transform));
        Assert.NotEqual("CloseBtn", main.GameObject.Name);
        Key(Platform.Core.Key.Enter, 0.5f);
        Assert.False(f.M.HowPlayPanel.ActiveSelf);

        // Level complete: Next level.
        f.M.ShowGameOverPanel();
        // The new panel starts without a visible focus, so its first Enter again shows the main
        // button and presses nothing.
        f.Seconds(0.6f);
        Key(Platform.Core.Key.Enter);
        Assert.Equal("NextBtn", Focused);
    }

    [Fact]
    public void On_the_level_grid_the_first_Enter_goes_to_the_level_to_play_next()
    {
        // Progress at index 2 leaves two finished levels before it, so landing on the first item
        // of the grid would fail the test.
        f.SetMax(0, 0, 2);
        f.Frame();
        f.M.ShowSelectWorldPanel();
        f.Seconds(0.5f);
        Key(Platform.Core.Key.Enter);
        var item = Nav.Focused?.GetComponent<UILevelItem>();
        Assert.NotNull(item);
        Assert.Equal(2, item!.LevelIndex);
    }

    [Fact]
    public void On_the_level_complete_panel_the_keyboard_reaches_next_level_and_the_level_grid()
    {
        f.StartGame();
        f.M.ShowGameOverPanel();
        f.Seconds(0.6f);
        var reachable = Nav.Reachable().Select(s => s.GameObject.Name).ToArray();
        Assert.Contains("NextBtn", reachable);
        Assert.Contains("MenuBtn", reachable);
        // The hint button belongs to the play screen behind the panel and must be out of reach.
        Assert.DoesNotContain("Remind", reachable);
        TabTo("NextBtn");
        Key(Platform.Core.Key.Down);
        Assert.Equal("MenuBtn", Focused);
        // The arrows follow the layout: Down and Up move between the two stacked buttons, and
        // Right and Left go to the music switch and back.
        Key(Platform.Core.Key.Right);
        Assert.Equal("MusicBtn", Focused);
        Key(Platform.Core.Key.Left);
        Assert.Equal("MenuBtn", Focused);
        Key(Platform.Core.Key.Up);
        Assert.Equal("NextBtn", Focused);
        Key(Platform.Core.Key.Enter, 0.5f);
        // An ad may come up between the levels; if there is one it is closed, otherwise the next
        // level would stay covered.
        if (Game.Ads.AdManager.Instance?.IsShowingAd == true) f.CloseAd();
        f.Seconds(1f);
        Assert.False(f.M.GameOverPanel.ActiveSelf);
        Assert.True(f.M.GamePanel.ActiveSelf);
    }

    /// <summary>
    /// The keys come from UIKeyboardControl, so rebinding one there needs no change here. The
    /// second value selects the check made in Happened.
    /// </summary>
    public static TheoryData<Key, string> Shortcuts => new()
    {
        { UIKeyboardControl.ShuffleKey, "shuffle" },
        { UIKeyboardControl.HintKey, "hint" },
        { UIKeyboardControl.ExtraWordsKey, "extra" },
        { UIKeyboardControl.SettingsKey, "settings" },
        { UIKeyboardControl.CellHintKey, "cellhint" },
    };

    [Theory]
    [MemberData(nameof(Shortcuts))]
    public void Play_screen_shortcuts_press_their_button_and_do_nothing_under_a_pop_up(Key key, string what)
    {
        f.StartGame();
        // Plenty of gold, so that a price cannot be the reason why an action does not happen.
        f.Data.Gold = 100_000;
        int swaps = f.Data.SwapPosition, hints = f.Data.Remind;
        // Shuffle and hint are judged by their stock falling by exactly one from the numbers taken
        // above; a key that fired twice, or once under the pop-up as well, would fail. Any name
        // without its own arm, such as "settings", falls to the settings panel.
        bool Happened() => what switch
        {
            "cellhint" => Game.Play.UIGamePanel.Instance?.Picker is { IsPicking: true },
            "shuffle" => f.Data.SwapPosition == swaps - 1,
            "hint" => f.Data.Remind == hints - 1,
            "extra" => f.M.ExtraWordBoxPanel.ActiveSelf,
            _ => f.M.SettingPanel.ActiveSelf,
        };

        // Under the how-to-play page nothing happens.
        f.M.ShowHowPlayPanel();
        f.Seconds(0.6f);
        // The same key is sent under the pop-up and again after it closes, so only the pop-up can
        // explain the different result.
        Key(key, 0.6f);
        Assert.False(Happened());
        f.H.CloseHowPlay();
        f.Seconds(0.3f);

        Key(key, 0.6f);
        Assert.True(Happened(), $"{key} did not {what}");
        Assert.True(f.M.GamePanel.ActiveSelf);
    }

    [Fact]
    public void Enter_sends_a_typed_word_even_with_a_control_focused()
    {
        f.StartGame();
        // Puts the focus on the hint button, where an Enter that went to the focused control would
        // spend a hint.
        TabTo("Remind");
        int hints = f.Data.Remind;
        f.H.Type("east");
        Key(Platform.Core.Key.Enter, 1.5f);
        // An unchanged stock shows that Enter went to the typed word. The letters are typed in
        // lower case and reach the board in upper case.
        Assert.Equal(hints, f.Data.Remind);
        Assert.Contains("EAST", f.H.Board());
    }

    [Fact]
    public void From_home_to_a_finished_level_and_back_to_the_level_grid_with_keys_only()
    {
        f.FinishLoading();
        TabTo("PlayBtn");
        Key(Platform.Core.Key.Enter, 1f);
        Assert.True(f.M.SelectLevelPanel.ActiveSelf);
        TabTo("ChaptersItem(Clone)");
        // The second needed here covers the change of screen; the next TabTo counts only the
        // controls reachable at that moment.
        Key(Platform.Core.Key.Enter, 1f);
        Assert.True(f.M.SelectWorldPanel.ActiveSelf);
        TabTo("LevelItem(Clone)");
        Key(Platform.Core.Key.Enter, 1.5f);
        Assert.True(f.M.GamePanel.ActiveSelf);
        // The first level opens its help page: Escape closes it.
        Key(Platform.Core.Key.Escape, 0.6f);
        Assert.False(f.M.HowPlayPanel.ActiveSelf);
        foreach (var word in f.Data.Answers)
        {
            f.H.Type(word);
            Key(Platform.Core.Key.Enter, 1.5f);
            // Any reward pop-up on the way is collected with the keyboard too.
            for (int i = 0; i < 3 && f.M.HasPopPanel && !f.M.GameOverPanel.ActiveSelf; i++)
            {
                // The first Enter shows the focus on the pop-up's button and the second presses
                // it. The loop stops at the level-complete panel, because a pair of Enters there
                // would go on to the next level.
                Key(Platform.Core.Key.Enter);
                Key(Platform.Core.Key.Enter, 1.5f);
            }
        }
        f.Seconds(2f);
        Assert.True(f.M.GameOverPanel.ActiveSelf);
        TabTo("MenuBtn");
        Key(Platform.Core.Key.Enter, 1f);
        if (Game.Ads.AdManager.Instance?.IsShowingAd == true) f.CloseAd();
        f.Seconds(1f);
        Assert.True(f.M.SelectWorldPanel.ActiveSelf);
        Assert.False(f.M.GamePanel.ActiveSelf);
        // Finishing level 0 by keys must count as progress like any other finish.
        Assert.True(f.Data.MaxLevelIndex >= 1);
    }

    [Fact]
    public void The_pointer_hovers_controls_shows_a_hand_and_hides_the_focus_ring()
    {
        f.StartGame();
        // Only a mouse hovers; the desktop host says it has one.
        f.Scene.Input.HasHover = true;
        // Makes the focus visible first, so that its being hidden below is the pointer's doing.
        TabTo("Remind");
        var remind = f.Find("GamePanel/Remind");
        var button = remind.GetComponent<Button>()!;
        // The scale at rest is kept for comparison, both for the pressed size and for the return
        // to normal.
        var rest = remind.Transform.LocalScale;
        f.H.Pointer(f.H.Pixel(remind), false);
        f.Frame();
        Assert.True(button.IsHovered);
        Assert.Equal(button.HoverColor, button.TargetGraphic!.StateTint);
        Assert.True(f.Scene.Input.HandCursor);
        Assert.False(Nav.Visible);
        // Pressed, the button shrinks a little and loses the hover tint; off it again it is as it was.
        f.H.Pointer(f.H.Pixel(remind), true);
        Assert.True(button.IsPressed);
        // Compared to three decimals, since the scale is a product of floats.
        Assert.Equal(rest.X * button.PressedScale, remind.Transform.LocalScale.X, 3);
        Assert.Equal(Color.White, button.TargetGraphic.StateTint);
        // Over the empty sky: no hover, plain cursor.
        var sky = new System.Numerics.Vector2(5, f.Scene.Screen.Height / 2f);
        // The button is still held when the pointer moves off, and is released over the sky, so
        // this also covers a press that is dragged away.
        f.H.Pointer(sky, true);
        f.H.Pointer(sky, false);
        f.Frame();
        Assert.False(button.IsHovered || button.IsPressed);
        Assert.Equal(rest, remind.Transform.LocalScale);
        Assert.Equal(Color.White, button.TargetGraphic.StateTint);
        Assert.False(f.Scene.Input.HandCursor);

        // A letter on the wheel lights under the resting pointer, and only that one.
        var hover = f.M.LineDrawer.GetComponent<Game.Play.UIWheelHover>()!;
        // Tile 1 on the wheel is child 1 of its transform, and the checks below rely on that
        // shared order.
        f.H.Pointer(f.H.TilePixel(1), false);
        f.Frame();
        Assert.Same(f.H.Wheel.Transform.GetChild(1), hover.Lit);
        Assert.True(f.Scene.Input.HandCursor);
        Assert.Equal(Game.Play.UIWheelHover.Light, f.H.Wheel.Transform.GetChild(1).GameObject.GetComponent<Image>()!.Color);
        // Pressing ends the light; the drag shows the selection instead.
        f.H.Pointer(f.H.TilePixel(1), true);
        // The light must go on the press itself, with no further frame, and the tile must be back
        // to plain white.
        Assert.Null(hover.Lit);
        Assert.Equal(Color.White, f.H.Wheel.Transform.GetChild(1).GameObject.GetComponent<Image>()!.Color);
        f.H.Pointer(f.H.TilePixel(1), false);
    }

    [Fact]
    public void The_window_title_names_the_screen_or_the_level()
    {
        // Before anything is opened the title is the game's name alone; each screen then adds its
        // own part.
        Assert.Equal("WordWheel", WindowTitle.For(f.M));
        f.M.ShowSelectLevelPanel();
        f.Frame();
        Assert.Equal("WordWheel - chapters", WindowTitle.For(f.M));
        f.StartGame();
        var chapter = f.Data.World[0].ChaptersList[0].ChaptersName;
        // The title counts levels from one, so index 0 reads as level 1.
        Assert.Equal($"WordWheel - {chapter}, level 1", WindowTitle.For(f.M));
        f.M.HideGamePanel();
        f.M.ShowSelectWorldPanel();
        f.Frame();
        // The level number goes with the play screen, while the chapter stays because the grid
        // belongs to it.
        Assert.Equal($"WordWheel - {chapter}", WindowTitle.For(f.M));
    }

    [Fact]
    public void The_focus_ring_frames_the_focused_control_above_everything_and_leaves_with_the_pointer()
    {
        f.StartGame();
        f.Scene.Input.HasHover = true;
        // Single also checks that the scene has exactly one ring, which is moved from control to
        // control.
        var ring = f.Scene.FindAll<UIFocusRing>().Single();
        f.Frame();
        Assert.False(ring.Ring.GameObject.ActiveSelf);
        f.M.ShowSettingPanel();
        f.Seconds(0.3f);
        // Two controls are visited in turn, to show that the same ring leaves the first and fits
        // itself to the second.
        foreach (var name in new[] { "CloseBtn", "HighContrastBtn" })
        {
            TabTo(name);
            f.Frame();
            Assert.True(ring.Ring.GameObject.ActiveInHierarchy);
            Assert.Same(Nav.Focused, ring.Target);
            // Both rectangles are in pixels as a minimum corner and a size, so they can be
            // compared although the two objects have different parents.
            var (cMin, cSize) = Nav.PixelRect(Nav.Focused!.RectTransform);
            var (rMin, rSize) = Nav.PixelRect(ring.Ring);
            // Around the control on every side, by the ring's pad, and drawn after everything on the canvas.
            Assert.True(rMin.X < cMin.X && rMin.Y < cMin.Y && rMin.X + rSize.X > cMin.X + cSize.X && rMin.Y + rSize.Y > cMin.Y + cSize.Y,
                $"the ring {rMin}+{rSize} does not go round {name} {cMin}+{cSize}");
            // An upper bound on the width: round a control 100 px wide, the ring must stay under
            // 200 px.
            Assert.True(rSize.X - cSize.X < cSize.X, "the ring is far larger than its control");
            // Later siblings are drawn over earlier ones, so the last index keeps the ring on top.
            Assert.Equal(ring.Ring.Parent!.ChildCount - 1, ring.Ring.GetSiblingIndex());
        }
        // Moving the pointer without a press is enough to hide the ring.
        f.H.Pointer(new System.Numerics.Vector2(5, 5), false);
        f.Frame(2);
        Assert.False(ring.Ring.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_focus_ring_goes_round_the_control_where_this_frame_left_it()
    {
        f.StartGame();
        f.Scene.Input.HasHover = true;
        var ring = f.Scene.FindAll<UIFocusRing>().Single();
        f.M.ShowSettingPanel();
        f.Seconds(0.3f);
        TabTo("CloseBtn");
        f.Frame();
        // Doubled by a tween that ends within the next frame, after every Update has run.
        Nav.Focused!.Transform.DOScale(2f, 1f / 60f);
        f.Frame();
        // Both rectangles are read after the same frame. A ring placed before the tween ran would
        // still fit the control at its old size and fail the check below.
        var (cMin, cSize) = Nav.PixelRect(Nav.Focused!.RectTransform);
        var (rMin, rSize) = Nav.PixelRect(ring.Ring);
        Assert.True(rMin.X < cMin.X && rMin.Y < cMin.Y && rMin.X + rSize.X > cMin.X + cSize.X && rMin.Y + rSize.Y > cMin.Y + cSize.Y,
            $"the ring {rMin}+{rSize} does not go round the grown control {cMin}+{cSize}");
    }
}
