using MergeLegion.Engine.Core;
using Microsoft.Data.Sqlite;

namespace MergeLegion.Engine.Preferences;

/// <summary>
/// An open prefs.db: one table of (key, type, value), WAL journal, synchronous=NORMAL, and one
/// prepared statement per kind of change.
/// </summary>
internal sealed class PrefsTable : IDisposable
{
    private const string Schema = "CREATE TABLE IF NOT EXISTS prefs (key TEXT PRIMARY KEY, type INTEGER, value)";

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
    /// Opens the store at <paramref name="path"/> and checks its integrity. Without
    /// <paramref name="create"/> the file must already exist and hold the prefs table.
    /// </summary>
    public static PrefsTable Open(string path, bool create)
    {
        var connection = new SqliteConnection(new SqliteConnectionStringBuilder
        {
            DataSource = path,
            Mode = create ? SqliteOpenMode.ReadWriteCreate : SqliteOpenMode.ReadWrite,
            Pooling = false,
            DefaultTimeout = 1,
        }.ToString());
        try
        {
            connection.Open();
            var check = Scalar(connection, "PRAGMA integrity_check") as string;
            if (check != "ok") throw new InvalidDataException($"integrity check failed: {check}");
            Execute(connection, "PRAGMA journal_mode=WAL");
            Execute(connection, "PRAGMA synchronous=NORMAL");
            if (create) Execute(connection, Schema);
            else if (Scalar(connection, "SELECT count(*) FROM sqlite_master WHERE name = 'prefs'") is not 1L)
                throw new InvalidDataException("it holds no prefs table");
            return new PrefsTable(connection);
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    public Dictionary<string, PrefValue> ReadAll()
    {
        var values = new Dictionary<string, PrefValue>();
        using var select = connection.CreateCommand();
        select.CommandText = "SELECT key, type, value FROM prefs";
        using var reader = select.ExecuteReader();
        while (reader.Read())
        {
            var key = reader.GetValue(0) as string;
            if (key != null && PrefRow.TryRead(reader.GetValue(1), reader.GetValue(2), out var value))
                values[key] = value;
            else
                Log.Warning($"Preferences: skipped an unreadable stored value (key \"{key}\").");
        }

        return values;
    }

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
        using var transaction = connection.BeginTransaction();
        upsert.Transaction = transaction;
        delete.Transaction = transaction;
        deleteAll.Transaction = transaction;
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
