using MergeLegion.Engine.Core;
using MergeLegion.Engine.Input;

namespace MergeLegion.Game.Galleries;

/// <summary>
/// MERGE_LEGION_DEVICE ("keyboard" or "gamepad") shows a gallery as a player of that device sees it:
/// the focus ring and the hints of its keys or buttons, as if one had just been pressed.
/// </summary>
public static class GalleryDevice
{
    public const string Variable = "MERGE_LEGION_DEVICE";

    /// <summary>The device the variable names, else the fallback.</summary>
    public static InputDevice Chosen(InputDevice fallback) => Environment.GetEnvironmentVariable(Variable) switch
    {
        "keyboard" => InputDevice.Keyboard,
        "gamepad" => InputDevice.Gamepad,
        _ => fallback,
    };

    /// <summary>Once the screen has settled, counts the chosen device as used last (nothing when none is chosen).</summary>
    public static void Use(InputDevice fallback = InputDevice.Pointer)
    {
        var device = Chosen(fallback);
        if (device == InputDevice.Pointer) return;
        var cue = new GameObject("Device Cue").AddComponent<DelayedCue>();
        cue.delay = 0.3f;
        cue.cue = _ => Input.UseDevice(device);
    }
}
