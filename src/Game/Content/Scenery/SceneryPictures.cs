using MergeLegion.Engine.Rendering;

namespace MergeLegion.Game.Content.Scenery;

/// <summary>
/// The still parts of one view of a theme as layers the window keeps pictures of: the sky gradient and
/// every still layer (hills, trees, ground detail, with the ground band under the first ground layer).
/// They are drawn whole, as far as the camera can ever glide, so the pictures only slide with their
/// parallax; clouds, waves, embers and the sun move on their own and stay drawn every frame.
/// </summary>
public sealed class SceneryPictures
{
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

    private static DrawLayer?[] Create(IReadOnlyList<SceneryLayer> layers)
    {
        var pictures = new DrawLayer?[layers.Count];
        for (var i = 0; i < layers.Count; i++) pictures[i] = layers[i].IsStill ? new DrawLayer() : null;
        return pictures;
    }
}
