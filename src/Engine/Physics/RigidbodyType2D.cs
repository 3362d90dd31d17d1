namespace MergeLegion.Engine.Physics;

/// <summary>How a 2D body moves: dynamic and kinematic bodies follow their velocity, static ones stay put.</summary>
public enum RigidbodyType2D
{
    Dynamic = 0,
    Kinematic = 1,
    Static = 2,
}
