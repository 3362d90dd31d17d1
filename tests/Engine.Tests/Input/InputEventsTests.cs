/*
 * Checks how input queued on a frame loop appears in the static input state once a frame has run.
 * Each test feeds keys, gamepad buttons or pointer changes into the loop's input, runs one or more
 * frames and reads the result back. That static state outlives a single test, so the engine is
 * reset both before and after each one.
 */
using System.Numerics;
using MergeLegion.Engine.Core;
using MergeLegion.Engine.Input;

namespace MergeLegion.Engine.Tests.Input;

/// <summary>Keys and gamepad buttons join the pointer's events in the frame's snapshot, in order.</summary>
public sealed class InputEventsTests : IDisposable
{
    private readonly FrameLoop loop = new();

    public InputEventsTests() => FrameLoop.ResetEngine();

    public void Dispose() => FrameLoop.ResetEngine();

    [Fact]
    public void Keys_and_gamepad_buttons_reach_the_frame_in_the_order_they_happened_apart_from_the_pointer()
    {
        // Queued first, yet it must be missing from buttonEvents and turn up in pointerButtons
        // instead.
        loop.Input.AddPointerButton(true, new Vector2(10f, 10f));
        loop.Input.AddKey(Key.M, true);
        loop.Input.AddGamepadButton(GamepadButton.FaceDown, true);
        loop.Input.AddKey(Key.M, false);
        loop.RunFrame(1f / 60f);

        Assert.Equal(
            [InputEvent.Keyboard(Key.M, true), InputEvent.Gamepad(GamepadButton.FaceDown, true), InputEvent.Keyboard(Key.M, false)],
            Engine.Input.Input.buttonEvents);
        Assert.Equal([InputEvent.Pointer(true, new Vector2(10f, 10f))], Engine.Input.Input.pointerButtons);
        // A key pressed and let go within one frame reports both, so a quick tap is not lost.
        Assert.True(Engine.Input.Input.GetKeyDown(Key.M) && Engine.Input.Input.GetKeyUp(Key.M));
        Assert.Equal((Key.M, GamepadButton.None), (Engine.Input.Input.buttonEvents[0].Key, Engine.Input.Input.buttonEvents[0].GamepadButton));

        // A frame with no new input must drop the events of the one before.
        loop.RunFrame(1f / 60f);
        Assert.Empty(Engine.Input.Input.buttonEvents);
        Assert.False(Engine.Input.Input.GetKeyUp(Key.M));
    }

    /// <summary>
    /// An event outranks pointer movement in the same frame, so "key move" stays with the keyboard,
    /// while "key | move" goes to the pointer because the second frame has no event. In "pad | "
    /// the second frame is empty and must leave the gamepad in place.
    /// </summary>
    public static readonly TheoryData<string, InputDevice> LastDevices = new()
    {
        { "", InputDevice.Pointer },
        { "key", InputDevice.Keyboard },
        { "pad", InputDevice.Gamepad },
        { "key pad", InputDevice.Gamepad },
        { "pad key", InputDevice.Keyboard },
        { "key click", InputDevice.Pointer },
        { "key move", InputDevice.Keyboard },
        { "key | move", InputDevice.Pointer },
        { "pad | ", InputDevice.Gamepad },
        { "key | wheel", InputDevice.Pointer },
    };

    /// <summary>Frames split by "|"; in each, "key", "pad" and "click" are events in that order, "move" moves the pointer and "wheel" turns the wheel.</summary>
    [Theory]
    [MemberData(nameof(LastDevices))]
    public void The_device_used_last_is_the_last_events_or_a_pointer_that_moved(string frames, InputDevice expected)
    {
        // Splitting an empty string gives one empty entry, so the first row still runs one frame.
        foreach (var frame in frames.Split('|'))
        {
            foreach (var step in frame.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            {
                switch (step)
                {
                    case "key": loop.Input.AddKeyTap(Key.Tab); break;
                    case "pad": loop.Input.AddGamepadButton(GamepadButton.DpadUp, true); break;
                    // Clicks where the pointer already is, so the event alone decides and no
                    // movement is mixed in.
                    case "click": loop.Input.AddPointerButton(true, loop.Input.PointerPosition); break;
                    case "move": loop.Input.PointerPosition += new Vector2(3f, 0f); break;
                    case "wheel": loop.Input.Wheel = 1f; break;
                }
            }

            loop.RunFrame(1f / 60f);
        }

        Assert.Equal(expected, Engine.Input.Input.lastDevice);
    }

    [Theory]
    [InlineData("Escape up", true)]
    [InlineData("Escape down", false)]
    [InlineData("FaceRight up", true)]
    [InlineData("FaceRight down", false)]
    [InlineData("FaceDown up", false)]
    [InlineData("Enter up", false)]
    public void The_back_key_is_escape_or_the_gamepads_right_face_button_let_go(string change, bool back)
    {
        var (name, down) = (change.Split(' ')[0], change.EndsWith("down", StringComparison.Ordinal));
        // The name is tried as a key first and as a gamepad button only if no key matches; a name
        // found in neither enum throws.
        if (Enum.TryParse<Key>(name, out var key)) loop.Input.AddKey(key, down);
        else loop.Input.AddGamepadButton(Enum.Parse<GamepadButton>(name), down);
        loop.RunFrame(1f / 60f);

        Assert.Equal(back, Engine.Input.Input.backPressed);
    }
}
