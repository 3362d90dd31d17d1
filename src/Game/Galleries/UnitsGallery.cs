using MergeLegion.Engine.Core;
using MergeLegion.Engine.Rendering;

namespace MergeLegion.Game.Galleries;

/// <summary>
/// `--gallery units`: every troop level of both classes in both team colours (keys 1-7 pick the
/// animation), and on the second page (Tab) the projectiles, the chest, the banners and every effect.
/// </summary>
public class UnitsGallery : IGallery
{
    public virtual string Name => "units";

    protected virtual bool StartOnProps => false;

    public void Build(Scene scene)
    {
        var cameraObject = new GameObject("Main Camera");
        var camera = cameraObject.AddComponent<Camera>();
        camera.orthographicSize = UnitsGalleryController.ViewHalfHeight;
        camera.backgroundColor = Color.Hex("#5B7FA6");
        var root = new GameObject("Units Gallery");
        root.AddComponent<UnitsGalleryController>().startOnProps = StartOnProps;
    }
}
