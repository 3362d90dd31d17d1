/*
 * Checks KeyMap, the table between the game's keys and Raylib's, in both directions. Completeness
 * and uniqueness are tested over the whole table, and chosen pairs then pin down that the keys
 * match by meaning.
 */
using MergeLegion.Desktop.Devices;
using MergeLegion.Engine.Input;
using Raylib_cs;

namespace MergeLegion.Desktop.Tests.Devices;

public class KeyMapTests
{
    [Fact]
    public void Every_game_key_has_its_own_raylib_key()
    {
        var pairs = KeyMap.Pairs.ToArray();
        var gameKeys = Enum.GetValues<Key>().Where(k => k != Key.None).OrderBy(k => k);

        // Both sides are sorted, so the table's own order is free, but a missing or repeated game
        // key fails.
        Assert.Equal(gameKeys, pairs.Select(p => p.Key).OrderBy(k => k));
        Assert.Equal(pairs.Length, pairs.Select(p => p.Raylib).Distinct().Count());
        // Null is Raylib's value for no key, so a game key paired with it could not be pressed.
        Assert.DoesNotContain(KeyboardKey.Null, pairs.Select(p => p.Raylib));
    }

    [Theory]
    [InlineData(Key.A, KeyboardKey.A)]
    [InlineData(Key.Z, KeyboardKey.Z)]
    [InlineData(Key.Alpha0, KeyboardKey.Zero)]
    [InlineData(Key.Alpha9, KeyboardKey.Nine)]
    [InlineData(Key.F1, KeyboardKey.F1)]
    [InlineData(Key.F12, KeyboardKey.F12)]
    [InlineData(Key.Escape, KeyboardKey.Escape)]
    [InlineData(Key.Backspace, KeyboardKey.Backspace)]
    [InlineData(Key.Down, KeyboardKey.Down)]
    [InlineData(Key.LeftShift, KeyboardKey.LeftShift)]
    [InlineData(Key.RightShift, KeyboardKey.RightShift)]
    public void Maps_keys_by_meaning(Key key, KeyboardKey expected)
    {
        // Looks the pair up in the table and then backwards, since window input arrives as Raylib
        // keys.
        Assert.Contains((key, expected), KeyMap.Pairs.ToArray());
        Assert.True(KeyMap.TryGetGameKey(expected, out var back));
        Assert.Equal(key, back);
    }

    [Theory]
    [InlineData(KeyboardKey.LeftControl)]
    [InlineData(KeyboardKey.Kp5)]
    [InlineData(KeyboardKey.Null)]
    public void Keys_the_game_does_not_listen_to_have_no_game_key(KeyboardKey raylibKey)
    {
        Assert.False(KeyMap.TryGetGameKey(raylibKey, out _));
    }
}
