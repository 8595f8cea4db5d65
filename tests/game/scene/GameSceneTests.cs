/*
 * Launches the game with one data file replaced by text that parses but cannot be used, and checks
 * that the splash shows an error naming both the file and the reason.
 */
namespace DeepDrill.Tests;

public sealed class GameSceneTests
{
    /// <summary>
    /// The first row places only mine_1, so the error must name mine_2. The second FilePaths row
    /// has all three names and must still be refused, for a reason that mentions Data/.
    /// </summary>
    [Theory]
    [InlineData("scene/mine_sites.csv", "mine,x,z\nmine_1,4,2", "no site for mine_2")]
    [InlineData("scene/tech_graph.json", """{"nodes":[{"tech":"a","column":0,"row":0,"next":["b"]}]}""", "b has no node")]
    [InlineData("scene/tech_graph.json", """{"nodes":[{"tech":"a","row":0,"next":[]}]}""", "\"column\" is missing")]
    [InlineData("scene/products.json", """{"products":[{"id":"a","type":0,"title":"","price":1,"payouts":[null]}]}""", "payout")]
    [InlineData("FilePaths.json", """{"SaveFileName":"a","SaveBackupFileName":"b"}""", "three save files")]
    [InlineData("FilePaths.json", """{"SaveFileName":"a","SaveBackupFileName":"b","saveLoadedBackupFileName":"c"}""", "Data/")]
    [InlineData("settings.json", """{"rewardedAdUnitId":"a","analyticsKey":"b","cipherSalt":"salt"}""", "cipherSalt")]
    public void A_file_that_parses_but_cannot_be_used_is_named_on_the_splash(string file, string text, string reason)
    {
        using var game = Fixture.Create(withScreens: true).WithFile(file, text);

        var error = game.LaunchToError();
        // Gives the splash a frame before its texts are read.
        game.Step();

        Assert.Contains(file, error);
        Assert.Contains(reason, error);
        Assert.Contains(error, game.Texts("Splash"));
    }
}
