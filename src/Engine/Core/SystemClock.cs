namespace MergeLegion.Engine.Core;

public sealed class SystemClock : IClock
{
    public DateTime Now => DateTime.Now;
}
