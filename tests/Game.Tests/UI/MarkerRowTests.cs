/*
 * Compares a marker row changed after its first layout with one built in the final state from the
 * start. MarkerRow wires the row, its layout, the track and the two ends; Become applies a
 * RowState, and Look captures the resulting geometry as a RowLook that compares by content. A
 * frame has to run between a change and the Look that checks it. Engine state is static, so it is
 * reset around each test.
 */
using System.Numerics;
using MergeLegion.Engine.Core;
using MergeLegion.Engine.Rendering;
using MergeLegion.Engine.UI;
using MergeLegion.Game.Content;
using MergeLegion.Game.UI;

namespace MergeLegion.Game.Tests.UI;

/// <summary>The marker row, its track and its end widgets lay out once and follow every later change of what the row shows.</summary>
public sealed class MarkerRowTests : IDisposable
{
    private readonly FrameLoop loop = new();

    /// <summary>
    /// Field initializers run before the constructor body, so the loop already exists when the
    /// engine is reset.
    /// </summary>
    public MarkerRowTests() => FrameLoop.ResetEngine();

    public void Dispose() => FrameLoop.ResetEngine();

    /// <summary>
    /// Each pair changes one thing: fewer markers, more markers, the drawn sprite, the row width,
    /// the marker size. A failing case therefore points at the change that was not followed.
    /// </summary>
    public static TheoryData<RowState, RowState> Changes => new()
    {
        { new RowState(7, true, 540f, 72f), new RowState(5, true, 540f, 72f) },
        { new RowState(5, true, 540f, 72f), new RowState(9, true, 540f, 72f) },
        { new RowState(7, false, 540f, 72f), new RowState(7, true, 540f, 72f) },
        { new RowState(9, true, 540f, 72f), new RowState(9, true, 900f, 72f) },
        { new RowState(7, true, 540f, 72f), new RowState(7, true, 540f, 100f) },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_row_changed_after_its_first_layout_looks_as_one_built_that_way(RowState from, RowState to)
    {
        var changed = new MarkerRow(from);
        loop.RunFrame(1f / 60f);
        changed.Become(to);
        loop.RunFrame(1f / 60f);
        var fresh = new MarkerRow(to);
        loop.RunFrame(1f / 60f);

        Assert.Equal(fresh.Look(), changed.Look());
    }

    [Fact]
    public void A_row_left_as_it_is_keeps_its_layout()
    {
        var row = new MarkerRow(new RowState(7, true, 540f, 72f));
        loop.RunFrame(1f / 60f);
        var first = row.Look();
        loop.RunFrame(1f / 60f);

        Assert.Equal(first, row.Look());
        // Guards against two equal but empty layouts: the track must have a length, and the ends
        // must lie outside the first and last shown markers.
        Assert.True(first.Track.X > 0f && first.Start.X < first.Markers[0].X && first.End.X > first.Markers[^1].X, "the track or the ends are not around the markers");
    }

    public readonly record struct RowState(int Shown, bool Drawn, float Width, float MarkerSize);

    /// <summary>A marker row of ten markers with its layout, a track behind it and a widget at each end.</summary>
    private sealed class MarkerRow
    {
        private readonly RectTransform row;
        private readonly RectTransform track;
        private readonly RectTransform start;
        private readonly RectTransform end;
        private readonly List<Image> markers = new();
        /// <summary>
        /// Null until the first Become, so the constructor's state is applied in full.
        /// </summary>
        private RowState? announced;

        public MarkerRow(RowState state)
        {
            var root = UiFactory.NewRect("UI");
            root.sizeDelta = new Vector2(1080f, 1920f);
            track = UiFactory.NewRect("Track", root);
            row = UiFactory.NewRect("Markers", root);
            row.SetAnchor(new Vector2(0.5f, 0.5f), new Vector2(state.Width, 72f), new Vector2(0f, 800f));
            row.gameObject.AddComponent<MarkerRowLayout>();
            // The full set is made once; Become only switches markers on and off, so a row can
            // grow from 5 to 9 without new objects.
            for (var i = 0; i < StageMarkers.MaxMarkers; i++) markers.Add(UiFactory.Image("Marker" + (i + 1), row, Color.White));
            track.gameObject.AddComponent<MarkerTrack>().row = row;
            start = UiFactory.NewRect("Start", root);
            end = UiFactory.NewRect("End", root);
            start.sizeDelta = end.sizeDelta = new Vector2(88f, 66f);
            var ends = row.gameObject.AddComponent<MarkerRowEnds>();
            (ends.row, ends.start, ends.end) = (row, start, end);
            // Comes last, because Become needs the markers and the MarkerRowLayout to be there
            // already.
            Become(state);
        }

        /// <summary>Takes the state as the top bar would: the markers changed are announced, a new width is left to be seen.</summary>
        public void Become(RowState state)
        {
            row.sizeDelta = new Vector2(state.Width, row.sizeDelta.Y);
            // Puts the new width into the last announced state, so a difference in width alone
            // counts as no change: going from 540 to 900 returns here without MarkersChanged, and
            // the layout has to notice the width itself.
            if (announced is { } last && last with { Width = state.Width } == state) return;
            announced = state;
            for (var i = 0; i < markers.Count; i++)
            {
                var marker = markers[i];
                marker.gameObject.SetActive(i < state.Shown);
                marker.sprite = state.Drawn ? StageMarkerSprites.Passed : null;
                marker.Rect().sizeDelta = new Vector2(state.MarkerSize, state.MarkerSize);
            }

            // Called after the whole loop, so the layout sees every marker in its new state.
            row.gameObject.GetComponent<MarkerRowLayout>()!.MarkersChanged();
        }

        /// <summary>Where the shown markers sit and how big, how long the track is and where the ends sit.</summary>
        public RowLook Look()
        {
            // Hidden markers are left out, since one switched off may still hold the position of
            // an earlier layout.
            var shown = markers.Where(m => m.gameObject.activeSelf).Select(m => m.Rect()).ToList();
            // The ends are measured from the row's own position, which puts them in the same terms
            // as the markers inside it.
            return new RowLook(
                shown.Select(m => m.anchoredPosition).ToArray(),
                shown.Select(m => m.localScale.X).ToArray(),
                track.sizeDelta,
                start.anchoredPosition - row.anchoredPosition,
                end.anchoredPosition - row.anchoredPosition);
        }
    }

    private sealed record RowLook(Vector2[] Markers, float[] Scales, Vector2 Track, Vector2 Start, Vector2 End)
    {
        /// <summary>
        /// The equality a record generates compares arrays by reference, so two rows with the same
        /// numbers would differ; the elements are compared instead, exactly and in order.
        /// </summary>
        public bool Equals(RowLook? other) => other != null && Markers.SequenceEqual(other.Markers) && Scales.SequenceEqual(other.Scales)
            && Track == other.Track && Start == other.Start && End == other.End;

        /// <summary>
        /// Uses the marker count, not the array, whose hash goes by reference; equal looks thus
        /// hash alike. Leaving out the scales only allows more collisions.
        /// </summary>
        public override int GetHashCode() => HashCode.Combine(Markers.Length, Track, Start, End);

        /// <summary>
        /// Writes the array elements out, so a failed comparison shows the numbers.
        /// </summary>
        public override string ToString() => $"markers [{string.Join(", ", Markers)}] scales [{string.Join(", ", Scales)}] track {Track} start {Start} end {End}";
    }
}
