/*
 * Checks the compact, long and numerical texts of a duration against one table of seconds.
 */
namespace DeepDrill.Tests;

public sealed class DateFormatTests
{
    /// <summary>
    /// Fractions are dropped, not rounded. 10,627,205 seconds are 123 days and 5 seconds; only the
    /// compact form splits the days, into 17 weeks and 4 days.
    /// </summary>
    [Theory]
    [InlineData(-90_061, "", "", "00:00:00")]
    [InlineData(0.9f, "0s", "", "00:00:00")]
    [InlineData(59.9f, "59s", "59s", "00:00:59")]
    [InlineData(60, "1m ", "1Min ", "00:01:00")]
    [InlineData(7200, "2h ", "2Hrs ", "02:00:00")]
    [InlineData(90_061, "1d 1h 1m 1s", "1Day 1Hr 1Min 1s", "01:01:01:01")]
    [InlineData(172_800, "2d ", "2Days ", "02:00:00:00")]
    [InlineData(10_627_205, "17w 4d 5s", "123Days 5s", "123:00:00:05")]
    public void A_duration_has_three_forms(float seconds, string compact, string longForm, string numerical)
    {
        Assert.Equal(compact, DateFormat.FormatShort(seconds));
        Assert.Equal(longForm, DateFormat.FormatLong(seconds));
        Assert.Equal(numerical, DateFormat.FormatNumerical(TimeSpan.FromSeconds(seconds)));
    }
}
