/*
 * Plays correct, extra, repeated and wrong words and checks the preview bubble, sounds, row
 * pulses, extra-word tally and praise picture that answer them. The word tests run on a small
 * made-up world, so the answers, their rows and the extra words are known; the praise tests search
 * the game's own levels for a board with six answers. Most effects are short-lived, so the tests
 * either step to a moment inside the effect or sample frames and keep the largest value, then step
 * on and check that all has returned to rest.
 */
using System.Numerics;
using WordWheel.Game.Play;
using WordWheel.Platform.Core;
using WordWheel.Platform.UI;
using WordWheel.Tests.Harness;
using WordWheel.Tests.Screens;

namespace WordWheel.Tests.Play;

/// <summary>
/// Every word tried gets its own answer on the real scene, on the first level of a small world of our own
/// ("yaer": are, era, year; extra words aye, ear, ray, rye, yea): a colour and a note on the preview, a
/// sound, and a movement.
/// </summary>
public sealed class WordFeedbackTests : IDisposable
{
    /// <summary>
    /// Each tuple gives a level's wheel letters, its answers and its extra words, the lists divided
    /// by bars. The order of the answers sets the rows: ERA belongs to row 1.
    /// </summary>
    readonly TinyWorld world = new(("yaer", "are|era|year", "aye|ear|ray|rye|yea"), ("meta", "met|meat|team", "ate|eat|tea"));
    readonly GameHarness game;

    public WordFeedbackTests()
    {
        game = new GameHarness(assets: world.Assets);
        game.OpenLevel(0, 0, 0);
    }

    public void Dispose()
    {
        game.Dispose();
        world.Dispose();
    }

    UITextPreview Preview => game.Panel.textPreview!;

