/*
 * Draws one outlined line of text centred on its object's origin, so the transform alone decides
 * where the caption stands; colour and sorting order keep their defaults unless the caller of
 * Create changes them on the returned label.
 */
using System.Numerics;
using MergeLegion.Engine.Core;
using MergeLegion.Engine.Rendering;

namespace MergeLegion.Game.Galleries;

/// <summary>A caption in the world for the galleries: white with a dark outline, sized in world units.</summary>
public sealed class GalleryLabel : Component, IWorldDrawable
{
    private static readonly Color Outline = Color.Hex("#1E1B2E");

    public string text { get; set; } = "";

    public float size { get; set; } = 0.3f;

    public Color color { get; set; } = Color.White;

    public int SortingOrder { get; set; } = 100;

    public static GalleryLabel Create(Transform parent, string text, Vector2 position, float size = 0.3f)
    {
        var go = new GameObject("Label", parent);
        go.transform.localPosition = new Vector3(position, 0f);
        var label = go.AddComponent<GalleryLabel>();
        label.text = text;
        label.size = size;
        return label;
    }

    /// <summary>
    /// The outline is 12% of the text size, so it scales with it: 0.036 at the default 0.3.
    /// </summary>
    public void Draw(DrawList list) => list.Text(text, Vector2.Zero, size, color, TextAlign.Center, Outline, size * 0.12f);
}
