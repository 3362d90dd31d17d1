/*
 * Checks the exact arithmetic that mixes BigInteger with decimal and float factors. Fraction turns
 * a decimal into a numerator and denominator, Pow raises such a pair to a whole power, and
 * BigMultiplyFloat scales a big number by a float and drops the remainder. Expected values are
 * given as text and parsed by Dec and Big under the invariant culture, since attributes cannot
 * hold decimals or BigIntegers. Pow is also compared with the slow loop in ReferenceFormulas.
 */
using MergeLegion.Game.Tests.Support;
using System.Globalization;
using System.Numerics;
using MergeLegion.Game.Economy;

namespace MergeLegion.Game.Tests.Economy;

public class BigIntegerUtilTests
{
    /// <summary>
    /// The fraction is not reduced: 1.50 keeps its trailing zero and gives 150 over 100. Zero keeps
    /// its scale as well, so 0.000 is 0 over 1000.
    /// </summary>
    [Theory]
    [InlineData("1.50", "150", "100")]
    [InlineData("-0.5", "-5", "10")]
    [InlineData("0", "0", "1")]
    [InlineData("0.000", "0", "1000")]
    [InlineData("2147483.648", "2147483648", "1000")]
    [InlineData("4294967296", "4294967296", "1")]
    [InlineData("79228162514264337593543950335", "79228162514264337593543950335", "1")]
    [InlineData("-79228162514264337593543950335", "-79228162514264337593543950335", "1")]
    [InlineData("0.0000000000000000000000000001", "1", "10000000000000000000000000000")]
    public void Fraction_IsTheSignedMantissaOverAPowerOfTen(string d, string numerator, string denominator)
    {
        var (n, m) = BigIntegerUtil.Fraction(Dec(d));

        Assert.Equal(Big(numerator), n);
        Assert.Equal(Big(denominator), m);
    }

    /// <summary>
    /// The float counts as its short decimal form, not its exact binary value. 0.29f is slightly
    /// below 0.29, so exact arithmetic would cut 100 times it to 28, while the expected result is
    /// 29. Truncation goes toward zero: 5 times -0.5 is -2.5 and gives -2.
    /// </summary>
    [Theory]
    [InlineData("7", 1.5f, "10")]
    [InlineData("-7", 1.5f, "-10")]
    [InlineData("5", -0.5f, "-2")]
    [InlineData("1000", 0.3f, "300")]
    [InlineData("100", 0.29f, "29")]
    [InlineData("10", 0.7f, "7")]
    [InlineData("123", 0f, "0")]
    [InlineData("1000000000000000000000000000000", 1.1f, "1100000000000000000000000000000")]
    [InlineData("2", 1e30f, "2000000000000000000000000000000")]
    [InlineData("1", float.MaxValue, "340282300000000000000000000000000000000")]
    [InlineData("-1", float.MinValue, "340282300000000000000000000000000000000")]
    public void BigMultiplyFloat_ReadsTheFloatAsItsSevenDigitsAndTruncates(string bi, float f, string expected)
    {
        Assert.Equal(Big(expected), BigIntegerUtil.BigMultiplyFloat(Big(bi), f));
    }

    /// <summary>
    /// As a float, decimal.MaxValue rounds up to 2^96, one more than a decimal can hold, while the
    /// next float down still fits. The two asserts therefore sit on either side of the point where
    /// a conversion to decimal stops working.
    /// </summary>
    [Fact]
    public void BigMultiplyFloat_AtTheEdgeOfTheDecimalRange_KeepsTheSevenDigits()
    {
        var edge = (float)decimal.MaxValue;
        var below = MathF.BitDecrement(edge);

        Assert.Equal(new BigInteger((decimal)below), BigIntegerUtil.BigMultiplyFloat(1, below));
        Assert.Equal(Big("79228160000000000000000000000"), BigIntegerUtil.BigMultiplyFloat(1, edge));
    }

    [Theory]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    [InlineData(float.NegativeInfinity)]
    public void BigMultiplyFloat_ByANonNumber_IsZeroWithAWarning(float f)
    {
        using var log = new LogCapture();

        Assert.Equal(BigInteger.Zero, BigIntegerUtil.BigMultiplyFloat(12345, f));
        Assert.Single(log.Warnings);
    }

    /// <summary>
    /// 1.5 is 15 over 10, so its cube is 3375 over 1000, and a negative power swaps the two parts:
    /// -2 gives 100 over 225. Zero to the power -1 comes back as 1 over 0, without an exception, so
    /// a caller must check the denominator before dividing.
    /// </summary>
    [Theory]
    [InlineData("1.5", 3, "3375", "1000")]
    [InlineData("1.5", -2, "100", "225")]
    [InlineData("-1.5", 3, "-3375", "1000")]
    [InlineData("2.5", 0, "1", "1")]
    [InlineData("0", 2, "0", "1")]
    [InlineData("0", -1, "1", "0")]
    public void Pow_IsAFractionOfPowers(string coso, int mu, string numerator, string denominator)
    {
        var (n, m) = BigIntegerUtil.Pow(Dec(coso), mu);

        Assert.Equal(Big(numerator), n);
        Assert.Equal(Big(denominator), m);
    }

    [Fact]
    public void Pow_MatchesStepByStepMultiplication()
    {
        foreach (var coso in new[] { "1.5", "1.50", "-1.25", "0.001", "2", "1", "-1", "0", "79228162514264337593543950335" })
        {
            var (n, m) = BigIntegerUtil.Fraction(Dec(coso));
            // The range covers negative, zero and positive powers. The reference starts from the
            // same unreduced pair, so both parts must match exactly, not just the ratio.
            for (var mu = -60; mu <= 200; mu++)
            {
                Assert.Equal(ReferenceFormulas.Pow(n, m, mu), BigIntegerUtil.Pow(Dec(coso), mu));
            }
        }
    }

    private static decimal Dec(string text) => decimal.Parse(text, CultureInfo.InvariantCulture);

    private static BigInteger Big(string text) => BigInteger.Parse(text, CultureInfo.InvariantCulture);
}
