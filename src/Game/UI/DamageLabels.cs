using System.Numerics;
using MergeLegion.Game.Economy;

namespace MergeLegion.Game.UI;

/// <summary>
/// The texts of damage numbers ("-" and the short amount), made once per amount. A battle deals the same
/// few amounts over and over, so hits in play make no new text; the list has room for them all from the
/// start (a new amount then only makes its text) and is emptied if it ever grows longer.
/// </summary>
public sealed class DamageLabels
{
    private const int MaxEntries = 512;

    /// <summary>The labels of the whole run: a text depends on its amount alone, so it outlives the battle scene.</summary>
    public static DamageLabels Shared { get; } = new();

    private readonly Dictionary<BigInteger, string> labels = new(MaxEntries);

    public string For(BigInteger value)
    {
        var amount = BigInteger.Abs(value);
        if (labels.TryGetValue(amount, out var label)) return label;
        if (labels.Count >= MaxEntries) labels.Clear();
        label = Format(amount);
        labels[amount] = label;
        return label;
    }

    private static string Format(BigInteger value) => "-" + MyUtil.FormatNumber(BigInteger.Abs(value));
}
