namespace MergeLegion.Engine.Core;

/// <summary>The wall clock, for what the game measures in real dates and seconds (attack pauses, ad pacing).</summary>
public interface IClock
{
    DateTime Now { get; }
}
