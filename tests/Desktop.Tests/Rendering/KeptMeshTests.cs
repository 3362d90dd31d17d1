using System.Numerics;
using MergeLegion.Desktop.Rendering;
using MergeLegion.Engine.Rendering;

namespace MergeLegion.Desktop.Tests.Rendering;

/// <summary>
/// A body part's kept mesh, made once and moved after, must draw the same triangles as the part meshed
/// afresh where it is now: turned, mirrored, moved, grown, or painted so that its form changes.
/// </summary>
public class KeptMeshTests
{
    /// <summary>The outline's width on the canvas, whatever the part's size, as troops draw theirs.</summary>
    private const float Ink = 3f;

    private static readonly Rect Visible = new(-500f, -500f, 1000f, 1000f);

    /// <summary>One pixel per canvas unit, pixels counting down from the top of a 200-pixel target.</summary>
    private static readonly CanvasMapping Pixels = new(1f, Vector2.Zero, 200);

    /// <summary>An ellipse off the origin and turned a little, so a wrong turn or mirror shows.</summary>
    private static readonly LocalShape Egg = new(Shapes.Ellipse(new Vector2[24], new Vector2(0.2f, 0.1f), 1.2f, 0.7f, 20f, 24));

    /// <summary>A shape at rest: ten pixels per unit, in the middle of the target.</summary>
    private static readonly Matrix3x2 AtRest = Matrix3x2.CreateScale(10f) * Matrix3x2.CreateTranslation(100f, 100f);

    public enum Paint
    {
        OutlinedFill,
        Fill,
        Outline,
    }

    [Theory]
    [InlineData(Paint.OutlinedFill, 0f, false, 1f, 30f, true)]
    [InlineData(Paint.OutlinedFill, 37f, false, 1f, 0f, true)]
    [InlineData(Paint.OutlinedFill, 0f, true, 1f, 0f, true)]
    [InlineData(Paint.OutlinedFill, 135f, true, 1f, -12f, true)]
    [InlineData(Paint.OutlinedFill, 0f, false, 2.5f, 0f, false)]
    [InlineData(Paint.Fill, 200f, true, 1f, 5f, true)]
    [InlineData(Paint.Outline, 80f, true, 1f, 5f, true)]
    [InlineData(Paint.Outline, 80f, false, 0.5f, 5f, false)]
    [InlineData(Paint.Fill, 0f, false, 1.5f, 0f, false)]
    public void A_part_drawn_turned_mirrored_moved_or_grown_gives_the_triangles_of_a_fresh_mesh(
        Paint paint, float degrees, bool mirrored, float scale, float shift, bool reused)
    {
        var mesher = new ShapeMesher();
        var first = Draw(mesher, paint, AtRest, Color.White);

        var placed = Matrix3x2.CreateScale(mirrored ? -scale : scale, scale) * Matrix3x2.CreateRotation(degrees * MathF.PI / 180f)
            * Matrix3x2.CreateTranslation(shift, shift / 2f) * AtRest;
        var now = Draw(mesher, paint, placed, Color.White);

        if (reused) Assert.Same(first.Mesh, now.Mesh);
        else Assert.NotSame(first.Mesh, now.Mesh);
        AssertSameDrawing(Fresh(paint, placed), now);
    }

    [Fact]
    public void An_outlined_part_that_turns_see_through_is_not_drawn_from_its_outlined_mesh()
    {
        var mesher = new ShapeMesher();
        Draw(mesher, Paint.OutlinedFill, AtRest, Color.White);

        var list = Part(Paint.OutlinedFill, AtRest, Color.White.WithAlpha(0.5f));
        Assert.Equal(1, mesher.BuildAt(list, 0, list.Count, Pixels, Visible));
        AssertSameDrawing(Fresh(Paint.Fill, AtRest), Drawn.Of(mesher));
        Assert.Equal(1, mesher.BuildAt(list, 1, list.Count, Pixels, Visible));
        AssertSameDrawing(Fresh(Paint.Outline, AtRest), Drawn.Of(mesher));
    }

