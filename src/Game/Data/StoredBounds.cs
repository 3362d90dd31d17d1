using System.Globalization;
using System.Numerics;
using MergeLegion.Engine.Core;

namespace MergeLegion.Game.Data;

/// <summary>
/// The ranges every stored value is read within. They hold all the game can reach, so no stored value,
/// however it got there, can make a start or a frame slow, big or stuck:
/// <list type="bullet">
/// <item>stage: 1 to <see cref="MaxStage"/>; a win on the last stage keeps the player on it;</item>
/// <item>coins: 0 to <see cref="MaxCoins"/> (<see cref="MaxCoinDigits"/> digits); more is not added;</item>
/// <item>troops bought of a class: 0 to <see cref="MaxPurchases"/> (the price has left the coin range long before);</item>
/// <item>losses of a stage: 0 to <see cref="MaxLosses"/>; win streak: 0 to <see cref="MaxWinStreak"/>;
/// the difficulty percentage: ±<see cref="MaxDifficulty"/>; counts stop at their bound instead of wrapping;</item>
/// <item>troop levels: 1 to the catalogue's highest level of the class (<see cref="SlotData.MaxLevel"/> without a catalogue);</item>
/// <item>stage lists and the loss map: stages within the stage range, at most <see cref="MaxStage"/> entries.</item>
/// </list>
/// A value outside reads as the nearest bound, or as the default when it is no value of its kind at all,
/// with a warning; values in log lines are cut to <see cref="ShownCharacters"/> characters.
/// </summary>
public static class StoredBounds
{
    public const int MaxStage = 1000;
    public const int MaxCoinDigits = 300;
    public const int MaxPurchases = 2000;
    public const int MaxLosses = 1000;
    public const int MaxWinStreak = 1_000_000;
    public const int MaxDifficulty = 1_000_000;
    public const int ShownCharacters = 24;

    public static readonly BigInteger MaxCoins = BigInteger.Pow(10, MaxCoinDigits) - 1;

    /// <summary>The value held within min to max; <paramref name="warn"/> writes a line when it was not.</summary>
    public static int Within(string key, int value, int min, int max, bool warn = true)
    {
        if (value >= min && value <= max) return value;
        var bounded = Math.Clamp(value, min, max);
        if (warn) Log.Warning($"{key}: {StoreText.Format(value)} is outside {StoreText.Format(min)} to {StoreText.Format(max)}; reading {StoreText.Format(bounded)}");
        return bounded;
    }

    /// <summary>A coin amount held within 0 to <see cref="MaxCoins"/>.</summary>
    public static BigInteger Coins(BigInteger value) => BigInteger.Clamp(value, BigInteger.Zero, MaxCoins);

    /// <summary>
    /// The coins of a stored text: its number held within the coin range. Text that is no number reads 0;
    /// a run of digits longer than the range reads as its top, without being parsed.
    /// </summary>
    public static BigInteger Coins(string key, string text, bool warn = true)
    {
        var negative = text.StartsWith('-');
        var digits = negative || text.StartsWith('+') ? text.AsSpan(1) : text.AsSpan();
        if (digits.Length > MaxCoinDigits && !digits.ContainsAnyExcept("0123456789") && digits.TrimStart('0').Length > MaxCoinDigits)
        {
            if (warn) Log.Warning($"{key}: \"{Shown(text)}\" has more than {MaxCoinDigits} digits; reading {(negative ? "0" : "the most coins can be")}");
            return negative ? BigInteger.Zero : MaxCoins;
        }

        if (!BigInteger.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var coin))
        {
            if (warn) Log.Warning($"{key}: \"{Shown(text)}\" is not a number; reading 0");
            return BigInteger.Zero;
        }

        var bounded = Coins(coin);
        if (warn && bounded != coin) Log.Warning($"{key}: \"{Shown(text)}\" is outside 0 to the most coins can be; reading {Shown(bounded.ToString(CultureInfo.InvariantCulture))}");
        return bounded;
    }

    /// <summary>The highest level of a troop class: the catalogue's, or <see cref="SlotData.MaxLevel"/> before one is loaded.</summary>
    public static int MaxTroopLevel(bool isMelee)
    {
        var catalogue = GameData.instance;
        var count = EngineObject.IsGone(catalogue) ? 0 : isMelee ? catalogue!.tankerAmount : catalogue!.rangerAmount;
        return count > 0 ? count : SlotData.MaxLevel;
    }

    /// <summary>A stored text as a log line shows it: its first few characters.</summary>
    public static string Shown(string text) => text.Length <= ShownCharacters ? text : Shown(text.AsSpan());

    /// <summary>A piece of a stored text as a log line shows it, without copying the rest of it.</summary>
    public static string Shown(ReadOnlySpan<char> text) => text.Length <= ShownCharacters ? text.ToString() : string.Concat(text[..ShownCharacters], "…");
}
