using BenchmarkDotNet.Attributes;
using MergeLegion.Engine.Preferences;

namespace MergeLegion.Bench.Preferences;

/// <summary>
/// The preference store on a real SQLite file: a typical frame (one player action writing five keys),
/// a frame with nothing to store, a forced save, and the reads the game does every frame.
/// </summary>
[MemoryDiagnoser]
public class PrefsBenchmarks
{
    private static readonly string[] Keys = ["PlayerData_Stage", "PlayerData_Coin", "PlayerData_BuyAmount", "TutStep1"];

    private string dataDirectory = "";
    private int frame;

    [GlobalSetup]
    public void Setup()
    {
        dataDirectory = Path.Combine(Path.GetTempPath(), "mergelegion-prefs-bench-" + Guid.NewGuid().ToString("N"));
        Prefs.Use(new SqlitePrefsBackend(dataDirectory));
        FrameOfFiveKeys();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        Prefs.Close();
        Directory.Delete(dataDirectory, recursive: true);
    }

    [Benchmark]
    public void FrameOfFiveKeys()
    {
        frame++;
        foreach (var key in Keys) Prefs.SetInt(key, frame);
        Prefs.SetString("PlayerSlotData", "0-1|1-3|2-2|3-5|4-1|5-1|6-2|7-4");
        Prefs.CommitFrame();
    }

    [Benchmark]
    public void EmptyFrame() => Prefs.CommitFrame();

    [Benchmark]
    public void SaveOneKey()
    {
        Prefs.SetInt(Keys[0], ++frame);
        Prefs.Save();
    }

    [Benchmark]
    public int ReadFiveKeys()
    {
        var sum = 0;
        foreach (var key in Keys) sum += Prefs.GetInt(key);
        return sum + Prefs.GetString("PlayerSlotData").Length;
    }
}
