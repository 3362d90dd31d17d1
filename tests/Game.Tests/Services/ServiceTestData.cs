using System.Text.Json;
using MergeLegion.Engine.Core;
using MergeLegion.Engine.Preferences;
using MergeLegion.Game.Services;

namespace MergeLegion.Game.Tests.Services;

/// <summary>
/// A fresh engine and a data directory of its own for one test: empty in-memory preferences, a fixed
/// seed, a manual clock, the settings read from the directory. Removed and restored afterwards.
/// </summary>
public sealed class ServiceTestData : IDisposable
{
    private readonly IClock previousClock = Clock.Source;

    public ServiceTestData()
    {
        GameRun.Reset();
        Prefs.Use(new MemoryPrefsBackend());
        Rng.Seed(7);
        Clock.Source = ClockNow;
        Directory = Path.Combine(Path.GetTempPath(), "mergelegion-services-" + Guid.NewGuid().ToString("N"));
        System.IO.Directory.CreateDirectory(Directory);
        GamePaths.DataDirectory = Directory;
        GameSettings.Reload();
        Log.Enabled = true;
    }

    public ManualClock ClockNow { get; } = new(new DateTime(2025, 3, 14, 12, 0, 0));

    public string Directory { get; }

    public FrameLoop Loop { get; } = new();

    public string PathOf(string name) => Path.Combine(Directory, name);

    public void Write(string name, string text) => File.WriteAllText(PathOf(name), text);

    /// <summary>The events of a JSON-lines file, one parsed object per line.</summary>
    public List<JsonElement> Events(string fileName)
    {
        var path = PathOf(fileName);
        if (!File.Exists(path)) return new List<JsonElement>();
        return File.ReadAllLines(path).Select(static line => JsonDocument.Parse(line).RootElement.Clone()).ToList();
    }

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++) Loop.RunFrame(1 / 60f);
    }

    /// <summary>Steps frames until the condition holds, giving background work a moment between frames.</summary>
    public void StepUntil(Func<bool> done)
    {
        for (var i = 0; i < 2000 && !done(); i++)
        {
            Step();
            Thread.Sleep(1);
        }

        Assert.True(done(), "the awaited work never finished");
    }

    public void Dispose()
    {
        Clock.Source = previousClock;
        Log.KeepOn = false;
        GamePaths.DataDirectory = null;
        GameSettings.Use(GameSettings.BuiltIn);
        DeviceServices.Reset();
        Log.Enabled = true;
        FrameLoop.ResetEngine();
        System.IO.Directory.Delete(Directory, recursive: true);
    }
}
