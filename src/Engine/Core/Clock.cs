namespace MergeLegion.Engine.Core;

/// <summary>The game's access to the wall clock; the host or a test plugs in the source.</summary>
public static class Clock
{
    public static IClock Source { get; set; } = new SystemClock();

    public static DateTime Now => Source.Now;
}
