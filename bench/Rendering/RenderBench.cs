using System.Diagnostics;
using System.Globalization;
using MergeLegion.Desktop.Rendering;
using MergeLegion.Engine.Core;
using MergeLegion.Engine.Preferences;
using MergeLegion.Engine.Rendering;
using MergeLegion.Game;
using MergeLegion.Game.Autoplay;

namespace MergeLegion.Bench.Rendering;

/// <summary>
/// `bench -- render [frames]`: the UI gallery, the troop gallery (48 animated troops) and the game scene
/// (the idle board, then a battle) in a 540 × 960 window, headless: each frame is stepped, its draw list
/// built and every shape meshed as the window's renderer meshes it. The game scene plays from a save the
/// bot has made by playing a few attempts first, so the board holds troops and the top bar real amounts.
/// The GPU's share (the window's software rasteriser spends most of a frame on the triangles) cannot be
/// timed without a window, so the triangle count per frame is printed beside the time: it is what that
/// share grows with. The window's own figure is in the `--log` summary. The bytes allocated per frame
/// are split into all of the frame and the drawing's share (list and meshes): drawing should allocate
/// nothing once warmed up, since a collection in play is a hitch; what stepping a battle allocates is
/// the battle bench's to chase.
/// </summary>
public sealed class RenderBench : IBenchCommand
{
    private const int WarmUpFrames = 120;
    private const float FrameSeconds = 1f / 60f;
    private const int BotAttempts = 6;
    private static readonly string[] Galleries = ["ui", "units"];
    private static readonly Rect Canvas = new(0f, 0f, Viewport.ReferenceWidth, Viewport.ReferenceHeight);

    public string Name => "render";

    public int Run(string[] args)
    {
        var frames = args.Length > 0 && int.TryParse(args[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) ? n : 600;
        foreach (var gallery in Galleries)
        {
            Start(new MemoryPrefsBackend());
            Measure(gallery, GameApp.StartScene(gallery)!, frames);
        }

        var save = PlayedSave();
        Start(save);
        Measure("board", GameApp.StartScene(null)!, frames);
        Start(save);
        Measure("battle", GameApp.StartScene("battle")!, frames);
        return 0;
    }

    private static void Start(MemoryPrefsBackend prefs)
    {
        FrameLoop.ResetEngine();
        Log.Enabled = false;
        Prefs.Use(prefs);
        Rng.Seed(5);
        Clock.Source = new ManualClock(new DateTime(2025, 6, 1, 12, 0, 0));
        Screen.width = 540;
        Screen.height = 960;
        GameApp.RegisterScenes();
    }

    /// <summary>The save after the bot has played a few attempts from a fresh start.</summary>
    private static MemoryPrefsBackend PlayedSave()
    {
        var save = new MemoryPrefsBackend();
        Start(save);
        SceneManager.LoadSceneNow(GameApp.StartScene(null)!);
        var loop = new FrameLoop();
        var bot = new AutoplayBot(BotAttempts);
        var clock = (ManualClock)Clock.Source;
        var list = new DrawList();
        while (!bot.Finished)
        {
            bot.BeforeFrame(loop.Input);
            loop.RunFrame(FrameSeconds);
            loop.Draw(list);
            clock.Advance(FrameSeconds);
        }

        loop.Quit();
        return save;
    }

    private static void Measure(string name, string scene, int frames)
    {
        SceneManager.LoadSceneNow(scene);
        var loop = new FrameLoop();
        var clock = (ManualClock)Clock.Source;
        var list = new DrawList();
        var mesher = new ShapeMesher();
        var map = CanvasMapping.FromViewport();
        for (var i = 0; i < WarmUpFrames; i++) Frame(loop, clock, list, mesher, map);

        var build = new Stopwatch();
        var mesh = new Stopwatch();
        long triangles = 0;
        long commands = 0;
        long allocated = 0;
        long allocatedDrawing = 0;
        for (var i = 0; i < frames; i++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            build.Start();
            clock.Advance(FrameSeconds);
            loop.RunFrame(FrameSeconds);
            var stepped = GC.GetAllocatedBytesForCurrentThread();
            loop.Draw(list);
            build.Stop();
            mesh.Start();
            triangles += MeshAll(list, mesher, map);
            mesh.Stop();
            commands += list.Count;
            var after = GC.GetAllocatedBytesForCurrentThread();
            allocated += after - before;
            allocatedDrawing += after - stepped;
        }

        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{name}: {build.Elapsed.TotalMilliseconds * 1000.0 / frames:0} µs stepping and building the list, {mesh.Elapsed.TotalMilliseconds * 1000.0 / frames:0} µs meshing, {commands / frames} commands, {triangles / frames} triangles, {allocated / (double)frames:0.0} bytes allocated per frame ({allocatedDrawing / (double)frames:0.0} of them drawing)"));
    }

    private static void Frame(FrameLoop loop, ManualClock clock, DrawList list, ShapeMesher mesher, in CanvasMapping map)
    {
        clock.Advance(FrameSeconds);
        loop.RunFrame(FrameSeconds);
        loop.Draw(list);
        MeshAll(list, mesher, map);
    }

    private static long MeshAll(DrawList list, ShapeMesher mesher, in CanvasMapping map)
    {
        long triangles = 0;
        mesher.BeginFrame();
        for (var i = 0; i < list.Count; i++)
        {
            ref readonly var command = ref list[i];
            var visible = command.Clip is { } clip ? clip.Intersect(Canvas) : Canvas;
            var took = mesher.BuildAt(list, i, list.Count, map, visible);
            triangles += (mesher.Mesh.IndexCount + mesher.Inner.IndexCount) / 3;
            i += Math.Max(0, took - 1);
        }

        return triangles;
    }
}
