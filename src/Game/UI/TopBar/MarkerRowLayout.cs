using System.Numerics;
using MergeLegion.Engine.Core;
using MergeLegion.Engine.UI;

namespace MergeLegion.Game.UI;

/// <summary>
/// Lines up the active children of its rectangle in one centred row with even spacing. A long row
/// (a chapter of ten stages) draws its markers closer together so it stays within the rectangle's
/// width, clear of the buttons beside it.
/// </summary>
public sealed class MarkerRowLayout : Component
{
    public float spacing = 88f;

    private int laidOut = -1;

    /// <summary>The distance between neighbouring markers when <paramref name="count"/> of them are shown.</summary>
    public float SpacingFor(int count)
    {
        if (count < 2 || transform is not RectTransform row) return spacing;
        var markerWidth = 0f;
        for (var i = 0; i < transform.childCount; i++)
        {
            if (transform.GetChild(i) is RectTransform marker) markerWidth = Math.Max(markerWidth, marker.sizeDelta.X);
        }

        return Math.Min(spacing, Math.Max(0f, row.sizeDelta.X - markerWidth) / (count - 1));
    }

    protected override void LateUpdate()
    {
        var active = 0;
        for (var i = 0; i < transform.childCount; i++)
        {
            if (transform.GetChild(i).gameObject.activeSelf) active++;
        }

        if (active == laidOut) return;
        laidOut = active;
        var step = SpacingFor(active);
        var x = -(active - 1) * step / 2f;
        for (var i = 0; i < transform.childCount; i++)
        {
            var child = transform.GetChild(i);
            if (!child.gameObject.activeSelf || child is not RectTransform rect) continue;
            rect.SetAnchor(new Vector2(0.5f, 0.5f), rect.sizeDelta, new Vector2(x, 0f));
            x += step;
        }
    }
}
