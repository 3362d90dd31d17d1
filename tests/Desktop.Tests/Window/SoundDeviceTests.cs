/*
 * Plays the game's battle gallery into a private null sound server and checks the recorded samples
 * for enough average power and a bounded peak.
 */
using MergeLegion.Desktop.Hosting;
using MergeLegion.Engine.Audio;

namespace MergeLegion.Desktop.Tests.Window;

/// <summary>The game heard through a real sound device: the master bus's mix, as the device plays it.</summary>
public sealed class SoundDeviceTests : IDisposable
{
    private readonly string dataDir = Directory.CreateTempSubdirectory("merge-legion-sound-data-").FullName;

    public void Dispose() => Directory.Delete(dataDir, recursive: true);

    [SoundDeviceFact]
    public void A_battle_is_heard_through_the_device_and_never_passes_the_ceiling()
    {
        using var server = new NullSoundServer();
        // Record runs the lambda to its end before returning, so this initial value is replaced
        // before the checks read it.
        var run = (ExitCode: 0, Output: "", Errors: "");

        var heard = server.Record(() => run = GameProcess.Run(window: true, server.Environment,
            "--gallery", "battle", "--frames", "600", "--log", "--data-dir", dataDir));

        Assert.True(run.ExitCode == ExitCode.Success, run.Errors);
        Assert.Contains("Device initialized successfully", run.Errors);
        var loudest = heard.Max(Math.Abs);
        var power = heard.Average(s => (double)s * s);
        // The limit of -45 dB is a mean square of about 0.0000316, an RMS of about 0.0056 of full
        // scale; pure silence gives minus infinity and fails.
        Assert.True(10 * Math.Log10(power) > -45, $"the device heard next to nothing ({10 * Math.Log10(power):F1} dBFS)");
        Assert.True(loudest <= AudioMixer.Ceiling, $"a sample reached {loudest}, past the master bus's ceiling of {AudioMixer.Ceiling}");
    }
}
