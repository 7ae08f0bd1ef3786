using WordWheel.Platform.Core;

namespace WordWheel.Tests.Desktop;

/// <summary>The shipped files are found beside the executable, or in a macOS bundle's Resources.</summary>
public sealed class AppFilesTests : IDisposable
{
    readonly string dir = Directory.CreateTempSubdirectory("ww app files ").FullName;

    public void Dispose() => Directory.Delete(dir, true);

    string Make(params string[] folders)
    {
        foreach (var f in folders) Directory.CreateDirectory(Path.Combine(dir, f));
        return dir;
    }

    [Theory]
    [InlineData("Game", new[] { "Game/assets" }, "Game")]
    [InlineData("WordWheel.app/Contents/MacOS", new[] { "WordWheel.app/Contents/Resources/assets" }, "WordWheel.app/Contents/Resources")]
    [InlineData("WordWheel.app/Contents/MacOS/", new[] { "WordWheel.app/Contents/Resources/assets" }, "WordWheel.app/Contents/Resources")]
    // A bundle without its Resources, or a folder merely called MacOS, keeps the executable's folder.
    [InlineData("WordWheel.app/Contents/MacOS", new[] { "WordWheel.app/Contents/MacOS/assets" }, "WordWheel.app/Contents/MacOS")]
    [InlineData("Other/MacOS", new[] { "Other/Resources/assets" }, "Other/MacOS")]
    public void Shipped_files_come_from_beside_the_executable_or_the_bundles_resources(string exeFolder, string[] folders, string expected)
    {
        Make([exeFolder, .. folders]);
        Assert.Equal(Path.GetFullPath(Path.Combine(dir, expected)), AppFiles.FolderFor(Path.Combine(dir, exeFolder)));
    }
}
