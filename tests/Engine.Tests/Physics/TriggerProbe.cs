using MergeLegion.Engine.Core;
using MergeLegion.Engine.Physics;

namespace MergeLegion.Engine.Tests.Physics;

/// <summary>Records the name of every object whose collider entered one of this object's colliders.</summary>
public sealed class TriggerProbe : Component
{
    public List<string> Entered { get; } = new();

    public Action<Collider2D>? OnEnter { get; set; }

    protected internal override void OnTriggerEnter2D(Collider2D other)
    {
        Entered.Add(other.name);
        OnEnter?.Invoke(other);
    }
}
