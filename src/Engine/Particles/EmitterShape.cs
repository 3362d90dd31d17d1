namespace MergeLegion.Engine.Particles;

/// <summary>Where particles are born and which way they start.</summary>
public enum EmitterShape
{
    /// <summary>At the emitter, in any direction.</summary>
    Point,

    /// <summary>Inside a circle (or on its edge), moving outwards.</summary>
    Circle,

    /// <summary>Across a base of the given radius, within an angle around the emitter's direction.</summary>
    Cone,
}
