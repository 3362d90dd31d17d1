namespace MergeLegion.Engine.Input;

/// <summary>
/// A gamepad's buttons by where they sit, whatever the pad prints on them: the four face buttons
/// (down is the one players call A, right B, left X, up Y), the d-pad, the shoulders and triggers,
/// and the two small buttons in the middle. The host reports the left stick as the d-pad.
/// </summary>
public enum GamepadButton
{
    None,
    DpadUp, DpadDown, DpadLeft, DpadRight,
    FaceDown, FaceRight, FaceLeft, FaceUp,
    LeftShoulder, RightShoulder, LeftTrigger, RightTrigger,
    Select, Start,
}
