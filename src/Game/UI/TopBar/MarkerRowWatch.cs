using MergeLegion.Engine.Core;
using MergeLegion.Engine.UI;

namespace MergeLegion.Game.UI;

/// <summary>
/// Keeps a widget that follows a marker row from placing itself again while the row shows the same:
/// finds the row's layout once and compares its <see cref="MarkerRowLayout.Version"/> with the last one seen.
/// </summary>
internal sealed class MarkerRowWatch
{
    private RectTransform? watched;
    private MarkerRowLayout? layout;
    private int version = -1;

    /// <summary>
    /// The row's layout, brought up to date; false while the row and what it shows are as at the last call.
    /// A row without a layout always reads as changed.
    /// </summary>
    public bool Changed(RectTransform row, out MarkerRowLayout? rowLayout)
    {
        if (!ReferenceEquals(row, watched) || EngineObject.IsGone(layout))
        {
            watched = row;
            layout = row.gameObject.GetComponent<MarkerRowLayout>();
            version = -1;
        }

        rowLayout = layout;
        if (layout == null) return true;
        layout.Refresh();
        if (layout.Version == version) return false;
        version = layout.Version;
        return true;
    }
}
