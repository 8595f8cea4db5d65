/*
 * Plays the selling side of the stock panel by clicks in a launched game, and holds the texts on
 * screen against the wallet and the items. xUnit makes a new instance for each case, so each has
 * its own harness, which Dispose ends. A test adds units with Stock, opens the panel with
 * OpenStock and clicks a row, which brings up the sell menu; SelectOre does all three for copper
 * ore. Stock has to come first, since an item that is new to the list gets its row only when the
 * panel opens.
 */
using DeepDrill.Screens;

namespace DeepDrill.Tests;

public sealed class SellListTests : IDisposable
{
    private readonly GameHarness game = Launch(withScreens: true);

    private static BigInteger Money => GameData.transactionManager.Currency;

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData("Raw", "copper_ore", 4)]
    [InlineData("Refined", "copper_bar", 100)]
    [InlineData("Crafted", "copper_wire", 500)]
    public void Two_clicks_sell_the_whole_stock_of_an_item(string tab, string id, int price)
    {
        Stock(id, 7);
        OpenStock();
        game.Click($"InventoryPanel/{tab}");
        Assert.False(game.IsShown("SellMenu"));
        var before = Money;

        // The first click picks the row and the second sells. With the slider untouched the whole
        // stock is on offer, so seven wires at 500 bring 3500.
        game.Click($"InventoryPanel/{id}");
        game.Click("InventoryPanel/Sell");

        Assert.Equal(7 * price, Money - before);
        Assert.Equal(0, Item(id).Amount);
        Assert.Equal([Item(id).DisplayName, "0", $"{price}"], game.Texts($"InventoryPanel/{id}"));
        Assert.Equal(["+" + (Money - before).ToStringShort()], game.Texts("SellMenu/Sold"));
    }

    [Theory]
    [InlineData(0.009f, "0 Units", 999)]
    [InlineData(0.505f, "499 Units", 500)]
    public void The_slider_offers_whole_percent(float share, string offer, int left)
    {
        SelectOre(999);
        var slider = game.Find("SellMenu/Slider").Require<Slider>();
        var track = slider.Handle!.Owner.Parent!.Rect.ScreenBounds;
        var sales = 0;
        GameData.transactionManager.OnSell += (_, _, _) => sales++;

        // Parts of a percent and of a unit are dropped: 0.505 counts as 50%, half of 999 is 499.5,
        // so 499 are offered and 500 stay. At 0.009 the share is 0%, and the click on Sell raises
        // no OnSell.
        game.ClickAt(track.Center with { X = track.Min.X + (share * track.Width) });
        Assert.Contains(offer, game.Texts("SellMenu"));
        game.Click("SellMenu/Sell");

        Assert.Equal(left, Item("copper_ore").Amount);
        Assert.Equal(left == 999 ? 0 : 1, sales);
    }

    [Fact]
    public void The_offer_follows_the_stock_and_a_sale_pays_only_for_what_is_left()
    {
        SelectOre(10);
        // Stock adds to what is there, so the open menu must come to 10 + 90 = 100 units, at 4
        // each.
        Stock("copper_ore", 90);
        game.Run(0.15);
        Assert.Equal(["100%", "Copper Ore", "100 Units", "Sell", "400"], game.Texts("SellMenu"));

        var before = Money;
        // No frame runs between the removal and the sale, so the menu still offers 100 while 3 are
        // left. The sale must pay 3 * 4 = 12.
        Item("copper_ore").RemoveAmount(97);
        game.Find("RawPage").Require<UIRawItemsList>().OnSellClicked();

        Assert.Equal(12, Money - before);
        Assert.Equal(["+12"], game.Texts("SellMenu/Sold"));
    }

    [Fact]
    public void A_sell_bonus_is_shown_and_counted_when_the_panel_opens_again()
    {
        SelectOre(10);
        Assert.False(game.IsShown("SellMenu/Bonus"));

        game.Click("InventoryPanel/Close");
        // The price changes while the panel is closed, and the next opening picks it up: 10 * 4 *
        // 1.5 = 60.
        GameData.baseItemManager.OnUpdatePriceMod(0.5f);
        OpenStock();

        Assert.Contains("+50%", game.Texts("SellMenu/Bonus"));
        Assert.Contains("60", game.Texts("SellMenu/Sell"));
    }

    /// <summary>With a base of 2, level n adds 2^(n - 1), and a sale takes a factor of at most about 9.22e15.</summary>
    [Theory]
    [InlineData(5, "+1600%")]
    [InlineData(24, "+838.86M%")]
    [InlineData(60, "+922.33Qd%")]
    [InlineData(200, "+922.33Qd%")]
    public void A_late_bonus_reads_short_and_leaves_the_slider_and_the_sell_button_their_width(int level, string bonus)
    {
        // Each call leaves its own game running, so the texts checked below belong to the later
        // level, at 1280 by 720. Level 24 adds 2^23 = 8388608, which is 838.86M%; levels 60 and
        // 200 are both past the limit and read the same.
        var before = MenuWidths(level: 1);
        var after = MenuWidths(level);

        Assert.Equal(["Bonus", bonus], game.Texts("SellMenu/Bonus"));
        Assert.Equal(before, after);
        Assert.Empty(game.OverflowingLabels());
    }

    [Fact]
    public void A_new_item_is_listed_at_the_next_opening_with_its_own_texts_from_the_first_frame()
    {
        SelectOre(10);
        Stock("coal", 1234);
        game.Run(0.5);
        Assert.False(game.IsShown("InventoryPanel/coal"));

        // Opens the panel again with no frame run before the texts are read, so a row that filled
        // itself in a later update would fail here.
        HUD.Instance.ShowPanel(PanelNames.Inventory);

        Assert.Equal(["Coal", "1.23K", "1", "Copper Ore", "10", "4"], game.Texts("RawPage/Rows"));
        Assert.False(game.IsShown("SellMenu"));
    }

    [Fact]
    public void Rows_refresh_only_while_they_can_be_seen()
    {
        Stock("copper_ore", 1);
        OpenStock();
        // The label is held directly, so its text can still be read while its page is hidden.
        var amount = game.Find("RawPage/copper_ore").Require<UISellableItemBase>().itemAmount;
        Stock("copper_ore", 1);
        game.Run(0.4);
        Assert.Equal("2", amount.Text);

        game.Click("InventoryPanel/Refined");
        Stock("copper_ore", 1);
        game.Run(0.4);
        Assert.Equal("2", amount.Text);

        game.Click("InventoryPanel/Raw");
        Assert.Equal("3", amount.Text);
    }

    [Fact]
    public void After_a_prestige_the_list_is_empty_and_then_sells_the_new_stock()
    {
        game.BuyMines(2);
        SelectOre(10);

        game.Prestige();
        game.Run(1.5);
        // Nothing has opened the panel anew since the prestige, so the list has to empty itself.
        Assert.True(game.IsShown("RawPage/EmptyNote"));

        game.Click("InventoryPanel/Close");
        SelectOre(5);
        game.Click("SellMenu/Sell");
        Assert.Equal(0, Item("copper_ore").Amount);
    }

    /// <summary>The widths of the slider, the share, the amount and the sell button, at a prestige level and both of the smallest sizes.</summary>
    private float[] MenuWidths(int level)
    {
        // The level comes from the save, so the game must be closed before the edit and launched
        // after it.
        game.Quit();
        game.EditSave(save => save["Prestige"] = new JsonObject { ["level"] = level });
        game.Launch();
        SelectOre(10);
        // Gives eight widths, four for each size. The inner Select is lazy, but SelectMany reads
        // it to its end before it goes on to the next Resize.
        return
        [
            .. new[] { (960, 540), (1280, 720) }.SelectMany(size =>
            {
                game.Resize(size.Item1, size.Item2);
                return new[] { "Slider", "Share", "Amount", "Sell" }.Select(name => game.Find($"SellMenu/{name}").Rect.ScreenBounds.Width);
            }),
        ];
    }

    private static void Stock(string id, int amount)
    {
        Item(id).Unlock();
        Item(id).AddAmount(amount, false);
    }

    private void OpenStock() => game.OpenTab(PanelNames.Inventory);

    private void SelectOre(int amount)
    {
        Stock("copper_ore", amount);
        OpenStock();
        game.Click("InventoryPanel/copper_ore");
    }
}
