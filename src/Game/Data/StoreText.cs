using System.Globalization;
using MergeLegion.Engine.Core;

namespace MergeLegion.Game.Data;

/// <summary>
/// The integers and bar-joined integer lists that the progress and board stores keep as text:
/// decimal digits in the invariant culture, list items joined by "|", e.g. 1|2|5.
/// </summary>
internal static class StoreText
{
    public const char Bar = '|';

    public static bool TryParseInt(string text, out int value) =>
        int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out value);

    public static string Format(int value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>The items in order joined by "|"; the empty text for an empty list.</summary>
    public static string JoinInts(IEnumerable<int> items) => string.Join(Bar, items.Select(Format));

    /// <summary>
    /// The items of a bar-joined list in order, duplicates kept. Empty pieces are skipped, so "" and
    /// "|" are both the empty list; a piece that is not an integer is skipped with a warning that
    /// names the key the text came from.
    /// </summary>
    public static List<int> SplitInts(string text, string key)
    {
        var items = new List<int>();
        foreach (var piece in text.Split(Bar, StringSplitOptions.RemoveEmptyEntries))
        {
            if (TryParseInt(piece, out var item)) items.Add(item);
            else Log.Warning($"{key}: skipped \"{piece}\", which is not an integer");
        }

        return items;
    }
}
