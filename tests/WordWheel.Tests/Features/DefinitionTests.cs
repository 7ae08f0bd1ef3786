using System.Numerics;
using WordWheel.Game.Content;
using WordWheel.Game.Play;
using WordWheel.Platform.Core;
using WordWheel.Platform.UI;
using WordWheel.Tests.Harness;
using WordWheel.Tests.Screens;

namespace WordWheel.Tests.Features;

/// <summary>Word meanings through the real scene: the card on the board, its place, and what hides it.</summary>
public sealed class DefinitionTests : IDisposable
{
    // Levels and meanings of our own, so the shipped content can change under the tests; "what" and "aye"
    // have no meaning here.
    readonly TinyWorld world = new TinyWorld(
            ("yaer", "are|era|year", "aye|ear|ray|rye|yea"),
            ("meta", "met|meat|team", "ate|eat|eta|mat|tam|tea|mate|tame"),
            ("aemn", "man|men|name", "amen|mane|mean"),
            ("athw", "hat|what", "haw|thaw"))
        .Define(
            "are\t>be", "be\thave the quality of being", "ear\tthe sense organ for hearing and equilibrium",
            "era\ta period marked by distinctive character", "year\ta period of time containing 365 (or 366) days",
            "met\t>meet", "meet\tcome together", "meat\tthe flesh of animals used as food",
            "team\ta cooperative unit (especially in sports)", "hat\theaddress that protects the head from bad weather");
    readonly GameHarness game;

    public DefinitionTests() => game = new GameHarness(assets: world.Assets);

    public void Dispose()
    {
        game.Dispose();
        world.Dispose();
    }

    DefinitionCard Card => game.Scene.FindAll<DefinitionCard>()[0];

    void Find(params string[] words)
    {
        foreach (var w in words)
        {
            game.DragWord(w);
            game.StepSeconds(1.2f);
            if (game.Manager.UpgradePanel.ActiveSelf) game.Manager.HideUpgradePanel();
            game.Step();
        }
    }

    Vector2 RowPixel(int k) => game.Pixel(game.Panel.Row(k)!.GameObject);

    void Press(Vector2 p)
    {
        game.Pointer(p, true);
        game.Pointer(p, false);
    }

    /// <summary>Screen rectangle (min, max) of an object, y down.</summary>
    (Vector2 Min, Vector2 Max) ScreenRect(GameObject go)
    {
        var c = new Vector3[4];
        ((RectTransform)go.Transform).GetWorldCorners(c);
        var a = game.Pixel(c[0]);
        var b = game.Pixel(c[2]);
        return (Vector2.Min(a, b), Vector2.Max(a, b));
    }

    [Fact]
    public void Pressing_a_found_answer_shows_its_meaning_on_the_board_clear_of_the_wheel()
    {
        // meta: MET, MEAT, TEAM.
        game.OpenLevel(0, 0, 1);
        Find("TEAM", "MEAT");
        Press(RowPixel(2));
        Assert.True(Card.IsShown);
        Assert.Equal("TEAM", Card.WordText.Value);
        Assert.True(UIGameDataConfig.GetInstance().Definitions.TryGet("team", out var meaning));
        Assert.Equal(char.ToUpperInvariant(meaning[0]) + meaning[1..], Card.MeaningText.Value.Replace('\n', ' '));
        // Inside the board's plate, which ends above the wheel.
        var card = ScreenRect(Card.Card.GameObject);
        var plate = ScreenRect(game.Panel.BoxBG!.GameObject);
        var wheel = ScreenRect(game.Find("WheelPlate")!);
        Assert.True(card.Min.Y >= plate.Min.Y - 1 && card.Max.Y <= plate.Max.Y + 1, $"card {card} outside the plate {plate}");
        Assert.True(card.Max.Y < wheel.Min.Y, $"card {card} reaches the wheel {wheel}");

        // Another found row switches the card; a row not found yet, or anywhere else, closes it.
        Press(RowPixel(1));
        Assert.Equal("MEAT", Card.WordText.Value);
        Press(RowPixel(0));
        Assert.False(Card.IsShown);
    }

    [Fact]
    public void A_word_without_a_definition_says_so_plainly()
    {
        // hat|what: "what" has no entry in the definitions.
        game.OpenLevel(0, 0, 3);
        Find("WHAT");
        Press(RowPixel(1));
        Assert.Equal(("WHAT", WordMeaning.None), (Card.WordText.Value, Card.MeaningText.Value));
    }

    [Fact]
    public void Resting_the_pointer_on_a_found_row_shows_the_card_and_leaving_takes_it_away()
    {
        game.OpenLevel(0, 0, 1);
        Find("MET");
        game.Pointer(RowPixel(0), false);
        Assert.False(Card.IsShown);
        game.StepSeconds(DefinitionCard.HoverDelay + 0.1f);
        Assert.True(Card.IsShown);
        Assert.Equal("MET", Card.WordText.Value);
        game.Pointer(RowPixel(2), false);
        Assert.False(Card.IsShown);
    }

    [Theory]
    [InlineData("drag")]
    [InlineData("type")]
    [InlineData("escape")]
    [InlineData("popup")]
    public void Spelling_a_word_escape_or_a_popup_closes_the_card(string how)
    {
        game.OpenLevel(0, 0, 1);
        Find("MET");
        Press(RowPixel(0));
        Assert.True(Card.IsShown);
        if (how == "drag") game.Pointer(game.TilePixel(0), true);
        if (how == "type") game.Type("T");
        if (how == "escape") game.PressKey(Key.Escape);
        if (how == "popup") game.Manager.ShowSettingPanel();
        game.Step();
        Assert.False(Card.IsShown);
        // Escape on the card closes only the card: the play screen stays.
        Assert.True(game.Manager.GamePanel.ActiveSelf);
    }

