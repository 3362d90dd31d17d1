namespace MergeLegion.Engine.UI;

/// <summary>Where a canvas draws: over everything at the reference resolution, or in the world through the camera.</summary>
public enum RenderMode
{
    /// <summary>1080 × 1920 reference pixels fitted into the window, drawn after the world.</summary>
    ScreenSpace,

    /// <summary>A rectangle in the world (sized in pixels, scaled by pixels per unit) that moves with the camera.</summary>
    WorldSpace,
}
