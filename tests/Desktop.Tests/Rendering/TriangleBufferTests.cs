using System.Numerics;
using MergeLegion.Desktop.Rendering;

namespace MergeLegion.Desktop.Tests.Rendering;

public class TriangleBufferTests
{
    [Fact]
    public void A_stroked_square_shares_the_corners_between_its_sides()
    {
        var output = new TriangleBuffer();
        new StrokeTessellator().Stroke([new(0, 0), new(10, 0), new(10, 10), new(0, 10)], 2f, closed: true, output);

        // Mitred corners, an outer and an inner point each, shared by the two sides that meet there;
        // only the corner where the ring closes is stored a second time. Two triangles per side.
        Assert.Equal(10, output.PointCount);
        Assert.Equal(4 * 2 * 3, output.IndexCount);
    }

    [Fact]
    public void A_fan_keeps_its_points_in_order_and_indexes_from_where_it_starts()
    {
        var output = new TriangleBuffer();
        output.Add(new Vector2(-1, -1), new Vector2(-2, -1), new Vector2(-2, -2));
        Vector2[] square = [new(0, 0), new(1, 0), new(1, 1), new(0, 1)];

        output.AddFan(square);

        Assert.Equal(square, output.Points[3..].ToArray());
        Assert.Equal([0, 1, 2, 3, 4, 5, 3, 5, 6], output.Indices.ToArray());
    }

    [Fact]
    public void Clearing_starts_the_next_shape_from_nothing()
    {
        var output = new TriangleBuffer();
        output.Add(new Vector2(0, 0), new Vector2(1, 0), new Vector2(0, 1));

        output.Clear();
        output.Add(new Vector2(0, 0), new Vector2(1, 0), new Vector2(0, 1));

        Assert.Equal([0, 1, 2], output.Indices.ToArray());
        Assert.Equal(3, output.PointCount);
    }

    /// <summary>The buffer's triangles as a flat list of corners, three per triangle.</summary>
    internal static Vector2[] Triangles(TriangleBuffer buffer)
    {
        Assert.Equal(0, buffer.IndexCount % 3);
        var points = buffer.Points;
        var corners = new List<Vector2>();
        foreach (var index in buffer.Indices) corners.Add(points[index]);
        return corners.ToArray();
    }
}
