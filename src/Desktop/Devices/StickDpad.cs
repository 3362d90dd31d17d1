using MergeLegion.Engine.Input;

namespace MergeLegion.Desktop.Devices;

/// <summary>
/// A gamepad's left stick read as its d-pad: pushed past half-way it presses the direction it leans
/// most, and lets go once it comes back under a third, so a stick resting near a threshold does not
/// flicker. Raylib's stick axes run from -1 to 1 with y down.
/// </summary>
internal sealed class StickDpad
{
    public const float PressAt = 0.5f;
    public const float ReleaseBelow = 0.3f;

    private GamepadButton held = GamepadButton.None;

    /// <summary>Adds the presses and releases the stick's new position makes.</summary>
    public void Update(float x, float y, InputSnapshot snapshot)
    {
        var now = Direction(x, y);
        if (now == held) return;
        if (held != GamepadButton.None) snapshot.AddGamepadButton(held, false);
        if (now != GamepadButton.None) snapshot.AddGamepadButton(now, true);
        held = now;
    }

    private GamepadButton Direction(float x, float y)
    {
        if (held != GamepadButton.None && Along(held, x, y) >= ReleaseBelow) return held;
        if (MathF.Max(MathF.Abs(x), MathF.Abs(y)) < PressAt) return GamepadButton.None;
        if (MathF.Abs(x) >= MathF.Abs(y)) return x > 0f ? GamepadButton.DpadRight : GamepadButton.DpadLeft;
        return y > 0f ? GamepadButton.DpadDown : GamepadButton.DpadUp;
    }

    private static float Along(GamepadButton direction, float x, float y) => direction switch
    {
        GamepadButton.DpadRight => x,
        GamepadButton.DpadLeft => -x,
        GamepadButton.DpadDown => y,
        _ => -y,
    };
}
