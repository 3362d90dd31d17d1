/*
 * Opens a preference database directly through SQLite, so tests can plant rows or triggers and
 * read back what the main file holds. The Execute overload that takes a path opens and disposes
 * its own connection around the other one, while ValueInFileAlone queries a temporary copy.
 */
using Microsoft.Data.Sqlite;

namespace MergeLegion.Engine.Tests.Preferences;

/// <summary>Direct SQL on a store file, bypassing the preference code.</summary>
internal static class RawStore
{
    public static SqliteConnection Open(string path)
    {
        // Without pooling, disposing the connection closes the file, so the copy made below can be
        // deleted right afterwards.
        var connection = new SqliteConnection($"Data Source={path};Pooling=False");
        connection.Open();
        return connection;
    }

    public static void Execute(string path, string sql)
    {
        using var connection = Open(path);
        Execute(connection, sql);
    }

    public static void Execute(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    /// <summary>The stored value of <paramref name="key"/> in the file at <paramref name="path"/> alone, without its journal.</summary>
    public static object? ValueInFileAlone(string path, string key)
    {
        var alone = path + ".alone";
        // The copy has a new name and no journal beside it, so changes not yet moved into the main
        // file are missing; a key without a row gives null.
        File.Copy(path, alone, overwrite: true);
        try
        {
            using var connection = Open(alone);
            using var command = connection.CreateCommand();
            command.CommandText = "SELECT value FROM prefs WHERE key = $key";
            command.Parameters.AddWithValue("$key", key);
            return command.ExecuteScalar();
        }
        finally
        {
            File.Delete(alone);
        }
    }
}
