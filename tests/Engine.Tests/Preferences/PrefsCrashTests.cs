/*
 * Checks that the preference store survives its writing process being killed at random moments.
 * Each round starts the separate writer program on the test's data directory, kills it, reads from
 * its output the last frame it reported and then reopens the store to compare. The frame found in
 * the store becomes the lower bound for the next round.
 */
using System.Diagnostics;
using System.Globalization;
using System.Text;
using MergeLegion.Engine.Core;
using MergeLegion.Engine.Preferences;
using MergeLegion.PrefsCrashWriter;

namespace MergeLegion.Engine.Tests.Preferences;

public sealed class PrefsCrashTests : SqliteStoreTest
{
    private const int Kills = 20;


    [Fact]
    public void A_killed_writer_leaves_every_frame_whole_and_loses_at_most_the_frame_in_flight()
    {
        var random = new Random(7);
        // The store exists before the writer first runs, as it does after the game's first start.
        Reopen();
        Prefs.Close();

        var known = 0;
        for (var run = 0; run < Kills; run++)
        {
            // A writer killed before its first report gives 0, so the maximum keeps the frame
            // known from earlier rounds.
            known = Math.Max(known, RunWriterAndKill(afterMilliseconds: random.Next(50, 400)));
            log.Clear();

            Reopen();
            var stored = Prefs.GetInt(CrashWriter.IntKey(0));
            // Every key of a frame holds the same number, so a differing key would reveal a frame
            // that was stored in part.
            for (var k = 1; k < CrashWriter.KeysPerFrame; k++) Assert.Equal(stored, Prefs.GetInt(CrashWriter.IntKey(k)));
            Assert.Equal(stored == 0 ? "" : stored.ToString(CultureInfo.InvariantCulture), Prefs.GetString(CrashWriter.TextKey));
            // The kill can fall between storing a frame and reporting it, so the store may be one
            // frame ahead but not behind.
            Assert.InRange(stored, known, known + 1);
            Assert.DoesNotContain(log.Lines, line => line.Level != LogLevel.Info);
            Prefs.Close();
            known = stored;
        }

        Assert.True(known > 0, "the writer never stored a frame");
        Assert.Empty(Directory.GetFileSystemEntries(data.Path, "prefs.damaged-*"));
    }

    /// <summary>Runs the writer, kills it, and returns the last frame it reported as stored (0 if none).</summary>
    private int RunWriterAndKill(int afterMilliseconds)
    {
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(typeof(CrashWriter).Assembly.Location);
        start.ArgumentList.Add(data.Path);

        using var writer = Process.Start(start)!;
        using var output = new MemoryStream();
        // Reading while the writer runs keeps a full pipe from blocking it.
        var drain = writer.StandardOutput.BaseStream.CopyToAsync(output);
        try
        {
            Thread.Sleep(afterMilliseconds);
        }
        finally
        {
            writer.Kill();
            writer.WaitForExit();
        }

        drain.Wait();
        return LastReportedFrame(Encoding.UTF8.GetString(output.ToArray()));
    }

    // Only complete lines count: the kill may cut the last one short.
    private static int LastReportedFrame(string output)
    {
        // For "stored 4\nstored 5\nsto" the last line break follows the 5 and the one before it
        // follows the 4, so the result is 5.
        var end = output.LastIndexOf('\n');
        if (end < 0) return 0;
        var start = output.LastIndexOf('\n', end - 1) + 1;
        return int.Parse(output.AsSpan(start, end - start)["stored ".Length..], CultureInfo.InvariantCulture);
    }
}