    [Fact]
    public void The_level_complete_panel_lists_every_answer_and_found_extra_with_its_meaning()
    {
        // yaer: ARE, ERA, YEAR; AYE has no definition, EAR has one.
        game.OpenLevel(0, 0, 0);
        Find("AYE", "EAR", "ARE", "ERA", "YEAR");
        game.StepSeconds(1f);
        Assert.True(game.Manager.GameOverPanel.ActiveSelf);
        game.StepSeconds(0.5f);
        Assert.True(game.Click("WordsBtn"));
        var page = game.Manager.GameOverPanel.GetComponent<WordWheel.Game.Screens.UILevelWords>()!;
        Assert.True(page.IsOpen);
        Assert.False(game.IsActive("NextBtn"));
        Assert.Equal(new[] { "ARE", "ERA", "YEAR", "AYE", "EAR" }, page.Words);
        string Meaning(int i) => page.Content.GetChild(i).Find("Meaning")!.GameObject.GetComponent<Text>()!.Value.Replace('\n', ' ');
        string Word(int i) => page.Content.GetChild(i).Find("Word")!.GameObject.GetComponent<Text>()!.Value;
        Assert.Equal("AYE  (extra word)", Word(3));
        Assert.Equal(WordMeaning.None, Meaning(3));
        Assert.Equal(WordMeaning.Of("year"), Meaning(2));
        Assert.NotEqual(WordMeaning.None, Meaning(2));
        // Escape goes back to the first page and keeps the board; Back does the same.
        game.PressKey(Key.Escape);
        Assert.False(page.IsOpen);
        Assert.True(game.IsActive("NextBtn"));
        Assert.True(game.Manager.GameOverPanel.ActiveSelf);
        game.Click("WordsBtn");
        Assert.True(game.Click("WordsBackBtn"));
        Assert.False(page.IsOpen);
    }

    [Fact]
    public void The_extra_word_box_lists_the_extras_found_here_and_a_press_shows_each_meaning()
    {
        // yaer: AYE has no definition, EAR has one; ARE is an answer and stays off the list.
        game.OpenLevel(0, 0, 0);
        Find("AYE", "EAR", "ARE");
        Assert.True(game.Click("ExtraWordBtn"));
        game.StepSeconds(0.5f);
        var list = game.Manager.ExtraWordBoxPanel.GetComponent<ExtraWordMeanings>()!;
        Assert.Equal(new[] { "AYE", "EAR" }, list.Words);
        Assert.True(game.IsActive("ExtraListPrompt"));
        Assert.False(list.IsShown);

        Assert.True(game.Click("Extra1"));
        Assert.Equal(("EAR", WordMeaning.Of("ear")), (list.WordText.Value, list.MeaningText.Value.Replace('\n', ' ')));
        Assert.NotEqual(WordMeaning.None, WordMeaning.Of("ear"));
        Assert.False(game.IsActive("ExtraListPrompt"));
        Assert.True(game.Click("Extra0"));
        Assert.Equal(("AYE", WordMeaning.None), (list.WordText.Value, list.MeaningText.Value));
        // The card stays inside the box's plate, clear of its Collect button.
        var card = ScreenRect(list.Card);
        var plate = ScreenRect(game.Manager.ExtraWordBoxPanel.Find("Root")!);
        var collect = ScreenRect(game.Manager.ExtraWordBoxPanel.Find("Root/GetBtn")!);
        Assert.True(card.Min.Y > plate.Min.Y && card.Max.Y < plate.Max.Y && card.Max.Y < collect.Min.Y, $"card {card}, plate {plate}, collect {collect}");

        // The same word again closes the card; Escape closes a card before it closes the box.
        Assert.True(game.Click("Extra0"));
        Assert.False(list.IsShown);
        game.Click("Extra1");
        game.PressKey(Key.Escape);
        Assert.False(list.IsShown);
        Assert.True(game.Manager.ExtraWordBoxPanel.ActiveSelf);
        game.PressKey(Key.Escape);
        game.StepSeconds(0.5f);
        Assert.False(game.Manager.ExtraWordBoxPanel.ActiveSelf);
        Assert.True(game.Manager.GamePanel.ActiveSelf);

        // Resting the pointer on a word shows its card too.
        game.Click("ExtraWordBtn");
        game.StepSeconds(0.5f);
        game.Pointer(game.Pixel(game.FindActive("Extra1")!), false);
        game.StepSeconds(DefinitionCard.HoverDelay + 0.1f);
        Assert.Equal("EAR", list.Word);
    }

    [Fact]
    public void A_level_without_extras_found_says_so_in_the_box()
    {
        game.OpenLevel(0, 0, 1);
        Find("MET");
        game.Click("ExtraWordBtn");
        game.StepSeconds(0.5f);
        var list = game.Manager.ExtraWordBoxPanel.GetComponent<ExtraWordMeanings>()!;
        Assert.Empty(list.Words);
        Assert.True(game.IsActive("ExtraListEmpty"));
        Assert.False(game.IsActive("ExtraListPrompt"));
    }
}
