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

    /// <summary>A helmet's brim: so thin that, in one mesh, its ends' triangles would not see the outline of its long sides.</summary>
    private static readonly LocalShape Brim = new(Shapes.RoundedRectangle(new Vector2[64], new Rect(-1.5f, -0.4f, 3f, 0.8f), 0.2f, 4));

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

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_kept_outlined_part_shows_outline_and_fill_where_the_outline_under_the_shrunk_fill_would(bool thin)
    {
        var shape = thin ? Brim : Egg;
        var mesher = new ShapeMesher();
        var list = new DrawList { Transform = AtRest };
        list.FillShape(shape, Color.White);
        list.StrokeShape(shape, Ink / list.Scale, Color.Black);
        Assert.Equal(2, mesher.BuildAt(list, 0, list.Count, Pixels, Visible));
        var kept = Drawn.Of(mesher);
        var (drawn, drawnInner) = (kept.InPixels(kept.Mesh), kept.InPixels(kept.Inner));

        var (outline, fill) = (new TriangleBuffer(), new TriangleBuffer());
        var outer = new PolylineSimplifier().Simplify(ToPixels(shape.Points, AtRest), closed: true, PolylineSimplifier.TolerancePixels);
        Assert.True(new FillTessellator(hardStraightEdges: false).FillOutlined(outer, Ink / 2f, fill, outline));

        Assert.Equal(thin, kept.Band == 0f);
        ForEachPoint(point =>
        {
            var fillShare = CoverageRaster.CoverageAt(fill, point);
            var outlineShare = (1f - fillShare) * CoverageRaster.CoverageAt(outline, point);
            var shownFill = kept.Band > 0f ? CoverageRaster.FillShareAt(drawn, point, kept.Band) : CoverageRaster.CoverageAt(drawnInner, point);
            var shownOutline = (1f - shownFill) * CoverageRaster.CoverageAt(drawn, point);
            Assert.True(MathF.Abs(fillShare - shownFill) < 0.02f && MathF.Abs(outlineShare - shownOutline) < 0.02f,
                $"at {point}: fill {shownFill} for {fillShare}, outline {shownOutline} for {outlineShare}");
        });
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
        new PixelShapeMesher(forTurning: true).Mesh(ToPixels(other.Points, AtRest), ShapeForm.Fill, 0f, expected.Mesh, expected.Inner);
        AssertSameDrawing(expected, Drawn.Of(mesher));
        Assert.Equal(2, mesher.KeptShapes);
    }

    [Fact]
    public void Meshes_of_parts_no_longer_drawn_are_let_go()
    {
        var mesher = new ShapeMesher();
        Draw(mesher, Paint.OutlinedFill, AtRest, Color.White);
        for (var frame = 0; frame < 1000; frame++) mesher.BeginFrame();
        Assert.Equal(1, mesher.KeptShapes);

        for (var frame = 0; frame < 5000; frame++) mesher.BeginFrame();

        Assert.Equal(0, mesher.KeptShapes);
    }

    [Fact]
    public void Drawing_the_same_frames_again_allocates_nothing()
    {
        // A troop beside its card, and a part squashed on every other frame, which remakes its mesh in place.
        var squashed = Matrix3x2.CreateScale(1f, 0.6f) * AtRest;
        var frames = new[] { Parts(AtRest, squashed), Parts(AtRest, AtRest) };
        var mesher = new ShapeMesher();
        foreach (var list in frames) DrawFrame(mesher, list);

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var round = 0; round < 3; round++)
        {
            foreach (var list in frames) DrawFrame(mesher, list);
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    private static DrawList Parts(Matrix3x2 card, Matrix3x2 troop)
    {
        var list = new DrawList();
        foreach (var placement in new[] { card, Matrix3x2.CreateScale(2.5f) * troop })
        {
            list.Transform = placement;
            list.FillShape(Egg, Color.White);
            list.StrokeShape(Egg, Ink / list.Scale, Color.Black);
            list.FillShape(Brim, Color.White);
            list.StrokeShape(Brim, Ink / list.Scale, Color.Black);
        }

        return list;
    }

    private static void DrawFrame(ShapeMesher mesher, DrawList list)
    {
        mesher.BeginFrame();
        for (var i = 0; i < list.Count; i += Math.Max(1, mesher.BuildAt(list, i, list.Count, Pixels, Visible)))
        {
        }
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
        var (outer, inner) = (new TriangleBuffer(), new TriangleBuffer());
        const float halfWidth = Ink / 2f;
        var form = paint switch
        {
            Paint.OutlinedFill => ShapeForm.OutlinedFill,
            Paint.Fill => ShapeForm.Fill,
            _ => ShapeForm.ClosedStroke,
        };
        Assert.True(new PixelShapeMesher(forTurning: true).Mesh(ToPixels(Egg.Points, placement), form, halfWidth, outer, inner));
        return new Drawn(outer, inner, Matrix3x2.Identity, form == ShapeForm.OutlinedFill && inner.IndexCount == 0 ? Ink : 0f);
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
        Assert.Equal(expected.Band, actual.Band);
        foreach (var (fresh, kept) in new[] { (expected.Mesh, actual.InPixels(actual.Mesh)), (expected.Inner, actual.InPixels(actual.Inner)) })
        {
            Assert.Equal(fresh.IndexCount, kept.IndexCount);
            ForEachPoint(point =>
            {
                Assert.True(MathF.Abs(CoverageRaster.CoverageAt(fresh, point) - CoverageRaster.CoverageAt(kept, point)) < 2e-3f, $"covered differently at {point}");
                if (expected.Band > 0f)
                {
                    var share = CoverageRaster.FillShareAt(fresh, point, expected.Band) - CoverageRaster.FillShareAt(kept, point, actual.Band);
                    Assert.True(MathF.Abs(share) < 2e-3f, $"filled differently at {point}");
                }
            });
        }
    }

    /// <summary>Pixel centres and the points between them, over the part wherever the cases put it.</summary>
    private static void ForEachPoint(Action<Vector2> check)
    {
        for (var y = 50f; y < 150f; y += 0.75f)
        {
            for (var x = 50f; x < 150f; x += 0.75f) check(new Vector2(x, y));
        }
    }

    /// <summary>What the mesher gave: its meshes and the transform to the target's pixels.</summary>
    private sealed record Drawn(TriangleBuffer Mesh, TriangleBuffer Inner, Matrix3x2 ToTarget, float Band = 0f)
    {
        public static Drawn Of(ShapeMesher mesher) => new(mesher.Mesh, mesher.Inner, mesher.MeshToTarget, mesher.OutlineBand);

        public TriangleBuffer InPixels(TriangleBuffer mesh)
        {
            var pixels = new TriangleBuffer();
            pixels.CopyFrom(mesh, ToTarget);
            return pixels;
        }
    }
}
