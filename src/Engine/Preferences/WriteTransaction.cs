using Microsoft.Data.Sqlite;
using SQLitePCL;

namespace MergeLegion.Engine.Preferences;

/// <summary>
/// A write transaction on the store that takes its lock up front and gives up within SQLite's own busy
/// timeout. The ADO.NET layer would retry a busy statement for whole seconds, and a frame's commit must not
/// freeze the game while another program holds the file: once the lock is ours, no statement inside waits.
/// </summary>
internal readonly struct WriteTransaction : IDisposable
{
    private readonly SqliteConnection connection;

    private WriteTransaction(SqliteConnection connection) => this.connection = connection;

    public static WriteTransaction Begin(SqliteConnection connection)
    {
        Run(connection, "BEGIN IMMEDIATE");
        return new WriteTransaction(connection);
    }

    public void Commit() => Run(connection, "COMMIT");

    /// <summary>Rolls back what was not committed (a statement that failed half-way through the batch).</summary>
    public void Dispose()
    {
        if (raw.sqlite3_get_autocommit(connection.Handle) == 0) raw.sqlite3_exec(connection.Handle, "ROLLBACK");
    }

    private static void Run(SqliteConnection connection, string sql)
    {
        var code = raw.sqlite3_exec(connection.Handle, sql);
        SqliteException.ThrowExceptionForRC(code, connection.Handle);
    }
}
