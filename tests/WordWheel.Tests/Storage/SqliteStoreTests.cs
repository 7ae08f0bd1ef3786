using WordWheel.Platform.Core;
using WordWheel.Platform.Storage;

namespace WordWheel.Tests.Storage;

public sealed class SqliteStoreTests : IDisposable
{
    readonly string dir = Path.Combine(Path.GetTempPath(), "ww-store-" + Guid.NewGuid().ToString("N"));
    readonly List<string> lines = new();
    readonly Action<string>? oldSink = Log.Sink;

    public SqliteStoreTests()
    {
        Directory.CreateDirectory(dir);
        Log.Sink = lines.Add;
    }

    public void Dispose()
    {
        Log.Sink = oldSink;
        try { Directory.Delete(dir, true); } catch (IOException) { }
    }

    string DbPath => Path.Combine(dir, "save.db");

    [Fact]
    public void Values_survive_reopening()
    {
        using (var s = new SqliteStore(DbPath))
        {
            s.SetInt("Cash", 12345);
            s.SetInt("Gold", -7);
            s.SetString("MaxProgress", "1,2,3");
            s.SetString("Empty", "");
            s.SetInt("Gone", 1);
            s.DeleteKey("Gone");
            s.SetInt("Cash", 99);   // overwrite
        }
        using var again = new SqliteStore(DbPath);
        Assert.True(again.IsPersistent);
        Assert.Equal(99, again.GetInt("Cash"));
        Assert.Equal(-7, again.GetInt("Gold"));
        Assert.Equal("1,2,3", again.GetString("MaxProgress"));
        Assert.True(again.HasKey("Empty"));
        Assert.False(again.HasKey("Gone"));
        Assert.Equal(5, again.GetInt("Missing", 5));
        Assert.Equal("x", again.GetString("Missing", "x"));
        Assert.Empty(lines);
    }

    [Fact]
    public void A_value_is_on_disk_before_the_store_is_closed()
    {
        using var writer = new SqliteStore(DbPath);
        writer.SetString("Progress", "0,1,2");
        // A second reader sees it while the writer is still open, as after a killed process.
        using var reader = new SqliteStore(DbPath);
        Assert.Equal("0,1,2", reader.GetString("Progress"));
    }

    [Fact]
    public void Kind_of_a_key_follows_its_last_write()
    {
        using (var s = new SqliteStore(DbPath))
        {
            s.SetInt("K", 4);
            s.SetString("K", "four");
        }
        using var again = new SqliteStore(DbPath);
        Assert.Equal("four", again.GetString("K"));
        Assert.Equal(-1, again.GetInt("K", -1));
    }

    public static TheoryData<string, byte[]> BadFiles => new()
    {
        { "garbage", System.Text.Encoding.ASCII.GetBytes("this is not a database, just text\n") },
        { "truncated header", System.Text.Encoding.ASCII.GetBytes("SQLite format 3\0") },
        { "empty-looking pages", CorruptDatabase() },
    };

    [Theory]
    [MemberData(nameof(BadFiles))]
    public void An_unreadable_file_is_moved_aside_and_a_fresh_store_works(string name, byte[] content)
    {
        File.WriteAllBytes(DbPath, content);

        using (var s = new SqliteStore(DbPath))
        {
            Assert.True(s.IsPersistent, name);
            Assert.False(s.HasKey("Cash"));
            s.SetInt("Cash", 5);
        }
        var aside = Directory.GetFiles(dir, "save.db.broken-*");
        var moved = Assert.Single(aside, f => !f.EndsWith("-wal") && !f.EndsWith("-shm"));
        Assert.Equal(content, File.ReadAllBytes(moved));
        Assert.Contains(lines, l => l.StartsWith("Saved game unreadable"));
        Assert.Contains(lines, l => l.StartsWith("Moved unreadable saved game aside"));

        using var again = new SqliteStore(DbPath);
        Assert.Equal(5, again.GetInt("Cash"));
    }

    [Fact]
    public void A_folder_that_cannot_be_written_leaves_a_memory_only_store()
    {
        // A plain file where the folder should be: nothing can be created below it, even as root.
        var blocker = Path.Combine(dir, "blocked");
        File.WriteAllText(blocker, "x");
        using var s = new SqliteStore(Path.Combine(blocker, "save.db"));

        Assert.False(s.IsPersistent);
        s.SetInt("Gold", 3);
        s.SetString("Word", "cat");
        Assert.Equal(3, s.GetInt("Gold"));
        Assert.Equal("cat", s.GetString("Word"));
        Assert.Contains(lines, l => l.StartsWith("Saved game cannot be written"));
    }

    [Fact]
    public void A_full_disk_is_logged_once_and_values_stay_in_memory()
    {
        using var s = new SqliteStore(DbPath);
        s.SetInt("Cash", 1);
        s.LimitPages(1);   // no room left for anything new
        var big = new string('w', 64 * 1024);
        s.SetString("A", big);
        s.SetString("B", big);

        Assert.False(s.IsPersistent);
        Assert.Equal(big, s.GetString("A"));
        Assert.Equal(big, s.GetString("B"));
        Assert.Single(lines, l => l.StartsWith("Saved game write failed"));
    }

    /// <summary>A real database whose table pages were overwritten with junk.</summary>
    static byte[] CorruptDatabase()
    {
        var path = Path.Combine(Path.GetTempPath(), "ww-corrupt-" + Guid.NewGuid().ToString("N") + ".db");
        using (var s = new SqliteStore(path))
            for (var i = 0; i < 200; i++) s.SetString("key" + i, new string('v', 100));
        Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
        var bytes = File.ReadAllBytes(path);
        foreach (var f in new[] { path, path + "-wal", path + "-shm" }) File.Delete(f);
        // Keep the header page, scramble everything after it.
        for (var i = 4096 + 100; i < bytes.Length; i += 7) bytes[i] = 0xA5;
        return bytes;
    }
}
