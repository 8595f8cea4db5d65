/*
 * Clicks on things in the world and checks what ItemSelection reports and where its marker ends
 * up. The constructor records the name behind each OnSelect, with null for a selection that was
 * cleared.
 */
namespace DeepDrill.Tests;

public sealed class ItemSelectionTests : IDisposable
{
    private readonly GameHarness game = Fixture.Launch();
    private readonly List<string?> selections = [];

    /// <summary>
    /// Field initializers run before this body, so the game is already launched and the instance
    /// exists.
    /// </summary>
    public ItemSelectionTests() => ItemSelection.Instance.OnSelect += selected => selections.Add(selected?.Name);

    private static SceneObject Marker => ItemSelection.Instance.selectionObj;

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_click_on_the_price_tag_buys_and_marks_the_mine()
    {
        game.ClickAt(OnScreen(MineObject(0).purchaseBG) - new Vector2(0, 40));
        game.Run(5);

        Assert.Equal(EMineState.Active, MineAt(0).MineState);
        // One click that buys reports the mine twice, and both reports are expected.
        Assert.Equal(["mine_1", "mine_1"], selections);
        Assert.Equal(MineObject(0).Owner.Position, Marker.Position);
        Assert.True(Marker.Require<Animation>().IsPlaying);
    }

    [Fact]
    public void The_depot_can_be_selected_and_the_site_of_a_locked_mine_is_bare_ground()
    {
        game.ClickInWorld(game.Find("World/Depot"));
        Assert.True(Marker.IsActiveInScene);
        game.ClickInWorld(MineObject(2));

        Assert.Equal(["Depot", null], selections);
        Assert.False(Marker.IsActiveInScene);
    }

    [Fact]
    public void The_marker_goes_with_a_mine_that_a_prestige_hides()
    {
        game.BuyMines(2);
        game.ClickInWorld(MineObject(1));
        game.BeginPrestige();
        game.RunUntilReady();

        // No null follows: the marker disappears without a cleared selection being recorded.
        Assert.Equal(["mine_2"], selections);
        Assert.False(Marker.IsActiveInScene);
    }
}
