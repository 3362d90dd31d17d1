/*
 * Runs one frame of a scene with a stretched UI panel and a world marker, then reads the draw
 * order from the command list. A sorting order below SceneRenderer.AboveScreenOrder puts the
 * marker before the canvas, and that value itself already puts it after.
 */
using System.Numerics;
using MergeLegion.Engine.Core;
using MergeLegion.Engine.Rendering;
using MergeLegion.Engine.UI;

namespace MergeLegion.Engine.Tests.Rendering;

public class SceneRendererTests
{
    [Theory]
    [InlineData(0, false)]
    [InlineData(SceneRenderer.AboveScreenOrder - 1, false)]
    [InlineData(SceneRenderer.AboveScreenOrder, true)]
    public void World_items_sorted_above_the_screen_are_drawn_after_the_screen_canvases(int order, bool last)
    {
        // Game objects go into shared engine state, so it is reset before the scene is built.
        FrameLoop.ResetEngine();
        new GameObject("Camera").AddComponent<Camera>();
        var canvas = UiFactory.ScreenCanvas("Screen");
        UiFactory.Image("Panel", canvas.transform, Color.White).Rect().Stretch();
        var marker = new GameObject("Marker").AddComponent<Marker>();
        marker.SortingOrder = order;
        var loop = new FrameLoop();
        loop.RunFrame(1f / 60f);

        var list = new DrawList();
        loop.Draw(list);

        Assert.Equal(last, list[list.Count - 1].Color == Marker.Tint);
        Assert.Equal(Marker.Tint, list[last ? list.Count - 1 : 0].Color);
    }

    private sealed class Marker : Component, IWorldDrawable
    {
        /// <summary>
        /// Differs from the panel's white, so the marker's command can be told by colour alone.
        /// </summary>
        public static readonly Color Tint = new(1, 2, 3);

        public int SortingOrder { get; set; }

        public void Draw(DrawList list) => list.FillCircle(Vector2.Zero, 1f, Tint);
    }
}
