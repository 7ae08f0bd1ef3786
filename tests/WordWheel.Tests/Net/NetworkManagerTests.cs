/*
 * Tests when the event client posts, to which servers, with which fields, and how it reacts to the
 * answers. A RecordingPoster takes each post, notes its frame and answers with a status the test
 * picks, so no network is used. Tests step frames to let the client start and to deliver answers.
 * Several first let the game start posts pass and clear the list, so that what follows belongs to
 * the level pass alone.
 */
using NetAndNoti;

namespace WordWheel.Tests.Net;

public class NetworkManagerTests
{
    static readonly string[] Mains = { "m1.example", "m2.example", "m3.example", "m4.example" };
    const string Sp = "sp.example";

    [Fact]
    public void GameStartPostsSpAndTheFirstMainServerTogetherThenOneMainServerAFrame()
    {
        using var f = new NetFixture(Mains, Sp);
        f.Frames(6);
        // Leaves out registration posts, so that the list holds just the event posts whose order
        // and frames are checked.
        var posts = f.Recorder!.Posts.Where(p => !p.Post.Url.EndsWith("/menu/") && !p.Post.Url.EndsWith("/api/device")).ToList();

        Assert.Equal(new[]
        {
            "http://sp.example/start_game/",
            "http://m1.example:7070/api/event/gamestart",
            "http://m2.example:7070/api/event/gamestart",
            "http://m3.example:7070/api/event/gamestart",
            "http://m4.example:7070/api/event/gamestart",
        }, posts.Select(p => p.Post.Url));
        var first = posts[0].Frame;
        // SP and m1 share a frame, then m2, m3 and m4 follow one frame apart, so the five posts
        // span four frames.
        Assert.Equal(new[] { first, first, first + 1, first + 2, first + 3 }, posts.Select(p => p.Frame));
    }

    /// <summary>
    /// The two families react differently. A main server leads to a registration after 403 but not
    /// after 500 or 0, while SP does so after 500, 403 and 0 alike.
    /// </summary>
    public static TheoryData<int, int, string[]> LevelPassCases => new()
    {
        // main answer, SP answer, follow-up posts
        { 200, 200, Array.Empty<string>() },
        { 500, 200, Array.Empty<string>() },
        { 403, 200, Mains.Select(h => $"http://{h}:7070/api/device").ToArray() },
        { 0, 200, Array.Empty<string>() },
        { 200, 500, new[] { "http://sp.example/menu/" } },
        { 200, 403, new[] { "http://sp.example/menu/" } },
        { 200, 0, new[] { "http://sp.example/menu/" } },
    };

    [Theory]
    [MemberData(nameof(LevelPassCases))]
    public void ALevelPassPostsFiveTimesInOneFrameAndOnlyTheRightAnswersLeadFurther(int main, int sp, string[] followUps)
    {
        using var f = new NetFixture(Mains, Sp);
        f.Frames(6);
        // The game start posts must be gone by now, because the counts and Skip(5) below take the
        // level pass posts to be the first five.
        f.Recorder!.Posts.Clear();
        f.Recorder.AnswerFor = url => url.StartsWith("http://sp.") ? sp : main;

        f.Client.SendLevelPassEvent(NetConfig.LevelType_Step);
        // Copied before any frame is stepped, so it shows that SendLevelPassEvent posts at once
        // and does not wait for the next frame.
        var sent = f.Recorder.Posts.ToList();
        Assert.Equal(5, sent.Count);
        Assert.Single(sent.Select(p => p.Frame).Distinct());
        Assert.Equal("http://sp.example/event_coin/", sent[0].Post.Url);
        Assert.All(sent.Skip(1), p => Assert.EndsWith(":7070/api/event/pass", p.Post.Url));

        f.Frames(5);
        // Sorted on both sides, since the order of the follow-ups is not part of the rule tested
        // here.
        Assert.Equal(followUps.OrderBy(u => u), f.Recorder.Urls.Skip(5).OrderBy(u => u));
        // A routine still running would mean that the client keeps waiting or retrying after the
        // last answer.
        Assert.Equal(0, f.Scene.RoutineCount);
    }

