/*
 * Asks the watch in LateUpdate whether the row changed, and resizes this bar only when the
 * resulting span differs from the last one applied.
 */
using System.Numerics;
using MergeLegion.Engine.Core;
using MergeLegion.Engine.UI;

namespace MergeLegion.Game.UI;

/// <summary>The bar drawn behind the stage markers, as long as the row of markers shown.</summary>
public sealed class MarkerTrack : Component
{
    public RectTransform? row;

    private readonly MarkerRowWatch watch = new();
    private float spanned = -1f;

    protected override void LateUpdate()
    {
        if (row == null || transform is not RectTransform rect) return;
        if (!watch.Changed(row, out var layout)) return;
        var shown = layout?.DrawnCount ?? 0;
        // Runs from the first marker's centre to the last one's: 5 markers at a step of 88 give
        // 352, one or none gives 0.
        var span = Math.Max(0, shown - 1) * (layout?.SpacingFor(shown) ?? 0f);
        if (span == spanned) return;
        spanned = span;
        var center = row.anchoredPosition;
        rect.SetAnchor(Vector2.Zero, new Vector2(span, 16f), center);
    }
}
