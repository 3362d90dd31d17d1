/*
 * Draws theme thumbnails straight into a DrawList, without a frame loop, and checks the recorded
 * commands. One test sets a canvas transform and verifies that the shapes stay within the moved
 * rectangle and cover it except at the corners. The other verifies that drawing restores the
 * list's transform and clip.
 */
using System.Numerics;
using MergeLegion.Engine.Rendering;
using MergeLegion.Game.Content.Scenery;
using MergeLegion.Game.Data;

namespace MergeLegion.Game.Tests.Content;

public sealed class ThemePreviewTests
{
    private const float Tolerance = 0.5f;

    private readonly DrawList list = new();

    public static TheoryData<EnvironmentType> Themes() => new(Enum.GetValues<EnvironmentType>());

    [Theory]
    [MemberData(nameof(Themes))]
    public void A_thumbnail_stays_inside_its_rectangle_and_fills_it(EnvironmentType type)
    {
        var rect = new Rect(40f, 20f, 190f, 150f);
        // A screen canvas that places its content with a transform of its own.
        list.Transform = Matrix3x2.CreateTranslation(300f, 900f);
        // The same rectangle after the translation: 40 + 300 = 340 and 20 + 900 = 920. Recorded
        // points and clips are compared in these canvas coordinates.
        var onCanvas = new Rect(340f, 920f, 190f, 150f);

        ThemePreview.Draw(list, SceneryFactory.CreateTheme(type), rect, 3f);

        Assert.True(list.Count > 20, $"only {list.Count} shapes");
        for (var i = 0; i < list.Count; i++)
        {
            ref readonly var command = ref list[i];
            // A clipped shape may reach past the thumbnail, since its clip cuts it off, so the
            // clip is checked in place of the points.
            if (command.Clip is { } clip)
            {
                Assert.True(clip.X >= onCanvas.X - Tolerance && clip.XMax <= onCanvas.XMax + Tolerance && clip.Y >= onCanvas.Y - Tolerance && clip.YMax <= onCanvas.YMax + Tolerance, $"clip {clip} leaves the thumbnail");
                continue;
            }

            foreach (var point in list.PointsOf(command))
            {
                Assert.True(point.X >= onCanvas.X - 2f && point.X <= onCanvas.XMax + 2f && point.Y >= onCanvas.Y - 2f && point.Y <= onCanvas.YMax + 2f, $"{point} leaves the thumbnail");
            }
        }

        // The middle of the thumbnail is covered, and its corners are left out by the rounding.
        Assert.True(CanvasCoverage.IsCovered(list, onCanvas.Center));
        Assert.True(CanvasCoverage.IsCovered(list, new Vector2(onCanvas.Center.X, onCanvas.Y + 3f)));
        Assert.False(CanvasCoverage.IsCovered(list, onCanvas.Min + new Vector2(2f, 2f)));
        Assert.False(CanvasCoverage.IsCovered(list, onCanvas.Max - new Vector2(2f, 2f)));
    }

    [Fact]
    public void The_thumbnail_leaves_the_list_as_it_found_it()
    {
        // Neither value is a default, so a Draw that merely reset the list instead of restoring it
        // would fail.
        var transform = Matrix3x2.CreateScale(2f);
        var clip = new Rect(0f, 0f, 500f, 500f);
        list.Transform = transform;
        list.Clip = clip;

        ThemePreview.Draw(list, SceneryFactory.CreateTheme(EnvironmentType.Dark), new Rect(10f, 10f, 100f, 100f), 0f);

        Assert.Equal(transform, list.Transform);
        Assert.Equal(clip, list.Clip);
    }
}
