/*
 * Holds the fixed colour sets that armour, helmets, weapons and robes are painted from. The fields
 * are built once, when the class is first used, and the drawing code takes single tones from them.
 * MeleeLadder picks them by name, so their order here sets no level.
 */
namespace MergeLegion.Game.Content.Troops;

/// <summary>The armour ladder, cloth to radiant, plus the robe colours of the casters.</summary>
public static class ArmourTiers
{
    /// <summary>
    /// The four strings run main, highlight, dark, accent; since they share one type, swapping two
    /// still compiles and only shows as wrong colours. Outfit.Armour paints the accent only on
    /// ornate suits.
    /// </summary>
    public static readonly ArmourTier Cloth = ArmourTier.Of("#D8C59C", "#F1E6CB", "#8C7A5A", "#9B6234");
    public static readonly ArmourTier Leather = ArmourTier.Of("#A8693C", "#D09062", "#5E3B22", "#E0B25A");
    public static readonly ArmourTier Studded = ArmourTier.Of("#7E5234", "#A87650", "#4A2F1E", "#C9D6E2");
    public static readonly ArmourTier Iron = ArmourTier.Of("#8E9AA8", "#BAC4CF", "#515A66", "#6E4429");
    public static readonly ArmourTier Steel = ArmourTier.Of("#B9CADB", "#EAF2F9", "#5F6F82", "#FFC83D");
    public static readonly ArmourTier Bronze = ArmourTier.Of("#C27D3A", "#EAAA68", "#6E4020", "#F3E9D2");
    public static readonly ArmourTier Silver = ArmourTier.Of("#DCE3EB", "#FFFFFF", "#7D8A99", "#FFC83D");
    public static readonly ArmourTier Gold = ArmourTier.Of("#F2B83A", "#FFE291", "#9A6512", "#FFFFFF");
    public static readonly ArmourTier Crimson = ArmourTier.Of("#A3213F", "#D6566F", "#4E0F20", "#C9D6E2");
    public static readonly ArmourTier Obsidian = ArmourTier.Of("#3B3452", "#6D6394", "#1C1828", "#FFC83D");
    public static readonly ArmourTier Dragon = ArmourTier.Of("#1F7A62", "#4FC3A1", "#0F3A2F", "#FFC83D");
    public static readonly ArmourTier Radiant = ArmourTier.Of("#FFF1C1", "#FFFFFF", "#C9A24A", "#7DF9FF");

    /// <summary>
    /// From here on come the casters' sets. Outfit.Robe reads them differently from armour: the
    /// accent colours the hems, the dark tone the belt and legs.
    /// </summary>
    public static readonly ArmourTier Mint = ArmourTier.Of("#8FD9B6", "#D4F7E6", "#3E8A6A", "#FFE066");
    public static readonly ArmourTier Amber = ArmourTier.Of("#D0843A", "#F5B574", "#7A3E12", "#FFE066");
    public static readonly ArmourTier Frost = ArmourTier.Of("#BFD9F2", "#F0F8FF", "#5678A0", "#8FE3FF");
    public static readonly ArmourTier Forest = ArmourTier.Of("#4E8A57", "#84C08A", "#284A2E", "#D8C59C");
    public static readonly ArmourTier Storm = ArmourTier.Of("#E9B93C", "#FFE8A0", "#5B4A8A", "#FFF06A");
    public static readonly ArmourTier Void = ArmourTier.Of("#2F2350", "#5E4A9A", "#150F26", "#C77DFF");
}
