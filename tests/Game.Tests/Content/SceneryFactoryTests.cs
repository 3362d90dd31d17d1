/*
 * Checks the scenery that SceneryFactory builds for the five environments: one object per type
 * showing its own theme, themes reused across scene loads, a fallback for unknown types, and a
 * sensible order of depth layers.
 */
using MergeLegion.Engine.Core;
using MergeLegion.Game.Content.Scenery;
using MergeLegion.Game.Data;
using MergeLegion.Game.Tests.Support;

namespace MergeLegion.Game.Tests.Content;

public sealed class SceneryFactoryTests
{
    public SceneryFactoryTests()
    {
        // The test class is constructed anew for each test, so each starts from a reset engine.
        FrameLoop.ResetEngine();
    }

    [Fact]
    public void The_five_theme_objects_each_show_their_own_theme()
    {
        var maps = SceneryFactory.CreateAll();

        Assert.Equal(Enum.GetValues<EnvironmentType>(), maps.Keys.Order());
        foreach (var (type, go) in maps) Assert.Equal(type, go.GetComponent<SceneryView>()!.theme!.Type);
        Assert.Equal(5, maps.Values.Select(go => go.name).Distinct().Count());
    }

    [Fact]
    public void A_scene_load_after_the_first_shows_the_themes_built_the_first_time()
    {
        // The themes are remembered rather than the objects, since the reset that stands in for a
        // new scene load comes next.
        var first = SceneryFactory.CreateAll().ToDictionary(p => p.Key, p => p.Value.GetComponent<SceneryView>()!.theme);
        FrameLoop.ResetEngine();
        var again = SceneryFactory.CreateAll();

        foreach (var type in SceneryFactory.AllTypes)
        {
            var theme = again[type].GetComponent<SceneryView>()!.theme!;
            // Identity matters here, not equality: an equal theme built a second time would fail.
            Assert.Same(first[type], theme);
            Assert.Same(SceneryFactory.Theme(type), theme);
        }
    }

    [Fact]
    public void An_unknown_environment_falls_back_to_earth_with_a_warning()
    {
        using var log = new LogCapture();

        // Value 7 matches no declared environment, and the warning has to name it.
        var theme = SceneryFactory.CreateTheme((EnvironmentType)7);

        Assert.Equal(EnvironmentType.Earth, theme.Type);
        Assert.Contains(log.Lines, l => l.Level == LogLevel.Warning && l.Message.Contains('7'));
    }

    [Theory]
    [InlineData(EnvironmentType.Earth)]
    [InlineData(EnvironmentType.Fire)]
    [InlineData(EnvironmentType.Light)]
    [InlineData(EnvironmentType.Water)]
    [InlineData(EnvironmentType.Dark)]
    public void Layers_go_from_the_sky_through_distinct_far_depths_to_the_ground(EnvironmentType type)
    {
        var theme = SceneryFactory.CreateTheme(type);
        var backdrop = theme.Backdrop.Select(l => l.Parallax).ToList();

        // Comparing the list with its sorted copy proves that parallax never rises from back to
        // front.
        Assert.Equal(backdrop.OrderByDescending(p => p), backdrop);
        Assert.Equal(1f, backdrop[0]);
        // This leaves out the sky at 1, layers fixed to the world at 0, and anything from 0.9 up.
        var depths = backdrop.Where(p => p is > 0f and < 0.9f).Distinct().ToList();
        Assert.True(depths.Count >= 3, $"{type} has only {depths.Count} far and near depths");
        // Different parallax values must also lead to different offsets at the enemy stop, or the
        // layers would not visibly separate.
        Assert.Equal(depths.Count, depths.Select(p => theme.Backdrop.First(l => l.Parallax == p).OffsetAt(BattlefieldLayout.EnemyCameraX)).Distinct().Count());
        // Parallax 0 keeps the ground fixed to the world, so it stays in place under the boards as
        // the camera moves.
        Assert.All(theme.Ground, l => Assert.Equal(0f, l.Parallax));
    }
}
