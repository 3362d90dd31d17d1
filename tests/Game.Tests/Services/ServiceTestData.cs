using System.Text.Json;
using MergeLegion.Engine.Core;
using MergeLegion.Game.Services;
using MergeLegion.Game.Tests.Support;

namespace MergeLegion.Game.Tests.Services;

/// <summary>
/// A fresh run for one service test (<see cref="GameSceneFixture"/>: in-memory preferences, a fixed seed, a
/// data directory of its own) with the settings read from that directory and the log on. Its manual clock
/// stands still between frames: these tests move it themselves, to the second an advertisement paces by.
/// </summary>
public sealed class ServiceTestData : IDisposable
{
    private readonly GameSceneFixture run = new(seed: 7, start: new DateTime(2025, 3, 14, 12, 0, 0), clockFollowsFrames: false);

    public ServiceTestData()
    {
        GameSettings.Reload();
        Log.Enabled = true;
    }

    public ManualClock ClockNow => run.SystemClock;

    public string Directory => run.DataDirectory;

    public FrameLoop Loop => run.Loop;

    public string PathOf(string name) => Path.Combine(Directory, name);

    public void Write(string name, string text) => File.WriteAllText(PathOf(name), text);

    /// <summary>The events of a JSON-lines file, one parsed object per line.</summary>
    public List<JsonElement> Events(string fileName)
    {
        var path = PathOf(fileName);
        if (!File.Exists(path)) return new List<JsonElement>();
        return File.ReadAllLines(path).Select(static line => JsonDocument.Parse(line).RootElement.Clone()).ToList();
    }

    public void Step(int frames = 1) => run.Frames(frames);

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
        Log.KeepOn = false;
        GameSettings.Use(GameSettings.BuiltIn);
        Log.Enabled = true;
        run.Dispose();
    }
}
