using System.Numerics;
using MergeLegion.Engine.Core;
using MergeLegion.Engine.UI;

namespace MergeLegion.Game.UI;

/// <summary>
/// Lines up the active children of its rectangle in one centred row with even spacing. A long row
/// (a chapter of seven or more stages) draws its markers smaller and closer together, in the same
/// proportions, so it stays within the rectangle's width, clear of the theme previews beside it.
/// The row is laid out again only when what it shows changes: which markers are shown or drawn, their
/// sizes, the row's width or the spacing. The track and the end widgets follow <see cref="Version"/>.
/// </summary>
public sealed class MarkerRowLayout : Component
{
    public float spacing = 88f;

    private readonly List<MarkerSeen> seen = new();
    private float seenWidth = float.NaN;
    private float seenSpacing = float.NaN;
    private float widest;
    private int laidOut = -1;

    /// <summary>Changes each time the markers shown, drawn or their sizes change.</summary>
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

    /// <summary>
    /// Looks over the markers once and counts them again if anything they show changed since the last
    /// look; cheap when nothing did, so the row and the widgets that follow it may ask every frame.
    /// </summary>
    public void Refresh()
    {
        if (!Changed()) return;
        var active = 0;
        var drawn = 0;
        widest = 0f;
        foreach (var marker in seen)
        {
            widest = Math.Max(widest, marker.Width);
            if (!marker.Active) continue;
            active++;
            if (marker.Drawn) drawn++;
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

    /// <summary>Compares every marker, the row's width and the spacing with what was seen last, keeping what is seen now.</summary>
    private bool Changed()
    {
        var width = transform is RectTransform row ? row.sizeDelta.X : 0f;
        var changed = width != seenWidth || spacing != seenSpacing;
        seenWidth = width;
        seenSpacing = spacing;

        var count = transform.childCount;
        if (seen.Count != count)
        {
            seen.Clear();
            for (var i = 0; i < count; i++) seen.Add(new MarkerSeen(transform.GetChild(i)));
            return true;
        }

        for (var i = 0; i < count; i++)
        {
            var child = transform.GetChild(i);
            var marker = seen[i];
            if (!ReferenceEquals(marker.Marker, child)) marker = new MarkerSeen(child);
            else if (!marker.Look()) continue;
            seen[i] = marker;
            changed = true;
        }

        return changed;
    }

    /// <summary>One child of the row as last seen: shown or not, drawn or not, and its width. Its picture is looked up once.</summary>
    private struct MarkerSeen
    {
        public readonly Transform Marker;
        private readonly Image? image;

        public MarkerSeen(Transform marker)
        {
            Marker = marker;
            image = marker.gameObject.GetComponent<Image>();
            Look();
        }

        public bool Active { get; private set; }

        public bool Drawn { get; private set; }

        public float Width { get; private set; }

        /// <summary>Takes the marker's state now; true when it differs from what was seen.</summary>
        public bool Look()
        {
            var active = Marker.gameObject.activeSelf;
            var drawn = image is { sprite: not null };
            var width = Marker is RectTransform rect ? rect.sizeDelta.X : 0f;
            if (active == Active && drawn == Drawn && width == Width) return false;
            Active = active;
            Drawn = drawn;
            Width = width;
            return true;
        }
    }
}
