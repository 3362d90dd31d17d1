using MergeLegion.Engine.Core;
using MergeLegion.Game.Core;

namespace MergeLegion.Game.Tests.Core;

/// <summary>Stands in for a pooled combat unit: counts its clears and its wake-ups.</summary>
public sealed class Clearable : Component, IPoolReleasable
{
    public int Clears { get; private set; }

    public int Awakes { get; private set; }

    public void Clear() => Clears++;

    protected override void Awake() => Awakes++;
}
