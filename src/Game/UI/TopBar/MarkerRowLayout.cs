using System.Numerics;
using MergeLegion.Engine.Core;
using MergeLegion.Engine.UI;

namespace MergeLegion.Game.UI;

/// <summary>
/// Lines up the active children of its rectangle in one centred row with even spacing. A long row
/// (a chapter of seven or more stages) draws its markers smaller and closer together, in the same
/// proportions, so it stays within the rectangle's width, clear of the theme previews beside it.
/// </summary>
public sealed class MarkerRowLayout : Component
{
    public float spacing = 88f;

    private int laidOut = -1;

    /// <summary>How much the markers are shrunk when <paramref name="count"/> of them are shown (1 = full size).</summary>
    public float ScaleFor(int count)
    {
        if (count < 1 || transform is not RectTransform row) return 1f;
        var full = (count - 1) * spacing + MarkerWidth();
        return full <= 0f ? 1f : Math.Min(1f, row.sizeDelta.X / full);
    }

    /// <summary>The distance between neighbouring markers when <paramref name="count"/> of them are shown.</summary>
    public float SpacingFor(int count) => spacing * ScaleFor(count);

    /// <summary>The width from the left edge of the first marker to the right edge of the last one.</summary>
    public float ExtentFor(int count) => count < 1 ? 0f : (count - 1) * SpacingFor(count) + MarkerWidth() * ScaleFor(count);

    /// <summary>The number of markers the chapter shows.</summary>
    public int ActiveCount()
    {
        var active = 0;
        for (var i = 0; i < transform.childCount; i++)
        {
            if (transform.GetChild(i).gameObject.activeSelf) active++;
        }

        return active;
    }

    protected override void LateUpdate()
    {
        var active = ActiveCount();
        if (active == laidOut) return;
        laidOut = active;
        var step = SpacingFor(active);
        var scale = ScaleFor(active);
        var x = -(active - 1) * step / 2f;
        for (var i = 0; i < transform.childCount; i++)
        {
            var child = transform.GetChild(i);
            if (!child.gameObject.activeSelf || child is not RectTransform rect) continue;
            rect.SetAnchor(new Vector2(0.5f, 0.5f), rect.sizeDelta, new Vector2(x, 0f));
            rect.localScale = new Vector3(scale, scale, 1f);
            x += step;
        }
    }

    private float MarkerWidth()
    {
        var width = 0f;
        for (var i = 0; i < transform.childCount; i++)
        {
            if (transform.GetChild(i) is RectTransform marker) width = Math.Max(width, marker.sizeDelta.X);
        }

        return width;
    }
}
