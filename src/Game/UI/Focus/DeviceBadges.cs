using MergeLegion.Engine.Core;
using MergeLegion.Engine.Input;
using MergeLegion.Engine.UI;
using PointerInput = MergeLegion.Engine.Input.Input;

namespace MergeLegion.Game.UI;

/// <summary>
/// Hints that follow the device the player used last: the key's cap after a key, the gamepad's button
/// after a gamepad, neither after the pointer. Hints on a control show only while its key can press it:
/// a panel's backdrop hides the hints of what lies beneath it, and a carried troop those of the keys that wait.
/// </summary>
public sealed class DeviceBadges : Component
{
    public GameObject? keyboard;

    public GameObject? gamepad;

    /// <summary>The control the hints name a key for; null for hints that stand on their own (a prompt's).</summary>
    public IFocusable? control;

    private bool reachable = true;
    private float sinceReachCheck = float.PositiveInfinity;

    protected override void LateUpdate()
    {
        var device = PointerInput.lastDevice;
        if (control != null && device != InputDevice.Pointer) CheckReach();
        else sinceReachCheck = float.PositiveInfinity;
        Show(keyboard, reachable && device == InputDevice.Keyboard);
        Show(gamepad, reachable && device == InputDevice.Gamepad);
    }

    /// <summary>Hit-tests the control as often as the focus does, and at once when the keys take over from the pointer.</summary>
    private void CheckReach()
    {
        sinceReachCheck += Time.unscaledDeltaTime;
        if (sinceReachCheck < FocusRouter.ReachCheckSeconds) return;
        sinceReachCheck = 0f;
        reachable = FocusRouter.instance is not { } router || router.HotKeyReaches(control!);
    }

    private static void Show(GameObject? badge, bool shown)
    {
        if (badge != null && badge.activeSelf != shown) badge.SetActive(shown);
    }
}
