/*
 * Holds the interface's fixed colours and text sizes, with no logic of its own. The colours are
 * built from hex strings once, when the class is initialised, while the sizes are compile-time
 * constants.
 */
using MergeLegion.Engine.Rendering;

namespace MergeLegion.Game.Content;

/// <summary>The interface's palette and type scale (reference sizes at 1080 × 1920).</summary>
public static class UiStyle
{
    public static readonly Color Ink = Color.Hex("#1E1B2E");
    /// <summary>
    /// Uses the same hex as Ink, with 0.85 as a second argument, so a new Ink colour must be
    /// entered here too.
    /// </summary>
    public static readonly Color Outline = Color.Hex("#1E1B2E", 0.85f);
    /// <summary>Overlay panels are opaque: nothing of the board or the battle shows through them.</summary>
    public static readonly Color Panel = Color.Hex("#FFFFFF");

    public static readonly Color PlayerBlue = Color.Hex("#2F80ED");
    public static readonly Color PlayerBlueLight = Color.Hex("#8EC5FF");
    public static readonly Color EnemyRed = Color.Hex("#E4572E");
    public static readonly Color EnemyRedLight = Color.Hex("#FF9F80");

    public static readonly Color Gold = Color.Hex("#FFC83D");
    public static readonly Color GoldShade = Color.Hex("#E08E0B");

    public static readonly Color BuyGreen = Color.Hex("#37B24D");
    public static readonly Color BuyShade = Color.Hex("#2B8A3E");
    public static readonly Color AdPurple = Color.Hex("#7950F2");
    public static readonly Color AdShade = Color.Hex("#5F3DC4");
    public static readonly Color StartOrange = Color.Hex("#FF8A00");
    public static readonly Color StartShade = Color.Hex("#D9480F");
    /// <summary>
    /// Darker partner of PlayerBlue, as RedShade is of EnemyRed: all three channels drop, 2F80ED to
    /// 1C5FC4.
    /// </summary>
    public static readonly Color BlueShade = Color.Hex("#1C5FC4");
    public static readonly Color RedShade = Color.Hex("#B83B17");
    public static readonly Color Grey = Color.Hex("#A7AFBE");
    public static readonly Color GreyShade = Color.Hex("#7A8599");

    /// <summary>
    /// Kept apart from the team colours: the player's side gets green here, not blue.
    /// </summary>
    public static readonly Color DamageOnEnemy = Color.Hex("#FF3B30");
    public static readonly Color DamageOnPlayer = Color.Hex("#00C853");

    /// <summary>
    /// After the title, sizes fall in steps of 8, from 64 to 32.
    /// </summary>
    public const float TitleSize = 96f;
    public const float CoinCounterSize = 64f;
    public const float ButtonLabelSize = 56f;
    public const float PriceSize = 48f;
    public const float BodySize = 40f;
    public const float SmallSize = 32f;
}
