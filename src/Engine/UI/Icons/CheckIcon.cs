/*
 * Joins a short and a long capsule at (0.40, 0.28); the shared point and equal radius keep the
 * corner round.
 */
using MergeLegion.Engine.Rendering;

namespace MergeLegion.Engine.UI;

/// <summary>A bold white tick.</summary>
internal sealed class CheckIcon : Icon
{
    protected override void Paint(ref IconPen pen)
    {
        pen.Capsule(0.18f, 0.52f, 0.40f, 0.28f, 0.08f, Color.White);
        pen.Capsule(0.40f, 0.28f, 0.84f, 0.76f, 0.08f, Color.White);
    }
}
