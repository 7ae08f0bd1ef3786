/*
 * Checks that settings are read from a JSON file and then overridden by environment variables.
 * Most tests write settings.json into a temporary folder with the File helper, pass the variables
 * as a dictionary built by Env, and look at the AppSettings that comes back. Where nothing usable
 * is given, the result is compared with a new AppSettings, member by member. Log lines go through
 * the static Log.Sink into a list, so the tests can also check what is reported and that secret
 * values stay out of it. xUnit builds a new instance for each case, so folder and list start
 * empty.
 */
using System.Collections;
using WordWheel.Desktop;
using WordWheel.Platform.Core;

namespace WordWheel.Tests.Desktop;

public sealed class SettingsLoaderTests : IDisposable
{
    readonly string dir = Directory.CreateTempSubdirectory("ww-settings").FullName;
    readonly List<string> log = new();

    public SettingsLoaderTests() => Log.Sink = log.Add;

    public void Dispose()
    {
        // The sink is static and outlives the test, so leaving it set would keep filling this
        // finished instance's list.
        Log.Sink = null;
        Directory.Delete(dir, true);
    }

    /// <summary>
    /// This name hides System.IO.File inside the class, which is why file calls here are written
    /// with their full namespace.
    /// </summary>
    string File(string text)
    {
        var path = Path.Combine(dir, "settings.json");
        System.IO.File.WriteAllText(path, text);
        return path;
    }

    /// <summary>
    /// ToDictionary throws on a repeated name, and its keys are case-sensitive on every platform.
    /// </summary>
    static IDictionary Env(params (string, string)[] pairs) => pairs.ToDictionary(p => p.Item1, p => p.Item2);

    [Fact]
    public void File_values_are_read_and_missing_fields_keep_their_defaults()
    {
        // The comment and the trailing comma are part of the test: a strict JSON reader would
        // refuse both, and the defaults would come back instead.
        var s = SettingsLoader.Load(File("""
            { "SupportAddress": "help@example.com", "EventServerHosts": ["a.example"], // a comment
              "AdFillRate": 0.5, }
            """), Env());
        Assert.Equal("help@example.com", s.SupportAddress);
        Assert.Equal(["a.example"], s.EventServerHosts);
        Assert.Equal(0.5f, s.AdFillRate);
        Assert.Equal("com.wordwheel.desktop", s.PackageId);
    }

    /// <summary>
    /// In turn: an object cut short, text that is no JSON, text in a number field, two valid roots
    /// that are not an object, and an empty file.
    /// </summary>
    [Theory]
    [InlineData("{ \"AdSdkKey\": \"sekrit-key\", ")]
    [InlineData("not json sekrit-key")]
    [InlineData("{ \"AdFillRate\": \"sekrit-key\" }")]
    [InlineData("[]")]
    [InlineData("null")]
    [InlineData("")]
    public void A_broken_file_gives_defaults_and_one_line_that_quotes_nothing(string text)
    {
        var s = SettingsLoader.Load(File(text), Env());
        Assert.Equivalent(new AppSettings(), s);
        var line = Assert.Single(log);
        Assert.Contains("using defaults", line);
        // Parser errors can quote their input, so copying such a message into the log could leak a
        // key. The first three cases carry the marker text.
        Assert.DoesNotContain("sekrit", line);
    }

    [Theory]
    [InlineData("a FIFO")]
    [InlineData("/dev/zero")]
    [InlineData("a folder")]
    [InlineData("a huge file")]
    public void Only_a_regular_file_of_sane_size_is_read(string what)
    {
        var path = Path.Combine(dir, "settings.json");
        switch (what)
        {
            case "a FIFO":
                if (OperatingSystem.IsWindows()) return;
                // Opening a pipe for reading waits for a writer, and none comes here, so a loader
                // that opened it would hang.
                using (var mk = System.Diagnostics.Process.Start("mkfifo", path)) mk.WaitForExit();
                break;
            case "/dev/zero":
                if (OperatingSystem.IsWindows()) return;
                // This device never reports an end, so reading it whole would not finish.
                path = "/dev/zero";
                break;
            case "a folder":
                Directory.CreateDirectory(path);
                break;
            case "a huge file":
                // The padding alone has MaxFileBytes characters, so the whole is over the limit.
                // It is valid JSON with a changed address, so reading it anyway would show as a
                // difference from the defaults.
                System.IO.File.WriteAllText(path, "{ \"SupportAddress\": \"help@example.com\", \"Padding\": \"" + new string('x', SettingsLoader.MaxFileBytes) + "\" }");
                break;
        }
        var s = SettingsLoader.Load(path, Env());
        Assert.Equivalent(new AppSettings(), s);
        var line = Assert.Single(log);
        Assert.StartsWith("Settings file not read", line);
    }

    [Fact]
    public void Nulls_in_the_file_become_defaults()
    {
        var s = SettingsLoader.Load(File("""{ "EventServerHosts": null, "AdSdkKey": null, "AttributionEventTokens": null }"""), Env());
        Assert.Empty(s.EventServerHosts);
        Assert.Equal("", s.AdSdkKey);
        Assert.NotNull(s.AttributionEventTokens);
    }

    [Fact]
    public void A_missing_file_gives_defaults()
    {
        var s = SettingsLoader.Load(Path.Combine(dir, "nope.json"), Env());
        Assert.Equivalent(new AppSettings(), s);
        Assert.Contains("not found", Assert.Single(log));
    }

    [Fact]
    public void Environment_overrides_the_file_by_field_name_and_logs_names_not_values()
    {
        // Names match whatever their case, and the text is converted by the field's type: "1"
        // becomes true, the host list is split at commas and trimmed, and the tokens are read as
        // JSON.
        var s = SettingsLoader.Load(File("""{ "AdSdkKey": "from-file", "AdsOff": false }"""), Env(
            ("WORDWHEEL_ADSDKKEY", "sekrit-env"),
            ("WORDWHEEL_AdsOff", "1"),
            ("WORDWHEEL_ADLENGTH", "2.5"),
            ("WORDWHEEL_EVENTSERVERHOSTS", "a.example, b.example"),
            ("WORDWHEEL_ATTRIBUTIONEVENTTOKENS", """{"open":"tok1"}"""),
            ("WORDWHEEL_NOSUCHFIELD", "x"),
            ("OTHER_ADSDKKEY", "ignored")));
        Assert.Equal("sekrit-env", s.AdSdkKey);
        Assert.True(s.AdsOff);
        Assert.Equal(2.5f, s.AdLength);
        Assert.Equal(["a.example", "b.example"], s.EventServerHosts);
        Assert.Equal("tok1", s.AttributionEventTokens["open"]);
        Assert.Contains(log, l => l.Contains("AdSdkKey taken from the environment"));
        Assert.DoesNotContain(log, l => l.Contains("sekrit"));
    }

    /// <summary>
    /// NaN parses as a float, so a successful parse is not enough for a value to be accepted.
    /// </summary>
    [Theory]
    [InlineData("WORDWHEEL_ADFILLRATE", "lots")]
    [InlineData("WORDWHEEL_ADFILLRATE", "NaN")]
    [InlineData("WORDWHEEL_ADSOFF", "maybe")]
    [InlineData("WORDWHEEL_ATTRIBUTIONEVENTTOKENS", "{broken")]
    public void A_bad_environment_value_is_ignored_with_a_line(string name, string value)
    {
        var s = SettingsLoader.Load(File("{}"), Env((name, value)));
        Assert.Equivalent(new AppSettings(), s);
        Assert.Contains(log, l => l.Contains("ignored"));
    }
}
