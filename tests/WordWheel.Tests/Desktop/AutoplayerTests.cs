using WordWheel.Desktop;
using WordWheel.Headless;
using WordWheel.Platform.Core;
using WordWheel.Platform.Sdk;

namespace WordWheel.Tests.Desktop;

public class AutoplayerTests
{
    /// <summary>The shipped ad network, with short ads: the scripted player must close each one and play on.</summary>
    [Fact]
    public void Plays_on_through_the_simulated_ads()
    {
        var settings = new AppSettings { AdLoadDelay = 0.2f, AdLength = 1f };
        using var game = new HeadlessGame(new HeadlessOptions
        {
            Seed = 5,
            Width = 540,
            Height = 960,
            Settings = settings,
            AdNetwork = scene => new SimulatedAdNetwork(scene, settings, seed: 5),
        });
        var ads = (SimulatedAdNetwork)game.AdNetwork;
        var player = new Autoplayer(game, 5);
        var d = game.Data;
        int shown = 0, start = Furthest();
        bool wasShowing = false;
        // Until the second ad is gone and three more levels are done (two ads used to stop it for good).
        for (int frame = 0; frame < 60 * 300 && (shown < 2 || ads.Showing != null || Furthest() < start + 3); frame++)
        {
            game.Step();
            game.Clock.Advance(TimeSpan.FromSeconds(1.0 / 60));
            player.AfterStep();
            if (ads.Showing != null && !wasShowing) shown++;
            wasShowing = ads.Showing != null;
        }
        Assert.True(shown >= 2, $"only {shown} ads were shown");
        Assert.Null(ads.Showing);
        Assert.True(Furthest() >= start + 3, $"stopped at level {Furthest()} (from {start}) after {shown} ads");
        int Furthest() => d.Ordinal(d.MaxThemeIndex, d.MaxChapterIndex, d.MaxLevelIndex);
    }
}
