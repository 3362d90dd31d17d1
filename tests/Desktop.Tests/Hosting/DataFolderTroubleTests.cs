using MergeLegion.Desktop.Hosting;
using MergeLegion.Desktop.Tests.Window;
using MergeLegion.Tests.Support;

namespace MergeLegion.Desktop.Tests.Hosting;

/// <summary>The real executable on a data folder that is taken or full.</summary>
public sealed class DataFolderTroubleTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("merge-legion-folder-").FullName;

    [Fact]
    public void A_second_copy_on_the_same_folder_says_so_exits_and_touches_nothing()
    {
        var first = GameProcess.Run(window: false, "--headless", "--frames", "30", "--log", "--data-dir", folder);
        Assert.True(first.ExitCode == ExitCode.Success, first.Errors);
        var before = Snapshot();

        (int ExitCode, string Output, string Errors) second;
        using (var running = DataFolderLock.TryTake(folder))
        {
            Assert.NotNull(running);
            second = GameProcess.Run(window: false, "--headless", "--frames", "30", "--log", "--data-dir", folder);
        }

        Assert.NotEqual(ExitCode.Success, second.ExitCode);
        Assert.Contains(DataFolderLock.AlreadyRunning, second.Errors);
        Assert.Equal(before, Snapshot());
        Assert.Equal(ExitCode.Success, GameProcess.Run(window: false, "--headless", "--frames", "5", "--data-dir", folder).ExitCode);
    }

    [SmallDiskFact]
    public void A_full_disk_neither_stops_the_game_nor_costs_the_saved_game()
    {
        using var disk = new SmallDisk();
        var first = GameProcess.Run(window: false, "--headless", "--frames", "30", "--data-dir", disk.Path);
        Assert.True(first.ExitCode == ExitCode.Success, first.Errors);
        var store = File.ReadAllBytes(disk.File("prefs.db"));
        disk.Fill();

        var (exitCode, _, errors) = GameProcess.Run(window: false, "--headless", "--frames", "120", "--log", "--data-dir", disk.Path);

        Assert.True(exitCode == ExitCode.Success, errors);
        Assert.Contains("Headless: 120 frames", errors);
        Assert.Contains("disk full", errors);
        Assert.Equal(store, File.ReadAllBytes(disk.File("prefs.db")));
        Assert.Empty(Directory.GetFiles(disk.Path, "prefs.damaged-*"));
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>Every file of the folder with its bytes.</summary>
    private SortedDictionary<string, string> Snapshot() =>
        new(Directory.GetFiles(folder).ToDictionary(path => Path.GetFileName(path), path => Convert.ToBase64String(File.ReadAllBytes(path))), StringComparer.Ordinal);
}
