using System.Globalization;
using System.Numerics;

namespace MergeLegion.Game.Tests.Economy;

/// <summary>
/// The display rule computed the literal way: walk the suffix table from "mm" down, then cut the
/// decimal text and insert the point with string operations.
/// </summary>
internal static class ReferenceFormat
{
    private static readonly (string Suffix, int Cut)[] FromLargest =
    [
        ("mm", 51), ("ll", 48), ("kk", 45), ("jj", 42), ("ii", 39), ("hh", 36), ("gg", 33), ("ff", 30),
        ("ee", 27), ("dd", 24), ("cc", 21), ("bb", 18), ("aa", 15), ("T", 12), ("B", 9), ("M", 6),
    ];

    public static string FormatNumber(BigInteger number, bool detail)
    {
        var text = number.ToString(CultureInfo.InvariantCulture);
        foreach (var (suffix, cut) in FromLargest)
        {
            if (cut < text.Length) return SubNumber(text, cut, detail) + suffix;
        }

        return text.Length >= 5 ? SubNumber(text, 3, detail) + "K" : text;
    }

    private static string SubNumber(string number, int pow, bool detail)
    {
        var k = number.Length - pow;
        if (!detail) return number.Substring(0, k);
        var piece = number.Substring(0, k + 2);
        if (piece.Length < 5) return piece.Insert(piece.Length - 2, ".");
        piece = number.Substring(0, k + 1);
        return piece.Insert(piece.Length - 1, ".");
    }
}
