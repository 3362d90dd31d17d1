/*
 * One table serves both directions: Pairs lists it for polling, and a dictionary built from it
 * turns a Raylib key back into a game key.
 */
using MergeLegion.Engine.Input;
using Raylib_cs;

namespace MergeLegion.Desktop.Devices;

/// <summary>Which Raylib key stands for each key the game listens to.</summary>
internal static class KeyMap
{
    /// <summary>
    /// Must stay above GameKeys: static fields are initialised in the order they are written, and
    /// GameKeys reads this one.
    /// </summary>
    private static readonly (Key Key, KeyboardKey Raylib)[] Map = Build();

    /// <summary>
    /// ToDictionary throws on a repeated key, so a Raylib key may appear in only one pair.
    /// </summary>
    private static readonly Dictionary<KeyboardKey, Key> GameKeys = Map.ToDictionary(pair => pair.Raylib, pair => pair.Key);

    public static ReadOnlySpan<(Key Key, KeyboardKey Raylib)> Pairs => Map;

    /// <summary>The game key a Raylib key stands for; false for keys the game does not listen to.</summary>
    public static bool TryGetGameKey(KeyboardKey raylibKey, out Key key) => GameKeys.TryGetValue(raylibKey, out key);

    private static (Key, KeyboardKey)[] Build()
    {
        var pairs = new List<(Key, KeyboardKey)>();
        // These three loops rely on both enums numbering each run consecutively: with i = 2,
        // KeyboardKey.A + 2 is C.
        for (var i = 0; i < 26; i++) pairs.Add((Key.A + i, KeyboardKey.A + i));
        for (var i = 0; i < 10; i++) pairs.Add((Key.Alpha0 + i, KeyboardKey.Zero + i));
        for (var i = 0; i < 12; i++) pairs.Add((Key.F1 + i, KeyboardKey.F1 + i));
        pairs.Add((Key.Space, KeyboardKey.Space));
        pairs.Add((Key.Enter, KeyboardKey.Enter));
        pairs.Add((Key.Backspace, KeyboardKey.Backspace));
        pairs.Add((Key.Escape, KeyboardKey.Escape));
        pairs.Add((Key.Tab, KeyboardKey.Tab));
        pairs.Add((Key.Delete, KeyboardKey.Delete));
        pairs.Add((Key.Left, KeyboardKey.Left));
        pairs.Add((Key.Right, KeyboardKey.Right));
        pairs.Add((Key.Up, KeyboardKey.Up));
        pairs.Add((Key.Down, KeyboardKey.Down));
        pairs.Add((Key.LeftShift, KeyboardKey.LeftShift));
        pairs.Add((Key.RightShift, KeyboardKey.RightShift));
        return pairs.ToArray();
    }
}
