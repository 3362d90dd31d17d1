/*
 * Checks how the bot's gestures turn into input, one frame at a time. Drag, Tap and Back line up
 * work, and each Apply writes the next frame of it into the snapshot until Busy turns false. Both
 * tests read the snapshot straight after each Apply, since the next one overwrites it.
 */
using System.Numerics;
using MergeLegion.Engine.Input;
using MergeLegion.Game.Autoplay;

namespace MergeLegion.Game.Tests.Autoplay;

public class BotHandTests
{
    [Fact]
    public void A_drag_presses_at_the_start_moves_in_steps_and_lets_go_over_the_end()
    {
        var hand = new BotHand();
        var input = new InputSnapshot();
        var frames = new List<(Vector2 At, bool Held)>();
        hand.Drag(new Vector2(100f, 100f), new Vector2(300f, 100f));
        while (hand.Busy)
        {
            hand.Apply(input);
            frames.Add((input.PointerPosition, input.PointerHeld));
        }

        Assert.Equal((new Vector2(100f, 100f), true), frames[0]);
        Assert.Equal((new Vector2(300f, 100f), false), frames[^1]);
        Assert.All(frames[..^1], frame => Assert.True(frame.Held));
        // DragFrames + 2 held frames and one released frame at the end make up the whole gesture.
        Assert.Equal(BotHand.DragFrames + 3, frames.Count);
        Assert.True(frames.Zip(frames.Skip(1)).All(step => step.Second.At.X >= step.First.At.X));
    }

    [Fact]
    public void A_tap_presses_and_releases_on_the_spot_and_the_back_key_is_released_once()
    {
        var hand = new BotHand();
        var input = new InputSnapshot();
        hand.Tap(new Vector2(40f, 60f));
        hand.Back();

        hand.Apply(input);
        Assert.True(input.PointerHeld);
        hand.Apply(input);
        Assert.False(input.PointerHeld);
        // The back key waits its turn behind the tap's two frames, so it shows up in the third.
        Assert.Empty(input.KeysReleased);
        hand.Apply(input);
        Assert.Contains(Key.Escape, input.KeysReleased);
        Assert.Equal(new Vector2(40f, 60f), input.PointerPosition);
        Assert.False(hand.Busy);
    }
}
