/*
 * A fixed table pairs game buttons with Raylib buttons, and GamepadInput walks it for every
 * connected pad. The alias PadButton is needed because both libraries call their enum
 * GamepadButton.
 */
using MergeLegion.Engine.Input;
using PadButton = Raylib_cs.GamepadButton;

namespace MergeLegion.Desktop.Devices;

/// <summary>Which Raylib gamepad button stands for each button the game listens to (Raylib names them by position, as the game does).</summary>
internal static class GamepadMap
{
    /// <summary>
    /// Raylib counts shoulders as triggers: its Trigger1 buttons are the shoulders and its Trigger2
    /// buttons the real triggers. A button left out of this table is never polled.
    /// </summary>
    private static readonly (GamepadButton Button, PadButton Raylib)[] Map =
    [
        (GamepadButton.DpadUp, PadButton.LeftFaceUp),
        (GamepadButton.DpadDown, PadButton.LeftFaceDown),
        (GamepadButton.DpadLeft, PadButton.LeftFaceLeft),
        (GamepadButton.DpadRight, PadButton.LeftFaceRight),
        (GamepadButton.FaceDown, PadButton.RightFaceDown),
        (GamepadButton.FaceRight, PadButton.RightFaceRight),
        (GamepadButton.FaceLeft, PadButton.RightFaceLeft),
        (GamepadButton.FaceUp, PadButton.RightFaceUp),
        (GamepadButton.LeftShoulder, PadButton.LeftTrigger1),
        (GamepadButton.RightShoulder, PadButton.RightTrigger1),
        (GamepadButton.LeftTrigger, PadButton.LeftTrigger2),
        (GamepadButton.RightTrigger, PadButton.RightTrigger2),
        (GamepadButton.Select, PadButton.MiddleLeft),
        (GamepadButton.Start, PadButton.MiddleRight),
    ];

    public static ReadOnlySpan<(GamepadButton Button, PadButton Raylib)> Pairs => Map;
}
