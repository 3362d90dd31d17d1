/*
 * Checks how large amounts are shortened for display: FormatNumber picks a suffix by the length of
 * the text, SubNumber cuts the text and places the point, and FormatMoney must give the same
 * result as FormatNumber. Hand-written rows fix the known cases, and a sweep over lengths compares
 * with the string-based rule in ReferenceFormat. Negative numbers get tests of their own, because
 * the minus sign takes up a character in the length.
 */
using MergeLegion.Game.Tests.Support;
using System.Globalization;
using System.Numerics;
using MergeLegion.Game.Economy;

namespace MergeLegion.Game.Tests.Economy;

public class MyUtilFormatTests
{
    private const string TenPow15 = "1000000000000000";
    private const string TenPow60 = "1000000000000000000000000000000000000000000000000000000000000";

    /// <summary>
    /// Digits are cut, not rounded, so 19999 gives 19.99K. Shortening starts at five characters,
    /// sign included: 9999 stays whole while -1234 becomes -1K. Detail shows two decimals after a
    /// short head and one after a longer one, again counting the sign, hence 12.34K but -12.3K.
    /// Past the last suffix the head simply grows: 10^60 is 1000000000mm.
    /// </summary>
    [Theory]
    [InlineData("0", "0", "0")]
    [InlineData("999", "999", "999")]
    [InlineData("9999", "9999", "9999")]
    [InlineData("10000", "10K", "10.00K")]
    [InlineData("12345", "12K", "12.34K")]
    [InlineData("19999", "19K", "19.99K")]
    [InlineData("99999", "99K", "99.99K")]
    [InlineData("123456", "123K", "123.4K")]
    [InlineData("999999", "999K", "999.9K")]
    [InlineData("1000000", "1M", "1.00M")]
    [InlineData("1234567", "1M", "1.23M")]
    [InlineData("987654321", "987M", "987.6M")]
    [InlineData("1234567890", "1B", "1.23B")]
    [InlineData(TenPow15, "1aa", "1.00aa")]
    [InlineData("12345678901234567", "12aa", "12.34aa")]
    [InlineData(TenPow60, "1000000000mm", "1000000000.0mm")]
    [InlineData("-999", "-999", "-999")]
    [InlineData("-1234", "-1K", "-1.23K")]
    [InlineData("-12345", "-12K", "-12.3K")]
    [InlineData("-1000000", "-1M", "-1.00M")]
    [InlineData("-12345678", "-12M", "-12.3M")]
    public void FormatNumber_CutsDigitsAndAppendsSuffix(string value, string text, string detailText)
    {
        var number = BigInteger.Parse(value, CultureInfo.InvariantCulture);

        Assert.Equal(text, MyUtil.FormatNumber(number));
        Assert.Equal(detailText, MyUtil.FormatNumber(number, detail: true));
    }

    /// <summary>
    /// With the sign counted, -100000 has seven characters, which is enough for the M suffix, and
    /// cutting six of them would leave only the minus. Such values must drop to the next smaller
    /// suffix.
    /// </summary>
    [Theory]
    [InlineData("-100000", "-100K", "-100.0K")]
    [InlineData("-999999999", "-999M", "-999.9M")]
    [InlineData("-123456789012", "-123B", "-123.4B")]
    public void FormatNumber_NegativeNeverShowsALoneMinusSign(string value, string text, string detailText)
    {
        var number = BigInteger.Parse(value, CultureInfo.InvariantCulture);

        Assert.Equal(text, MyUtil.FormatNumber(number));
        Assert.Equal(detailText, MyUtil.FormatNumber(number, detail: true));
    }

    [Fact]
    public void FormatNumber_MatchesTheLiteralRuleForEveryLength()
    {
        for (var digits = 1; digits <= 70; digits++)
        {
            var lowest = BigInteger.Pow(10, digits - 1);
            // Digits running 1, 2, 3 and so on through 9 and 0, so that a cut in the wrong place
            // changes the text.
            var mixed = BigInteger.Parse(string.Concat(Enumerable.Range(1, digits).Select(i => (char)('0' + i % 10))), CultureInfo.InvariantCulture);
            // For three digits these are 100, 999 and 123: both ends of the length and a mixed
            // value.
            foreach (var value in new[] { lowest, lowest * 10 - 1, mixed })
            {
                foreach (var detail in new[] { false, true })
                {
                    Assert.Equal(ReferenceFormat.FormatNumber(value, detail), MyUtil.FormatNumber(value, detail));

                    var literal = ReferenceFormat.FormatNumber(-value, detail);
                    // The character after the minus shows whether the literal rule kept a digit.
                    // For -100000 it gives -M, or -.10M with detail, and there the expected text
                    // is the positive format with a minus in front.
                    var headHasDigit = literal.Length < 2 || char.IsDigit(literal[1]);
                    var expected = headHasDigit ? literal : "-" + MyUtil.FormatNumber(value, detail);
                    Assert.Equal(expected, MyUtil.FormatNumber(-value, detail));
                }
            }
        }
    }

    [Fact]
    public void FormatNumber_WritesAPlainMinusWhateverTheCulture()
    {
        var previous = CultureInfo.CurrentCulture;
        try
        {
            // Swedish culture data can use the Unicode minus sign in place of the plain hyphen,
            // which would show up in any conversion that used the current culture.
            CultureInfo.CurrentCulture = new CultureInfo("sv-SE");

            Assert.Equal("-12K", MyUtil.FormatNumber(-12345));
            Assert.Equal("-999", MyUtil.FormatNumber(-999));
        }
        finally
        {
            // The culture outlives the test on this thread, so it is put back even when an assert
            // fails.
            CultureInfo.CurrentCulture = previous;
        }
    }

    [Theory]
    [InlineData("0", false)]
    [InlineData("12345", true)]
    [InlineData("-987654321", false)]
    [InlineData(TenPow60, true)]
    public void FormatMoney_ShowsTheSameTextAsFormatNumber(string value, bool detail)
    {
        var number = BigInteger.Parse(value, CultureInfo.InvariantCulture);

        Assert.Equal(MyUtil.FormatNumber(number, detail), MyUtil.FormatMoney(number, detail));
    }

    /// <summary>
    /// The second argument is how many characters to cut from the end. Cutting 6 from 1234567
    /// leaves 1, or 1.23 with detail, while cutting 3 leaves a four-digit head and so a single
    /// decimal, 1234.5.
    /// </summary>
    [Theory]
    [InlineData("1234567", 6, false, "1")]
    [InlineData("1234567", 6, true, "1.23")]
    [InlineData("1234567", 3, true, "1234.5")]
    [InlineData("-12345", 3, true, "-12.3")]
    [InlineData("100", 2, true, "1.00")]
    public void SubNumber_KeepsTheHeadWithOneOrTwoDecimals(string number, int pow, bool detail, string expected)
    {
        Assert.Equal(expected, MyUtil.SubNumber(number, pow, detail));
    }

    /// <summary>
    /// The cut may be longer than the text, negative, or too short for the decimals: with detail,
    /// cutting 1 from 12345 leaves only one digit after the head where two are first taken.
    /// </summary>
    [Theory]
    [InlineData("123", 5, false)]
    [InlineData("12345", 1, true)]
    [InlineData("12345", -1, true)]
    public void SubNumber_CutThatDoesNotFit_ShowsTheTextWholeWithAWarning(string number, int pow, bool detail)
    {
        using var log = new LogCapture();

        Assert.Equal(number, MyUtil.SubNumber(number, pow, detail));
        Assert.Single(log.Warnings);
    }
}
