namespace DeepDrill.Tests;

public sealed class SystemLinksTests : LocalServicesTest
{
    [Theory]
    [InlineData("https://www.example.com/page?q=a%20b")]
    [InlineData("mailto:support@example.com?subject=Hello%20there")]
    public void Web_and_mail_addresses_reach_the_system(string url)
    {
        PlatformServices.Current.Links.Open(url);

        Assert.Equal([url], OpenedLinks);
    }

    [Theory]
    [InlineData("http://www.example.com")]
    [InlineData("file:///bin/sh")]
    [InlineData("/bin/sh")]
    [InlineData("--help")]
    [InlineData("")]
    public void Anything_else_is_refused(string url)
    {
        PlatformServices.Current.Links.Open(url);

        Assert.Empty(OpenedLinks);
        Engine.Log.ExpectError("refused");
    }
}
