/*
 * Plays whole levels through the harness and checks the panel that follows the last level of a
 * chapter. Finish opens a level, drags each answer across the wheel and waits, after which a test
 * reads the panel through Moment and MomentUp. WordsIn works out the expected word count from the
 * level configuration, independently of the number the panel shows. Tests that call Finish more
 * than once rely on the player data kept between the calls, since that is what stops a second
 * showing.
 */
using WordWheel.Game.Content;
using WordWheel.Game.Player;
using WordWheel.Game.Screens;
using WordWheel.Platform.Core;
using WordWheel.Tests.Harness;

namespace WordWheel.Tests.Screens;

/// <summary>The moment at the end of a chapter or a theme: its world, the words found in it, once, skippable.</summary>
public sealed class CelebrationTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so player data never carries
    /// over from one case to the next.
    /// </summary>
    readonly GameHarness h = new();
    public void Dispose() => h.Dispose();

    UICelebrationPanel Moment => h.Manager.CelebrationPanel!.GetComponent<UICelebrationPanel>()!;
    bool MomentUp => h.Manager.CelebrationPanel!.ActiveSelf;

    /// <summary>
    /// ListNum is a count and levels are indexed from zero, so a chapter of 12 levels ends at index
    /// 11.
    /// </summary>
    int LastLevel(int theme, int chapter) => h.Data.World[theme].ChaptersList[chapter].ListNum - 1;

    void Finish(int theme, int chapter, int level)
    {
        // A level finished earlier in the same test leaves the play screen up; both panels are
        // closed and given a second to go before the next level opens.
        if (h.Manager.GamePanel.ActiveSelf)
        {
            h.Manager.HideGameOverPanel();
            h.Manager.HideGamePanel();
            h.StepSeconds(1f);
        }
        h.OpenLevel(theme, chapter, level);
        // ToList takes a copy, so the loop goes through the words as they stood when the level
        // opened.
        foreach (var word in h.Data.Answers.ToList())
        {
            h.DragWord(word);
            h.StepSeconds(0.3f);
        }
        h.StepSeconds(1.5f);
    }

    static int WordsIn(UIPlayerData d, int theme, int chapter)
    {
        int n = 0;
        for (int l = 0; l < d.World[theme].ChaptersList[chapter].ListNum; l++)
            n += UIGameDataConfig.GetInstance().GetLevelConfig(theme, chapter, l)!.AnswerList().Count;
        return n;
    }

    [Fact]
    public void The_last_level_of_a_chapter_shows_its_world_and_words_then_the_level_complete_pop_up_alone()
    {
        // An extra word found earlier in the chapter counts too.
        h.Store.SetString(PlayerKeys.LevelExtraWord(0, 0, 0), "ZAP,ZIP");
        Finish(0, 0, LastLevel(0, 0));

        Assert.True(MomentUp);
        Assert.False(h.Manager.GameOverPanel.ActiveSelf);
        Assert.Equal(0, Moment.Theme);
        Assert.False(Moment.WholeTheme);
        Assert.Equal($"{h.Data.World[0].ChaptersList[0].ChaptersName} complete!", Moment.Title.Value);
        // The 2 stands for ZAP and ZIP, stored above as extra words of level 0; WordsIn counts
        // board answers only.
        Assert.Equal($"{WordsIn(h.Data, 0, 0) + 2:N0} words found", Moment.Count.Value);
        Assert.NotNull(Moment.WorldArea.Find("World")?.Find("Far"));

        // It ends by itself, and only then does the level-complete pop-up come.
        h.StepSeconds(UICelebrationPanel.HoldSeconds + 2 * UICelebrationPanel.FadeSeconds + 0.5f);
        // The wait covers the fade in, the hold and the fade out, with half a second to spare.
        Assert.False(MomentUp);
        h.StepSeconds(0.5f);
        Assert.True(h.Manager.GameOverPanel.ActiveSelf);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_press_or_a_key_ends_it_sooner(bool press)
    {
        Finish(0, 0, LastLevel(0, 0));
        Assert.True(MomentUp);
        h.StepSeconds(0.5f);
        if (press)
        {
            h.Pointer(new System.Numerics.Vector2(540, 300), true);
            h.Step();
            h.Pointer(new System.Numerics.Vector2(540, 300), false);
        }
        else h.PressKey(Key.Escape);
        // Only one fade is waited for, less than the full hold, so the panel can be down here only
        // if the input cut it short.
        h.StepSeconds(UICelebrationPanel.FadeSeconds + 0.2f);
        Assert.False(MomentUp);
        h.StepSeconds(0.5f);
        Assert.True(h.Manager.GameOverPanel.ActiveSelf);
    }

    [Fact]
    public void It_comes_once_per_chapter_only_after_its_last_level_and_a_themes_last_chapter_counts_the_whole_theme()
    {
        // Index 2 is not the chapter's last level, so the level-complete pop-up must come with no
        // celebration before it.
        Finish(0, 0, 2);
        Assert.False(MomentUp);
        h.StepSeconds(1f);
        Assert.True(h.Manager.GameOverPanel.ActiveSelf);

        Finish(0, 0, LastLevel(0, 0));
        Assert.True(MomentUp);
        Moment.Skip();
        h.StepSeconds(1f);

        // Played again: no second time, straight to the level-complete pop-up.
        Finish(0, 0, LastLevel(0, 0));
        Assert.False(MomentUp);
        Assert.True(h.Manager.GameOverPanel.ActiveSelf);

        int last = h.Data.World[0].ChaptersList.Count - 1;
        Finish(0, last, LastLevel(0, last));
        Assert.True(MomentUp);
        Assert.True(Moment.WholeTheme);
        Assert.Equal($"{h.Data.World[0].ThemeName} complete!", Moment.Title.Value);
        // Range starts at 0 and takes last + 1 items, so the sum includes the last chapter itself.
        int whole = Enumerable.Range(0, last + 1).Sum(c => WordsIn(h.Data, 0, c));
        Assert.Equal($"{whole:N0} words found", Moment.Count.Value);
        // The stored mark is the chapter's ordinal across the themes, not its index within one
        // theme.
        Assert.Equal(h.Data.ChapterOrdinal(0, last), h.Data.CelebratedChapter);
    }
}
