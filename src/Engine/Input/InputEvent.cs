using System.Numerics;

namespace MergeLegion.Engine.Input;

/// <summary>
/// A button of a device going down or up, kept in the order the devices reported it during the frame, so
/// a press and a release that both came between two frames still count as a tap. <see cref="Button"/>
/// numbers the device's buttons: 0 is the pointer's primary button, a key is its <c>Key</c>,
/// a gamepad's button its <c>GamepadButton</c>. <see cref="Position"/> is where the pointer
/// was (window pixels, y up); keys and gamepad buttons have none.
/// </summary>
public readonly record struct InputEvent(InputDevice Device, int Button, bool Down, Vector2 Position)
{
    public const int PrimaryButton = 0;

    /// <summary>The key, for a keyboard event; <see cref="Key.None"/> otherwise.</summary>
    public Key Key => Device == InputDevice.Keyboard ? (Key)Button : Key.None;

    /// <summary>The gamepad's button, for a gamepad event; <see cref="GamepadButton.None"/> otherwise.</summary>
    public GamepadButton GamepadButton => Device == InputDevice.Gamepad ? (GamepadButton)Button : GamepadButton.None;

    public static InputEvent Pointer(bool down, Vector2 position) => new(InputDevice.Pointer, PrimaryButton, down, position);

    public static InputEvent Keyboard(Key key, bool down) => new(InputDevice.Keyboard, (int)key, down, Vector2.Zero);

    public static InputEvent Gamepad(GamepadButton button, bool down) => new(InputDevice.Gamepad, (int)button, down, Vector2.Zero);
}
