/*
 * Finds the repository root by walking up from the test binaries to the nearest folder holding
 * WordWheel.slnx, and throws if there is none.
 */
namespace WordWheel.Tests.Desktop;

/// <summary>The repository the tests were built from.</summary>
static class Repo
{
    public static string Root { get; } = Find();

    static string Find()
    {
        for (var d = new DirectoryInfo(AppContext.BaseDirectory); d != null; d = d.Parent)
            if (File.Exists(Path.Combine(d.FullName, "WordWheel.slnx"))) return d.FullName;
        throw new DirectoryNotFoundException("repository root not found above " + AppContext.BaseDirectory);
    }
}
