/*
 * Wraps one unpooled connection to the preferences table. ReadIfSound opens read-only, checks,
 * reads and closes within one call, while OpenForWriting returns an open file that the caller
 * writes through and must dispose. Damage found while reading comes back as null; other SQLite
 * errors reach the caller.
 */
using Microsoft.Data.Sqlite;

namespace NuvisCharm.Engine.Storage;

/// <summary>An open SQLite file with the one table <c>preferences(key, value)</c>.</summary>
sealed class PreferenceFile : IDisposable
{
    const int BusySeconds = 1;
    const int Corrupt = 11;
    const int NotADatabase = 26;

    readonly SqliteConnection connection;

    PreferenceFile(string source, SqliteOpenMode mode, string? setUp = null)
    {
        var settings = new SqliteConnectionStringBuilder
        {
            DataSource = source,
            Mode = mode,
            Pooling = false,
            DefaultTimeout = BusySeconds,
        };
        connection = new SqliteConnection(settings.ToString());
        try
        {
            connection.Open();
            if (setUp is not null)
                Execute(setUp);
        }
        catch
        {
            // When a constructor throws, the caller has no object to dispose, so the connection is
            // closed here.
            connection.Dispose();
            throw;
        }
    }

    public static PreferenceFile OpenForWriting(string path) => new(path, SqliteOpenMode.ReadWriteCreate, """
        PRAGMA journal_mode = WAL;
        PRAGMA synchronous = NORMAL;
        CREATE TABLE IF NOT EXISTS preferences (key TEXT PRIMARY KEY NOT NULL, value NOT NULL);
        """);

    /// <summary>The values of a sound file, or null if it is damaged. The file itself is not written.</summary>
    public static Dictionary<string, object>? ReadIfSound(string path)
    {
        // With no log to replay, "immutable" spares SQLite the side files that a full or read-only disk would refuse.
        var hasLog = new FileInfo(StoreFolder.WriteAheadLogOf(path)) is { Exists: true, Length: > 0 };
        // A file with a log is opened by its plain path, because immutable makes SQLite ignore the
        // log and miss commits still held there.
        var source = hasLog ? path : $"{new Uri(Path.GetFullPath(path)).AbsoluteUri}?immutable=1";
        try
        {
            using var file = new PreferenceFile(source, SqliteOpenMode.ReadOnly);
            return file.IsSound() ? file.ReadValues() : null;
        }
        catch (SqliteException exception) when (exception.SqliteErrorCode is Corrupt or NotADatabase)
        {
            return null;
        }
    }

    public void Write(IReadOnlyDictionary<string, object?> changes)
    {
        // An exception before Commit disposes the transaction, which rolls back every change, so
        // the same set can be tried again.
        using var transaction = connection.BeginTransaction();
        foreach (var (key, value) in changes)
        {
            if (value is null)
                Execute("DELETE FROM preferences WHERE key = $0", key);
            else
                Execute("INSERT OR REPLACE INTO preferences (key, value) VALUES ($0, $1)", key, value);
        }
        transaction.Commit();
    }

    /// <summary>
    /// Goes through SQLite, so commits still in the log are copied too. It fails if newFile already
    /// has content.
    /// </summary>
    public void CopyTo(string newFile) => Execute("VACUUM INTO $0", newFile);

    public void Dispose() => connection.Dispose();

    /// <summary>
    /// An empty file passes the integrity check but has 0 of the two columns, so it counts as
    /// unsound.
    /// </summary>
    bool IsSound() =>
        Execute("PRAGMA integrity_check") is "ok"
        && Execute("SELECT count(*) FROM pragma_table_info('preferences') WHERE name IN ('key', 'value')") is 2L;

    Dictionary<string, object> ReadValues()
    {
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT key, value FROM preferences";
        using var rows = command.ExecuteReader();
        var values = new Dictionary<string, object>();
        while (rows.Read())
        {
            // SQLite integers arrive as long: 5L becomes the int 5 that GetInt looks for, while
            // 3000000000, a real or a blob becomes null and its row is skipped.
            object? value = rows.GetValue(1) switch
            {
                long number and >= int.MinValue and <= int.MaxValue => (int)number,
                string text => text,
                _ => null,
            };
            if (rows.GetValue(0) is string key && value is not null)
                values[key] = value;
        }
        return values;
    }

    /// <summary>
    /// Arguments bind by position, the first to $0. The result is the first row's first column, or
    /// null without rows.
    /// </summary>
    object? Execute(string sql, params ReadOnlySpan<object> arguments)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        for (var i = 0; i < arguments.Length; i++)
            command.Parameters.AddWithValue($"${i}", arguments[i]);
        return command.ExecuteScalar();
    }
}
