using MergeLegion.Engine.Core;
using Microsoft.Data.Sqlite;

namespace MergeLegion.Engine.Preferences;

/// <summary>
/// An open prefs.db: one table of (key, type, value), WAL journal, synchronous=NORMAL, and one
/// prepared statement per kind of change. Reading it back is bounded, so no stored row can make a
/// start slow or big: keys up to <see cref="MaxKeyLength"/> characters, texts cut to
/// <see cref="MaxTextLength"/>, at most <see cref="MaxRows"/> rows.
/// </summary>
internal sealed class PrefsTable : IDisposable
{
    public const int MaxKeyLength = 256;
    public const int MaxTextLength = 65536;
    public const int MaxRows = 4096;

    /// <summary>How long SQLite itself waits for a lock held by someone else before a statement gives up.</summary>
    private const int PlayBusyMilliseconds = 50;

    private const string Schema = "CREATE TABLE IF NOT EXISTS prefs (key TEXT PRIMARY KEY, type INTEGER, value)";

    // Oversized keys and blobs never leave SQLite; oversized texts leave it cut.
    private static readonly string SelectAll =
        $"SELECT CASE WHEN length(key) <= {MaxKeyLength} THEN key END, type, " +
        $"CASE WHEN typeof(value) = 'blob' THEN NULL WHEN typeof(value) = 'text' THEN substr(value, 1, {MaxTextLength}) ELSE value END, " +
        $"typeof(value) = 'blob', typeof(value) = 'text' AND length(value) > {MaxTextLength} " +
        $"FROM prefs LIMIT {MaxRows}";

    private readonly SqliteConnection connection;
    private readonly SqliteCommand upsert;
    private readonly SqliteCommand delete;
    private readonly SqliteCommand deleteAll;
    private readonly SqliteParameter upsertKey;
    private readonly SqliteParameter upsertType;
    private readonly SqliteParameter upsertValue;
    private readonly SqliteParameter deleteKey;

    private PrefsTable(SqliteConnection connection)
    {
        this.connection = connection;
        upsert = Command("INSERT INTO prefs (key, type, value) VALUES ($key, $type, $value) " +
                         "ON CONFLICT (key) DO UPDATE SET type = excluded.type, value = excluded.value");
        upsertKey = upsert.Parameters.Add("$key", SqliteType.Text);
        upsertType = upsert.Parameters.Add("$type", SqliteType.Integer);
        upsertValue = upsert.Parameters.Add(new SqliteParameter { ParameterName = "$value" });
        delete = Command("DELETE FROM prefs WHERE key = $key");
        deleteKey = delete.Parameters.Add("$key", SqliteType.Text);
        deleteAll = Command("DELETE FROM prefs");
        upsert.Prepare();
        delete.Prepare();
        deleteAll.Prepare();
    }

