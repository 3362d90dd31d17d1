namespace MergeLegion.Engine.Core;

/// <summary>The clock seam: the one place the engine reads the machine's clock.</summary>
public sealed class SystemClock : IClock
{
#pragma warning disable RS0030
    public DateTime Now => DateTime.Now;
#pragma warning restore RS0030
}
