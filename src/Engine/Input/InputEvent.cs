using System.Numerics;

namespace MergeLegion.Engine.Input;

/// <summary>
/// A button of a device going down or up, kept in the order the devices reported it during the frame, so
/// a press and a release that both came between two frames still count as a tap. <see cref="Button"/>
/// numbers the device's buttons (0 is the pointer's primary button); <see cref="Position"/> is where the
/// pointer was (window pixels, y up).
/// </summary>
public readonly record struct InputEvent(InputDevice Device, int Button, bool Down, Vector2 Position)
{
    public const int PrimaryButton = 0;

    public static InputEvent Pointer(bool down, Vector2 position) => new(InputDevice.Pointer, PrimaryButton, down, position);
}
