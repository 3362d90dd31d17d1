namespace MergeLegion.Engine.Core;

/// <summary>A clock that moves only when told: tests and headless runs replay exactly with it.</summary>
public sealed class ManualClock : IClock
{
    public ManualClock(DateTime start)
    {
        Now = start;
    }

    public DateTime Now { get; set; }

    public void Advance(TimeSpan by) => Now += by;

    public void Advance(double seconds) => Now = Now.AddSeconds(seconds);
}
