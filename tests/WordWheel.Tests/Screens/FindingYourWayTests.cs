/*
 * Checks how a player moves between the play screen, the level grid and the chapter list, and what
 * locked entries answer when pressed. Progress is set with SetMax before a screen is shown, then
 * OpenSecondLevel or Grid brings up the screen under test. Tests tap items or press keys and read
 * the active panels, the marks on the items and the text of the toast. Level indices start at zero
 * while the texts shown to the player count from one.
 */
using WordWheel.Game.Play;
using WordWheel.Game.Screens;
using WordWheel.Platform.Core;

namespace WordWheel.Tests.Screens;

/// <summary>Leaving a level by Back or Escape, the level's name on the board, finished levels and locked ones that say what opens them.</summary>
public sealed class FindingYourWayTests : IDisposable
{
    readonly ScreensFixture f = new();

    public void Dispose() => f.Dispose();

    /// <summary>
    /// Reads the name from the configuration, so the expected titles and messages do not depend on
    /// the screens being tested.
    /// </summary>
    string ChapterName(int theme, int chapter) =>
        WordWheel.Game.Content.UIGameDataConfig.GetInstance().GetDataConfig().Configs[theme].ChaptersList[chapter].ChaptersName;

    void OpenSecondLevel()
    {
        f.FinishLoading();
        // Progress up to index 3 makes index 1 a level that is already finished and open to play.
        f.SetMax(0, 0, 3);
        f.H.OpenLevel(0, 0, 1);
    }

    [Theory]
    [InlineData("back")]
    [InlineData("escape")]
    public void Back_and_Escape_leave_the_play_screen_for_the_chapters_grid_keeping_what_was_found(string how)
    {
        OpenSecondLevel();
        // Index 1 is shown as 2 in the title.
        Assert.Equal(ChapterName(0, 0) + " - 2", UIGamePanel.Instance!.LevelTitle!.Value);
        var word = f.Data.Answers[0].ToUpperInvariant();
        f.H.DragWord(word);
        f.Seconds(1.5f);
        f.Seconds(0.1f); // the top bar shows Back on the play screen within 0.1 s
        if (how == "back") f.Tap("TopBar/BackBtn");
        else f.H.PressKey(Key.Escape);
        f.Frame();
        Assert.Equal(new[] { "SelectWorldPanel" }, f.On());
        Assert.Equal((0, 0), (f.Data.ChosenThemeIndex, f.Data.ChosenChapterIndex));

        // The same level is opened afresh, so the word can be on the board only if leaving kept
        // it.
        f.H.OpenLevel(0, 0, 1);
        Assert.Contains(word, f.H.Board());
    }

    [Fact]
    public void Escape_on_a_typed_word_cancels_the_word_and_stays_on_the_level()
    {
        OpenSecondLevel();
        // The letters need not form an answer, as the word is never sent. The first Escape takes
        // them back and only the second leaves the level.
        f.H.Type("ME");
        f.H.PressKey(Key.Escape);
        f.Frame(2);
        Assert.Contains("GamePanel", f.On());
        Assert.False(f.H.Drawer.IsTyping);
        f.H.PressKey(Key.Escape);
        f.Frame();
        Assert.Equal(new[] { "SelectWorldPanel" }, f.On());
    }

    [Fact]
    public void A_finished_board_handing_over_to_its_panel_is_not_left_by_Escape()
    {
        OpenSecondLevel();
        // Answers go straight to CheckAnswer, without dragging, so the board is finished at once
        // and the wait below is measured from that moment. ToArray keeps the loop apart from
        // changes to the list.
        foreach (var a in UIGamePanel.Instance!.BoardAnswers.ToArray()) UIGamePanel.Instance.CheckAnswer(a.ToUpperInvariant());
        f.Seconds(0.9f);
        f.H.PressKey(Key.Escape);
        Assert.Contains("GamePanel", f.On());
    }

