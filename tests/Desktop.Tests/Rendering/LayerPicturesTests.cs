/*
 * Feeds LayerPictures.PlanWatched a row of content fingerprints and compares the plan for each
 * frame. The loop plays the caller's part, carrying the pictured and the previous content from one
 * frame to the next.
 */
using MergeLegion.Desktop.Rendering;

namespace MergeLegion.Desktop.Tests.Rendering;

public class LayerPicturesTests
{
    [Fact]
    public void A_watched_layer_is_painted_once_it_holds_still_for_two_frames_and_drawn_while_it_moves()
    {
        // The content of frames in a row: still, then a tween in play, then still again.
        ulong[] frames = [1, 1, 1, 1, 2, 3, 4, 4, 4];
        ulong? pictured = null;
        ulong before = 0;
        var plans = new List<LayerPlan>();
        foreach (var content in frames)
        {
            var plan = LayerPictures.PlanWatched(content, pictured, before);
            // Only a Paint replaces the picture. Frame 7 brings 4 after 3 and is drawn; frame 8
            // repeats 4 while the picture still holds 1, so it is painted.
            if (plan == LayerPlan.Paint) pictured = content;
            before = content;
            plans.Add(plan);
        }

        Assert.Equal(
            [LayerPlan.Draw, LayerPlan.Paint, LayerPlan.Show, LayerPlan.Show, LayerPlan.Draw, LayerPlan.Draw, LayerPlan.Draw, LayerPlan.Paint, LayerPlan.Show],
            plans);
    }
}
