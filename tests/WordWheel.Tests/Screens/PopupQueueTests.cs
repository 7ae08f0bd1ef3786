using WordWheel.Tests.Harness;

namespace WordWheel.Tests.Screens;

/// <summary>The end of a level through the real scene: level-up, level complete and the next level, one panel at a time.</summary>
public sealed class PopupQueueTests : IDisposable
{
    readonly GameHarness game = new();

    public void Dispose() => game.Dispose();

    string[] Up() => new[] { game.Manager.UpgradePanel, game.Manager.GameOverPanel, game.Manager.StepBoxPanel, game.Manager.HowPlayPanel }
        .Where(p => p.ActiveSelf).Select(p => p.Name).ToArray();

    /// <summary>Steps <paramref name="seconds"/>, checking after every frame that at most one panel is up; returns what was seen, in order.</summary>
    List<string> Watch(float seconds)
    {
        var seen = new List<string>();
        for (int i = 0; i < seconds * 60; i++)
        {
            game.Step();
            var up = Up();
            Assert.True(up.Length <= 1, "layered: " + string.Join(", ", up));
            if (up.Length == 1 && (seen.Count == 0 || seen[^1] != up[0])) seen.Add(up[0]);
        }
        return seen;
    }

    [Fact]
    public void A_level_up_on_the_last_word_opens_first_and_the_level_complete_waits_for_it()
    {
        var d = game.Data;
        (d.MaxThemeIndex, d.MaxChapterIndex, d.MaxLevelIndex) = (0, 0, 1);
        game.OpenLevel(0, 0, 1);
        game.DragWord("MET");
        game.DragWord("MEAT");
        game.StepSeconds(1.5f);
        if (game.Manager.UpgradePanel.ActiveSelf) { game.StepSeconds(0.4f); game.Click("GetBtn"); game.StepSeconds(0.5f); }
        d.LvExp = d.LvExpTarget - 1;

        game.DragWord("TEAM");
        // The level-up is asked for as the word is found, but the board finishes first.
        Assert.Equal(new[] { "UpgradePanel" }, Watch(2f).ToArray());
        Assert.Equal(1, game.Manager.Popups.Count);
        Assert.True(game.Click("GetBtn"));
        // The level-up fades out, then the level complete comes up.
        Assert.Equal(new[] { "UpgradePanel", "GameOverPanel" }, Watch(1f).ToArray());

        Assert.True(game.Click("NextBtn"));
        game.Ads.FinishAd();
        // The next level comes with no pop-up: no leftover level-up and no step box.
        Assert.All(Watch(0.3f), name => Assert.Equal("GameOverPanel", name)); // fading out
        Assert.Empty(Watch(1.5f));
        Assert.Equal(2, d.ChosenLevelIndex);
        Assert.All(game.Board(), row => Assert.DoesNotContain(row, c => c != '_'));
        Assert.False(game.Manager.HasPopPanel);
    }
}
