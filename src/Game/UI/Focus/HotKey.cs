using MergeLegion.Engine.Core;
using MergeLegion.Engine.UI;

namespace MergeLegion.Game.UI;

/// <summary>
/// A key and a gamepad button that press the control on this object from anywhere on its screen (M buys
/// a melee troop, the gamepad's Start fights), while the pointer could press it there. A
/// <see cref="DeviceBadges"/> on the control names them.
/// </summary>
public sealed class HotKey : Component
{
    public PlayerAction action;

    /// <summary>The control the key presses.</summary>
    public IFocusable? Target => GetComponent<IFocusable>();
}
