using System.Diagnostics;

namespace MergeLegion.Desktop.Tests.Window;

/// <summary>
/// A sound server of the test's own with one sink that plays into nothing, so a machine without sound
/// cards still has a device the game can open, and whatever the game plays into it can be recorded.
/// </summary>
public sealed class NullSoundServer : IDisposable
{
    private const string Sink = "merge_legion_test";
    private const int Rate = 44100;

    private readonly string folder = Directory.CreateTempSubdirectory("merge-legion-sound-").FullName;
    private readonly Process server;

    public NullSoundServer()
    {
        var start = Tool("pulseaudio");
        foreach (var arg in new[]
        {
            "-n", "--daemonize=no", "--exit-idle-time=-1", "--log-target=stderr",
            $"--load=module-null-sink sink_name={Sink} rate={Rate}",
            $"--load=module-native-protocol-unix socket={Socket} auth-anonymous=1",
        })
        {
            start.ArgumentList.Add(arg);
        }

        server = Process.Start(start)!;
        if (!SpinWait.SpinUntil(() => File.Exists(Socket), TimeSpan.FromSeconds(15)))
        {
            throw new InvalidOperationException("The sound server did not start: " + Stop(server));
        }
    }

    public static bool Available => GameProcess.FindOnPath("pulseaudio") != null && GameProcess.FindOnPath("parec") != null;

    /// <summary>What a program needs in its environment to play through this server.</summary>
    public IReadOnlyDictionary<string, string> Environment => new Dictionary<string, string> { ["PULSE_SERVER"] = "unix:" + Socket };

    private string Socket => Path.Combine(folder, "native");

    /// <summary>Records the sink while <paramref name="play"/> runs: mono samples in [-1, 1].</summary>
    public float[] Record(Action play)
    {
        var start = Tool("parec");
        foreach (var arg in new[] { $"--device={Sink}.monitor", "--format=s16le", "--channels=1", $"--rate={Rate}", "--latency-msec=20" })
        {
            start.ArgumentList.Add(arg);
        }

        start.RedirectStandardOutput = true;
        using var recorder = Process.Start(start)!;
        using var heard = new MemoryStream();
        var copying = recorder.StandardOutput.BaseStream.CopyToAsync(heard);
        play();
        Stop(recorder);
        copying.Wait(TimeSpan.FromSeconds(5));
        var bytes = heard.ToArray();
        var samples = new float[bytes.Length / 2];
        for (var i = 0; i < samples.Length; i++) samples[i] = BitConverter.ToInt16(bytes, i * 2) / 32768f;
        return samples;
    }

    public void Dispose()
    {
        Stop(server);
        server.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    private ProcessStartInfo Tool(string name)
    {
        var start = new ProcessStartInfo(GameProcess.FindOnPath(name) ?? name) { UseShellExecute = false, RedirectStandardError = true };
        start.Environment["PULSE_RUNTIME_PATH"] = folder;
        start.Environment["PULSE_SERVER"] = "unix:" + Socket;
        start.Environment["HOME"] = folder;
        return start;
    }

    /// <summary>Ends a process this server started and gives what it wrote to its error stream.</summary>
    private static string Stop(Process process)
    {
        if (!process.HasExited) process.Kill();
        process.WaitForExit(5000);
        return process.StandardError.ReadToEnd();
    }
}
