using System.Globalization;

namespace MergeLegion.Game.Data;

/// <summary>
/// The integers and bar-joined integer lists that the progress and board stores keep as text:
/// decimal digits in the invariant culture, list items joined by "|", e.g. 1|2|5.
/// </summary>
internal static class StoreText
{
    public const char Bar = '|';

    public static bool TryParseInt(ReadOnlySpan<char> text, out int value) =>
        int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out value);

    public static string Format(int value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>The items in order joined by "|"; the empty text for an empty list.</summary>
    public static string JoinInts(IEnumerable<int> items) => string.Join(Bar, items.Select(Format));

    /// <summary>
    /// The items of a bar-joined list in order, duplicates kept. Empty pieces are skipped, so "" and
    /// "|" are both the empty list; a piece that is not an integer within <paramref name="min"/> to
    /// <paramref name="max"/> is skipped, and pieces after the first <paramref name="maxItems"/> items
    /// are left out. One warning, naming the key the text came from, tells of all that was skipped.
    /// </summary>
    public static List<int> SplitInts(string text, string key, int min, int max, int maxItems, bool warn = true)
    {
        var items = new ListOfItems(new List<int>());
        Scan(text, key, min, max, maxItems, warn, ref items);
        return items.Items;
    }

    /// <summary>Whether <see cref="SplitInts"/> of the same text would hold <paramref name="value"/>, read without a list.</summary>
    public static bool ContainsInt(string text, string key, int min, int max, int maxItems, int value, bool warn = true)
    {
        var search = new Search(value);
        Scan(text, key, min, max, maxItems, warn, ref search);
        return search.Found;
    }

    private static void Scan<TItems>(string text, string key, int min, int max, int maxItems, bool warn, ref TItems items)
        where TItems : struct, IItems
    {
        var skipped = new SkippedPieces(key, warn);
        var pieces = 0;
        foreach (var range in text.AsSpan().Split(Bar))
        {
            var piece = text.AsSpan(range);
            if (piece.IsEmpty) continue;
            if (++pieces > maxItems)
            {
                skipped.Add($"more than {maxItems} items; the rest is left out");
                break;
            }

            var isItem = TryParseInt(piece, out var item);
            if (isItem && item >= min && item <= max) items.Add(item);
            else if (!skipped.Empty) skipped.AddMore();
            else if (!isItem) skipped.Add($"skipped \"{StoredBounds.Shown(piece)}\", which is not an integer");
            else skipped.Add($"skipped {Format(item)}, which is outside {Format(min)} to {Format(max)}");
        }

        skipped.Report();
    }

    /// <summary>What a scan of a list does with each item it reads.</summary>
    private interface IItems
    {
        void Add(int item);
    }

    private readonly struct ListOfItems(List<int> items) : IItems
    {
        public List<int> Items => items;

        public void Add(int item) => items.Add(item);
    }

    private struct Search(int value) : IItems
    {
        public bool Found { get; private set; }

        public void Add(int item) => Found |= item == value;
    }
}
