/*
 * Holds the fixed colours that the troop shapes draw from, so one edit here recolours every shape
 * that names the entry. Each is parsed once from a hex string, with an optional second argument
 * for opacity.
 */
using MergeLegion.Engine.Rendering;

namespace MergeLegion.Game.Content.Troops;

/// <summary>Colours every troop shares: skin, faces, shadow, team trims and metals.</summary>
public static class TroopPalette
{
    public static readonly Color Skin = Color.Hex("#FFD3A8");
    public static readonly Color SkinShade = Color.Hex("#F0B487");
    public static readonly Color Blush = Color.Hex("#FF8FA3", 0.55f);
    /// <summary>
    /// ShapeKit.Star and Shadow below write this same hex themselves, so a new ink colour must be
    /// changed there too.
    /// </summary>
    public static readonly Color Ink = Color.Hex("#1E1B2E");
    public static readonly Color Shine = Color.Hex("#FFFFFF", 0.9f);
    /// <summary>
    /// Kept very faint because TroopBody stacks three layers of it.
    /// </summary>
    public static readonly Color Shadow = Color.Hex("#1E1B2E", 0.16f);

    /// <summary>
    /// Each team has a main colour and a light one. TeamSkins uses the main one for boots, tabard
    /// and shoulder, the light one for their highlights, and darkens the main one for the back
    /// boot.
    /// </summary>
    public static readonly Color PlayerTrim = Color.Hex("#2F80ED");
    public static readonly Color PlayerTrimLight = Color.Hex("#8EC5FF");
    public static readonly Color EnemyTrim = Color.Hex("#E4572E");
    public static readonly Color EnemyTrimLight = Color.Hex("#FF9F80");

    public static readonly Color Wood = Color.Hex("#9B6234");
    public static readonly Color WoodLight = Color.Hex("#C88A55");
    public static readonly Color Leather = Color.Hex("#6E4429");
    public static readonly Color Steel = Color.Hex("#C9D6E2");
    public static readonly Color SteelLight = Color.Hex("#F2F7FB");
    public static readonly Color Iron = Color.Hex("#8E9AA8");
    public static readonly Color Gold = Color.Hex("#FFC83D");
    public static readonly Color GoldShade = Color.Hex("#E08E0B");
    public static readonly Color Fire = Color.Hex("#FF7A1A");
    public static readonly Color FireCore = Color.Hex("#FFE066");
    public static readonly Color Ice = Color.Hex("#8FE3FF");
    public static readonly Color IceLight = Color.Hex("#E6FBFF");
    public static readonly Color Lightning = Color.Hex("#FFF06A");
    public static readonly Color Arcane = Color.Hex("#9B6CFF");
    public static readonly Color Void = Color.Hex("#2A1646");
    /// <summary>
    /// The bright partner of Void, used for eyes, edges and auras that must stand out from that
    /// dark purple.
    /// </summary>
    public static readonly Color VoidGlow = Color.Hex("#C77DFF");
    public static readonly Color Serpent = Color.Hex("#5DBB63");
    public static readonly Color Rune = Color.Hex("#7DF9FF");
}
