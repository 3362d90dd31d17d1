namespace MergeLegion.Game.Content.Scenery;

/// <summary>
/// Repeatable pseudo-random values for placing scenery props: a theme looks the same every time, and
/// the game's own random stream (which replays battles) is left untouched.
/// </summary>
internal static class Scatter
{
    /// <summary>A value in [0, 1) for an index and a salt.</summary>
    public static float Value(int index, int salt)
    {
        var h = unchecked((uint)index * 0x9E3779B1u ^ (uint)salt * 0x85EBCA77u);
        h ^= h >> 15;
        h = unchecked(h * 0x2C1B3C6Du);
        h ^= h >> 12;
        h = unchecked(h * 0x297A2D39u);
        h ^= h >> 15;
        return (h & 0xFFFFFF) / 16777216f;
    }

    public static float Range(int index, int salt, float min, float max) => min + (max - min) * Value(index, salt);
}
