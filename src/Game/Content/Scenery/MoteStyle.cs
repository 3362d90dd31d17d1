using MergeLegion.Engine.Rendering;

namespace MergeLegion.Game.Content.Scenery;

/// <summary>
/// How a kind of small light or puff moves: embers and smoke rise (and smoke grows), fireflies wander,
/// stars and sparkles only twinkle. Speeds are per second, distances in world units.
/// </summary>
internal sealed record MoteStyle(Color Core, Color Glow, float Radius, float GlowRadius)
{
    /// <summary>Upward speed; above zero the motes rise through their area and fade in and out on the way.</summary>
    public float RiseSpeed { get; init; }

    /// <summary>Sideways (and, for motes that do not rise, up and down) sway distance.</summary>
    public float Sway { get; init; }

    public float SwaySpeed { get; init; } = 1f;

    /// <summary>How much the brightness dips when twinkling, from 0 (steady) to 1.</summary>
    public float Twinkle { get; init; }

    public float TwinkleSpeed { get; init; } = 2f;

    /// <summary>How much a rising mote grows by the top of its climb (smoke puffs widen).</summary>
    public float Grow { get; init; }
}
