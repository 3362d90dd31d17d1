using MergeLegion.Engine.Core;
using MergeLegion.Engine.Input;
using PointerInput = MergeLegion.Engine.Input.Input;

namespace MergeLegion.Game.UI;

/// <summary>
/// Hints that follow the device the player used last: the key's cap after a key, the gamepad's button
/// after a gamepad, neither after the pointer.
/// </summary>
public sealed class DeviceBadges : Component
{
    public GameObject? keyboard;

    public GameObject? gamepad;

    protected override void LateUpdate()
    {
        var device = PointerInput.lastDevice;
        Show(keyboard, device == InputDevice.Keyboard);
        Show(gamepad, device == InputDevice.Gamepad);
    }

    private static void Show(GameObject? badge, bool shown)
    {
        if (badge != null && badge.activeSelf != shown) badge.SetActive(shown);
    }
}
