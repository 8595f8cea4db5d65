/*
 * Builds the plugin tutorial's hints and files them under the steps of a UIPluginToolTips. Hints
 * for fixed buttons find their target while this is built, but hints for cards take a function,
 * since the cards change during play. The two static searches supply such moving targets: the
 * closest active mine and the first plugin that can be bought.
 */
using DeepDrill.Screens;
using static DeepDrill.Scenes.Kit;

namespace DeepDrill.Scenes;

// Buying, fitting and merging plugins.
internal sealed partial class TutorialScene
{
    /// <summary>
    /// Gives null while no mine is active. At equal distances the mine that comes first in the data
    /// wins.
    /// </summary>
    private static Mine? NearestActiveMine()
    {
        var (mines, eye) = (GameData.mineManager.Data, Camera.Instance.Owner.Position);
        // Starting at infinity lets the first active mine win whatever its distance.
        var (nearest, least) = ((Mine?)null, float.PositiveInfinity);
        for (var i = 0; i < mines.Count; i++)
        {
            // Squared distances order mines just as true ones do: 3 and 4 compare as 9 and 16. The
            // position is read before the state is checked, so inactive mines need a MineObj too.
            var distance = Vector3.DistanceSquared(mines[i].MineObj.Owner.Position, eye);
            if (mines[i].MineState == EMineState.Active && distance < least)
                (nearest, least) = (mines[i], distance);
        }

        return nearest;
    }

    /// <summary>
    /// Each child of the shop's list must be a plugin card with its data set. The result is the
    /// price face of the first match, or null when nothing is affordable.
    /// </summary>
    private static PayFace? FirstAffordable(UIPluginsPurchaseList shop) => shop.contentTransform.Children
        .Find(static card => card.Require<UIPluginItem>().PluginData!.AllowPurchase())?.Require<UIPluginItem>().priceObj;

    private UIPluginToolTips Plugins()
    {
        // The mine panel must already contain both lists, because they are read right here.
        var owned = minePanel.Owner.GetInChildren<UIPluginsList>()!;
        var shop = minePanel.Owner.GetInChildren<UIPluginsPurchaseList>()!;
        var merge = owned.upgradePage;
        var tutorial = new UIPluginToolTips
        {
            pluginsPanelSwitcher = minePanel.pluginsPanelSwitcher,
            waitingObj = Note(() => "Dig, sell, upgrade, buy more mines. Drag to look around. Your goal is at the top left.",
                Briefly).Owner,
            pluginPurchaseObjects =
            [
                Note(() => "Plugins cost gems. Levels and daily rewards bring more.", Briefly)
                    .When(() => !GameData.minePlugins.Data.Exists(static kind => kind.AllowPurchase())),
                Hint("Buy this plugin", Side.Below, () => FirstAffordable(shop)).Owner,
            ],
            pluginUseObjects =
            [
                AcceptPurchase(),
                Hint("Click to fit it to this mine", Side.Left, () => First(owned.items.Items)?.Owner.Children[0]).Owner,
            ],
            pluginUpgradeObjs =
            [
                AcceptPurchase(),
                MergeHint(() => owned.currentPluginItem),
                MergeHint(() => First(owned.items.Items)),
                Hint("Pick the matching plugin", Side.Left, () => First(merge.items.Items)).Owner,
                Hint("Merge the two", Side.Left, merge.upgradeButton).Owner,
            ],
            shopButtonObj = Hint("Open the shop. One is on us!", Side.Below, Named("Shop", owned)).Owner,
            backButtonObj = GoBack(minePanel),
            selectPluginObj = Hint("Open the mine's plugins", Side.Left, Named("PluginSlot", minePanel)).Owner,
            selectMineObj = Hints(BuyFirstMine(), ToMine("Click your mine to boost it with plugins", NearestActiveMine)),
        };

        // Holding puts the hints into the tutorial's tree. A hint assigned to a field above must
        // be listed here as well. The panel switcher is left out because it belongs to the mine
        // panel.
        return tutorial.Holding(
        [
            tutorial.waitingObj, .. tutorial.pluginPurchaseObjects, .. tutorial.pluginUseObjects, .. tutorial.pluginUpgradeObjs,
            tutorial.shopButtonObj, tutorial.backButtonObj, tutorial.selectPluginObj, tutorial.selectMineObj,
        ]);

        // Called once for each step that can follow a purchase, so each step has its own object to
        // show or hide.
        SceneObject AcceptPurchase() => Hint("Take it along", Side.Below, Named("OK", shop.purchasePopup)).Owner;

        // The card is looked up again whenever the target is asked for. It covers the fitted
        // plugin and the first one in the owned list, and gives null if there is no card.
        static SceneObject MergeHint(Func<UIPluginItem?> card) =>
            Hint("Merge to level it up", Side.Above, () => card()?.upgradeButtonObj).Owner;
    }
}
