using System.Numerics;
using MergeLegion.Engine.Rendering;

namespace MergeLegion.Game.Battle;

/// <summary>A floating damage number: the effect manager places it and keeps a crowd of them apart.</summary>
public interface IDamageNumber
{
    /// <summary>Where the number shows now, in world units.</summary>
    Rect Area { get; }

    /// <summary>Shows the amount, coloured for the side that took the hit, and starts its rise.</summary>
    void Show(BigInteger value, bool isPlayer);

    /// <summary>Ends the rise at once: the number goes back to the pool as when its rise is over.</summary>
    void End();
}
