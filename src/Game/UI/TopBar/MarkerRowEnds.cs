using System.Numerics;
using MergeLegion.Engine.Core;
using MergeLegion.Engine.UI;

namespace MergeLegion.Game.UI;

/// <summary>
/// Keeps two widgets beside the ends of the marker row, a small gap from its first and last marker:
/// the chapter's theme before the first stage and the next chapter's theme after the boss.
/// </summary>
public sealed class MarkerRowEnds : Component
{
    public RectTransform? row;
    public RectTransform? start;
    public RectTransform? end;
    public float gap = 12f;

    private readonly MarkerRowWatch watch = new();
    private float placed = -1f;

    protected override void LateUpdate()
    {
        if (row == null || !watch.Changed(row, out var layout) || layout == null) return;
        var extent = layout.ExtentFor(layout.ActiveCount);
        if (extent == placed) return;
        placed = extent;
        Place(start, -1f, extent);
        Place(end, 1f, extent);
    }

    private void Place(RectTransform? widget, float side, float extent)
    {
        if (widget == null) return;
        var offset = extent / 2f + gap + widget.sizeDelta.X / 2f;
        widget.SetAnchor(widget.anchorMin, widget.sizeDelta, row!.anchoredPosition + new Vector2(side * offset, 0f));
    }
}
