/*
 * Drives SqliteStore against real files in a temporary folder: healthy, damaged, locked, linked,
 * full and hand-edited ones. A test usually writes through one store, gets in its way with a raw
 * SQLite connection or a file operation, and then opens a second store on the same path to see
 * what the disk holds rather than what memory holds. Log lines are captured through the
 * process-wide Log.Sink, which the constructor replaces and Dispose restores, so a test can also
 * check what was reported and how often. Obstruct and Clear work as a pair around the tests of a
 * save that is out of reach, and one test covers DataFolderLock.
 */
using WordWheel.Platform.Core;
using WordWheel.Platform.Storage;

namespace WordWheel.Tests.Storage;

public sealed class SqliteStoreTests : IDisposable
{
    /// <summary>
    /// A random name for each test instance, so runs side by side never open each other's save.
    /// </summary>
    readonly string dir = Path.Combine(Path.GetTempPath(), "ww-store-" + Guid.NewGuid().ToString("N"));
    readonly List<string> lines = new();
    /// <summary>
    /// Field initializers run before the constructor body, so this holds the sink that was in place
    /// before the constructor sets its own.
    /// </summary>
    readonly Action<string>? oldSink = Log.Sink;

    public SqliteStoreTests()
    {
        Directory.CreateDirectory(dir);
        Log.Sink = lines.Add;
    }

    public void Dispose()
    {
        Log.Sink = oldSink;
        // A pooled connection may still hold a file open here. A folder left behind in the temp
        // directory is accepted rather than failing a test that has passed.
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
        // An empty string is a stored value, so its key must exist, unlike the key that was
        // deleted.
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
        // The writer has been neither closed nor flushed by hand, so the value can only come from
        // a commit made within SetString itself.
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
        // The string took the place of the number under the same key. GetInt must give its
        // fallback of -1, not the 4 written earlier.
        Assert.Equal(-1, again.GetInt("K", -1));
    }

    /// <summary>
    /// Three depths of damage: text that is no database at all, the 16-byte SQLite signature with
    /// nothing behind it, and a real database with a sound first page whose fault shows only when
    /// later pages are read.
    /// </summary>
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
        // The journal files may be moved along with the save and carry the same prefix, so they
        // are left out before asking for exactly one moved save.
        var moved = Assert.Single(aside, f => !f.EndsWith("-wal") && !f.EndsWith("-shm"));
        // Moving aside must keep the bytes as they were, so that the damaged save can still be
        // examined or rescued.
        Assert.Equal(content, File.ReadAllBytes(moved));
        Assert.Contains(lines, l => l.StartsWith("Saved game unreadable"));
        Assert.Contains(lines, l => l.StartsWith("Moved unreadable saved game aside"));

        // The value 5 went into the fresh file at the usual path, so the next start finds it there
        // and does not move anything again.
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
        // Reads and writes must go on working from memory, so callers need not ask IsPersistent
        // before using the store.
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
        // 65,536 characters cannot fit in one database page, so the write needs new pages that the
        // limit denies.
        var big = new string('w', 64 * 1024);
        s.SetString("A", big);
        s.SetString("B", big);

