/*
 * Checks how host settings become base addresses and how level data becomes JSON. BaseUrl is
 * tested directly with good and bad hosts, then through the Urls and Url_SP values, which follow
 * the current settings. The settings belong to the process, so that test changes them inside a
 * ProcessServicesFixture.
 */
using NetAndNoti;
using WordWheel.Tests.Ads;

namespace WordWheel.Tests.Net;

public class NetConfigTests
{
    [Theory]
    [InlineData("events.example.com", 7070, "http://events.example.com:7070")]
    [InlineData("127.0.0.2", 7070, "http://127.0.0.2:7070")]
    [InlineData("sp.example.com", null, "http://sp.example.com")]
    [InlineData("127.0.0.5:18080", null, "http://127.0.0.5:18080")]
    [InlineData("127.0.0.3:9000", 7070, "http://127.0.0.3:9000")]
    [InlineData("  host.example  ", 7070, "http://host.example:7070")]
    [InlineData("", 7070, null)]
    [InlineData("   ", null, null)]
    [InlineData("evil.example/steal?x=", 7070, null)]
    [InlineData("user@evil.example", 7070, null)]
    [InlineData("http://host.example", 7070, null)]
    [InlineData("host.example:0", 7070, null)]
    [InlineData("host.example:99999", 7070, null)]
    [InlineData("a:b:c", 7070, null)]
    [InlineData(":7070", 7070, null)]
    public void BaseUrlsAreSchemeHostAndPortOrNothing(string host, int? port, string? expected)
    {
        Assert.Equal(expected, NetConfig.BaseUrl(host, port));
    }

    [Fact]
    public void TheAddressListFollowsTheSettingsAndLeavesOutBadHosts()
    {
        using var f = new ProcessServicesFixture();
        f.Settings.EventServerHosts = new() { "a.example", "bad/host", "b.example" };
        f.Settings.FurtherEventServerHost = "sp.example";
        // The bad host drops out without a gap and the others keep their order. Main addresses get
        // port 7070, while the SP address gets none.
        Assert.Equal(new[] { "http://a.example:7070", "http://b.example:7070" }, NetConfig.Urls);
        Assert.Equal("http://sp.example", NetConfig.Url_SP);

        f.Settings.FurtherEventServerHost = "";
        // Here a missing host gives an empty string, where BaseUrl itself gives null.
        Assert.Equal("", NetConfig.Url_SP);
    }

    [Theory]
    [InlineData("by_step", 0, 0, false, """{"level_type":"by_step","score":0,"level_index":0,"is_boss":false}""")]
    [InlineData("by_step", 12, 340, true, """{"level_type":"by_step","score":340,"level_index":12,"is_boss":true}""")]
    public void ALevelPassSerialisesCompactlyInFieldOrder(string type, int index, int score, bool boss, string json)
    {
        var data = new LevelEventData { level_type = type, level_index = index, score = score, is_boss = boss };
        // The text is compared exactly, so the order is part of the contract: score comes before
        // level_index.
        Assert.Equal(json, data.ToJson());
    }
}
