/*
 * Once per frame, Fill polls each gamepad slot and adds button changes to the snapshot without a
 * pad number, so all pads act as one player. The stick of each pad goes through its own StickDpad,
 * which writes to the same snapshot.
 */
using MergeLegion.Engine.Core;
using MergeLegion.Engine.Input;
using Raylib_cs;

namespace MergeLegion.Desktop.Devices;

/// <summary>Reads every connected gamepad from Raylib into the frame's snapshot: button presses and releases, and the left stick as the d-pad.</summary>
internal sealed class GamepadInput
{
    /// <summary>Raylib serves this many gamepads.</summary>
    private const int Slots = 4;

    /// <summary>
    /// One entry per slot, indexed by pad number; the list must grow along with Slots.
    /// </summary>
    private readonly StickDpad[] sticks = [new(), new(), new(), new()];
    /// <summary>
    /// Connection state from the previous call, so connecting and disconnecting are each logged
    /// once instead of every frame.
    /// </summary>
    private readonly bool[] seen = new bool[Slots];

    public void Fill(InputSnapshot snapshot)
    {
        for (var pad = 0; pad < Slots; pad++)
        {
            if (!Raylib.IsGamepadAvailable(pad))
            {
                if (seen[pad]) Log.Info($"Gamepad {pad + 1} disconnected");
                seen[pad] = false;
                continue;
            }

            if (!seen[pad]) Log.Info($"Gamepad {pad + 1} connected: {Raylib.GetGamepadName_(pad)}");
            seen[pad] = true;
            foreach (var (button, raylib) in GamepadMap.Pairs)
            {
                if (Raylib.IsGamepadButtonPressed(pad, raylib)) snapshot.AddGamepadButton(button, true);
                if (Raylib.IsGamepadButtonReleased(pad, raylib)) snapshot.AddGamepadButton(button, false);
            }

            sticks[pad].Update(Raylib.GetGamepadAxisMovement(pad, GamepadAxis.LeftX), Raylib.GetGamepadAxisMovement(pad, GamepadAxis.LeftY), snapshot);
        }
    }
}
