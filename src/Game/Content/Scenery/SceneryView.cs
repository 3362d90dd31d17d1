using MergeLegion.Engine.Core;
using MergeLegion.Engine.Rendering;

namespace MergeLegion.Game.Content.Scenery;

/// <summary>
/// Draws a scenery theme behind everything else in the world. The layers slide by with parallax as the
/// main camera glides along the battlefield; clouds, embers and waves move on real time, so they keep
/// their pace when battles run faster.
/// </summary>
public sealed class SceneryView : Component, IWorldDrawable
{
    /// <summary>Below the boards, units and effects.</summary>
    public const int BackdropSortingOrder = -1000;

    private SceneryTheme? shown;
    private SceneryPictures? pictures;

    public SceneryTheme? theme
    {
        get => shown;
        set
        {
            shown = value;
            pictures = value == null ? null : new SceneryPictures(value);
        }
    }

    public int SortingOrder => BackdropSortingOrder;

    public void Draw(DrawList list)
    {
        if (shown == null || pictures == null) return;
        var camera = Camera.main;
        var cameraX = camera == null ? BattlefieldLayout.PlayerCameraX : camera.transform.position.X - transform.position.X;
        var viewHalfHeight = camera?.orthographicSize ?? BattlefieldLayout.ViewHalfHeight;
        shown.Draw(list, cameraX, viewHalfHeight, Time.unscaledTime, pictures.At(viewHalfHeight));
    }
}
