using MergeLegion.Engine.Rendering;

namespace MergeLegion.Game.Content.Scenery;

/// <summary>
/// The still parts of one view of a theme as layers the window keeps pictures of: the sky gradient and
/// every still layer (hills, trees, ground detail, with the ground band under the first ground layer).
/// They are drawn whole, as far as the camera can ever glide, so the pictures only slide with their
/// parallax; clouds, waves, embers and the sun move on their own and stay drawn every frame. The pictures
/// hold one zoom of the camera: while the battle camera widens or narrows its view the window shows them
/// stretched, as painting them afresh every frame would only add work, and once the zoom holds they are
/// painted at it.
/// </summary>
public sealed class SceneryPictures
{
    /// <summary>A change of the view's half height, as a share of it, that shows: half a pixel across a thousand.</summary>
    private const float ZoomTolerance = 0.0005f;

    private float lastViewHalfHeight;
    private float paintedViewHalfHeight;

    public SceneryPictures(SceneryTheme theme)
    {
        Backdrop = Create(theme.Backdrop);
        Ground = Create(theme.Ground);
    }

    public DrawLayer Sky { get; } = new();

    /// <summary>One layer per backdrop layer of the theme, in its order; null for a layer that moves.</summary>
    public DrawLayer?[] Backdrop { get; }

    /// <summary>One layer per ground layer of the theme, in its order; null for a layer that moves.</summary>
    public DrawLayer?[] Ground { get; }

    /// <summary>The pictures to draw the scenery into at a camera showing that half height; painted afresh once a new zoom holds.</summary>
    public SceneryPictures At(float viewHalfHeight)
    {
        var zooming = !Same(viewHalfHeight, lastViewHalfHeight);
        lastViewHalfHeight = viewHalfHeight;
        if (zooming || Same(viewHalfHeight, paintedViewHalfHeight)) return this;
        paintedViewHalfHeight = viewHalfHeight;
        Sky.Invalidate();
        foreach (var layer in Backdrop) layer?.Invalidate();
        foreach (var layer in Ground) layer?.Invalidate();
        return this;
    }

    private static bool Same(float a, float b) => MathF.Abs(a - b) <= ZoomTolerance * a;

    private static DrawLayer?[] Create(IReadOnlyList<SceneryLayer> layers)
    {
        var pictures = new DrawLayer?[layers.Count];
        for (var i = 0; i < layers.Count; i++) pictures[i] = layers[i].IsStill ? new DrawLayer() : null;
        return pictures;
    }
}
