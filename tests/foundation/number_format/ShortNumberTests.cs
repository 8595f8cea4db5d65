/*
 * Checks how numbers are shortened to a few digits and a suffix, and the table that the suffixes
 * come from. Since digits are cut off and not rounded, many numbers share one text; ShortTextRange
 * gives the span that does, with its end excluded.
 */
using System.Globalization;

namespace DeepDrill.Tests;

public sealed class ShortNumberTests
{
    /// <summary>
    /// 1005 is 1.005K, cut to 1.00 and freed of its zeros. Rounding would turn 999,999 into 1000K.
    /// The smallest long has no positive counterpart, so simply negating it would overflow.
    /// </summary>
    [Theory]
    [InlineData(999, true, 2, "999")]
    [InlineData(1005, true, 2, "1K")]
    [InlineData(1050, true, 2, "1.05K")]
    [InlineData(100_000, true, 2, "100K")]
    [InlineData(999_999, true, 2, "999.99K")]
    [InlineData(1_200_000, true, 2, "1.2M")]
    [InlineData(999_999_999, false, 2, "999M")]
    [InlineData(12_345, true, 3, "12.345K")]
    [InlineData(12_345, true, 9, "12.345K")]
    [InlineData(-999, true, 2, "-999")]
    [InlineData(long.MinValue, true, 2, "-9.22Qt")]
    public void Numbers_are_cut_off_and_given_a_suffix(long number, bool showDecimal, int decimals, string expected) =>
        Assert.Equal(expected, number.ToStringShort(showDecimal, decimals));

    [Fact]
    public void Shortening_ends_after_57_digits()
    {
        // This is the first number with 58 digits and is written out in full; one less still gets
        // a suffix.
        var limit = BigInteger.Pow(10, 57);

        Assert.Equal("999.99S17", (limit - 1).ToStringShort(true, 2));
        Assert.Equal("1" + new string('0', 57), limit.ToStringShort(true, 2));
    }

    [Theory]
    [InlineData("0", true, 2)]
    [InlineData("999", true, 2)]
    [InlineData("1000", true, 2)]
    [InlineData("1059", true, 2)]
    [InlineData("999999", true, 2)]
    [InlineData("123456789", false, 2)]
    [InlineData("123456789", true, 9)]
    [InlineData("987654321987654321987654321987654321987654321987654321987", true, 2)]
    [InlineData("1000000000000000000000000000000000000000000000000000000000", true, 2)]
    public void The_range_of_a_short_text_holds_every_value_with_that_text_and_no_other(
        string number, bool showDecimal, int decimals)
    {
        var item = BigInteger.Parse(number, CultureInfo.InvariantCulture);
        // For 1059 the text is 1.05K, which holds from 1050 up to 1059, so the range is 1050 to
        // 1060.
        var (from, to) = item.ShortTextRange(showDecimal, decimals);
        string Text(BigInteger value) => value.ToStringShort(showDecimal, decimals);

        Assert.InRange(item, from, to - 1);
        Assert.Equal(Text(item), Text(from));
        Assert.Equal(Text(item), Text(to - 1));
        // The values just outside both ends must read differently, or the range would be too
        // narrow.
        Assert.NotEqual(Text(item), Text(from - 1));
        Assert.NotEqual(Text(item), Text(to));
    }

    /// <summary>
    /// A suffix serves three digit counts, so 93 is the last of its group and 94 the first of the
    /// next.
    /// </summary>
    [Theory]
    [InlineData(3, "")]
    [InlineData(93, "N29")]
    [InlineData(94, "Uhd")]
    public void The_suffix_table_has_both_ends_covered(int digits, string expected) =>
        Assert.Equal(expected, NumberNames.GetNameShort(digits));
}