    /// <summary>
    /// Keyed by the end of the path. The two families name the same things differently: device_id
    /// and game_id for the main servers, deviceID and gameID for SP.
    /// </summary>
    public static TheoryData<string, string[]> WireCases => new()
    {
        { "/api/event/pass", new[] { "device_id=0123456789abcdef0123456789abcdef", "game_id=49", """data={"level_type":"by_step","score":0,"level_index":0,"is_boss":false}""" } },
        { "/api/device", new[] { "device_id=0123456789abcdef0123456789abcdef" } },
        { "/event_coin/", new[] { "deviceID=0123456789abcdef0123456789abcdef", "gameID=49" } },
        { "/menu/", new[] { "deviceID=0123456789abcdef0123456789abcdef", "country=Unknow" } },
        { "/start_game/", new[] { "deviceID=0123456789abcdef0123456789abcdef", "gameID=49" } },
        { "/api/event/gamestart", new[] { "device_id=0123456789abcdef0123456789abcdef", "game_id=49", "data={}" } },
    };

    [Theory]
    [MemberData(nameof(WireCases))]
    public void EachRequestCarriesItsFieldsInOrder(string path, string[] fields)
    {
        using var f = new NetFixture(Mains, Sp);
        // 403 makes both families register, so the registration paths turn up in the list along
        // with the event paths.
        f.Recorder!.AnswerFor = _ => 403;
        f.Frames(6);
        f.Client.SendLevelPassEvent(NetConfig.LevelType_Step);
        f.Frames(4);

        var post = f.Recorder.Posts.First(p => p.Post.Url.EndsWith(path));
        Assert.Equal(fields, post.Fields.Select(kv => $"{kv.Key}={kv.Value}"));
    }

    [Theory]
    [InlineData("", false)]
    [InlineData("00000000-0000-0000-0000-000000000000", false)]
    [InlineData("38400000-8cf0-11bd-b23e-10b96e40000d", true)]
    public void OnlyARealAdvertisingIdReplacesTheDeviceId(string adId, bool replaces)
    {
        using var f = new NetFixture(Mains, Sp);
        f.Frames(6);
        f.Recorder!.Posts.Clear();
        f.Client.SendLevelPassEvent(NetConfig.LevelType_Step);
        // The id is the first field in both families, so index 0 works whatever the field is
        // called.
        Assert.All(f.Recorder.Posts, p => Assert.Equal(f.Device.UniqueId, p.Fields[0].Value));

        // Until this call the request for the id is open and posts carry the device's own id; the
        // posts after it show whether the answer was taken.
        f.Device.AnswerAdvertisingId(adId, tracking: true);
        f.Recorder.Posts.Clear();
        f.Client.SendLevelPassEvent(NetConfig.LevelType_Step);
        var expected = replaces ? adId : f.Device.UniqueId;
        Assert.All(f.Recorder.Posts, p => Assert.Equal(expected, p.Fields[0].Value));
        Assert.Equal(expected, f.Client.GetAdId());
        // Set for rejected ids too: it tells that an answer came, not that the id was usable.
        Assert.True(f.Client.isGetAdId);
    }

    [Fact]
    public void AnAdvertisingIdThatAnswersAtOnceIsKept()
    {
        using var f = new NetFixture(Mains, Sp);
        // Set before the first frame, so the callback runs inside the request itself and not in a
        // later frame.
        f.Device.ImmediateAdvertisingId = ("38400000-8cf0-11bd-b23e-10b96e40000d", true, "");
        f.Frames(1);
        Assert.Equal("38400000-8cf0-11bd-b23e-10b96e40000d", f.Client.DeviceId);
    }

    [Fact]
    public void WithNoHostsNothingIsSentAndOneLineSaysSo()
    {
        using var f = new NetFixture(Array.Empty<string>(), "");
        f.Frames(3);
        f.Client.SendLevelPassEvent(NetConfig.LevelType_Step);
        // The second send, on top of the game start, shows that the message is not repeated for
        // each event.
        f.Client.SendLevelPassEvent(NetConfig.LevelType_Step);
        f.Frames(3);

        Assert.Empty(f.Recorder!.Posts);
        Assert.Single(f.LogLines, l => l.Contains("no hosts set"));
    }

    [Fact]
    public void OnlyTheConfiguredFamilyIsUsed()
    {
        using var f = new NetFixture(new[] { "m1.example", "bad host" }, "");
        f.Frames(4);
        // Four frames give a single post: the bad host is dropped with a log line, and with no SP
        // host that family sends nothing.
        Assert.Equal(new[] { "http://m1.example:7070/api/event/gamestart" }, f.Recorder!.Urls);
        Assert.Contains(f.LogLines, l => l.Contains("host ignored"));
    }
}
