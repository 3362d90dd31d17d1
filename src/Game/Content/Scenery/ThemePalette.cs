using MergeLegion.Engine.Rendering;

namespace MergeLegion.Game.Content.Scenery;

/// <summary>The base colours of a theme: the sky from the top of the screen down to the horizon, and the ground.</summary>
public sealed record ThemePalette(Color SkyTop, Color SkyBottom, Color Ground)
{
    /// <summary>The ground along the horizon: lighter, with a breath of the sky's haze.</summary>
    public Color GroundFar => Color.Lerp(Ground.Shade(0.12f), SkyBottom, 0.12f);

    /// <summary>The ground at the bottom of the screen, a touch darker so the field has depth.</summary>
    public Color GroundNear => Ground.Shade(-0.1f);

    /// <summary>A far-away version of a colour, faded towards the sky at the horizon.</summary>
    public Color Haze(Color color, float amount) => Color.Lerp(color, SkyBottom, amount);

    /// <summary>The sky's colour at a height between the horizon (0) and the top of the screen (1).</summary>
    public Color SkyAt(float height) => Color.Lerp(SkyBottom, SkyTop, height);
}
