using System.Numerics;
using System.Text;
using MergeLegion.Engine.Input;
using Raylib_cs;

namespace MergeLegion.Desktop.Devices;

/// <summary>Reads the mouse, the keyboard and the gamepads from Raylib into the frame's input snapshot, in the engine's terms.</summary>
internal sealed class RaylibInput
{
    private readonly MouseButtonQueue buttons;
    private readonly GamepadInput gamepads = new();

    public RaylibInput(MouseButtonQueue buttons) => this.buttons = buttons;

    /// <summary>
    /// Adds this frame's device state; the frame loop clears the per-frame events after it ran. Without
    /// <paramref name="readMouse"/> the pointer is left to whoever moves it (the autoplay bot's finger), and the
    /// mouse's presses are dropped, so an idle mouse never lets go of the finger's press.
    /// </summary>
    public void Fill(InputSnapshot snapshot, int windowHeight, bool readMouse = true)
    {
        if (readMouse) FillPointer(snapshot, Raylib.GetMousePosition(), Raylib.IsMouseButtonDown(MouseButton.Left), Raylib.GetMouseWheelMove(), windowHeight);
        else buttons.Clear();

        // Presses come from Raylib's queue, which keeps a key that went down and up again within one
        // frame; such a tap counts as released in the same frame, so the back key is never lost.
        for (var code = Raylib.GetKeyPressed(); code != 0; code = Raylib.GetKeyPressed())
        {
            if (KeyMap.TryGetGameKey((KeyboardKey)code, out var pressed)) snapshot.AddKey(pressed, true);
        }

        foreach (var (key, raylibKey) in KeyMap.Pairs)
        {
            var tapped = snapshot.KeysPressed.Contains(key) && !Raylib.IsKeyDown(raylibKey);
            if (tapped || Raylib.IsKeyReleased(raylibKey)) snapshot.AddKey(key, false);
        }

        gamepads.Fill(snapshot);

        Span<char> utf16 = stackalloc char[2];
        for (var codepoint = Raylib.GetCharPressed(); codepoint != 0; codepoint = Raylib.GetCharPressed())
        {
            if (!Rune.TryCreate(codepoint, out var rune)) continue;
            var length = rune.EncodeToUtf16(utf16);
            for (var i = 0; i < length; i++) snapshot.TypedCharacters.Add(utf16[i]);
        }
    }

    /// <summary>The mouse part of <see cref="Fill"/>: where the pointer is, whether the button is down and the wheel (Raylib's pixels, y down).</summary>
    internal void FillPointer(InputSnapshot snapshot, Vector2 mouse, bool held, float wheel, int windowHeight)
    {
        var pending = buttons.Pending;
        for (var i = 0; i < pending.Count; i++) snapshot.AddPointerButton(pending[i].Down, new Vector2(pending[i].At.X, windowHeight - pending[i].At.Y));
        buttons.Clear();
        snapshot.PointerPosition = new Vector2(mouse.X, windowHeight - mouse.Y);
        // Where the window system's presses could not be heard, the button's state stands in for them.
        snapshot.PointerHeld = held;
        snapshot.Wheel += wheel;
    }
}
