using System.Globalization;
using System.Numerics;
using MergeLegion.Engine.Core;

namespace MergeLegion.Game.Economy;

/// <summary>
/// Exact arithmetic between amounts and decimal ratios: a decimal as a fraction of two big
/// integers, an amount times a float, and a decimal raised to a power as a fraction.
/// </summary>
public static class BigIntegerUtil
{
    // The smallest float that the decimal type cannot hold.
    private static readonly float DecimalLimit = (float)decimal.MaxValue;

    /// <summary>
    /// The exact fraction of a decimal: its signed mantissa over 10 to the power of its scale.
    /// The fraction is not reduced (1.50 is 150 / 100).
    /// </summary>
    public static (BigInteger Numerator, BigInteger Denominator) Fraction(decimal d)
    {
        Span<int> words = stackalloc int[4];
        decimal.GetBits(d, words);
        var flags = words[3];
        var scale = (flags >> 16) & 0xFF;

        var mantissa = ((BigInteger)(uint)words[2] << 64) | ((BigInteger)(uint)words[1] << 32) | (uint)words[0];
        var numerator = flags < 0 ? -mantissa : mantissa;
        return (numerator, BigInteger.Pow(10, scale));
    }

    /// <summary>
    /// <paramref name="bi"/> × <paramref name="f"/>, truncated toward zero. The float counts as the
    /// decimal of its seven significant digits, so 1.1 is exactly 1.1.
    /// </summary>
    public static BigInteger BigMultiplyFloat(BigInteger bi, float f)
    {
        if (!float.IsFinite(f))
        {
            Log.Warning($"BigMultiplyFloat: {f.ToString(CultureInfo.InvariantCulture)} is not a finite number, the product is 0");
            return BigInteger.Zero;
        }

        var (n, m) = MathF.Abs(f) < DecimalLimit ? Fraction((decimal)f) : SevenDigitFraction(f);
        return bi * n / m;
    }

    /// <summary>
    /// <paramref name="coso"/> to the power <paramref name="mu"/> as a fraction: (n^e, m^e) for a
    /// positive power, the reciprocal for a negative one, (1, 1) for zero. A zero base with a
    /// negative power gives a zero denominator. A power too large for a big integer overflows.
    /// </summary>
    public static (BigInteger Numerator, BigInteger Denominator) Pow(decimal coso, BigInteger mu)
    {
        if (mu.IsZero) return (BigInteger.One, BigInteger.One);

        var (n, m) = Fraction(coso);
        var e = (int)BigInteger.Abs(mu);
        var numerator = BigInteger.Pow(n, e);
        var denominator = BigInteger.Pow(m, e);
        return mu.Sign > 0 ? (numerator, denominator) : (denominator, numerator);
    }

    // Floats beyond the decimal range are whole numbers; they are read, like the others, as their
    // seven significant digits (3.4028235E+38 as 3402823 × 10^32).
    private static (BigInteger Numerator, BigInteger Denominator) SevenDigitFraction(float f)
    {
        var text = f.ToString("E6", CultureInfo.InvariantCulture);
        var exponentAt = text.IndexOf('E');
        var digits = BigInteger.Parse(text[..exponentAt].Replace(".", string.Empty), CultureInfo.InvariantCulture);
        var exponent = int.Parse(text.AsSpan(exponentAt + 1), CultureInfo.InvariantCulture) - 6;
        return (digits * BigInteger.Pow(10, exponent), BigInteger.One);
    }
}
