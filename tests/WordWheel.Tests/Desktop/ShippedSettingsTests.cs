/*
 * Loads the settings.json found in the test output folder and checks that its values work with the
 * code that uses them. The attribution tokens must have the right form and differ, a hint used in
 * a real game must put its event in the outbox, and the support address must give a link that the
 * URL policy accepts. AppSettings.Current is static, so it is saved when the test starts and put
 * back in Dispose.
 */
using System.Collections;
using WordWheel.Desktop;
using WordWheel.Game.Net;
using WordWheel.Platform.Core;
using WordWheel.Platform.Device;
using WordWheel.Platform.Sdk;
using WordWheel.Tests.Harness;

namespace WordWheel.Tests.Desktop;

/// <summary>The settings file that ships beside the executable, as a fresh install reads it.</summary>
public sealed class ShippedSettingsTests : IDisposable
{
    static readonly string[] EventNames = ["open_TOKEN", "ad_TOKEN", "noad_TOKEN", "PASS", "PROPA", "PROPB", "BOX"];
    readonly AppSettings oldSettings = AppSettings.Current;

    public void Dispose() => AppSettings.Current = oldSettings;

    /// <summary>
    /// The empty table keeps WORDWHEEL_ variables on the machine out of the result.
    /// </summary>
    static AppSettings Shipped() => SettingsLoader.Load(Path.Combine(AppContext.BaseDirectory, "settings.json"), new Hashtable());

    [Fact]
    public void The_tokens_have_the_services_form_and_differ()
    {
        var s = Shipped();
        Assert.Matches("^[a-z0-9]{12}$", s.AttributionAppToken);
        foreach (var name in EventNames)
            Assert.Matches("^[a-z0-9]{6}$", Assert.Contains(name, (IDictionary<string, string>)s.AttributionEventTokens));
        // Two events sharing a token could not be told apart, so the distinct count must equal the
        // number of names.
        Assert.Equal(EventNames.Length, EventNames.Select(n => s.AttributionEventTokens[n]).Distinct().Count());
    }

    [Fact]
    public void A_fresh_install_keeps_the_opening_and_a_hint_event_in_the_outbox()
    {
        // This comes before the harness is built, because the opening event is expected as the
        // first one in the outbox.
        AppSettings.Current = Shipped();
        using var game = new GameHarness();
        game.OpenLevel(0, 0, 1);
        game.Data.Remind = 2;
        game.Click("Remind");
        var tokens = LocalAttributionSdk.ReadOutbox(game.OutboxPath)
            .Where(d => d.RootElement.GetProperty("kind").GetString() == "event")
            .Select(d => d.RootElement.GetProperty("token").GetString()).ToList();
        Assert.Equal(AttributionEventManager.open_TOKEN, tokens.First());
        Assert.Contains(AttributionEventManager.PROPB, tokens);
        Assert.DoesNotContain(game.LogLines, l => l.Contains("no token set"));
    }

    [Fact]
    public void The_support_address_makes_a_mail_link_the_device_will_open()
    {
        var s = Shipped();
        Assert.Contains("@", s.SupportAddress);
        Assert.NotNull(UrlPolicy.Check(WordWheel.Game.Screens.SupportMail.Link(s.SupportAddress, "Model", "1.0.0"), out _));
    }
}
