/*
 * Checks that X11EchoFilter lets a double click through once and reports the same events, repeated
 * with the same times, as echoes, also where 32-bit times wrap: uint.MaxValue - 50 + 90 gives 39.
 */
namespace DeepDrill.Tests;

public sealed class X11EchoFilterTests
{
    [Theory]
    [InlineData(0u)]
    [InlineData(uint.MaxValue - 50)]
    public void A_double_click_passes_and_its_late_echo_does_not(uint start)
    {
        var filter = new X11EchoFilter();
        (bool IsPress, uint Time)[] clicks = [(true, start), (false, start), (true, start + 90), (false, start + 95)];

        Assert.All(clicks, click => Assert.False(filter.IsEcho(click.IsPress, click.Time)));
        Assert.All(clicks, click => Assert.True(filter.IsEcho(click.IsPress, click.Time)));
        Assert.False(filter.IsEcho(isPress: true, start + 3_000_000_000));
    }
}
