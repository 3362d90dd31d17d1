namespace MergeLegion.Desktop.Hosting;

/// <summary>
/// One copy of the game per data folder: a lock file in the folder, held open exclusively while the game
/// runs. A second copy started on the same folder finds it taken and stops before touching anything.
/// </summary>
internal sealed class DataFolderLock : IDisposable
{
    public const string FileName = "merge-legion.lock";

    public const string AlreadyRunning = "Merge Legion is already running with this data folder";

    // The error numbers a lock held by another process shows as: EWOULDBLOCK on Linux and macOS,
    // a sharing or lock violation on Windows.
    private static readonly int[] HeldElsewhere = [11, 35, unchecked((int)0x80070020), unchecked((int)0x80070021)];

    private readonly FileStream? file;

    private DataFolderLock(FileStream? file)
    {
        this.file = file;
    }

    /// <summary>
    /// Takes the folder's lock; null when another copy of the game holds it. A lock file that cannot be
    /// made at all (a read-only folder) is no reason to refuse to play, so the game then runs unlocked.
    /// </summary>
    public static DataFolderLock? TryTake(string dataDir)
    {
        var path = Path.Combine(dataDir, FileName);
        try
        {
            return new DataFolderLock(new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None));
        }
        catch (IOException e) when (Array.IndexOf(HeldElsewhere, e.HResult) >= 0)
        {
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"Cannot take {path} ({e.Message}); a second copy of the game on this folder would not be stopped");
            return new DataFolderLock(null);
        }
    }

    public void Dispose() => file?.Dispose();
}
