/*
 * Measures what animating and drawing a fixed crowd of troops costs per frame in time and in
 * managed memory. Run spawns the troops, plays unmeasured frames, then reads the clock and the
 * thread's allocation counter around the measured ones. Each TroopCycle keeps itself going: it
 * starts one animation, and the completion event raised while frames run starts the next. The loop
 * and draw list are shared by warm-up and measurement, so buffers that grew earlier are already in
 * place.
 */
using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using MergeLegion.Engine.Animation;
using MergeLegion.Engine.Core;
using MergeLegion.Engine.Rendering;
using MergeLegion.Game.Battle;
using MergeLegion.Game.Content.Troops;

namespace MergeLegion.Bench.Animation;

/// <summary>
/// `bench -- animation [frames]`: 32 troops of mixed classes, levels and teams walking, striking and
/// idling through their animations, with their strike events and completions, posed and drawn every
/// frame. Prints the time and the managed bytes allocated per frame after a warm-up.
/// </summary>
public sealed class AnimationBench : IBenchCommand
{
    private const int Troops = 32;
    private const int WarmUpFrames = 600;
    private const float FrameSeconds = 1f / 60f;

    public string Name => "animation";

    public int Run(string[] args)
    {
        // A missing or unparsable first argument gives 3000 measured frames.
        var frames = args.Length > 0 && int.TryParse(args[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) ? n : 3000;
        FrameLoop.ResetEngine();
        new GameObject("Main Camera").AddComponent<Camera>();
        var cycles = new List<TroopCycle>();
        for (var i = 0; i < Troops; i++) cycles.Add(Spawn(i));

        var loop = new FrameLoop();
        var list = new DrawList();
        for (var i = 0; i < WarmUpFrames; i++) Frame(loop, list);

        // Strikes have been counted since the troops were spawned, so the warm-up's total is kept
        // here and subtracted from the printed figure.
        var strikes = cycles.Sum(c => c.Strikes);
        var clock = new Stopwatch();
        var before = GC.GetAllocatedBytesForCurrentThread();
        clock.Start();
        for (var i = 0; i < frames; i++) Frame(loop, list);
        clock.Stop();
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Console.WriteLine($"troops: {Troops}, frames: {frames}, draw commands per frame: {list.Count}, strikes: {cycles.Sum(c => c.Strikes) - strikes}, bytes allocated in all: {allocated}");
        var micros = clock.Elapsed.TotalMilliseconds * 1000.0 / frames;
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"animation: {micros:0.0} microseconds per frame, {allocated / frames} bytes allocated per frame"));
        return 0;
    }

    private static void Frame(FrameLoop loop, DrawList list)
    {
        loop.RunFrame(FrameSeconds);
        loop.Draw(list);
    }

    /// <summary>
    /// Derives every trait from the index, so each run gets the same crowd. Index 13 is ranged
    /// (odd) and on the player's side (13 % 4 = 1), and stands in column 5 of row 1, at x = 2 and y
    /// = -3.
    /// </summary>
    private static TroopCycle Spawn(int index)
    {
        var isMelee = index % 2 == 0;
        var isPlayer = index % 4 < 2;
        var level = index % TroopSkeletons.LevelCount + 1;
        var go = new GameObject("Troop " + index);
        go.transform.localPosition = new Vector3(-4.5f + index % 8 * 1.3f, -6f + index / 8 * 3f, 0f);
        // A negative x scale mirrors the troops of the other side.
        go.transform.localScale = new Vector3(isPlayer ? 1f : -1f, 1f, 1f);
        var view = go.AddComponent<SkeletonAnimation>();
        view.skeletonData = TroopSkeletons.For(isMelee);
        view.Skeleton.SetSkin(TroopSkeletons.Combine(view.skeletonData, isPlayer, level));
        view.Skeleton.SetSlotsToSetupPose();
        return new TroopCycle(view, isMelee, index);
    }

    /// <summary>Walks, strikes (each attack variant in turn), idles and walks again, driven by completions.</summary>
    private sealed class TroopCycle
    {
        private static readonly string[] MeleeSteps = { UnitRig.Walk, UnitRig.Attack, UnitRig.Attack2, UnitRig.Idle, UnitRig.Attack3 };
        private static readonly string[] RangedSteps = { UnitRig.Walk, UnitRig.Attack, UnitRig.Idle, UnitRig.Attack };

        private readonly AnimationState state;
        private readonly string[] steps;
        private int step;

        public TroopCycle(SkeletonAnimation view, bool isMelee, int offset)
        {
            state = view.AnimationState;
            steps = isMelee ? MeleeSteps : RangedSteps;
            // Staggers the starting steps so that troops sharing a list do not all move in step:
            // melee troop 6 starts at 6 % 5 = 1, its first attack.
            step = offset % steps.Length;
            state.Complete += OnComplete;
            state.Event += OnEvent;
            state.SetAnimation(0, steps[step], false);
        }

        public int Strikes { get; private set; }

        private void OnEvent(TrackEntry entry, Event e) => Strikes++;

        private void OnComplete(TrackEntry entry)
        {
            // Animations are set not to loop, so this handler must start the next one; the
            // remainder wraps from the last step back to the walk.
            step = (step + 1) % steps.Length;
            state.SetAnimation(0, steps[step], false);
        }
    }
}
