/*
 * Stacks an outlined disc and details that skip the outline pass, so only the outer rim gets an
 * ink edge.
 */
using MergeLegion.Engine.Rendering;

namespace MergeLegion.Engine.UI;

/// <summary>A gold coin with a darker rim, an inner ring and a shine.</summary>
internal sealed class CoinIcon : Icon
{
    private static readonly Color Gold = Color.Hex("#FFC83D");
    private static readonly Color Shade = Color.Hex("#E08E0B");
    private static readonly Color Shine = Color.Hex("#FFF4C2");

    protected override void Paint(ref IconPen pen)
    {
        pen.Circle(0.5f, 0.5f, 0.44f, Shade);
        // Sits 0.035 above the disc's centre, leaving a rim of 0.02 at the top and 0.09 at the
        // bottom.
        pen.Detail(0.5f, 0.535f, 0.385f, 0.385f, Gold);
        pen.DetailRing(0.5f, 0.535f, 0.25f, 0.055f, Shade);
        pen.DetailCapsule(0.5f, 0.44f, 0.5f, 0.63f, 0.05f, Shade);
        pen.Detail(0.34f, 0.70f, 0.09f, 0.05f, Shine, 35f);
    }
}
