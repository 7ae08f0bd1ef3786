using System.Text.Json;
using WordWheel.Game.Content;
using WordWheel.Platform.Assets;

namespace WordWheel.Tests.Harness;

/// <summary>
/// The shipped assets with a few level records pinned to the words a test spells on them, so content
/// made afresh by the level generator does not move those words under the test. Everything else is the
/// shipped file, linked from a temporary folder.
/// </summary>
public sealed class PinnedWorld : IDisposable
{
    /// <summary>Four tiles, three answers: the level the play tests spell on.</summary>
    public static readonly Pin Eahr = new(0, 6, 19, "eahr", "ear|hare|hear", "are|era|her|rhea");
    /// <summary>Four tiles, three answers, ten extra words.</summary>
    public static readonly Pin Atpe = new(0, 1, 8, "atpe", "eat|tea|tape", "ape|apt|ate|eta|pat|pea|pet|tap|pate|peat");
    /// <summary>Seven tiles, six answers.</summary>
    public static readonly Pin Tpcehir = new(9, 5, 9, "tpcehir", "chip|pier|trip|pitch|price|pitcher",
        "chi|her|hie|hip|hit|ice|ire|per|pet|pic|pie|pit|rep|rip|the|tic|tie|tip|chit|cite|epic|etch|heir|hire|itch|pert|pith|rice|rich|ripe|rite|tier|tire|chirp|crept|ethic|perch|retch|their|trice|tripe|cipher|thrice");

    public sealed record Pin(int Theme, int Chapter, int Level, string Word, string Answers, string Valid)
    {
        public string RelativePath => Path.Combine("Level", $"World_{Theme}", $"SubWorld_{Chapter}", $"Level_{Level}.json");
    }

    readonly string dir = Path.Combine(Path.GetTempPath(), "ww-pinned-" + Guid.NewGuid().ToString("N"));
    readonly List<string> links = new();

    public PinnedWorld(params Pin[] pins)
    {
        var shipped = AssetStore.DefaultRoot();
        Directory.CreateDirectory(dir);
        var pinned = pins.Select(p => p.RelativePath).ToHashSet();
        foreach (var entry in Directory.GetFileSystemEntries(shipped))
        {
            var rel = Path.GetFileName(entry);
            if (pinned.Any(p => p.StartsWith(rel + Path.DirectorySeparatorChar))) Mirror(shipped, rel, pinned);
            else Link(entry, Path.Combine(dir, rel));
        }
        foreach (var p in pins)
            File.WriteAllText(Path.Combine(dir, p.RelativePath),
                JsonSerializer.Serialize(new GameLevel { word = p.Word, answers = p.Answers, validWords = p.Valid }, AssetStore.Json));
        Assets = new AssetStore(dir);
    }

    public AssetStore Assets { get; }

    /// <summary>A real folder for <paramref name="rel"/>: links for what holds no pinned record, folders along the way to one.</summary>
    void Mirror(string shipped, string rel, HashSet<string> pinned)
    {
        Directory.CreateDirectory(Path.Combine(dir, rel));
        foreach (var entry in Directory.GetFileSystemEntries(Path.Combine(shipped, rel)))
        {
            var child = Path.Combine(rel, Path.GetFileName(entry));
            if (pinned.Contains(child)) continue;
            if (pinned.Any(p => p.StartsWith(child + Path.DirectorySeparatorChar))) Mirror(shipped, child, pinned);
            else Link(entry, Path.Combine(dir, child));
        }
    }

    void Link(string target, string link)
    {
        if (Directory.Exists(target)) Directory.CreateSymbolicLink(link, target);
        else File.CreateSymbolicLink(link, target);
        links.Add(link);
    }

    public void Dispose()
    {
        try
        {
            // The links go first, so the delete can never reach the shipped files behind them.
            foreach (var link in links)
                if (Directory.Exists(link)) Directory.Delete(link);
                else File.Delete(link);
            Directory.Delete(dir, true);
        }
        catch (IOException) { }
    }
}
