using System.Numerics;
using MergeLegion.Engine.Core;
using MergeLegion.Engine.UI;

namespace MergeLegion.Game.UI;

/// <summary>
/// Lines up the active children of its rectangle in one centred row with even spacing. A long row
/// (a chapter of seven or more stages) draws its markers smaller and closer together, in the same
/// proportions, so it stays within the rectangle's width, clear of the theme previews beside it.
/// The markers are counted and laid out again only when what the row shows changes: whoever shows,
/// hides, pictures or resizes markers says so through <see cref="MarkersChanged"/>, and a change of the
/// row's width or of the spacing is seen by itself. The track and the end widgets follow <see cref="Version"/>.
/// </summary>
public sealed class MarkerRowLayout : Component
{
    public float spacing = 88f;

    private bool markersChanged = true;
    private float countedWidth = float.NaN;
    private float countedSpacing = float.NaN;
    private float widest;
    private int laidOut = -1;

    /// <summary>Changes each time the markers are counted again.</summary>
    public int Version { get; private set; }

    /// <summary>The number of markers the chapter shows.</summary>
    public int ActiveCount { get; private set; }

    /// <summary>The shown markers that have a picture to draw.</summary>
    public int DrawnCount { get; private set; }

    /// <summary>How much the markers are shrunk when <paramref name="count"/> of them are shown (1 = full size).</summary>
    public float ScaleFor(int count)
    {
        if (count < 1 || transform is not RectTransform row) return 1f;
        var full = (count - 1) * spacing + widest;
        return full <= 0f ? 1f : Math.Min(1f, row.sizeDelta.X / full);
    }

    /// <summary>The distance between neighbouring markers when <paramref name="count"/> of them are shown.</summary>
    public float SpacingFor(int count) => spacing * ScaleFor(count);

    /// <summary>The width from the left edge of the first marker to the right edge of the last one.</summary>
    public float ExtentFor(int count) => count < 1 ? 0f : (count - 1) * SpacingFor(count) + widest * ScaleFor(count);

    /// <summary>Markers were shown, hidden, given pictures or resized: the row counts them again before it is next read.</summary>
    public void MarkersChanged() => markersChanged = true;

    /// <summary>Counts the markers again if anything they show changed since the last count; the row and the widgets that follow it ask every frame.</summary>
    public void Refresh()
    {
        var width = transform is RectTransform row ? row.sizeDelta.X : 0f;
        if (!markersChanged && width == countedWidth && spacing == countedSpacing) return;
        markersChanged = false;
        countedWidth = width;
        countedSpacing = spacing;
        var active = 0;
        var drawn = 0;
        widest = 0f;
        for (var i = 0; i < transform.childCount; i++)
        {
            var marker = transform.GetChild(i);
            if (marker is RectTransform rect) widest = Math.Max(widest, rect.sizeDelta.X);
            if (!marker.gameObject.activeSelf) continue;
            active++;
            if (marker.gameObject.GetComponent<Image>() is { sprite: not null }) drawn++;
        }

        ActiveCount = active;
        DrawnCount = drawn;
        Version++;
    }

    protected override void LateUpdate()
    {
        Refresh();
        if (Version == laidOut) return;
        laidOut = Version;
        var active = ActiveCount;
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
}
