/*
 * Adds up the frames that StagedBattle.Play passes to Step, over as many battles as share one
 * instance. Step fills the per-frame figures, while Play adds Processor and Wins once per battle,
 * so the averages hold only after a battle has ended.
 */
using MergeLegion.Engine.Core;

namespace MergeLegion.Bench.Battle;

/// <summary>Processor time, allocation, game time and deaths over the measured frames of staged battles.</summary>
public sealed class BattleMeasure
{
    public TimeSpan Processor { get; set; }

    public long Allocated { get; private set; }

    /// <summary>Measured frames that allocated anything.</summary>
    public int AllocatingFrames { get; private set; }

    public long MostInOneFrame { get; private set; }

    public int Frames { get; private set; }

    public double SimulatedSeconds { get; private set; }

    public int Wins { get; set; }

    public BattleDeaths Deaths { get; } = new();

    public double SimulatedPerProcessorSecond => SimulatedSeconds / Processor.TotalSeconds;

    public double MicrosecondsPerFrame => Processor.TotalMicroseconds / Math.Max(1, Frames);

    public double BytesPerFrame => (double)Allocated / Math.Max(1, Frames);

    public void Step(Action step)
    {
        // The counter covers this thread alone, so what other threads allocate during the step
        // stays out of the figures.
        var before = GC.GetAllocatedBytesForCurrentThread();
        step();
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Allocated += allocated;
        if (allocated > 0) AllocatingFrames++;
        MostInOneFrame = Math.Max(MostInOneFrame, allocated);
        Frames++;
        SimulatedSeconds += Time.deltaTime;
    }
}
