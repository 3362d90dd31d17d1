/*
 * Renders battlefield scenery through a real frame loop and camera and inspects the draw list that
 * comes out. Each test builds a view with SceneryFactory, calls DrawAt to place the camera and
 * draw a frame into the shared list, then reads shapes, coverage or positions from that list. The
 * constructor resets the static engine state and creates the camera, which has to exist before a
 * frame is drawn. Layers in the parallax test are found again by colour, so their colours must
 * stay distinct.
 */
using System.Numerics;
using MergeLegion.Engine.Core;
using MergeLegion.Engine.Rendering;
using MergeLegion.Game.Content.Scenery;
using MergeLegion.Game.Data;

namespace MergeLegion.Game.Tests.Content;

public sealed class SceneryViewTests
{
    private readonly FrameLoop loop = new();
    private readonly DrawList list = new();
    private readonly Camera camera;

    public SceneryViewTests()
    {
        FrameLoop.ResetEngine();
        camera = new GameObject("Main Camera").AddComponent<Camera>();
    }

    public static TheoryData<EnvironmentType, float> ThemesAlongTheGlide()
    {
        // Three rows per theme: both ends of the camera's glide and the point halfway between
        // them.
        var data = new TheoryData<EnvironmentType, float>();
        foreach (var type in Enum.GetValues<EnvironmentType>())
        {
            data.Add(type, BattlefieldLayout.PlayerCameraX);
            data.Add(type, (BattlefieldLayout.PlayerCameraX + BattlefieldLayout.EnemyCameraX) / 2f);
            data.Add(type, BattlefieldLayout.EnemyCameraX);
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(ThemesAlongTheGlide))]
    public void Every_theme_fills_the_whole_screen_wherever_the_camera_glides(EnvironmentType type, float cameraX)
    {
        SceneryFactory.CreateView(type);
        DrawAt(cameraX);

        Assert.True(list.Count > 50, $"only {list.Count} shapes");
        // Collects the uncovered grid points instead of stopping at the first, so a failure lists
        // where the holes are.
        var holes = CanvasCoverage.Grid(12, 20).Where(p => !CanvasCoverage.IsCovered(list, p)).ToList();
        Assert.Empty(holes);
        for (var i = 0; i < list.Count; i++)
        {
            foreach (var point in list.PointsOf(list[i])) Assert.True(float.IsFinite(point.X) && float.IsFinite(point.Y));
        }
    }

    [Fact]
    public void The_view_shifts_each_layer_by_the_camera_x_times_its_parallax()
    {
        var still = Color.Hex("#102030");
        var far = Color.Hex("#405060");
        // The last probe stands at x = 4, so the camera sees it 4 units to the right from x = 0
        // and 4 units to the left from x = 8.
        var theme = new SceneryTheme(EnvironmentType.Earth, new ThemePalette(Color.White, Color.White, Color.Black),
            [Probe(1f, still), Probe(0.75f, far)], [Probe(0f, Color.Hex("#708090"), 4f)]);
        SceneryFactory.CreateView(EnvironmentType.Earth).theme = theme;

        DrawAt(0f);
        var atPlayer = (CanvasX(still), CanvasX(far), CanvasX(Color.Hex("#708090")));
        DrawAt(8f);
        var atEnemy = (CanvasX(still), CanvasX(far), CanvasX(Color.Hex("#708090")));

        Assert.Equal(atPlayer.Item1, atEnemy.Item1, 2);
        // A layer moves on screen by the camera's travel times (1 − parallax), at 100 canvas units
        // per world unit: 8 × 0.25 × 100 = 200 to the left here, nothing at parallax 1 and 800 at
        // parallax 0.
        Assert.Equal(-200f, atEnemy.Item2 - atPlayer.Item2, 2);
        Assert.Equal(-800f, atEnemy.Item3 - atPlayer.Item3, 2);
    }

    [Fact]
    public void The_scenery_draws_below_everything_else_in_the_world()
    {
        var view = SceneryFactory.CreateView(EnvironmentType.Fire);
        Assert.True(view.SortingOrder < 0);
        Assert.Equal(EnvironmentType.Fire, view.theme!.Type);
    }

    private void DrawAt(float cameraX)
    {
        camera.transform.localPosition = new Vector3(cameraX, BattlefieldLayout.CameraY, 0f);
        loop.RunFrame(1 / 60f);
        loop.Draw(list);
    }

    /// <summary>A layer of one small square, picked out by its colour.</summary>
    private static ShapeLayer Probe(float parallax, Color color, float x = 0f)
        => new(parallax, new ShapeSetBuilder().Rect(new Rect(x - 0.1f, 0f, 0.2f, 0.2f), color).Build());

    /// <summary>
    /// Returns the first point of the first shape with this exact colour, so a comparison between
    /// two frames relies on the list holding the latest frame alone.
    /// </summary>
    private float CanvasX(Color color)
    {
        for (var i = 0; i < list.Count; i++)
        {
            if (list[i].Color == color) return list.PointsOf(list[i])[0].X;
        }

        throw new InvalidOperationException($"nothing drawn in {color}");
    }
}
