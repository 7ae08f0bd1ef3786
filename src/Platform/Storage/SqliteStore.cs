using System.Diagnostics;
using System.Globalization;
using Microsoft.Data.Sqlite;
using SQLitePCL;
using WordWheel.Platform.Core;

namespace WordWheel.Platform.Storage;

/// <summary>
/// The saved game on disk: one SQLite table, WAL journal, every write committed before the call
/// returns. Reads come from a dictionary filled at open, so they cost a look-up.
/// Only a file that is really damaged (not a database, fails its integrity check) is renamed aside
/// (never deleted) and a fresh one started. A save that is locked, is not a regular file or cannot be
/// written is left exactly as it is: this run keeps its values in memory and <see cref="Problem"/> says so.
/// When a write fails (full disk) the value is kept in memory, one line is logged, and once writing
/// works again every value held is written in one transaction.
/// </summary>
public sealed partial class SqliteStore : IKeyValueStore, IDisposable
{
    const int KindInt = 0;
    const int KindText = 1;

    /// <summary>How long a locked save is waited for before the run goes on in memory.</summary>
    public static readonly TimeSpan DefaultBusyWait = TimeSpan.FromSeconds(2);

    // Once the save is open, a write waits this long for a lock another program holds, and a retry not
    // at all: waiting longer would freeze the game, and the value is kept in memory meanwhile.
    const int WriteWaitMs = 50;

    readonly Dictionary<string, object> values = new(StringComparer.Ordinal);
    readonly HashSet<string> relaxed = new(StringComparer.Ordinal);
    readonly HashSet<string> deletedWhileFailing = new(StringComparer.Ordinal);
    readonly TimeSpan busyWait;
    SqliteConnection? connection;
    SqliteCommand? upsert;
    SqliteCommand? delete;
    bool failing;
    bool syncRelaxed;
    long lastRetry;

    enum Outcome { Opened, Damaged, Busy, Unavailable }

    public SqliteStore(string path, TimeSpan? busyWait = null)
    {
        Path = path;
        this.busyWait = busyWait is { } w && w > TimeSpan.Zero ? w : DefaultBusyWait;

        var outcome = CheckFiles(path, out var error);
        if (outcome == Outcome.Opened) outcome = TryOpen(path, out error);
        if (outcome == Outcome.Damaged)
        {
            Log.Line($"Saved game unreadable ({error}): {path}");
            Close();
            values.Clear();
            MoveAside(path);
            outcome = TryOpen(path, out error);
        }
        if (outcome == Outcome.Opened) return;

        // Values already read stay: the player sees the real save, and nothing is written over it.
        Close();
        if (outcome == Outcome.Busy)
        {
            Log.Line($"Saved game is locked by another program ({error}); this run keeps its values in memory only and leaves the file as it is: {path}");
            Problem = "Your save is in use by another program. This game will not be saved.";
        }
        else
        {
            values.Clear();
            Log.Line($"Saved game cannot be written ({error}); this run keeps its values in memory only: {path}");
            Problem = "Your save cannot be opened. This game will not be saved.";
        }
    }

    public string Path { get; }

    /// <summary>True while writes reach the file.</summary>
    public bool IsPersistent => connection != null && !failing;

    /// <summary>A line for the player when this run cannot keep what it earns; null when all is well.</summary>
    public string? Problem { get; private set; }

    /// <summary>Commits made with a full sync, and commits of relaxed keys made without one.</summary>
    public long SyncedCommits { get; private set; }
    public long RelaxedCommits { get; private set; }

    /// <summary>How often, at most, writing is tried again after a failure.</summary>
    public TimeSpan RetryInterval { get; set; } = TimeSpan.FromSeconds(2);

    /// <summary>
    /// Keys whose writes are committed without waiting for the disk (timer ticks written every second).
    /// They still survive a killed process; a power cut may lose the last ones, and any later ordinary
    /// write makes them durable too, since it syncs the whole journal.
    /// </summary>
    public void RelaxSyncFor(IEnumerable<string> keys)
    {
        foreach (var k in keys) relaxed.Add(k);
    }

