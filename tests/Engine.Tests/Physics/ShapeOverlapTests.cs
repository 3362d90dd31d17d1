/*
 * Checks that colliders overlap according to their world shapes, with position, turn, scale,
 * offset and size applied. Make puts a box or circle on a new object, and the tests compare what
 * ComputeWorldShape returns. No frames are run, so the shapes must follow the transforms as they
 * stand at the call.
 */
using System.Numerics;
using MergeLegion.Engine.Core;
using MergeLegion.Engine.Physics;

namespace MergeLegion.Engine.Tests.Physics;

public sealed class ShapeOverlapTests
{
    public ShapeOverlapTests()
    {
        FrameLoop.ResetEngine();
    }

    /// <summary>
    /// Shape A is a unit box (or a circle of radius 0.5) at the origin, turned by rotA and scaled by scaleA;
    /// shape B the same kind of shape placed at (bx, by) with scale 1.
    /// </summary>
    [Theory]
    [InlineData("box", 0f, 1f, "box", 0.9f, 0f, true)]
    [InlineData("box", 0f, 1f, "box", 1f, 0f, false)]
    [InlineData("box", 0f, 1f, "box", 0.9f, 0.9f, true)]
    [InlineData("box", 45f, 1f, "box", 1.15f, 0f, true)]
    [InlineData("box", 45f, 1f, "box", 0.9f, 0.9f, false)]
    [InlineData("box", 0f, 3f, "box", 1.9f, 0f, true)]
    [InlineData("box", 0f, -3f, "box", 1.9f, 0f, true)]
    [InlineData("circle", 0f, 1f, "circle", 0.99f, 0f, true)]
    [InlineData("circle", 0f, 1f, "circle", 0.71f, 0.71f, false)]
    [InlineData("circle", 0f, 2f, "circle", 1.4f, 0f, true)]
    [InlineData("box", 0f, 1f, "circle", 0.9f, 0.9f, false)]
    [InlineData("box", 0f, 1f, "circle", 0.8f, 0.8f, true)]
    [InlineData("box", 45f, 1f, "circle", 1.2f, 0f, true)]
    [InlineData("box", 45f, 1f, "circle", 0.85f, 0.85f, false)]
    [InlineData("circle", 0f, 1f, "box", 0f, 0.99f, true)]
    [InlineData("box", 0f, 0f, "circle", 0f, 0f, false)]
    public void Shapes_overlap_through_their_transforms(string kindA, float rotA, float scaleA, string kindB, float bx, float by, bool expected)
    {
        var a = Make(kindA, Vector2.Zero);
        a.transform.localRotation = rotA;
        a.transform.localScale = new Vector3(scaleA, scaleA, 1f);
        var b = Make(kindB, new Vector2(bx, by));
        // Touching edges do not count, so unit boxes 1 apart are separate. A box turned by 45
        // degrees reaches 0.707 along x, so with the other's 0.5 it still meets a shape at 1.15. A
        // circle at (0.8, 0.8) is 0.42 from the box's corner, within its radius of 0.5; at (0.9,
        // 0.9) it is 0.57 away.
        Assert.Equal(expected, a.ComputeWorldShape().Overlaps(b.ComputeWorldShape()));
        // The answer must not depend on which shape is asked.
        Assert.Equal(expected, b.ComputeWorldShape().Overlaps(a.ComputeWorldShape()));
    }

    [Fact]
    public void Offset_and_size_follow_the_parents_transform()
    {
        var parent = new GameObject("unit");
        parent.transform.localPosition = new Vector3(10f, 0f, 0f);
        parent.transform.localScale = new Vector3(-2f, 1f, 1f);
        var zone = new GameObject("zone", parent.transform).AddComponent<BoxCollider2D>();
        zone.offset = new Vector2(1f, 0f);
        zone.size = new Vector2(0.5f, 4f);

        // The parent's x scale of -2 mirrors the offset to 10 - 2 = 8 and widens the box to 1, so
        // it covers x from 7.5 to 8.5 and y from -2 to 2.
        Assert.True(zone.ComputeWorldShape().Overlaps(Make("circle", new Vector2(8f, 1.9f), 0.05f).ComputeWorldShape()));
        // At x = 12 the zone would lie if the mirroring were ignored.
        Assert.False(zone.ComputeWorldShape().Overlaps(Make("circle", new Vector2(12f, 0f), 0.05f).ComputeWorldShape()));
    }

    private static Collider2D Make(string kind, Vector2 at, float radius = 0.5f)
    {
        var go = new GameObject(kind);
        go.transform.localPosition = new Vector3(at, 0f);
        // The radius is ignored for a box, and any kind other than "box" gives a circle.
        if (kind == "box") return go.AddComponent<BoxCollider2D>();
        var circle = go.AddComponent<CircleCollider2D>();
        circle.radius = radius;
        return circle;
    }
}
