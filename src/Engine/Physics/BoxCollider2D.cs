/*
 * Places the box by running its four local corners through the object's matrix, so rotation and
 * uneven scale, parents included, carry into the quad.
 */
using System.Numerics;

namespace MergeLegion.Engine.Physics;

/// <summary>A rectangle of the given size around the offset; rotated and scaled with its object.</summary>
public sealed class BoxCollider2D : Collider2D
{
    private Vector2 extent = Vector2.One;

    public Vector2 size
    {
        get => extent;
        set
        {
            extent = value;
            // Without this, a resized box on an object that did not move would keep its old world
            // shape.
            ShapeChanged();
        }
    }

    internal override WorldShape2D ComputeWorldShape()
    {
        var matrix = transform.localToWorldMatrix;
        var half = size / 2f;
        return WorldShape2D.Quad(
            Vector2.Transform(offset + new Vector2(-half.X, -half.Y), matrix),
            Vector2.Transform(offset + new Vector2(half.X, -half.Y), matrix),
            Vector2.Transform(offset + new Vector2(half.X, half.Y), matrix),
            Vector2.Transform(offset + new Vector2(-half.X, half.Y), matrix));
    }
}
