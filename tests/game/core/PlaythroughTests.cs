/*
 * Plays one long session through clicks and the managers, then restarts the game and checks what
 * the time away added. The steps build on each other: coal pays for the upgrade and the second
 * mine, that mine's ore feeds the bars, and the bars feed the wires.
 */
namespace DeepDrill.Tests;

public sealed class PlaythroughTests
{
    [Fact]
    public void A_player_mines_sells_refines_and_crafts_and_comes_back_to_all_of_it_and_more()
    {
        using var game = Fixture.Launch();
        var (wallet, mines) = (GameData.transactionManager, GameData.mineManager.Data);

        Click(mines[0]);
        // Two deliveries are in by now, 10 coal and then a full cart of 15.
        game.Run(20.1);
        Assert.Equal(25, (int)Fixture.Item("coal").Amount, tolerance: 1.0);
        SellAll("coal");
        mines[0].UpgradeLevels(1, Mine.EMineLevelType.MiningRate);

        // The money doesn't reach yet, so this click must leave the mine unbought.
        Click(mines[1]);
        Assert.Equal(EMineState.UnLocked, mines[1].MineState);
        game.FastForward(3000);
        SellAll("coal");
        Click(mines[1]);

        Start(GameData.refineryManager, "copper_bar");
        Start(GameData.crafterManager, "copper_wire");
        game.Run(120);
        var (money, wires) = (wallet.Currency, Fixture.Item("copper_wire").Amount);
        Assert.True(wires > 0);

        // Five hours pass but two are credited: 7,200 seconds at 20 a trip give the 360 trips
        // below.
        game.Relaunch(TimeSpan.FromHours(5));

        // Two hours count: 360 trips of 15 ore, which make 540 bars, which make 270 wires.
        Assert.InRange(Fixture.Item("copper_wire").Amount - wires, 268, 272);
        Assert.Equal(money, GameData.transactionManager.Currency);
        Assert.Equal(
            [(EMineState.Active, 2), (EMineState.Active, 1), (EMineState.UnLocked, 0), (EMineState.Locked, 0)],
            GameData.mineManager.Data.Select(mine => (mine.MineState, mine.LevelMining)));

        void Click(Mine mine)
        {
            game.ClickAt(Camera.Instance.WorldToScreen(mine.MineObj.Owner.Position));
            game.Run(1);
        }

        void SellAll(string id) => wallet.Sell(Fixture.Item(id), Fixture.Item(id).Amount);

        void Start(ActiveItemsManager runner, string id)
        {
            Assert.True(wallet.Purchase(runner.SlotCost) && wallet.Purchase(Fixture.Recipe(id)));
            runner.Add(Fixture.Recipe(id), false);
        }
    }
}
