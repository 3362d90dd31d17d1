namespace MergeLegion.Engine.Input;

/// <summary>The device an <see cref="InputEvent"/> came from: the pointer's button, a key, or a gamepad's button.</summary>
public enum InputDevice
{
    Pointer,
    Keyboard,
    Gamepad,
}