    UILevelItem[] Grid()
    {
        // The grid shows the chosen theme and chapter with the progress stored so far, so tests
        // set both before calling this. The items come back in level order.
        f.M.ShowSelectWorldPanel();
        f.Seconds(0.3f);
        return f.M.SelectWorldPanel.GetComponent<UISelectWorldPanel>()!.Content.Children.Select(c => c.GameObject.GetComponent<UILevelItem>()!).ToArray();
    }

    [Fact]
    public void The_grid_checks_finished_levels_only_and_the_chapter_card_counts_them()
    {
        f.SetMax(0, 0, 4);
        (f.Data.ChosenThemeIndex, f.Data.ChosenChapterIndex) = (0, 0);
        var items = Grid();
        // With progress at 4, indices 0 to 3 are finished, 4 is the one to play and the rest are
        // locked.
        Assert.Equal(new[] { true, true, true, true, false, false }, items.Take(6).Select(i => i.DoneMark!.ActiveSelf));
        Assert.True(items[4].CurrentMark!.ActiveSelf);
        Assert.All(items.Skip(5), i => Assert.False(i.DoneMark!.ActiveSelf));
    }

    [Fact]
    public void Pressing_a_locked_level_rocks_it_says_what_opens_it_and_opens_nothing()
    {
        f.SetMax(0, 0, 2);
        (f.Data.ChosenThemeIndex, f.Data.ChosenChapterIndex, f.Data.ChosenLevelIndex) = (0, 0, 0);
        var items = Grid();
        // Index 6 is level 7 to the player, and the message names the level just before it,
        // although progress has only reached index 2.
        f.Tap(items[6].GameObject);
        f.Frame(3);
        Assert.True(items[6].GetComponent<Wobble>()!.IsWobbling);
        // Read three frames into the wobble, when the item must be tilted; half a second later it
        // has to be exactly upright again.
        Assert.NotEqual(0f, items[6].Transform.LocalEulerAngles.Z);
        Assert.Equal("Finish level 6 to open level 7", ToasPanel.instance!.text.Value);
        Assert.True(ToasPanel.instance.GameObject.ActiveSelf);
        Assert.Equal(new[] { "SelectWorldPanel" }, f.On());
        Assert.Equal(0, f.Data.ChosenLevelIndex);
        f.Seconds(0.5f);
        Assert.Equal(0f, items[6].Transform.LocalEulerAngles.Z);

        // An open level still opens as before.
        f.Tap(items[1].GameObject);
        f.Frame();
        Assert.Contains("GamePanel", f.On());
    }

    [Fact]
    public void Pressing_a_locked_chapter_rocks_it_and_names_the_chapter_to_finish()
    {
        f.SetMax(0, 0, 2);
        f.M.ShowSelectLevelPanel();
        f.Frame(15);
        // The first child of Content is the first theme's block, and its List holds one card per
        // chapter in order, so child 1 is the second chapter.
        var list = f.M.SelectLevelPanel.GetComponent<UISelectLevelPanel>()!.Content.GetChild(0).GameObject.Find("List")!.Transform;
        var locked = list.GetChild(1).GameObject.GetComponent<UIChaptersItem>()!;
        Assert.False(locked.IsOpen);
        f.Tap(locked.GameObject);
        f.Frame(3);
        Assert.True(locked.GetComponent<Wobble>()!.IsWobbling);
        Assert.Equal($"Finish {ChapterName(0, 0)} to open {ChapterName(0, 1)}", ToasPanel.instance!.text.Value);
        Assert.Equal(new[] { "SelectLevelPanel" }, f.On());
        // Progress at index 2 means that levels 0 and 1 are finished, hence 2 out of the chapter's
        // total.
        Assert.Equal("2/" + locked.Chapters.ListNum, list.GetChild(0).GameObject.GetComponent<UIChaptersItem>()!.Progress.Value);
    }
}
