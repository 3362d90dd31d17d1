using Microsoft.Data.Sqlite;

namespace MergeLegion.Bench.Faults;

/// <summary>Direct looks into (and writes to) a data folder's prefs.db while no game runs on it.</summary>
internal static class StoreProbe
{
    public static string StorePath(string dataDir) => Path.Combine(dataDir, "prefs.db");

    /// <summary>The store exists and passes SQLite's integrity check.</summary>
    public static bool IsIntact(string dataDir)
    {
        if (!File.Exists(StorePath(dataDir))) return false;
        try
        {
            using var connection = Open(dataDir);
            using var command = connection.CreateCommand();
            command.CommandText = "PRAGMA integrity_check";
            return command.ExecuteScalar() as string == "ok";
        }
        catch (SqliteException)
        {
            return false;
        }
    }

    /// <summary>The stored stage; 1 when none is stored, as the game reads it.</summary>
    public static int Stage(string dataDir) => Value(dataDir, "PlayerData_Stage") is long stage ? (int)stage : 1;

    /// <summary>The stage of a won outcome still waiting for its reward, if any.</summary>
    public static int? PendingWin(string dataDir)
    {
        if (Value(dataDir, "PlayerData_PendingReward") is not string text) return null;
        var pieces = text.Split('-');
        return pieces.Length == 3 && pieces[1] == "1" && int.TryParse(pieces[0], out var stage) ? stage : null;
    }

    /// <summary>
    /// Whether the analytics log has a win at this stage: with the stage still stored, that win is not
    /// paid yet (its reward is due at the next start), whether or not the store kept it as pending.
    /// </summary>
    public static bool WonAt(string dataDir, int stage)
    {
        var log = Path.Combine(dataDir, "analytics.jsonl");
        if (!File.Exists(log)) return false;
        var level = $"\"name\":\"Level\",\"type\":\"string\",\"value\":\"{stage}\"";
        return File.ReadLines(log).Any(line => line.Contains("\"name\":\"Win\"", StringComparison.Ordinal) && line.Contains(level, StringComparison.Ordinal));
    }

    public static object? Value(string dataDir, string key)
    {
        using var connection = Open(dataDir);
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT value FROM prefs WHERE key = $key";
        command.Parameters.AddWithValue("$key", key);
        return command.ExecuteScalar();
    }

    /// <summary>Stores a value as the game's store does: its kind (1 int, 3 text) and the value.</summary>
    public static void Write(string dataDir, string key, object value)
    {
        using var connection = Open(dataDir);
        using var command = connection.CreateCommand();
        command.CommandText = "INSERT INTO prefs (key, type, value) VALUES ($key, $type, $value) ON CONFLICT (key) DO UPDATE SET type = excluded.type, value = excluded.value";
        command.Parameters.AddWithValue("$key", key);
        command.Parameters.AddWithValue("$type", value is string ? 3 : 1);
        command.Parameters.AddWithValue("$value", value);
        command.ExecuteNonQuery();
    }

    private static SqliteConnection Open(string dataDir)
    {
        var connection = new SqliteConnection($"Data Source={StorePath(dataDir)};Pooling=False");
        connection.Open();
        return connection;
    }
}
