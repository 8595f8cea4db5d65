/*
 * Builds the refinery tutorial's hints and sorts them into the steps of a UIRefineryTooltips:
 * finding the Factory, buying a refinery, unlocking a recipe, starting it, and what to do
 * meanwhile. The local functions make the route to the right page afresh for each step that needs
 * it. Targets in lists are looked up through functions, so they follow the rows as those change.
 */
using DeepDrill.Screens;
using static DeepDrill.Scenes.Kit;
using static DeepDrill.Screens.UIRefineryTooltips;

namespace DeepDrill.Scenes;

// Buying a refinery and a recipe, and starting it.
internal sealed partial class TutorialScene
{
    /// <summary>
    /// The first mine in the UnLocked state, or null if there is none. The caller treats null as
    /// not purchasable.
    /// </summary>
    private static Mine? MineForSale() => GameData.mineManager.Data.Find(static mine => mine.MineState == EMineState.UnLocked);

    private UIRefineryTooltips Refinery()
    {
        var factory = Panel(hud, PanelNames.Production);
        var page = factory.GetInChildren<UIRefineryDisplay>()!;
        var tutorial = new UIRefineryTooltips
        {
            selectRefineryObjs = [Hint("Refine your ore in the Factory", Side.Above, TabOf(PanelNames.Production)).Owner],
            unlockRefineryObjs =
            [
                Hint("Buy a refinery", Side.Below, () => First(page.Items)?.buyFace).Owner,
                ToPage(),
            ],
            unlockRefineryItemObjs = ToRecipe("Unlock this recipe"),
            startRefiningObjs = ToRecipe("Click it to start refining"),
            meanwhileObjs =
            [
                Note(() => $"Sell ore: your first recipe costs {FirstRecipe.PurchaseCost.ToStringShort()} coins.", Briefly)
                    .When(() => FirstRecipe.IsAvaliable),
                ToMine("Buy this mine to find ore to refine", MineForSale).When(() => MineForSale()?.AllowPurchase() ?? false),
                Note(() => "Your refinery needs a new kind of ore. Save up for the next mine.", Briefly).Owner,
            ],
        };

        // Hints belong to the tree only through this list, so a new step's array has to be added
        // here too.
        return tutorial.Holding(
        [
            .. tutorial.selectRefineryObjs, .. tutorial.unlockRefineryObjs, .. tutorial.unlockRefineryItemObjs,
            .. tutorial.startRefiningObjs, .. tutorial.meanwhileObjs,
        ]);

        // Leads back from a subpage, or to the Refineries tab while that page isn't the active
        // one.
        SceneObject ToPage() => Hints(
            GoBack(factory),
            Hint("Open Refineries", Side.Left, Named("Refineries", factory)).When(() => !page.IsActivePanel));

        // Unlocking and starting take the same clicks, so only the first text differs. With no
        // rows in a list, First gives null and that hint has no target.
        SceneObject[] ToRecipe(string text) =>
        [
            Hint(text, Side.Left, () => First(page.itemsPanel.Items)?.Owner.Children[0]).Owner,
            Hint("Choose what to refine", Side.Left, () => First(page.Items)?.emptyObj).Owner,
            ToPage(),
        ];
    }
}
