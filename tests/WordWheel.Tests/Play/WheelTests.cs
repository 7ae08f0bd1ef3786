/*
 * Checks where the wheel puts its letter tiles and how the shuffle button swaps two of them.
 * Layout is spread over frames, one tile at a time, so LayOut steps the game far enough before
 * anything is measured. The drawer's letterPositions, used for hit testing, must agree with the
 * tiles once a layout or swap has finished, and many checks compare the two or a copy taken
 * earlier.
 */
using WordWheel.Platform.Sdk;
using WordWheel.Platform.UI;
using WordWheel.Tests.Harness;

namespace WordWheel.Tests.Play;

/// <summary>The letter wheel: placement around the circle, and the shuffle of two tiles.</summary>
public sealed class WheelTests : IDisposable
{
    readonly GameHarness game = new();

    public WheelTests() => game.OpenLevel(0, 0, 1);

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Replaces the level's letters and rebuilds the wheel. It steps one frame for each letter and
    /// two to spare, so an empty word still gets two frames.
    /// </summary>
    void LayOut(string word)
    {
        game.Data.Word = word;
        game.Wheel.UpdateLayout();
        game.Step(word.Length + 2);
    }

    /// <summary>Angle of tile i counted counter-clockwise from straight below the centre, in degrees.</summary>
    float AngleOf(int i)
    {
        var p = game.Wheel.Transform.GetChild(i).LocalPosition;
        var c = game.Wheel.centerPos;
        // Atan2 measures from the right, so straight below is -90 and adding 90 makes it 0. A tile
        // down to the left at -135 becomes -45, and the double remainder brings that to 315.
        float a = MathF.Atan2(p.Y - c.Y, p.X - c.X) * 180f / MathF.PI + 90f;
        return (a % 360f + 360f) % 360f;
    }

    [Theory]
    [InlineData("cat", 220, 120)]
    [InlineData("mean", 200, 90)]
    [InlineData("planet", 160, 60)]
    [InlineData("letters", 160, 51)]
    public void Tiles_stand_evenly_from_the_bottom_counter_clockwise_with_the_font_of_their_count(string word, float font, int step)
    {
        LayOut(word);
        var wheel = game.Wheel.Transform;
        Assert.Equal(word.Length, wheel.ChildCount);
        for (int i = 0; i < word.Length; i++)
        {
            var text = wheel.GetChild(i).Find("Text")!.GameObject.GetComponent<Text>()!;
            Assert.Equal(char.ToUpperInvariant(word[i]).ToString(), text.Value);
            Assert.Equal(font, text.FontSize);
            // The step is a whole number of degrees: 360 / 7 is cut to 51, so the last tile of
            // "letters" stands at 306. An exact division would put it near 308.6, far outside the
            // half-degree tolerance.
            Assert.Equal(i * step, AngleOf(i), 0.5f);
            Assert.Equal(90f, wheel.GetChild(i).Position.Z, 3);
            Assert.Equal(wheel.GetChild(i).Position, game.Drawer.letterPositions[i]);
        }
    }

    [Fact]
    public void Tiles_appear_one_per_frame_and_the_old_positions_stay_until_the_last()
    {
        // ToList takes a copy, so a later change to the drawer's list cannot change what is
        // compared.
        var before = game.Drawer.letterPositions.ToList();
        game.Data.Word = "letters";
        game.Wheel.UpdateLayout();
        game.Step(3);
        Assert.InRange(game.Wheel.Transform.ChildCount, 2, 4);
        // Part-way through the build the hit positions must still be the complete old set, not a
        // mixture; they are replaced once all seven tiles stand.
        Assert.Equal(before, game.Drawer.letterPositions);
        game.Step(6);
        Assert.Equal(7, game.Drawer.letterPositions.Count);
    }

    [Fact]
    public void A_shuffle_swaps_two_tiles_and_their_hit_positions_at_once_for_one_charge()
    {
        int charges = game.Data.SwapPosition;
        var before = game.Drawer.letterPositions.ToList();
        Assert.True(game.Click("SwapPosition"));
        var after = game.Drawer.letterPositions;
        // Finds the two swapped indexes by comparing positions, so the test does not depend on
        // which pair the shuffle picks.
        var moved = Enumerable.Range(0, before.Count).Where(i => before[i] != after[i]).ToArray();
        Assert.Equal(2, moved.Length);
        Assert.Equal(before[moved[0]], after[moved[1]]);
        Assert.Equal(before[moved[1]], after[moved[0]]);
        Assert.Equal(charges - 1, game.Data.SwapPosition);

        // The hit positions have already changed at the click; the tiles themselves need this time
        // to slide to them.
        game.StepSeconds(0.6f);
        for (int i = 0; i < after.Count; i++) Assert.Equal(after[i].X, game.Wheel.Transform.GetChild(i).Position.X, 3);
        // Dragging to where tile a stood now finds tile b's letter.
        game.DragTiles(moved[0]);
        // A tile keeps its letter when it moves: tile moved[0] still shows the letter at that
        // index of Data.Word.
        Assert.Equal(game.Data.Word[moved[0]].ToString().ToUpperInvariant(), game.Panel.textPreview!.GetText());
    }

    [Fact]
    public void A_second_press_within_half_a_second_is_ignored()
    {
        int charges = game.Data.SwapPosition;
        game.Click("SwapPosition");
        // No time passes between the two clicks, so only the first may take a charge. After 0.6
        // seconds the button works again and the total spent is two.
        game.Click("SwapPosition");
        Assert.Equal(charges - 1, game.Data.SwapPosition);
        game.StepSeconds(0.6f);
        game.Click("SwapPosition");
        Assert.Equal(charges - 2, game.Data.SwapPosition);
    }

    [Fact]
    public void With_no_charges_the_ad_grants_two_and_the_wheel_stays()
    {
        game.Data.SwapPosition = 0;
        game.StepSeconds(0.2f);
        Assert.True(game.Manager.GamePanel.Find("Bottom/SwapPosition/AD")!.ActiveSelf);
        var before = game.Drawer.letterPositions.ToList();
        game.Click("SwapPosition");
        // The ad is on screen; the charges come when it is closed.
        Assert.Equal(AdKind.Rewarded, game.Ads.Showing);
        Assert.Equal(0, game.Data.SwapPosition);
        game.Ads.FinishAd();
        game.Step(2);
        Assert.Equal(2, game.Data.SwapPosition);
        // The reward only adds charges. The wheel must not shuffle by itself when the ad closes,
        // and the busy flag must be down so that the next press is accepted.
        Assert.Equal(before, game.Drawer.letterPositions);
        Assert.False(game.Wheel.IsSwapPositionBtn);
    }

    [Theory]
    [InlineData("")]
    [InlineData("a")]
    public void A_wheel_of_fewer_than_two_tiles_never_shuffles(string word)
    {
        LayOut(word);
        int charges = game.Data.SwapPosition;
        game.Click("SwapPosition");
        Assert.Equal(charges, game.Data.SwapPosition);
        // With no pair to swap, the press must cost nothing and must not leave the button marked
        // as busy.
        Assert.False(game.Wheel.IsSwapPositionBtn);
    }
}
