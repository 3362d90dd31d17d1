using MergeLegion.Engine.Rendering;

namespace MergeLegion.Game.Content.Troops;

/// <summary>One rung of the armour ladder: the main colour, its highlight, a darker tone for legs, and an accent for buckles and rims.</summary>
public readonly record struct ArmourTier(Color Base, Color Light, Color Dark, Color Accent)
{
    public static ArmourTier Of(string baseHex, string lightHex, string darkHex, string accentHex)
        => new(Color.Hex(baseHex), Color.Hex(lightHex), Color.Hex(darkHex), Color.Hex(accentHex));
}
