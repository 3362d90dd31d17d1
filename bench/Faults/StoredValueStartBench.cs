using System.Globalization;
using MergeLegion.Desktop.Hosting;
using MergeLegion.Engine.Audio;
using MergeLegion.Engine.Core;
using MergeLegion.Engine.Preferences;
using MergeLegion.Game;
using MergeLegion.Game.Data;
using MergeLegion.Game.Services;

namespace MergeLegion.Bench.Faults;

/// <summary>
/// `bench -- stored-starts`: what each malformed stored value of the fault campaign costs a start — the
/// game scene built on a played save holding it, and its first two seconds of frames — against the same
/// save without it: the thread's own CPU time and the bytes allocated, medians of five, the worst case last.
/// </summary>
public sealed class StoredValueStartBench : IBenchCommand
{
    private const int Repeats = 5;
    private const int Frames = 120;

    public string Name => "stored-starts";

    public int Run(string[] args)
    {
        FrameLoop.ResetEngine();
        AudioDevice.Backend = new SilentAudioBackend();
        Clock.Source = new ManualClock(new DateTime(2025, 6, 1, 12, 0, 0));
        GamePaths.DataDirectory = Directory.CreateTempSubdirectory("merge-legion-starts-").FullName;
        GameApp.RegisterScenes();
        Measure(null);

        var baseline = Measure(null);
        var worst = (Cpu: double.MinValue, Bytes: long.MinValue, What: "");
        var worstBytes = worst;
        foreach (var fault in StoredValueFaults.All(12))
        {
            var (cpu, bytes) = Measure(fault);
            var what = $"{fault.Key} = {StoredValueFaults.Shown(fault.Value)}";
            if (cpu - baseline.Cpu > worst.Cpu) worst = (cpu - baseline.Cpu, bytes - baseline.Bytes, what);
            if (bytes - baseline.Bytes > worstBytes.Bytes) worstBytes = (cpu - baseline.Cpu, bytes - baseline.Bytes, what);
        }

        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"unmodified save: {baseline.Cpu:F0} ms CPU and {baseline.Bytes / 1e6:F1} MB allocated for the scene and {Frames} frames"));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"most allocation: {worstBytes.What}, {worstBytes.Bytes / 1e6:+0.0;-0.0} MB, {worstBytes.Cpu:+0;-0} ms"));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"stored-starts: the costliest malformed value adds {worst.Cpu:+0;-0} ms CPU and {worst.Bytes / 1e6:+0.0;-0.0} MB to a start ({worst.What}; medians of {Repeats})"));
        return 0;
    }

    /// <summary>Median CPU milliseconds and allocated bytes of building the scene on the save and stepping its frames.</summary>
    private static (double Cpu, long Bytes) Measure(StoredValueFaults? fault)
    {
        var cpu = new List<double>();
        var bytes = new List<long>();
        for (var i = 0; i < Repeats; i++)
        {
            PlayedSave();
            if (fault != null) Prefs.SetValue(fault.Key, fault.Value is string text ? PrefValue.FromString(text) : PrefValue.FromInt((int)fault.Value));
            Prefs.CommitFrame();
            var loop = new FrameLoop();
            var startCpu = ThreadCpuClock.Now();
            var startBytes = GC.GetAllocatedBytesForCurrentThread();
            SceneManager.LoadSceneNow(GameApp.GameSceneName);
            for (var frame = 0; frame < Frames; frame++) loop.RunFrame(1f / 60f);
            cpu.Add((ThreadCpuClock.Now() - startCpu).TotalMilliseconds);
            bytes.Add(GC.GetAllocatedBytesForCurrentThread() - startBytes);
        }

        cpu.Sort();
        bytes.Sort();
        return (cpu[Repeats / 2], bytes[Repeats / 2]);
    }

    /// <summary>A returning player at stage 4 with a few troops, in a fresh in-memory store.</summary>
    private static void PlayedSave()
    {
        Prefs.Use(new MemoryPrefsBackend());
        PlayerData.ResetCaches();
        PlayerSlotData.instance.Destroy();
        PlayerData.Stage = 4;
        PlayerData.Coin = 500;
        Prefs.SetInt("TutStep1", 4);
        Prefs.SetInt("TutStep2", 1);
        var board = PlayerSlotData.instance;
        board.inited = true;
        board.SetSlotData(5, new SlotData(3, true));
        board.SetSlotData(9, new SlotData(2, false));
        board.Destroy();
    }
}
