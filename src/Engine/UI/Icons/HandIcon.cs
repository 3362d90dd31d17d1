/*
 * Builds the hand from overlapping parts in one glove colour, so the seams vanish in the colour
 * pass. The palm comes after the cuff and covers its top edge.
 */
using MergeLegion.Engine.Rendering;

namespace MergeLegion.Engine.UI;

/// <summary>A white gloved hand pointing up with its index finger: the tutorial's pointer.</summary>
internal sealed class HandIcon : Icon
{
    private static readonly Color Glove = Color.White;
    private static readonly Color Cuff = Color.Hex("#8EC5FF");
    private static readonly Color Crease = Color.Hex("#C9D3E0");

    protected override void Paint(ref IconPen pen)
    {
        pen.RoundRect(0.30f, 0.03f, 0.44f, 0.15f, 0.05f, Cuff);
        pen.Capsule(0.41f, 0.52f, 0.41f, 0.88f, 0.085f, Glove);
        pen.Capsule(0.33f, 0.38f, 0.17f, 0.52f, 0.075f, Glove);
        pen.RoundRect(0.27f, 0.15f, 0.50f, 0.43f, 0.15f, Glove);
        // The two folded fingers end at about 0.65 and 0.60, just above the palm's top at 0.58.
        pen.Capsule(0.56f, 0.48f, 0.56f, 0.58f, 0.072f, Glove);
        pen.Capsule(0.69f, 0.45f, 0.69f, 0.53f, 0.068f, Glove);
        // Creases mark the seams between neighbouring fingers, which would otherwise blend into
        // one white shape.
        pen.DetailCapsule(0.50f, 0.44f, 0.50f, 0.52f, 0.012f, Crease);
        pen.DetailCapsule(0.63f, 0.42f, 0.63f, 0.50f, 0.012f, Crease);
    }
}
