/*
 * Checks the desktop device: which addresses OpenUrl passes to a launcher, how the unique id is
 * made and kept in a store, and what the device reports about itself. A delegate that records its
 * calls takes the place of starting a program, and a MemoryStore that of saved data. Tests that
 * read the log or change settings hold a ProcessServicesFixture while they run.
 */
using WordWheel.Platform.Device;
using WordWheel.Platform.Storage;
using WordWheel.Tests.Ads;

namespace WordWheel.Tests.Net;

public class DeviceTests
{
    /// <summary>
    /// The accepted rows are https with a host and mailto with one plain mailbox and an optional
    /// subject. A second @, an escaped line feed or space in the mailbox, and cc or bcc fields are
    /// refused.
    /// </summary>
    [Theory]
    [InlineData("https://example.com/store/wordwheel", true)]
    [InlineData("mailto:support@example.com?subject=Word%20Wheel", true)]
    [InlineData("mailto:support@example.com?subject=Hello there", true)]
    [InlineData("http://example.com", false)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("-help", false)]
    [InlineData("https://example.com/\nrm -rf", false)]
    [InlineData("mailto:nobody", false)]
    [InlineData("mailto:a@example.com?cc=b@example.com", false)]
    [InlineData("mailto:a@example.com?subject=x&bcc=b@example.com", false)]
    [InlineData("mailto:a@b@example.com", false)]
    [InlineData("mailto:a%0A@example.com", false)]
    [InlineData("mailto:a%20b@example.com", false)]
    [InlineData("mailto:@example.com", false)]
    [InlineData("", false)]
    [InlineData("/usr/bin/xterm", false)]
    [InlineData("https:///nohost", false)]
    public void OnlyMailAndSecureWebAddressesAreOpened(string url, bool opened)
    {
        using var f = new ProcessServicesFixture();
        var launched = new List<(string Program, IReadOnlyList<string> Args)>();
        var device = new DesktopDevice(new MemoryStore(), (p, a) => { launched.Add((p, a)); return true; });

        Assert.Equal(opened, device.OpenUrl(url));
        // A refusal has two halves: nothing is launched, and exactly one log line tells of it.
        if (!opened)
        {
            Assert.Empty(launched);
            Assert.Single(f.LogLines, l => l.StartsWith("OpenUrl refused"));
            return;
        }
        var (_, args) = launched.Single();
        // The address travels as one argument of its own, escaped; no shell sees it.
        Assert.Equal(UrlPolicy.Check(url, out _), args[^1]);
        // The row with a raw space in "Hello there" gives this check its point, since that space
        // must have been escaped on the way.
        Assert.DoesNotContain(' ', args[^1]);
    }

    [Fact]
    public void TheUniqueIdIsMadeOnceAndKept()
    {
        var store = new MemoryStore();
        var first = new DesktopDevice(store).UniqueId;
        Assert.Matches("^[0-9a-f]{32}$", first);
        // A new device over the same store has to read the id back, while a fresh store has to
        // give a different one.
        Assert.Equal(first, new DesktopDevice(store).UniqueId);
        Assert.NotEqual(first, new DesktopDevice(new MemoryStore()).UniqueId);
    }

    [Theory]
    [InlineData("")]
    [InlineData("not-an-id")]
    [InlineData("zzzzzzzzzzzzzzzzzzzzzzzzzzzzzzzz")]
    public void ABrokenStoredIdIsReplaced(string stored)
    {
        var store = new MemoryStore();
        store.SetString(DesktopDevice.UniqueIdKey, stored);
        var id = new DesktopDevice(store).UniqueId;
        Assert.Matches("^[0-9a-f]{32}$", id);
        // The replacement must be written back, or the next device over this store would make yet
        // another id.
        Assert.Equal(id, store.GetString(DesktopDevice.UniqueIdKey));
    }

    [Fact]
    public void TheDesktopHasNoAdvertisingIdAndIsReachableUntilToldOtherwise()
    {
        using var f = new ProcessServicesFixture();
        f.Settings.PackageId = "com.example.words";
        var device = new DesktopDevice(new MemoryStore());
        string? got = null;
        device.RequestAdvertisingId((id, tracking, _) => got = id + tracking);

        // An id that adds no characters, joined with false, gives "False". A null here would mean
        // the callback had not run by the time RequestAdvertisingId returned.
        Assert.Equal("False", got);
        Assert.True(device.IsReachable);
        device.Reachable = false;
        Assert.False(device.IsReachable);
        Assert.Equal("com.example.words", device.PackageId);
        Assert.NotEmpty(device.Model);
        Assert.NotEmpty(device.AppVersion);
    }
}
