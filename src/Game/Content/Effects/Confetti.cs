/*
 * Holds the palette ChestOpenEffect gives its confetti; readonly fixes the array itself, while its
 * entries can still be overwritten.
 */
using MergeLegion.Engine.Rendering;

namespace MergeLegion.Game.Content.Effects;

/// <summary>The colours of the celebration confetti.</summary>
public static class Confetti
{
    public static readonly Color[] Colors =
    {
        Color.Hex("#2F80ED"), Color.Hex("#FFC83D"), Color.Hex("#37B24D"), Color.Hex("#7950F2"), Color.Hex("#FF8FA3"), Color.White,
    };
}
