using MergeLegion.Engine.Rendering;

namespace MergeLegion.Game.Content.Scenery;

/// <summary>
/// One depth of a scenery theme. Its parallax factor says how much it follows the camera: 1 stays put on
/// the screen (the sky), 0 is fixed to the battlefield (the ground), far layers lie in between and so
/// slide by more slowly than the field when the camera glides.
/// </summary>
public abstract class SceneryLayer
{
    protected SceneryLayer(float parallax)
    {
        Parallax = parallax;
    }

    public float Parallax { get; }

    /// <summary>How far the layer is shifted along x when the camera stands at the given x.</summary>
    public float OffsetAt(float cameraX) => cameraX * Parallax;

    /// <summary>Whether the layer looks the same at every moment, so a picture of it can stand in for it as it slides by.</summary>
    public virtual bool IsStill => false;

    /// <summary>Draws the layer in its own units; the caller has set the list's transform for the parallax shift.</summary>
    public abstract void Draw(DrawList list, in SceneryFrame frame);
}
