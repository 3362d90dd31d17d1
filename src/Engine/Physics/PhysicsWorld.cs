namespace MergeLegion.Engine.Physics;

/// <summary>Moves bodies and reports trigger contacts in the fixed step.</summary>
public sealed class PhysicsWorld
{
    internal void Step(float deltaTime)
    {
    }
}