    public int GetInt(string key, int defaultValue = 0) =>
        values.TryGetValue(key, out var v) && v is int i ? i : defaultValue;

    public string GetString(string key, string defaultValue = "") =>
        values.TryGetValue(key, out var v) && v is string s ? s : defaultValue;

    public bool HasKey(string key) => values.ContainsKey(key);

    public void SetInt(string key, int value)
    {
        values[key] = value;
        Write(key, KindInt, value, null);
    }

    public void SetString(string key, string value)
    {
        value ??= "";
        values[key] = value;
        Write(key, KindText, null, value);
    }

    public void DeleteKey(string key)
    {
        values.Remove(key);
        if (delete == null) return;
        if (failing)
        {
            deletedWhileFailing.Add(key);
            Retry(force: false);
            return;
        }
        try
        {
            UseSync(relax: false);
            Begin(WriteWaitMs);
            delete.Parameters["$k"].Value = key;
            delete.ExecuteNonQuery();
            Commit();
            SyncedCommits++;
        }
        catch (SqliteException e)
        {
            Rollback();
            deletedWhileFailing.Add(key);
            WriteFailed(e);
        }
    }

    public void Dispose()
    {
        if (failing) Retry(force: true);
        Close();
    }

    /// <summary>Caps the file's size in pages, so tests can make the disk look full (and free again).</summary>
    internal void LimitPages(int pages) => Exec($"PRAGMA max_page_count = {pages.ToString(CultureInfo.InvariantCulture)}");

    void Write(string key, int kind, int? number, string? text)
    {
        if (upsert == null) return;
        deletedWhileFailing.Remove(key);
        if (failing)
        {
            Retry(force: false);
            return;
        }
        bool relax = relaxed.Contains(key);
        try
        {
            UseSync(relax);
            Begin(WriteWaitMs);
            Bind(key, kind, number, text);
            upsert.ExecuteNonQuery();
            Commit();
            if (relax) RelaxedCommits++;
            else SyncedCommits++;
        }
        catch (SqliteException e)
        {
            Rollback();
            WriteFailed(e);
        }
    }

    void Bind(string key, int kind, int? number, string? text)
    {
        upsert!.Parameters["$k"].Value = key;
        upsert.Parameters["$kind"].Value = kind;
        upsert.Parameters["$i"].Value = (object?)number ?? DBNull.Value;
        upsert.Parameters["$t"].Value = (object?)text ?? DBNull.Value;
    }

    // The level is switched only when it changes; the next full-sync commit also syncs the relaxed ones before it.
    void UseSync(bool relax)
    {
        if (relax == syncRelaxed) return;
        Exec(relax ? "PRAGMA synchronous = NORMAL" : "PRAGMA synchronous = FULL");
        syncRelaxed = relax;
    }

    void WriteFailed(SqliteException e)
    {
        lastRetry = Stopwatch.GetTimestamp();
        if (failing) return;
        failing = true;
        Log.Line($"Saved game write failed ({e.Message}); values are kept in memory until writing works again");
    }

    /// <summary>Writes every value held (and the deletions since the failure) in one transaction, so the file never mixes old and new.</summary>
    void Retry(bool force)
    {
        if (connection == null || upsert == null || delete == null) return;
        if (!force && Stopwatch.GetElapsedTime(lastRetry) < RetryInterval) return;
        lastRetry = Stopwatch.GetTimestamp();
        try
        {
            UseSync(relax: false);
            // At exit the lock may be waited for as at start; during play not at all.
            Begin(force ? (int)busyWait.TotalMilliseconds : 0);
            foreach (var key in deletedWhileFailing)
            {
                delete.Parameters["$k"].Value = key;
                delete.ExecuteNonQuery();
            }
            foreach (var (key, value) in values)
            {
                if (value is int i) Bind(key, KindInt, i, null);
                else Bind(key, KindText, null, (string)value);
                upsert.ExecuteNonQuery();
            }
            Commit();
            SyncedCommits++;
            failing = false;
            deletedWhileFailing.Clear();
            Log.Line($"Saved game writable again; wrote all {values.Count} values in one transaction");
        }
        catch (SqliteException)
        {
            Rollback();
        }
    }