    [Fact]
    public void Each_outline_keeps_a_mesh_of_its_own()
    {
        var mesher = new ShapeMesher();
        Draw(mesher, Paint.OutlinedFill, AtRest, Color.White);
        var other = new LocalShape(Shapes.Rectangle(new Vector2[4], new Rect(-1f, -0.5f, 2f, 1f)));

        var list = new DrawList { Transform = AtRest };
        list.FillShape(other, Color.White);
        mesher.BuildAt(list, 0, list.Count, Pixels, Visible);

        var expected = new Drawn(new TriangleBuffer(), new TriangleBuffer(), Matrix3x2.Identity);
        new PixelShapeMesher(hardStraightEdges: false).Mesh(ToPixels(other.Points, AtRest), ShapeForm.Fill, 0f, expected.Mesh, expected.Inner);
        AssertSameDrawing(expected, Drawn.Of(mesher));
        Assert.Equal(2, mesher.KeptShapes);
    }

    [Fact]
    public void Meshes_of_parts_no_longer_drawn_are_let_go()
    {
        var mesher = new ShapeMesher();
        Draw(mesher, Paint.OutlinedFill, AtRest, Color.White);
        Assert.Equal(1, mesher.KeptShapes);

        for (var frame = 0; frame < 1000; frame++) mesher.BeginFrame();

        Assert.Equal(0, mesher.KeptShapes);
    }

    private static Drawn Draw(ShapeMesher mesher, Paint paint, Matrix3x2 placement, Color fill)
    {
        var list = Part(paint, placement, fill);
        mesher.BuildAt(list, 0, list.Count, Pixels, Visible);
        return Drawn.Of(mesher);
    }

    /// <summary>The part as a troop draws it: its fill, its outline or both, through the draw list's transform.</summary>
    private static DrawList Part(Paint paint, Matrix3x2 placement, Color fill)
    {
        var list = new DrawList { Transform = placement };
        if (paint != Paint.Outline) list.FillShape(Egg, fill);
        if (paint != Paint.Fill) list.StrokeShape(Egg, Ink / list.Scale, Color.Hex("#1E1B2E", 0.85f));
        return list;
    }

    /// <summary>The part meshed in the target's pixels where it is drawn, every edge fading as a kept mesh's do.</summary>
    private static Drawn Fresh(Paint paint, Matrix3x2 placement)
    {
        var drawn = new Drawn(new TriangleBuffer(), new TriangleBuffer(), Matrix3x2.Identity);
        const float halfWidth = Ink / 2f;
        var form = paint switch
        {
            Paint.OutlinedFill => ShapeForm.OutlinedFill,
            Paint.Fill => ShapeForm.Fill,
            _ => ShapeForm.ClosedStroke,
        };
        Assert.True(new PixelShapeMesher(hardStraightEdges: false).Mesh(ToPixels(Egg.Points, placement), form, halfWidth, drawn.Mesh, drawn.Inner));
        return drawn;
    }

    private static Vector2[] ToPixels(ReadOnlySpan<Vector2> local, Matrix3x2 placement)
    {
        var pixels = new Vector2[local.Length];
        for (var i = 0; i < local.Length; i++) pixels[i] = Pixels.ToWindow(Vector2.Transform(local[i], placement));
        return pixels;
    }

    /// <summary>
    /// The same triangles but for how a mirrored quad is split: as many, each pixel (and the points between
    /// pixels) covered alike by the fresh mesh and by the kept one taken to the target.
    /// </summary>
    private static void AssertSameDrawing(Drawn expected, Drawn actual)
    {
        Assert.NotEqual(0, expected.Mesh.IndexCount);
        foreach (var (fresh, kept) in new[] { (expected.Mesh, actual.Mesh), (expected.Inner, actual.Inner) })
        {
            var drawn = new TriangleBuffer();
            drawn.CopyFrom(kept, actual.ToTarget);
            Assert.Equal(fresh.IndexCount, drawn.IndexCount);
            for (var y = 50f; y < 150f; y += 0.75f)
            {
                for (var x = 50f; x < 150f; x += 0.75f)
                {
                    var point = new Vector2(x, y);
                    Assert.True(MathF.Abs(CoverageRaster.CoverageAt(fresh, point) - CoverageRaster.CoverageAt(drawn, point)) < 2e-3f, $"covered differently at {point}");
                }
            }
        }
    }

    /// <summary>What the mesher gave: its meshes and the transform to the target's pixels.</summary>
    private sealed record Drawn(TriangleBuffer Mesh, TriangleBuffer Inner, Matrix3x2 ToTarget)
    {
        public static Drawn Of(ShapeMesher mesher) => new(mesher.Mesh, mesher.Inner, mesher.MeshToTarget);
    }
}
