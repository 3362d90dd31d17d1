using System.Numerics;
using MergeLegion.Engine.Core;
using MergeLegion.Engine.Rendering;
using MergeLegion.Engine.UI;

namespace MergeLegion.Game.Content.Scenery;

/// <summary>
/// A theme's rounded thumbnail as a picture an image widget can show (the chapter previews). The
/// thumbnail is a whole backdrop drawn small, so it is one still layer: the window paints it once and
/// shows the picture while the thumbnail keeps its size; at its size the clouds' drift is well under a
/// pixel a second, so they rest where they were painted.
/// </summary>
public sealed class ThemePreviewSprite : ISprite
{
    private readonly SceneryTheme theme;
    private readonly DrawLayer layer = new();
    private Rect paintedRect;
    private Vector4 paintedShape;

    public ThemePreviewSprite(SceneryTheme theme)
    {
        this.theme = theme;
    }

    public void Draw(DrawList list, Rect rect, Color tint)
    {
        // The picture slides with the widget; a new size, turn or scale needs a new one.
        var transform = list.Transform;
        var shape = new Vector4(transform.M11, transform.M12, transform.M21, transform.M22);
        if (rect != paintedRect || shape != paintedShape)
        {
            layer.Invalidate();
            (paintedRect, paintedShape) = (rect, shape);
        }

        if (list.BeginLayer(layer)) ThemePreview.Draw(list, theme, rect, Time.unscaledTime);
        list.EndLayer();
    }
}