    /// <summary>
    /// Takes the write lock, waiting at most <paramref name="waitMs"/> for another program to let go of it.
    /// Straight through SQLite: the connection's own commands would retry a held lock for whole seconds.
    /// </summary>
    void Begin(int waitMs)
    {
        var db = connection!.Handle!;
        raw.sqlite3_busy_timeout(db, Math.Max(0, waitMs));
        SqliteException.ThrowExceptionForRC(raw.sqlite3_exec(db, "BEGIN IMMEDIATE"), db);
    }

    void Commit()
    {
        var db = connection!.Handle!;
        SqliteException.ThrowExceptionForRC(raw.sqlite3_exec(db, "COMMIT"), db);
    }

    void Rollback()
    {
        var db = connection?.Handle;
        if (db != null && raw.sqlite3_get_autocommit(db) == 0) raw.sqlite3_exec(db, "ROLLBACK");
    }

    /// <summary>Looks at the save and its journals before SQLite opens anything.</summary>
    static Outcome CheckFiles(string path, out string error)
    {
        error = "";
        switch (FileKinds.Of(path))
        {
            case FileKind.Link:
                var target = new FileInfo(path).LinkTarget ?? "?";
                Log.Line($"Saved game is a link (to {target}), not a file; setting the link aside: {path}");
                MoveAside(path);
                if (FileKinds.Of(path) != FileKind.Missing)
                {
                    error = "the save is a link that could not be set aside";
                    return Outcome.Unavailable;
                }
                break;
            case FileKind.Directory:
            case FileKind.Other:
                error = "the save is not a regular file";
                return Outcome.Unavailable;
            case FileKind.Regular:
                if (new FileInfo(path).Length == 0 && JournalEmpty(path))
                    Log.Line($"Saved game is empty (0 bytes); starting a fresh one: {path}");
                break;
        }
        foreach (var suffix in new[] { "-wal", "-shm" })
        {
            var kind = FileKinds.Of(path + suffix);
            if (kind == FileKind.Link)
            {
                // SQLite would write through it into whatever it points at; the save itself is fine.
                var target = new FileInfo(path + suffix).LinkTarget ?? "?";
                Log.Line($"Saved game's {System.IO.Path.GetFileName(path + suffix)} is a link (to {target}), not a file; setting the link aside: {path}{suffix}");
                MoveAside(path, suffix);
                kind = FileKinds.Of(path + suffix);
            }
            if (kind is FileKind.Missing or FileKind.Regular) continue;
            error = $"{System.IO.Path.GetFileName(path + suffix)} is not a regular file";
            return Outcome.Unavailable;
        }
        return Outcome.Opened;
    }

    static bool JournalEmpty(string path)
    {
        var wal = new FileInfo(path + "-wal");
        return !wal.Exists || wal.Length == 0;
    }