    /// <summary>
    /// Opens the store at <paramref name="path"/> and checks its integrity, waiting up to
    /// <paramref name="lockWaitSeconds"/> for a lock someone else holds. Without
    /// <paramref name="create"/> the file must already exist and hold the prefs table.
    /// </summary>
    public static PrefsTable Open(string path, bool create, double lockWaitSeconds)
    {
        var connection = Connect(path, create ? SqliteOpenMode.ReadWriteCreate : SqliteOpenMode.ReadWrite, lockWaitSeconds);
        try
        {
            connection.Open();
            CheckIntegrity(connection);
            Execute(connection, "PRAGMA journal_mode=WAL");
            Execute(connection, "PRAGMA synchronous=NORMAL");
            Execute(connection, $"PRAGMA busy_timeout={PlayBusyMilliseconds}");
            if (create) Execute(connection, Schema);
            else CheckTable(connection);
            return new PrefsTable(connection);
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    /// <summary>
    /// Reads a store file as it lies on disk, writing nothing, not even a journal: a copy, or a store
    /// that cannot be opened for writing. Throws as <see cref="Open"/> does for a damaged file.
    /// </summary>
    public static Dictionary<string, PrefValue> ReadFile(string path)
    {
        using var connection = Connect(new Uri(Path.GetFullPath(path)).AbsoluteUri + "?immutable=1", SqliteOpenMode.ReadOnly, 1);
        connection.Open();
        CheckIntegrity(connection);
        CheckTable(connection);
        return ReadAll(connection);
    }

    public Dictionary<string, PrefValue> ReadAll() => ReadAll(connection);

    /// <summary>True when the store passes SQLite's integrity check now.</summary>
    public bool IsIntact() => Scalar(connection, "PRAGMA integrity_check") as string == "ok";

    public void Commit(PrefsBatch batch, bool durable)
    {
        if (durable) Execute(connection, "PRAGMA synchronous=FULL");
        try
        {
            if (!batch.IsEmpty) Write(batch);
            if (durable) Execute(connection, "PRAGMA wal_checkpoint(TRUNCATE)");
        }
        finally
        {
            if (durable) Execute(connection, "PRAGMA synchronous=NORMAL");
        }
    }

    /// <summary>Writes a consistent copy of the store to <paramref name="copyPath"/>, replacing the old one only once complete.</summary>
    public void KeepCopy(string copyPath)
    {
        var partial = copyPath + ".partial";
        File.Delete(partial);
        using (var vacuum = connection.CreateCommand())
        {
            vacuum.CommandText = "VACUUM INTO $path";
            vacuum.Parameters.AddWithValue("$path", partial);
            vacuum.ExecuteNonQuery();
        }

        File.Move(partial, copyPath, overwrite: true);
    }

    public void Dispose()
    {
        upsert.Dispose();
        delete.Dispose();
        deleteAll.Dispose();
        connection.Dispose();
    }

    private void Write(PrefsBatch batch)
    {
        using var transaction = WriteTransaction.Begin(connection);
        if (batch.ClearsAll) deleteAll.ExecuteNonQuery();
        foreach (var (key, change) in batch)
        {
            if (change is { } value)
            {
                upsertKey.Value = key;
                upsertType.Value = (int)value.Type;
                upsertValue.Value = PrefRow.StoredValue(value);
                upsert.ExecuteNonQuery();
            }
            else
            {
                deleteKey.Value = key;
                delete.ExecuteNonQuery();
            }
        }

        transaction.Commit();
    }

    private static SqliteConnection Connect(string source, SqliteOpenMode mode, double lockWaitSeconds) => new(new SqliteConnectionStringBuilder
    {
        DataSource = source,
        Mode = mode,
        Pooling = false,
        // Whole seconds, and 0 would mean waiting for ever.
        DefaultTimeout = Math.Max(1, (int)Math.Ceiling(lockWaitSeconds)),
    }.ToString());

    private static void CheckIntegrity(SqliteConnection connection)
    {
        var check = Scalar(connection, "PRAGMA integrity_check") as string;
        if (check != "ok") throw new InvalidDataException($"integrity check failed: {check}");
    }

    private static void CheckTable(SqliteConnection connection)
    {
        if (Scalar(connection, "SELECT count(*) FROM sqlite_master WHERE name = 'prefs'") is not 1L)
            throw new InvalidDataException("it holds no prefs table");
    }

    private static Dictionary<string, PrefValue> ReadAll(SqliteConnection connection)
    {
        var values = new Dictionary<string, PrefValue>();
        using var select = connection.CreateCommand();
        select.CommandText = SelectAll;
        using var reader = select.ExecuteReader();
        while (reader.Read())
        {
            var key = reader.GetValue(0) as string;
            if (key != null && reader.GetInt64(3) == 0 && PrefRow.TryRead(reader.GetValue(1), reader.GetValue(2), out var value))
            {
                values[key] = value;
                if (reader.GetInt64(4) != 0) Log.Warning($"Preferences: the stored text of \"{key}\" is longer than {MaxTextLength} characters; only its start is read.");
            }
            else
            {
                Log.Warning($"Preferences: skipped an unreadable stored value (key \"{Shorten(key)}\").");
            }
        }

        if (values.Count >= MaxRows) Log.Warning($"Preferences: the store holds more than {MaxRows} values; only the first {MaxRows} are read.");
        return values;
    }

    private static string? Shorten(string? text) => text is { Length: > 40 } ? text[..40] + "…" : text;

    private SqliteCommand Command(string sql)
    {
        var command = connection.CreateCommand();
        command.CommandText = sql;
        return command;
    }

    private static object? Scalar(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        return command.ExecuteScalar();
    }

    private static void Execute(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }
}
