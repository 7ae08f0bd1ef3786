using System.Xml.Linq;
using WordWheel.Tests.Desktop;

namespace WordWheel.Tests.Core;

public sealed class SolutionTests
{
    // The test command builds the solution, so a project left out of it (a content tool, a benchmark)
    // could stop compiling without anyone noticing.
    [Fact]
    public void Every_project_in_the_repository_is_in_the_solution()
    {
        var root = Repo.Root;
        var listed = XDocument.Load(Path.Combine(root, "WordWheel.slnx"))
            .Descendants("Project")
            .Select(p => Path.GetFullPath(Path.Combine(root, (string)p.Attribute("Path")!)))
            .ToHashSet();
        var onDisk = new[] { "src", "tests", "bench", "tools" }
            .SelectMany(d => Directory.EnumerateFiles(Path.Combine(root, d), "*.csproj", SearchOption.AllDirectories))
            .Where(p => !p.Split(Path.DirectorySeparatorChar).Any(part => part is "bin" or "obj"))
            .Select(Path.GetFullPath)
            .ToList();

        Assert.Contains(onDisk, p => p.EndsWith("LevelGen.csproj", StringComparison.Ordinal));
        Assert.DoesNotContain(onDisk, p => !listed.Contains(p));
        Assert.All(listed, p => Assert.True(File.Exists(p), p + " is listed but missing"));
    }
}
