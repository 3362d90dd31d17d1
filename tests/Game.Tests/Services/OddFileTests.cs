/*
 * Replaces the settings, device identifier and remote configuration files with things that are
 * dangerous to read naively, and checks that the services fall back. Make puts the odd object in
 * place after ServiceTestData has set up its directory, and the read follows. The first two tests
 * read through Finishes, which bounds the wait, while the remote fetch is awaited by stepping
 * frames.
 */
using System.Diagnostics;
using MergeLegion.Engine.Core;
using MergeLegion.Game.Services;
using MergeLegion.Game.Tests.Support;

namespace MergeLegion.Game.Tests.Services;

/// <summary>The game's own files replaced by something that is no small regular file: the defaults apply, with a warning, and nothing hangs or fills memory.</summary>
public sealed class OddFileTests
{
    /// <summary>A hang guard only: reading a FIFO would otherwise wait for a writer for ever.</summary>
    private static readonly TimeSpan Limit = TimeSpan.FromSeconds(30);

    public enum Oddity
    {
        Gigabyte,
        Fifo,
        DevZero,
        Folder,
    }

    /// <summary>
    /// Feeds all enum members to the three theories. A new member also needs a case in Make, or the
    /// tests would merely run with the file deleted.
    /// </summary>
    public static TheoryData<Oddity> Oddities => new(Enum.GetValues<Oddity>());

    [Theory]
    [MemberData(nameof(Oddities))]
    public void An_odd_settings_file_gives_the_built_in_values(Oddity oddity)
    {
        using var data = new ServiceTestData();
        Make(oddity, data.PathOf(GameSettings.FileName));
        // The read runs on a pool thread through Finishes, so the capture has to cover more than
        // the test's own thread.
        using var log = new LogCapture(everyThread: true);

        Finishes(GameSettings.Reload);

        Assert.Equal(GameSettings.BuiltIn.BannerAdUnitId, GameSettings.Current.BannerAdUnitId);
        Assert.Contains(log.Lines, line => line.Level == LogLevel.Warning && line.Message.Contains(GameSettings.FileName));
    }

    [Theory]
    [MemberData(nameof(Oddities))]
    public void An_odd_device_id_file_gives_a_new_identifier(Oddity oddity)
    {
        using var data = new ServiceTestData();
        Make(oddity, data.PathOf(DeviceServices.IdentifierFileName));
        using var log = new LogCapture(everyThread: true);

        var identifier = "";
        Finishes(() => identifier = DeviceServices.UniqueIdentifier);

        // Format N is 32 hexadecimal digits without hyphens or braces.
        Assert.True(Guid.TryParseExact(identifier, "N", out _));
        Assert.Contains(log.Lines, line => line.Level == LogLevel.Warning && line.Message.Contains(DeviceServices.IdentifierFileName));
    }

    [Theory]
    [MemberData(nameof(Oddities))]
    public void An_odd_remote_configuration_is_a_failed_fetch(Oddity oddity)
    {
        using var data = new ServiceTestData();
        Make(oddity, data.PathOf("remote-config.json"));
        var controller = new RemoteConfigController();
        using var log = new LogCapture(everyThread: true);

        controller.Init();
        controller.FetchData();
        data.StepUntil(() => log.Messages.Contains("FetchComplete info.LastFetchStatus:Failure"));

        // The built-in rate still holds after the failed fetch.
        Assert.Equal(5f, controller.LevelShowRate);
    }

    /// <summary>
    /// Wait returns false when the limit passes, which fails the test but does not stop the stuck
    /// read. An exception thrown by the read surfaces here as an AggregateException.
    /// </summary>
    private static void Finishes(Action read) => Assert.True(Task.Run(read).Wait(Limit), "the read never ended");

    private static void Make(Oddity oddity, string path)
    {
        // Does nothing when the file does not exist, so the same call serves files that were not
        // written yet.
        File.Delete(path);
        switch (oddity)
        {
            case Oddity.Gigabyte:
                // Sets the length to 1 GiB (1,073,741,824 bytes) without writing any content.
                using (var file = File.Create(path)) file.SetLength(1L << 30);
                break;
            case Oddity.Fifo:
                // Uses the system's mkfifo command and waits for it, so the pipe exists before the
                // read begins.
                Process.Start("mkfifo", [path])!.WaitForExit();
                break;
            case Oddity.DevZero:
                // Reading this device yields zero bytes without end, so a reader that waits for
                // the end of the file would not return.
                File.CreateSymbolicLink(path, "/dev/zero");
                break;
            case Oddity.Folder:
                Directory.CreateDirectory(path);
                break;
        }
    }
}
