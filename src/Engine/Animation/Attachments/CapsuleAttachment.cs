/*
 * Keeps a capsule's geometry in its bone's space and hands it unchanged to the draw list, once for
 * the fill and once for the outline.
 */
using System.Numerics;
using MergeLegion.Engine.Rendering;

namespace MergeLegion.Engine.Animation;

/// <summary>A stadium shape around the segment from A to B: limbs, shafts, handles.</summary>
public sealed class CapsuleAttachment : ShapeAttachment
{
    public CapsuleAttachment(string name, Vector2 a, Vector2 b, float radius, Color fill, bool outlined = true)
        : base(name, fill, outlined)
    {
        A = a;
        B = b;
        Radius = radius;
    }

    public Vector2 A { get; }

    public Vector2 B { get; }

    /// <summary>
    /// Reaches past both ends: A (0, 0), B (0, 40) and radius 5 give a shape 50 long and 10 wide.
    /// </summary>
    public float Radius { get; }

    protected override void DrawFill(DrawList list, Color color) => list.FillCapsule(A, B, Radius, color);

    protected override void DrawOutline(DrawList list, float thickness, Color color) => list.StrokeCapsule(A, B, Radius, thickness, color);
}
