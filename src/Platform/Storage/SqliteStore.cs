using System.Globalization;
using Microsoft.Data.Sqlite;
using WordWheel.Platform.Core;

namespace WordWheel.Platform.Storage;

/// <summary>
/// The saved game on disk: one SQLite table, WAL journal, every write committed before the call
/// returns. Reads come from a dictionary filled at open, so they cost a look-up.
/// A file that cannot be opened or fails its integrity check is renamed aside (never deleted) and a
/// fresh one started. When writing fails (read-only folder, full disk) the value is kept in memory,
/// one line is logged, and the game runs on.
/// </summary>
public sealed class SqliteStore : IKeyValueStore, IDisposable
{
    const int KindInt = 0;
    const int KindText = 1;

    readonly Dictionary<string, object> values = new(StringComparer.Ordinal);
    SqliteConnection? connection;
    SqliteCommand? upsert;
    SqliteCommand? delete;
    bool writeFailureLogged;

    public SqliteStore(string path)
    {
        Path = path;
        if (TryOpen(path, out var error)) return;

        Log.Line($"Saved game unreadable ({error}): {path}");
        Close();
        values.Clear();
        MoveAside(path);
        if (!TryOpen(path, out error))
        {
            Close();
            values.Clear();
            Log.Line($"Saved game cannot be written ({error}); this run keeps its values in memory only");
        }
    }

    public string Path { get; }

    /// <summary>True while writes reach the file.</summary>
    public bool IsPersistent => connection != null && !writeFailureLogged;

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
        try
        {
            delete.Parameters["$k"].Value = key;
            delete.ExecuteNonQuery();
        }
        catch (SqliteException e) { WriteFailed(e); }
    }

    public void Dispose() => Close();

    /// <summary>Caps the file's size in pages, so tests can make the disk look full.</summary>
    internal void LimitPages(int pages) => Exec($"PRAGMA max_page_count = {pages.ToString(CultureInfo.InvariantCulture)}");

    void Write(string key, int kind, int? number, string? text)
    {
        if (upsert == null) return;
        try
        {
            upsert.Parameters["$k"].Value = key;
            upsert.Parameters["$kind"].Value = kind;
            upsert.Parameters["$i"].Value = (object?)number ?? DBNull.Value;
            upsert.Parameters["$t"].Value = (object?)text ?? DBNull.Value;
            upsert.ExecuteNonQuery();
        }
        catch (SqliteException e) { WriteFailed(e); }
    }

    void WriteFailed(SqliteException e)
    {
        if (writeFailureLogged) return;
        writeFailureLogged = true;
        Log.Line($"Saved game write failed ({e.Message}); values are kept in memory for this run");
    }

    bool TryOpen(string path, out string error)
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
            }.ToString();
            connection = new SqliteConnection(cs);
            connection.Open();
            var check = Scalar("PRAGMA quick_check");
            if (!string.Equals(check, "ok", StringComparison.OrdinalIgnoreCase))
            {
                error = "integrity check: " + check;
                return false;
            }
            Exec("PRAGMA journal_mode = WAL");
            // FULL with WAL also survives a power cut, not only a killed process.
            Exec("PRAGMA synchronous = FULL");
            Exec("CREATE TABLE IF NOT EXISTS kv (key TEXT PRIMARY KEY NOT NULL, kind INTEGER NOT NULL, ivalue INTEGER, tvalue TEXT)");
            Load();
            Prepare();
            return true;
        }
        catch (Exception e) when (e is SqliteException or IOException or UnauthorizedAccessException or InvalidCastException)
        {
            error = e.Message;
            return false;
        }
    }

    void Load()
    {
        using var cmd = connection!.CreateCommand();
        cmd.CommandText = "SELECT key, kind, ivalue, tvalue FROM kv";
        using var r = cmd.ExecuteReader();
        while (r.Read())
        {
            var key = r.GetString(0);
            if (r.GetInt64(1) == KindInt) values[key] = r.IsDBNull(2) ? 0 : unchecked((int)r.GetInt64(2));
            else values[key] = r.IsDBNull(3) ? "" : r.GetString(3);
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
    static void MoveAside(string path)
    {
        var stamp = DateTime.Now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        foreach (var suffix in new[] { "", "-wal", "-shm" })
        {
            var file = path + suffix;
            if (!File.Exists(file)) continue;
            var target = $"{path}.broken-{stamp}{suffix}";
            for (var n = 1; File.Exists(target); n++) target = $"{path}.broken-{stamp}-{n}{suffix}";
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
