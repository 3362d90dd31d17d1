namespace MergeLegion.Game.Core;

/// <summary>
/// A component that tidies its object up when the pool takes it back while it is active (the combat unit
/// moves to its parking place and resets its animation).
/// </summary>
public interface IPoolReleasable
{
    void Clear();
}
