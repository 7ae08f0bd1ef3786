namespace WordWheel.Platform.Core;

/// <summary>
/// Where the files that ship with the game (assets/, settings.json) are: beside the executable, or in
/// Contents/Resources when the executable runs from a macOS bundle's Contents/MacOS.
/// </summary>
public static class AppFiles
{
    public static string Folder => FolderFor(AppContext.BaseDirectory);

    public static string FolderFor(string executableFolder)
    {
        var dir = Path.TrimEndingDirectorySeparator(Path.GetFullPath(executableFolder));
        var contents = Path.GetDirectoryName(dir);
        if (Path.GetFileName(dir) == "MacOS" && contents != null && Path.GetFileName(contents) == "Contents")
        {
            var resources = Path.Combine(contents, "Resources");
            if (Directory.Exists(Path.Combine(resources, "assets"))) return resources;
        }
        return dir;
    }
}
