using System.Globalization;

namespace MergeLegion.Game.Data;

/// <summary>
/// The names of the skins troops and projectiles wear: the two-digit level part ("07", "12"), the level
/// skin ("level/07") and the team skins. The usual numbers are made once, so dressing a unit or a shot
/// in battle makes no new text.
/// </summary>
public static class SkinNames
{
    /// <summary>The skin of the player's team colours.</summary>
    public const string Player = "black";

    /// <summary>The skin of the enemy's team colours.</summary>
    public const string Enemy = "red";

    /// <summary>The skin combined from a team skin and a level skin.</summary>
    public const string Combined = "characterSkin";

    private const string LevelPrefix = "level/";
    private const int Cached = 100;

    private static readonly string[] Parts = MakeParts();
    private static readonly string[] Levels = Array.ConvertAll(Parts, part => LevelPrefix + part);

    /// <summary>The number with at least two digits: "0" in front of 0 to 9.</summary>
    public static string TwoDigits(int number)
        => number is >= 0 and < Cached ? Parts[number] : number.ToString("00", CultureInfo.InvariantCulture);

    /// <summary>"level/" followed by the two-digit number.</summary>
    public static string Level(int number) => number is >= 0 and < Cached ? Levels[number] : LevelPrefix + TwoDigits(number);

    private static string[] MakeParts()
    {
        var parts = new string[Cached];
        for (var i = 0; i < Cached; i++) parts[i] = i.ToString("00", CultureInfo.InvariantCulture);
        return parts;
    }
}