        Assert.False(s.IsPersistent);
        Assert.Equal(big, s.GetString("A"));
        Assert.Equal(big, s.GetString("B"));
        // Two writes fail but only one line is logged: the report marks the change to memory only,
        // not each failed write.
        Assert.Single(lines, l => l.StartsWith("Saved game write failed"));
    }

    /// <summary>Ways a good save can be out of reach for a while; none of them is damage.</summary>
    public static TheoryData<string> Obstacles => OperatingSystem.IsWindows()
        ? new() { "locked exclusively", "write lock held", "journal is a folder", "save is a folder" }
        : new() { "locked exclusively", "write lock held", "journal is a folder", "save is a folder", "save is a FIFO" };

    [Theory]
    [MemberData(nameof(Obstacles))]
    public void A_save_out_of_reach_is_left_alone_and_the_run_keeps_its_values_in_memory(string obstacle)
    {
        using (var first = new SqliteStore(DbPath)) first.SetInt("Cash", 7);
        // Really closes the first store's connection. An open handle could block the renames in
        // Obstruct, and SQLite clears up its journal files when the last connection closes.
        Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
        byte[]? before = File.Exists(DbPath) ? File.ReadAllBytes(DbPath) : null;
        // The obstacle must be in place before the store is opened, since the test is about what
        // opening does. The result is null when the obstacle is a file or folder rather than a
        // held connection.
        var holder = Obstruct(obstacle);
        try
        {
            // A short wait keeps the lock cases quick; the store must give up after it instead of
            // blocking the start.
            using (var s = new SqliteStore(DbPath, TimeSpan.FromSeconds(1)))
            {
                Assert.False(s.IsPersistent, obstacle);
                Assert.NotNull(s.Problem);
                // Differs from the 7 on disk on purpose: if this write leaked into the file, the
                // last assertion would read 0.
                s.SetInt("Cash", 0);
                s.SetString("Progress", "0,0,1");
                Assert.Equal(0, s.GetInt("Cash"));
            }
            // Moving a good save aside just because it is busy would look to the player like lost
            // progress, so neither the file nor the log may show it.
            Assert.Empty(Directory.GetFiles(dir, "save.db.broken-*"));
            Assert.DoesNotContain(lines, l => l.StartsWith("Saved game unreadable") || l.StartsWith("Moved unreadable"));
            Assert.Contains(lines, l => l.Contains("keeps its values in memory only"));
        }
        finally { holder?.Dispose(); }
        // Runs after the holder is disposed and puts the save back at its path, so the store
        // opened below meets the same file as before.
        Clear(obstacle);
        if (before != null && obstacle != "save is a folder" && obstacle != "save is a FIFO") Assert.Equal(before, File.ReadAllBytes(DbPath));

        // The next start reads the real save again.
        using var again = new SqliteStore(DbPath);
        Assert.True(again.IsPersistent);
        Assert.Equal(7, again.GetInt("Cash"));
    }

    /// <summary>
    /// Puts one obstacle in the way of an existing save. For the two locks it returns the open
    /// connection, which the caller must dispose to release them; for the others it returns null
    /// and Clear undoes the change. An unknown name throws, so a misspelt case cannot pass with no
    /// obstacle at all.
    /// </summary>
    IDisposable? Obstruct(string obstacle)
    {
        switch (obstacle)
        {
            case "locked exclusively":
            case "write lock held":
                // Without pooling, Dispose truly closes the connection and so ends the lock; a
                // pooled one could stay open.
                var c = new Microsoft.Data.Sqlite.SqliteConnection($"Data Source={DbPath};Pooling=false");
                c.Open();
                using (var cmd = c.CreateCommand())
                {
                    // The exclusive form shuts out readers as well as writers. BEGIN IMMEDIATE
                    // takes only the write lock, so in WAL mode others can still read, and the
                    // store meets a save it can see but not write.
                    cmd.CommandText = obstacle == "locked exclusively"
                        ? "PRAGMA locking_mode = EXCLUSIVE; BEGIN EXCLUSIVE; UPDATE kv SET ivalue = ivalue;"
                        : "BEGIN IMMEDIATE; UPDATE kv SET ivalue = ivalue;";
                    cmd.ExecuteNonQuery();
                }
                return c;
            case "journal is a folder":
                // SQLite needs a file of this name for its write-ahead log, and a folder in its
                // place cannot be opened as one.
                Directory.CreateDirectory(DbPath + "-wal");
                return null;
            case "save is a folder":
                // The real save waits under the .kept name, where Clear finds it.
                Directory.Move(DbPath, DbPath + ".kept");
                Directory.CreateDirectory(DbPath);
                return null;
            case "save is a FIFO":
                File.Move(DbPath, DbPath + ".kept");
                using (var mk = System.Diagnostics.Process.Start("mkfifo", DbPath)) mk.WaitForExit();
                // Checks the obstacle itself: if mkfifo had made nothing, the test would run
                // against a missing file and prove something else.
                Assert.Equal(FileKind.Other, FileKinds.Of(DbPath));
                return null;
        }
        throw new ArgumentException(obstacle);
    }

    void Clear(string obstacle)
    {
        if (obstacle == "journal is a folder") Directory.Delete(DbPath + "-wal");
        if (obstacle == "save is a folder") { Directory.Delete(DbPath); File.Move(DbPath + ".kept", DbPath); }
        if (obstacle == "save is a FIFO") { File.Delete(DbPath); File.Move(DbPath + ".kept", DbPath); }
    }

    [Fact]
    public void Rows_that_cannot_be_read_are_logged_by_key_and_the_rest_loads()
    {
        // A hand-edited table: no NOT NULL, no column types, so anything can sit anywhere.
        using (var c = new Microsoft.Data.Sqlite.SqliteConnection($"Data Source={DbPath};Pooling=false"))
        {
            c.Open();
            using var cmd = c.CreateCommand();
            // Kind 0 keeps its value in ivalue and kind 1 in tvalue. Columns without a type
            // convert nothing, so '42' stays text and 2.5 stays a fraction. SQLite also lets a
            // TEXT primary key be NULL, which makes the first row possible.
            cmd.CommandText = """
                CREATE TABLE kv (key TEXT PRIMARY KEY, kind, ivalue, tvalue);
                INSERT INTO kv VALUES (NULL, 0, 5, NULL);
                INSERT INTO kv VALUES ('NoKind', NULL, 5, NULL);
                INSERT INTO kv VALUES ('Gold', 0, 3000000000, NULL);
                INSERT INTO kv VALUES ('Debt', 0, -3000000000, NULL);
                INSERT INTO kv VALUES ('Word', 0, 'abc', NULL);
                INSERT INTO kv VALUES ('Digits', 0, '42', NULL);
                INSERT INTO kv VALUES ('Half', 0, 2.5, NULL);
                INSERT INTO kv VALUES ('Name', 1, NULL, 7);
                INSERT INTO kv VALUES ('Odd', 9, 1, 'x');
                INSERT INTO kv VALUES ('Fine', 1, NULL, 'ok');
                INSERT INTO kv VALUES ('Cash', 0, 12, NULL);
                """;
            cmd.ExecuteNonQuery();
        }

        using var s = new SqliteStore(DbPath);
        Assert.True(s.IsPersistent);
        // A few bad rows are not a damaged file, so the save must stay where it is.
        Assert.Empty(Directory.GetFiles(dir, "save.db.broken-*"));
        // A null Expected means the key must be absent after loading. Numbers out of range are
        // clamped: 3000000000 is above 2147483647 and loads as int.MaxValue. The text '42' loads
        // as 42 and 2.5 as 2, yet both are logged, since the value in use is not quite the one
        // stored.
        var cases = new (string Key, object? Expected, bool Logged)[]
        {
            ("NoKind", null, true), ("Gold", int.MaxValue, true), ("Debt", int.MinValue, true), ("Word", null, true),
            ("Digits", 42, true), ("Half", 2, true), ("Name", null, true), ("Odd", null, true),
            ("Fine", "ok", false), ("Cash", 12, false),
        };
        foreach (var (key, expected, logged) in cases)
        {
            switch (expected)
            {
                case null: Assert.False(s.HasKey(key), key); break;
                case int i: Assert.Equal(i, s.GetInt(key, -1)); break;
                case string t: Assert.Equal(t, s.GetString(key, "?")); break;
            }
            // The comparison works both ways: a sound row such as Cash must not be logged. The
            // space after the key stops one key from matching a longer one that starts the same.
            Assert.True(logged == lines.Any(l => l.Contains($"Saved value {key} ")), $"{key}: logged should be {logged}");
        }
        // With no key to name, the line gives the row number; this was the first row inserted,
        // hence 1.
        Assert.Contains(lines, l => l.StartsWith("Saved game row 1 has no usable key"));

        // Writing works on such a table, and the written value wins next time.
        s.SetInt("Gold", 5);
        using var again = new SqliteStore(DbPath);
        Assert.Equal(5, again.GetInt("Gold"));
    }

    [Fact]
    public void After_a_full_disk_the_file_never_mixes_old_and_new_and_catches_up_in_one_go()
    {
        // With no interval between retries, the first write after room returns can already reach
        // the disk, so the test need not sleep.
        using (var s = new SqliteStore(DbPath) { RetryInterval = TimeSpan.Zero })
        {
            s.SetInt("Cash", 1);
            s.SetInt("Gold", 1);
            s.SetString("Gone", "x");
            s.LimitPages(1);
            s.SetString("Big", new string('w', 64 * 1024));   // fails: no room
            s.SetInt("Cash", 2);                              // would fit alone, but must not land without Big
            s.DeleteKey("Gone");
            Assert.False(s.IsPersistent);

            // A second store reads the file while the first is still failing. It must find the
            // state from before the failure: Cash at 1, no Big, and Gone still there although it
            // is deleted in memory.
            using (var mid = new SqliteStore(DbPath))
            {
                Assert.Equal(1, mid.GetInt("Cash"));
                Assert.False(mid.HasKey("Big"));
                Assert.True(mid.HasKey("Gone"));
            }

            s.LimitPages(100_000);   // room again
            // This single write carries the whole backlog: besides Gold, the file must gain Cash 2
            // and Big and lose Gone, as the last assertions check.
            s.SetInt("Gold", 2);
            Assert.True(s.IsPersistent);
        }
        Assert.Single(lines, l => l.StartsWith("Saved game write failed"));
        Assert.Contains(lines, l => l.StartsWith("Saved game writable again; wrote all"));
        using var again = new SqliteStore(DbPath);
        Assert.Equal(2, again.GetInt("Cash"));
        Assert.Equal(2, again.GetInt("Gold"));
        Assert.Equal(64 * 1024, again.GetString("Big").Length);
        Assert.False(again.HasKey("Gone"));
    }

    [Fact]
    public void A_lock_another_program_takes_while_the_game_runs_never_freezes_a_write_and_nothing_is_lost()
    {
        using (var s = new SqliteStore(DbPath) { RetryInterval = TimeSpan.Zero })
        {
            s.SetInt("Cash", 1);
            using (var other = new Microsoft.Data.Sqlite.SqliteConnection($"Data Source={DbPath};Pooling=false"))
            {
                other.Open();
                using (var cmd = other.CreateCommand())
                {
                    // IMMEDIATE takes the write lock at once, where a plain BEGIN would wait for
                    // the first statement that writes.
                    cmd.CommandText = "BEGIN IMMEDIATE";
                    cmd.ExecuteNonQuery();
                }
                // Each write tried against the held lock: waiting it out, as the connection would, freezes a frame for seconds.
                var clock = System.Diagnostics.Stopwatch.StartNew();
                for (var i = 2; i <= 11; i++) s.SetInt("Cash", i);
                s.SetString("Word", "cat");
                // Ten values of Cash, 2 to 11, and one Word make eleven attempts. Five seconds for
                // all of them allows under half a second each on average.
                Assert.True(clock.Elapsed < TimeSpan.FromSeconds(5), $"eleven writes under a held lock took {clock.Elapsed.TotalSeconds:0.0} s");
                Assert.False(s.IsPersistent);
                Assert.Equal(11, s.GetInt("Cash"));
            }
            // The other program has let go: the next write catches up on everything at once.
            s.SetInt("Gold", 5);
            Assert.True(s.IsPersistent);
        }
        // Eleven writes failed, but the log has one line for the start of the trouble and one for
        // its end.
        Assert.Single(lines, l => l.StartsWith("Saved game write failed"));
        Assert.Single(lines, l => l.StartsWith("Saved game writable again; wrote all"));
        using var again = new SqliteStore(DbPath);
        Assert.Equal((11, 5, "cat"), (again.GetInt("Cash"), again.GetInt("Gold"), again.GetString("Word")));
    }

    [Fact]
    public void A_save_that_is_a_link_is_set_aside_and_its_target_never_written()
    {
        if (OperatingSystem.IsWindows()) return;   // links need rights there
        var other = Path.Combine(dir, "other.db");
        using (var c = new Microsoft.Data.Sqlite.SqliteConnection($"Data Source={other};Pooling=false"))
        {
            c.Open();
            using var cmd = c.CreateCommand();
            cmd.CommandText = "CREATE TABLE notes (body TEXT); INSERT INTO notes VALUES ('theirs');";
            cmd.ExecuteNonQuery();
        }
        // Taken before the link exists, so the later comparison shows whether anything was written
        // through it.
        var theirs = File.ReadAllBytes(other);
        File.CreateSymbolicLink(DbPath, other);

        using (var s = new SqliteStore(DbPath))
        {
            Assert.True(s.IsPersistent);
            s.SetInt("Cash", 3);
        }
        Assert.Equal(theirs, File.ReadAllBytes(other));
        // The path now holds a real file of its own, while the link, not a copy of its target, was
        // moved aside.
        Assert.Equal(FileKind.Regular, FileKinds.Of(DbPath));
        var aside = Assert.Single(Directory.GetFiles(dir, "save.db.broken-*"));
        Assert.Equal(FileKind.Link, FileKinds.Of(aside));
        Assert.Contains(lines, l => l.StartsWith("Saved game is a link"));
    }

    [Theory]
    [InlineData("-wal")]
    [InlineData("-shm")]
    public void A_journal_that_is_a_link_is_set_aside_alone_and_the_save_opens_as_it_was(string suffix)
    {
        if (OperatingSystem.IsWindows()) return;   // links need rights there
        using (var first = new SqliteStore(DbPath)) first.SetInt("Cash", 7);
        // Closes the first connection so that SQLite removes its own journal files; otherwise the
        // name needed for the link could already be taken.
        Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
        var other = Path.Combine(dir, "theirs.bin");
        File.WriteAllText(other, "another program's file");
        File.CreateSymbolicLink(DbPath + suffix, other);

        using (var s = new SqliteStore(DbPath))
        {
            Assert.True(s.IsPersistent);
            // A linked journal is no reason to fall back to memory: once it is out of the way, the
            // save opens as usual.
            Assert.Null(s.Problem);
            Assert.Equal(7, s.GetInt("Cash"));
            s.SetInt("Cash", 8);
        }
        Assert.Equal("another program's file", File.ReadAllText(other));
        var aside = Assert.Single(Directory.GetFiles(dir, "save.db.broken-*"));
        // Exactly one entry was set aside and it ends in the journal's suffix, so the save itself
        // was not moved.
        Assert.EndsWith(suffix, aside);
        Assert.Equal(FileKind.Link, FileKinds.Of(aside));
        Assert.Contains(lines, l => l.StartsWith($"Saved game's save.db{suffix} is a link"));
        using var again = new SqliteStore(DbPath);
        Assert.Equal(8, again.GetInt("Cash"));
    }

    [Fact]
    public void An_empty_file_starts_a_fresh_save_with_a_log_line()
    {
        // SQLite takes a file of zero bytes for a new, empty database. It can be used in place,
        // with nothing in it worth moving aside.
        File.WriteAllBytes(DbPath, []);
        using var s = new SqliteStore(DbPath);
        Assert.True(s.IsPersistent);
        Assert.Contains(lines, l => l.StartsWith("Saved game is empty (0 bytes)"));
        Assert.Empty(Directory.GetFiles(dir, "save.db.broken-*"));
    }

    [Fact]
    public void Timer_keys_commit_without_a_sync_and_read_back_like_any_other()
    {
        using var s = new SqliteStore(DbPath);
        s.RelaxSyncFor(["Tick"]);
        for (var i = 1; i <= 5; i++) s.SetInt("Tick", i);
        // Five writes give five relaxed commits, one each. The synced count is still 0, so setting
        // up the new file is not counted.
        Assert.Equal((0L, 5L), (s.SyncedCommits, s.RelaxedCommits));
        s.SetInt("Cash", 3);
        Assert.Equal((1L, 5L), (s.SyncedCommits, s.RelaxedCommits));

        // Leaving out the sync only puts at risk what a power cut could lose. The commit itself is
        // done, so another connection sees Tick at 5.
        using var reader = new SqliteStore(DbPath);
        Assert.Equal(5, reader.GetInt("Tick"));
        Assert.Equal(3, reader.GetInt("Cash"));
    }

    [Fact]
    public void One_data_folder_takes_one_lock_at_a_time()
    {
        using (var first = DataFolderLock.TryTake(dir))
        {
            Assert.NotNull(first);
            Assert.True(first.Held);
            // The second attempt comes from the same process and still gets null, so the lock
            // guards against a second holder here as well as in another program.
            Assert.Null(DataFolderLock.TryTake(dir));
        }
        using var after = DataFolderLock.TryTake(dir);
        Assert.NotNull(after);
        Assert.True(after.Held);
    }

    /// <summary>A real database whose table pages were overwritten with junk.</summary>
    static byte[] CorruptDatabase()
    {
        // Lies outside the test folder because BadFiles is static and has no instance whose folder
        // it could use.
        var path = Path.Combine(Path.GetTempPath(), "ww-corrupt-" + Guid.NewGuid().ToString("N") + ".db");
        // 200 values of 100 characters are over 20,000 bytes, which spreads the table well past
        // the first 4096-byte page and leaves pages to damage.
        using (var s = new SqliteStore(path))
            for (var i = 0; i < 200; i++) s.SetString("key" + i, new string('v', 100));
        // Rows can sit in the -wal file until the last connection closes. Clearing the pools
        // closes it, so the main file read next holds them all.
        Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
        var bytes = File.ReadAllBytes(path);
        foreach (var f in new[] { path, path + "-wal", path + "-shm" }) File.Delete(f);
        // Keep the header page, scramble everything after it.
        for (var i = 4096 + 100; i < bytes.Length; i += 7) bytes[i] = 0xA5;
        return bytes;
    }
}
