namespace MergeLegion.Engine.Physics;

/// <summary>A circle around the offset; an unevenly scaled object scales it by its larger axis.</summary>
public sealed class CircleCollider2D : Collider2D
{
    private float reach = 0.5f;

    public float radius
    {
        get => reach;
        set
        {
            reach = value;
            ShapeChanged();
        }
    }

    internal override WorldShape2D ComputeWorldShape()
    {
        var scale = transform.lossyScale;
        var factor = MathF.Max(MathF.Abs(scale.X), MathF.Abs(scale.Y));
        return WorldShape2D.Circle(transform.TransformPoint(offset), MathF.Abs(radius) * factor);
    }
}
