namespace MergeLegion.Engine.Particles;

/// <summary>How one particle looks.</summary>
public enum ParticleShape
{
    Circle,

    /// <summary>A turning square: confetti.</summary>
    Square,

    /// <summary>A four-pointed twinkle.</summary>
    Sparkle,

    /// <summary>A spark stretched along its velocity.</summary>
    Streak,

    /// <summary>An outlined circle: shock waves and auras.</summary>
    Ring,

    /// <summary>A long thin wedge pointing out from the particle along its rotation: light rays.</summary>
    Ray,
}
