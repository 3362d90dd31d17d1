using MergeLegion.Engine.Rendering;

namespace MergeLegion.Engine.UI;

/// <summary>A bold white cross: the close button of overlays.</summary>
internal sealed class CloseIcon : Icon
{
    protected override void Paint(ref IconPen pen)
    {
        pen.Capsule(0.24f, 0.24f, 0.76f, 0.76f, 0.09f, Color.White);
        pen.Capsule(0.24f, 0.76f, 0.76f, 0.24f, 0.09f, Color.White);
    }
}