    /// <summary>
    /// Colours are given by name because this table is static, while the real colours belong to a
    /// preview that exists only once a game is running. RYA can be spelt on the wheel but is in
    /// neither list; YR and Y fail on length, which is reported with its own note.
    /// </summary>
    public static TheoryData<string, string, string, string, string, bool> Cases => new()
    {
        // earlier find, word, note, bubble colour, sound, shakes
        { "", "ERA", "", "answer", "match", false },
        { "", "RAY", "Extra word", "valid", "extra", false },
        { "ERA", "ERA", "Already found", "exist", "repeat", false },
        { "RAY", "RAY", "Already found", "exist", "repeat", false },
        { "", "RYA", "Not a word", "wrong", "wrong", true },
        { "", "YR", "Too short", "wrong", "wrong", true },
        { "", "Y", "Too short", "wrong", "wrong", true },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Each_kind_of_word_gets_its_own_colour_note_and_sound(string before, string word, string note, string colour, string sound, bool shakes)
    {
        if (before.Length > 0)
        {
            game.DragWord(before);
            // Lets the earlier word's flight and preview finish, so that only the second try is
            // measured.
            game.StepSeconds(2.5f);
        }
        // Remembers how many sounds have been played. In the repeated-ERA case the first find has
        // already played "match", which Skip must leave out or the check for other sounds would
        // fail.
        int plays = game.Played().Count;
        game.DragWord(word);
        game.Step();

        Assert.Equal(word, Preview.GetText());
        Assert.Equal(note, Preview.Note);
        var expected = colour switch
        {
            "answer" => Preview.answerColor,
            "valid" => Preview.validColor,
            "exist" => Preview.existColor,
            _ => Preview.wrongColor,
        };
        Assert.Equal(expected, Preview.BubbleColor);
        Assert.Equal(shakes, Preview.IsShaking);
        // A found answer may also pay coins; the word's own sound comes first.
        Assert.Equal(sound, game.Played().Skip(plays).First(n => n != "button"));
        foreach (var other in new[] { "match", "extra", "repeat", "wrong" }.Where(n => n != sound))
            Assert.DoesNotContain(other, game.Played().Skip(plays));
        // All five colours differ, so no two kinds read alike.
        var all = new[] { Preview.answerColor, Preview.validColor, Preview.existColor, Preview.wrongColor, Preview.defaultColor };
        Assert.Equal(all.Length, all.Distinct().Count());
    }

    [Fact]
    public void A_typed_letter_the_wheel_lacks_gets_a_visible_no_and_the_word_goes_on()
    {
        // Before any word: the letter itself, refused, then gone.
        game.Type("q");
        game.Step();
        Assert.Equal("Q", Preview.GetText());
        Assert.Equal("No Q here", Preview.Note);
        Assert.Equal(Preview.wrongColor, Preview.BubbleColor);
        Assert.True(Preview.IsShaking);
        // The refused letter was never part of a word, so after its note has been shown the
        // preview must be empty again.
        game.StepSeconds(1.2f);
        Assert.Equal("", Preview.GetText());

        // In a word: the word stays, the note says why, the next letter carries on.
        game.Type("ee");
        game.Step();
        // The wheel of "yaer" has a single E. The first E takes it and the second is refused, so
        // the preview holds one E and a note, not a new word.
        Assert.Equal("E", Preview.GetText());
        Assert.Equal("No E left", Preview.Note);
        Assert.True(Preview.IsShaking);
        game.Type("ra");
        game.Step();
        Assert.Equal("ERA", Preview.GetText());
        Assert.Equal("", Preview.Note);
        // Enter submits the typed word, which must then land on the board like a dragged one.
        game.PressKey(Key.Enter);
        game.StepSeconds(1.5f);
        Assert.Contains("ERA", game.Board());
    }

    [Fact]
    public void A_miss_stays_readable_then_fades_and_the_next_press_starts_clean()
    {
        game.DragWord("RYA");
        game.StepSeconds(0.5f);
        var bubble = Preview.content!;
        Assert.True(bubble.ActiveSelf);
        // Half a second after the miss the bubble must not have begun to fade; by 1.1 seconds
        // word, note and shake are all gone.
        Assert.Equal(1f, bubble.GetComponent<CanvasGroup>()!.Alpha);
        Assert.Equal("RYA", Preview.GetText());
        // The word and its note both fit inside the bubble.
        float width = Preview.backgroundRT!.Size.X;
        // The bubble must be wider than word and note together by at least 50 units, which covers
        // the gap and margins.
        Assert.True(width >= Preview.text!.PreferredWidth + Preview.note!.PreferredWidth + 50f);
        game.StepSeconds(0.6f);
        Assert.Equal("", Preview.GetText());
        Assert.Equal("", Preview.Note);
        Assert.False(Preview.IsShaking);
        // The shake moves the bubble sideways, so it has to end at exactly 0 or the offset would
        // stay for the next word.
        Assert.Equal(0f, ((RectTransform)bubble.Transform).AnchoredPosition.X);

        game.DragWord("YR");
        game.Step();
        // Presses tile 0 while the note for YR is still up. The new word must show only Y, in the
        // default colour, with nothing left from the miss.
        game.Pointer(game.TilePixel(0), true);
        Assert.Equal("", Preview.Note);
        Assert.Equal(Preview.defaultColor, Preview.BubbleColor);
        Assert.False(Preview.IsShaking);
        Assert.Equal("Y", Preview.GetText());
    }

    [Fact]
    public void The_repeat_marker_of_an_extra_word_found_again_is_labelled()
    {
        game.DragWord("RAY");
        game.StepSeconds(1.5f);
        game.DragWord("RAY");
        game.StepSeconds(0.5f);
        var marker = game.Panel.RepeatImage!.GameObject;
        Assert.True(marker.ActiveSelf);
        var label = marker.Transform.FindDeep("Text")!.GameObject.GetComponent<Text>()!;
        Assert.Equal("Found before", label.Value);
        // ActiveInHierarchy also needs the parents to be active, so it proves the label is
        // switched on along with its marker.
        Assert.True(label.GameObject.ActiveInHierarchy);
    }

    [Fact]
    public void An_answer_found_again_pulses_its_row_and_no_other()
    {
        game.DragWord("ERA");
        game.StepSeconds(2.5f);
        game.DragWord("ERA");
        // The pulse rises and falls within a few frames, so the largest scale over 30 frames is
        // kept. Row 0 is the control: its largest scale must be exactly 1.
        float biggest = 0f, other = 0f;
        for (int i = 0; i < 30; i++)
        {
            game.Step();
            biggest = MathF.Max(biggest, game.Panel.Row(1)!.LocalScale.X);
            other = MathF.Max(other, game.Panel.Row(0)!.LocalScale.X);
        }
        Assert.True(biggest > 1.05f);
        Assert.Equal(1f, other);
        game.StepSeconds(0.2f);
        Assert.Equal(Vector3.One, game.Panel.Row(1)!.LocalScale);
        // The repeat pulses the row but earns nothing: the one point is from the first ERA.
        Assert.Equal(1, game.Data.LvExp);
    }

    [Fact]
    public void The_book_counts_banked_extra_words_pulses_on_arrival_and_glows_when_the_box_is_full()
    {
        var tally = game.Panel.ExtraWordsText!;
        var glow = game.Panel.ExtraWordsGlow!;
        var book = game.Panel.ExtraWordsPos!;
        // The tally and glow follow the saved count with a short delay, so each change to it is
        // given 0.2 seconds before it is read.
        game.StepSeconds(0.2f);
        Assert.Equal("0/5", tally.Value);
        Assert.False(glow.ActiveSelf);

        game.DragWord("RAY");
        float biggest = 0f;
        // Samples 90 frames because the book pulses when the word arrives, not when the drag ends.
        for (int i = 0; i < 90; i++)
        {
            game.Step();
            biggest = MathF.Max(biggest, book.LocalScale.X);
        }
        Assert.True(biggest > 1.05f);
        game.StepSeconds(0.3f);
        Assert.Equal("1/5", tally.Value);
        Assert.Equal(Vector3.One, book.LocalScale);

        // Writes the count directly instead of finding five words. At 5 of 5 the glow must come
        // on, and setting 0 must turn it off again.
        game.Data.ExtraWords = 5;
        game.StepSeconds(0.2f);
        Assert.Equal("5/5", tally.Value);
        Assert.True(glow.ActiveSelf);
        game.Data.ExtraWords = 0;
        game.StepSeconds(0.2f);
        Assert.False(glow.ActiveSelf);
    }
}

/// <summary>The praise picture keeps off the row whose letters are landing, on a six-row board.</summary>
public sealed class ComplimentPlacementTests : IDisposable
{
    readonly GameHarness game = new();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Covers the top and bottom rows and the two in the middle of six.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(5)]
    public void The_picture_never_covers_the_landing_row(int row)
    {
        var (t, c, l) = FirstLevelWithSixAnswers();
        game.OpenLevel(t, c, l);
        var answers = game.Panel.BoardAnswers;
        Assert.Equal(6, answers.Count);
        // Submits the answer straight to the panel, without a drag, so any row can be chosen by
        // its index.
        game.Panel.CheckAnswer(answers[row].ToUpperInvariant());
        game.StepSeconds(0.35f);
        var picture = (RectTransform)game.Panel.Compliment!.sRenderer!.Transform;
        // Confirms that the picture is near full size at this moment; a picture still tiny would
        // clear the row without proving anything.
        Assert.True(picture.LocalScale.X > 0.9f);
        var (pictureLow, pictureHigh) = Span(picture);
        var (rowLow, rowHigh) = Span((RectTransform)game.Panel.Row(row)!);
        // Two spans are apart when one ends where the other starts or before it, so touching edges
        // pass.
        Assert.True(pictureHigh <= rowLow || pictureLow >= rowHigh,
            $"picture {pictureLow:F2}..{pictureHigh:F2} covers row {row} at {rowLow:F2}..{rowHigh:F2}");
    }

    /// <summary>
    /// Walks themes, chapters and levels in order and returns the first match. A level with no
    /// config gives null, which is not equal to 6, and is passed over. If none fits it throws, so
    /// the test fails with a clear reason.
    /// </summary>
    static (int, int, int) FirstLevelWithSixAnswers()
    {
        var config = WordWheel.Game.Content.UIGameDataConfig.GetInstance();
        var root = config.GetDataConfig();
        for (int t = 0; t < root.Configs.Count; t++)
            for (int c = 0; c < root.Configs[t].ChaptersList.Count; c++)
                for (int l = 0; l < root.Configs[t].ChaptersList[c].ListNum; l++)
                    if (config.GetLevelConfig(t, c, l)?.AnswerList().Count == 6) return (t, c, l);
        throw new InvalidOperationException("no six-answer level shipped");
    }

    static (float Low, float High) Span(RectTransform rt)
    {
        Span<Vector3> c = stackalloc Vector3[4];
        rt.GetWorldCorners(c);
        // Corners 0 and 1 are read as the two ends of one side edge, as in an unrotated rectangle.
        // Min and Max make the result the same whichever of them is the upper.
        return (MathF.Min(c[0].Y, c[1].Y), MathF.Max(c[0].Y, c[1].Y));
    }
}
