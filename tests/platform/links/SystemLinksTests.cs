/*
 * Checks which addresses the link service hands to the system and which it refuses, judging by the
 * list of opened links, the failure event and the engine's log.
 */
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

    [Fact]
    public void An_address_that_the_system_could_not_open_is_raised_on_a_later_frame()
    {
        var failed = new List<string>();
        PlatformServices.Current.Links.OnFailed += failed.Add;
        CanOpenLinks = false;

        PlatformServices.Current.Links.Open("https://www.example.com/page");
        // Open itself raises nothing: the failure arrives only while the engine steps, so the list
        // is still empty here.
        Assert.Empty(failed);
        Engine.Step(2);
        Assert.Equal(["https://www.example.com/page"], failed);

        CanOpenLinks = true;
        PlatformServices.Current.Links.Open("https://www.example.com/other");
        Engine.Step(2);
        // Still the single entry from before, because the second address could be opened and two
        // more frames added no failure.
        Assert.Single(failed);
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
