/*
 * Checks the multiplication of long and BigInteger amounts by a fractional factor that is first
 * cut to whole thousandths.
 */
namespace DeepDrill.Tests;

public sealed class RationalMultiplyTests
{
    /// <summary>
    /// 7 times 1.15 is 7 * 1150 / 1000 = 8.05, cut to 8; 0.00099 is less than a thousandth and
    /// counts as 0.
    /// </summary>
    [Theory]
    [InlineData(1000, 0.251f, 251)]
    [InlineData(1000, 0.00099f, 0)]
    [InlineData(1000, 0.001f, 1)]
    [InlineData(7, 1.15f, 8)]
    [InlineData(1000, -0.5f, -499)]
    public void The_factor_counts_in_whole_thousandths(long amount, float factor, long expected)
    {
        Assert.Equal(expected, RationalMultiply.MulLong(amount, factor));
        Assert.Equal(expected, RationalMultiply.MulBint(amount, factor));
    }

    [Fact]
    public void Big_amounts_keep_every_digit()
    {
        // The final 1 would be lost in a double, so the product must be formed in whole numbers.
        var unit = BigInteger.Pow(10, 40) + 1;

        Assert.Equal(unit * 1001, RationalMultiply.MulBint(unit * 1000, 1.001));
        Assert.Equal(0, RationalMultiply.MulBint(unit, 0.00099));
    }

    [Theory]
    [InlineData(1e17f)]
    [InlineData(float.PositiveInfinity)]
    public void A_huge_factor_saturates(float factor)
    {
        Assert.Equal(long.MaxValue, RationalMultiply.MulBint(1000, factor));
        Assert.Equal(long.MaxValue, RationalMultiply.MulBint(1000, (double)factor));
    }
}
