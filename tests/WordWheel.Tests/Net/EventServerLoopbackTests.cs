/*
 * Runs the event client over real HTTP against small servers on loopback addresses and compares
 * what the servers saw with what the client logged. Servers starts four main servers and one SP
 * server, and NetFixture points the client at their hosts. Stepping the scene drives the client's
 * routines, while the answers arrive in real time. The tests check the paths posted, the
 * follow-ups after a bad answer, the log lines and the encoding of the form.
 */
using NetAndNoti;

namespace WordWheel.Tests.Net;

/// <summary>The event client against real servers on loopback addresses.</summary>
[Collection(RealDeadlines.Name)]
public class EventServerLoopbackTests
{
    /// <summary>
    /// Owns the five servers of a test, so that one using statement stops them all.
    /// </summary>
    sealed class Servers : IDisposable
    {
        public Servers(Answer main, Answer sp, int bodyBytes = 0, bool withLength = true)
        {
            for (int i = 1; i <= 4; i++) Main.Add(new LoopbackServer($"127.0.0.{i}", main, bodyBytes, withLength));
            Sp = new LoopbackServer("127.0.0.5", sp, bodyBytes, withLength);
        }

        public List<LoopbackServer> Main { get; } = new();
        public LoopbackServer Sp { get; }

        public void Dispose()
        {
            foreach (var s in Main) s.Dispose();
            Sp.Dispose();
        }
    }

    public static TheoryData<Answer, Answer, int, bool> Cases => new()
    {
        { Answer.Ok, Answer.Ok, 0, true },
        { Answer.Refuse, Answer.Fail, 0, true },
        { Answer.Fail, Answer.Refuse, 0, true },
        { Answer.Stall, Answer.Stall, 0, true },
        // Answers far past what is read of them still tell their status.
        { Answer.Refuse, Answer.Ok, 100_000, true },
        { Answer.Ok, Answer.Refuse, 100_000, false },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void GameStartAndLevelPassReachEveryServerAndFollowItsAnswer(Answer main, Answer sp, int bodyBytes, bool withLength)
    {
        using var servers = new Servers(main, sp, bodyBytes, withLength);
        // A short time-out only where a server stalls: under a loaded machine a 100 KB answer can take longer than that.
        bool stalls = main == Answer.Stall || sp == Answer.Stall;
        using var f = new NetFixture(servers.Main.Select(s => s.Host), servers.Sp.Host, realHttp: true, timeout: stalls ? 0.5f : 5f);
        f.Frames(1);
        f.Client.SendLevelPassEvent(NetConfig.LevelType_Step);
        // A routine count of zero means that no request or follow-up is still under way, so the
        // lists below are final.
        Assert.True(f.StepUntil(() => f.Scene.RoutineCount == 0, realSeconds: 30));

        var mainPaths = new List<string> { NetConfig.Api_GameStart, NetConfig.Api_PassLevel };
        // Both events are refused, and each refusal leads to one registration, so a refusing main
        // server sees four posts. A main server that fails or stalls sees just the first two.
        if (main == Answer.Refuse) mainPaths.AddRange(new[] { NetConfig.Api_Regist, NetConfig.Api_Regist });
        // Requests overlap and may arrive in any order, so both sides are sorted before they are
        // compared.
        foreach (var s in servers.Main) Assert.Equal(mainPaths.OrderBy(p => p), s.Paths.OrderBy(p => p));

        var spPaths = new List<string> { NetConfig.Api_GameStart_SP, NetConfig.Api_PassLevel_SP };
        // SP differs from the main servers: a failure or a time-out leads to registration as well,
        // not just a refusal.
        if (sp != Answer.Ok) spPaths.AddRange(new[] { NetConfig.Api_Regist_SP, NetConfig.Api_Regist_SP });
        Assert.Equal(spPaths.OrderBy(p => p), servers.Sp.Paths.OrderBy(p => p));

        Assert.All(servers.Main.SelectMany(s => s.Requests).Concat(servers.Sp.Requests), r =>
        {
            Assert.Equal("POST", r.Method);
            Assert.StartsWith("application/x-www-form-urlencoded", r.ContentType);
        });
        var codes = f.Lines("Code: ");
        // A stalled request counts too, because the server records it before holding the
        // connection. Each request must yield one Code line and one TEXT line.
        Assert.Equal(servers.Main.Sum(s => s.Requests.Count) + servers.Sp.Requests.Count, codes.Count);
        Assert.Equal(codes.Count, f.Lines("TEXT: ").Count);
        // The enum value is the status itself, and Stall is 0, so a time-out is logged as code 0
        // with a suffix.
        var start = $"Code: {(int)main}    URL: http://{servers.Main[0].Host}{NetConfig.Api_GameStart}";
        Assert.Contains(main == Answer.Stall ? start + "    (timed out)" : start, codes);
    }

    [Fact]
    public void TheAnswerBodyIsLoggedOnOneLine()
    {
        using var servers = new Servers(Answer.Ok, Answer.Ok);
        // One main host and no SP host leave a single game start request, and so a single TEXT
        // line to wait for.
        using var f = new NetFixture(servers.Main.Take(1).Select(s => s.Host), "", realHttp: true, timeout: 2f);
        Assert.True(f.StepUntil(() => f.Lines("TEXT: ").Count == 1));
        // The server sends a line feed between "200" and "second line"; the log must show a space
        // there.
        Assert.Equal("TEXT: answer 200 second line", f.Lines("TEXT: ")[0]);
    }

    [Fact]
    public void TheFormIsUrlEncodedWithTheLevelJsonIntact()
    {
        using var servers = new Servers(Answer.Ok, Answer.Ok);
        using var f = new NetFixture(servers.Main.Take(1).Select(s => s.Host), "", realHttp: true, timeout: 2f);
        f.Frames(1);
        f.Client.SendLevelPassEvent(NetConfig.LevelType_Step, 7, true, 42);
        Assert.True(f.StepUntil(() => f.Scene.RoutineCount == 0));

        var pass = servers.Main[0].Requests.Single(r => r.Path == NetConfig.Api_PassLevel);
        Assert.Equal(new[] { "device_id", "game_id", "data" }, pass.Fields.Select(kv => kv.Key));
        // The JSON holds quotes, commas and colons, so an exact match after decoding shows that
        // nothing was lost or escaped twice.
        Assert.Equal("""{"level_type":"by_step","score":42,"level_index":7,"is_boss":true}""", pass.Fields[2].Value);
    }
}
