using Microsoft.Data.Sqlite;

namespace MergeLegion.Engine.Preferences;

/// <summary>
/// Tells damage from trouble. Only a file that SQLite reports as corrupt or as not a database, one that
/// fails its integrity check or lacks the prefs table, is damaged. Everything else — a lock held by
/// another program, a full disk, a read-only file, an I/O error — leaves the file as good as it was.
/// </summary>
internal static class StoreFailure
{
    private const int Busy = 5;
    private const int Locked = 6;
    private const int ReadOnly = 8;
    private const int IoError = 10;
    private const int Corrupt = 11;
    private const int Full = 13;
    private const int CantOpen = 14;
    private const int NotADatabase = 26;

    // SQLITE_IOERR_SHMSIZE: the shared-memory file next to the store could not grow, which is how a full disk shows at open.
    private const int SharedMemorySize = 4874;

    public static bool IsDamage(Exception e) => e switch
    {
        SqliteException { SqliteErrorCode: Corrupt or NotADatabase } => true,
        InvalidDataException => true,
        _ => false,
    };

    /// <summary>What keeps the progress from being saved, in the player's words.</summary>
    public static string Describe(Exception e) => e switch
    {
        StoreUnavailableException unavailable => unavailable.Problem,
        SqliteException { SqliteErrorCode: Full } or SqliteException { SqliteExtendedErrorCode: SharedMemorySize } => "disk full",
        SqliteException { SqliteErrorCode: ReadOnly } => "the save file is read-only",
        SqliteException { SqliteErrorCode: Busy or Locked } => "the save file is in use by another program",
        SqliteException { SqliteErrorCode: CantOpen } => "the save file can't be opened for writing",
        SqliteException { SqliteErrorCode: IoError } => "the disk can't be written",
        UnauthorizedAccessException => "the save folder is read-only",
        IOException io when io.HResult is 28 or unchecked((int)0x80070070) => "disk full",
        _ => "the save file can't be written",
    };
}
