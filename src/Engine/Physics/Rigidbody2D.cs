using System.Numerics;
using MergeLegion.Engine.Core;

namespace MergeLegion.Engine.Physics;

/// <summary>
/// A 2D body without gravity: each fixed step moves its object by velocity × step while it is enabled on
/// an active object. There are no forces and no collision response; contacts are reported by the colliders.
/// </summary>
public sealed class Rigidbody2D : Component
{
    private PhysicsWorld? world;

    /// <summary>World units per second.</summary>
    public Vector2 velocity { get; set; }

    public RigidbodyType2D bodyType { get; set; } = RigidbodyType2D.Dynamic;

    protected internal override void OnEnable()
    {
        world = SceneManager.World.Physics;
        world.Add(this);
    }

    protected internal override void OnDisable()
    {
        world?.Remove(this);
        world = null;
    }

    internal void Integrate(float deltaTime)
    {
        if (bodyType == RigidbodyType2D.Static || velocity == Vector2.Zero) return;
        var step = velocity * deltaTime;
        transform.position += new Vector3(step.X, step.Y, 0f);
    }
}
