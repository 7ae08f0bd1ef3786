/*
 * Reads the version from Directory.Build.props and compares it with the build, the device, the
 * changelog and the settings panel. The expected value is read from the XML each time, so a
 * version change needs no edit here.
 */
using System.Xml.Linq;
using WordWheel.Platform.Core;
using WordWheel.Platform.Device;
using WordWheel.Platform.Storage;
using WordWheel.Platform.UI;
using WordWheel.Tests.Screens;

namespace WordWheel.Tests.Desktop;

/// <summary>One version number, set in Directory.Build.props, is the one every place shows.</summary>
public sealed class VersionTests
{
    /// <summary>
    /// Single throws when there is no Version element or more than one, so a second declaration
    /// fails the tests.
    /// </summary>
    static string Declared() =>
        XDocument.Load(Path.Combine(Repo.Root, "Directory.Build.props")).Descendants("Version").Single().Value;

    [Fact]
    public void The_build_the_desktop_device_and_the_changelog_carry_the_declared_version()
    {
        var version = Declared();
        Assert.Matches(@"^\d+\.\d+\.\d+$", version);
        Assert.Equal(version, BuildInfo.Version);
        // The support mail's Version line comes from the device.
        Assert.Equal(version, new DesktopDevice(new MemoryStore(), (_, _) => true).AppVersion);
        var changelog = File.ReadAllLines(Path.Combine(Repo.Root, "CHANGELOG.md"));
        // The space after the number keeps 1.2.3 from matching a heading for 1.2.30.
        Assert.Contains(changelog, l => l.StartsWith($"## {version} "));
    }

    [Fact]
    public void The_settings_panel_names_the_version()
    {
        using var f = new ScreensFixture();
        f.StartGame();
        f.M.ShowSettingPanel();
        f.Seconds(0.3f);
        var text = f.Find("SettingPanel/VersionText").GetComponent<Text>()!;
        Assert.Equal($"WordWheel version {Declared()}", text.Value);
    }
}
