using System.Globalization;
using System.Numerics;
using MergeLegion.Engine.Core;

namespace MergeLegion.Game.Economy;

/// <summary>
/// How amounts reach the screen (a short head of the digits and a suffix: 12K, 3M, 7aa) and the
/// two stage rules every screen shares: the chapter of a stage and whether it is a boss stage.
/// </summary>
public static class MyUtil
{
    // Suffix i replaces the last 3 × (i + 1) characters of the decimal text.
    private static readonly string[] Suffixes =
    [
        "K", "M", "B", "T", "aa", "bb", "cc", "dd", "ee", "ff", "gg", "hh", "ii", "jj", "kk", "ll", "mm",
    ];

    // Four-character amounts (9999, -999) are shown whole; "K" starts at five characters.
    private const int ShortestThousands = 5;

    // Decimal texts up to this length are formatted without a heap copy of the digits.
    private const int StackDigits = 128;

    /// <summary>The display text of an amount; <paramref name="detail"/> keeps one or two decimals.</summary>
    public static string FormatNumber(BigInteger number, bool detail = false)
    {
        Span<char> buffer = stackalloc char[StackDigits];
        ReadOnlySpan<char> text = number.TryFormat(buffer, out var written, default, CultureInfo.InvariantCulture)
            ? buffer[..written]
            : number.ToString(CultureInfo.InvariantCulture);

        var suffix = SuffixIndex(text.Length, number.Sign < 0);
        if (suffix < 0) return text.ToString();
        return Head(text, Cut(suffix), detail, Suffixes[suffix]);
    }

    /// <summary>Coins on screen: the same text as <see cref="FormatNumber"/>.</summary>
    public static string FormatMoney(BigInteger bi, bool detail = false) => FormatNumber(bi, detail);

    /// <summary>
    /// The head of a decimal text once its last <paramref name="pow"/> characters are cut off, with
    /// two decimals when the head has one or two characters and one decimal otherwise. Digits are
    /// cut, never rounded.
    /// </summary>
    public static string SubNumber(string number, int pow, bool detail = false)
    {
        var head = number.Length - pow;
        if (head < 0 || (detail && pow < 2))
        {
            Log.Warning($"SubNumber: cannot cut {pow} characters from \"{number}\", showing it whole");
            return number;
        }

        return Head(number, pow, detail, string.Empty);
    }

    /// <summary>The chapter of a stage, from 1: stages 1-5, 6-12, 13-21, then ten stages each.</summary>
    public static int GetChaper(int stage)
    {
        if (stage < 6) return 1;
        if (stage <= 12) return 2;
        if (stage <= 21) return 3;
        return 4 + (stage - 22) / 10;
    }

    /// <summary>True for the last stage of each chapter: 5, 12, 21, 31, 41, ...</summary>
    public static bool IsBossLevel(int stage) =>
        stage is 5 or 12 or 21 || (stage >= 31 && (stage - 31) % 10 == 0);

    // Index into Suffixes, or -1 to show the text whole. From "M" on, a suffix applies once the text
    // is longer than its cut and the head keeps a digit: a lone minus sign ("-M" for -100000) would
    // hide the amount, so such a number takes the suffix below. "mm" is the last suffix.
    private static int SuffixIndex(int length, bool negative)
    {
        var digits = negative ? length - 1 : length;
        var fromMillions = (digits - 1) / 3 - 1;
        if (fromMillions >= 1) return Math.Min(fromMillions, Suffixes.Length - 1);
        return length >= ShortestThousands ? 0 : -1;
    }

    private static int Cut(int suffix) => 3 * (suffix + 1);

    private static int Decimals(int head) => head < 3 ? 2 : 1;

    private static string Head(ReadOnlySpan<char> text, int pow, bool detail, string suffix)
    {
        var head = text.Length - pow;
        if (!detail) return string.Concat(text[..head], suffix);
        return string.Concat(text[..head], ".", text.Slice(head, Decimals(head)), suffix);
    }
}