    Outcome TryOpen(string path, out string error)
    {
        error = "";
        try
        {
            var dir = System.IO.Path.GetDirectoryName(System.IO.Path.GetFullPath(path));
            if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
            var cs = new SqliteConnectionStringBuilder
            {
                DataSource = path,
                Mode = SqliteOpenMode.ReadWriteCreate,
                Pooling = false,
                // A lock held elsewhere is waited for this long, then given up on.
                DefaultTimeout = Math.Max(1, (int)Math.Ceiling(busyWait.TotalSeconds)),
            }.ToString();
            connection = new SqliteConnection(cs);
            connection.Open();
            var check = Scalar("PRAGMA quick_check");
            if (!string.Equals(check, "ok", StringComparison.OrdinalIgnoreCase))
            {
                error = "integrity check: " + check;
                return Outcome.Damaged;
            }
            Exec("PRAGMA journal_mode = WAL");
            // FULL with WAL also survives a power cut, not only a killed process.
            Exec("PRAGMA synchronous = FULL");
            syncRelaxed = false;
            if (Scalar("SELECT count(*) FROM sqlite_master WHERE type = 'table' AND name = 'kv'") != "0") Load();
            // Taking the write lock once proves the file can be written before anything is.
            Exec("BEGIN IMMEDIATE");
            Exec("CREATE TABLE IF NOT EXISTS kv (key TEXT PRIMARY KEY NOT NULL, kind INTEGER NOT NULL, ivalue INTEGER, tvalue TEXT)");
            Exec("COMMIT");
            Prepare();
            return Outcome.Opened;
        }
        catch (SqliteException e)
        {
            error = e.Message;
            return e.SqliteErrorCode switch
            {
                SQLitePCL.raw.SQLITE_CORRUPT or SQLitePCL.raw.SQLITE_NOTADB or SQLitePCL.raw.SQLITE_ERROR => Outcome.Damaged,
                SQLitePCL.raw.SQLITE_BUSY or SQLitePCL.raw.SQLITE_LOCKED => Outcome.Busy,
                _ => Outcome.Unavailable,
            };
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            error = e.Message;
            return Outcome.Unavailable;
        }
    }

    void Prepare()
    {
        upsert = connection!.CreateCommand();
        upsert.CommandText = "INSERT INTO kv (key, kind, ivalue, tvalue) VALUES ($k, $kind, $i, $t) " +
                             "ON CONFLICT(key) DO UPDATE SET kind = excluded.kind, ivalue = excluded.ivalue, tvalue = excluded.tvalue";
        upsert.Parameters.Add("$k", SqliteType.Text);
        upsert.Parameters.Add("$kind", SqliteType.Integer);
        upsert.Parameters.Add("$i", SqliteType.Integer);
        upsert.Parameters.Add("$t", SqliteType.Text);
        upsert.Prepare();

        delete = connection.CreateCommand();
        delete.CommandText = "DELETE FROM kv WHERE key = $k";
        delete.Parameters.Add("$k", SqliteType.Text);
        delete.Prepare();
    }

    string Scalar(string sql)
    {
        using var cmd = connection!.CreateCommand();
        cmd.CommandText = sql;
        return Convert.ToString(cmd.ExecuteScalar(), CultureInfo.InvariantCulture) ?? "";
    }

    void Exec(string sql)
    {
        using var cmd = connection!.CreateCommand();
        cmd.CommandText = sql;
        cmd.ExecuteNonQuery();
    }

    void Close()
    {
        upsert?.Dispose();
        delete?.Dispose();
        upsert = delete = null;
        try { connection?.Dispose(); }
        catch (SqliteException) { }
        connection = null;
    }

    /// <summary>Renames the file and its journal files with a time stamp, so nothing is lost.</summary>
    static void MoveAside(string path) => MoveAside(path, "", "-wal", "-shm");

    static void MoveAside(string path, params string[] suffixes)
    {
        var stamp = DateTime.Now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        foreach (var suffix in suffixes)
        {
            var file = path + suffix;
            if (FileKinds.Of(file) == FileKind.Missing) continue;
            var target = $"{path}.broken-{stamp}{suffix}";
            for (var n = 1; FileKinds.Of(target) != FileKind.Missing; n++) target = $"{path}.broken-{stamp}-{n}{suffix}";
            try
            {
                File.Move(file, target);
                Log.Line($"Moved unreadable saved game aside: {target}");
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Log.Line($"Could not move unreadable saved game aside ({e.Message}): {file}");
            }
        }
    }
}
