using DeepDrill.Screens;
using static DeepDrill.Scenes.Kit;

namespace DeepDrill.Scenes;

// Buying, selling, upgrading and claiming a level.
internal sealed partial class TutorialScene
{
    private static bool CanUpgrade(Mine? mine) =>
        mine is not null
        && (mine.CanUpgradeLevels(1, Mine.EMineLevelType.MiningRate)
            || mine.CanUpgradeLevels(1, Mine.EMineLevelType.CargoSpeed)
            || mine.CanUpgradeLevels(1, Mine.EMineLevelType.CargoAmount));

    /// <summary>Points at the track while it is the cheapest that the player can pay for, the first of equals.</summary>
    private UIHint UpgradeHint(string text, MineTrackView track) =>
        Hint(text, Side.Above, () => Cheapest() == track ? track.button : null, track.button.Owner.Parent);

    private MineTrackView[] Tracks => field ??= [minePanel.miningRate, minePanel.cargoSpeed, minePanel.cargoAmount];

    private MineTrackView? Cheapest()
    {
        MineTrackView? cheapest = null;
        foreach (var track in Tracks)
        {
            if (track.CanRise && track.CanPay && (cheapest is null || track.Cost < cheapest.Cost))
                cheapest = track;
        }

        return cheapest;
    }

    /// <summary>The mine panel's upgrade buttons, one at a time.</summary>
    private SceneObject UpgradeArrows() => Hints(
        UpgradeHint("Upgrade to dig faster", minePanel.miningRate),
        UpgradeHint("Upgrade to haul faster", minePanel.cargoSpeed),
        UpgradeHint("Upgrade to haul more", minePanel.cargoAmount),
        Hint("Buy one level at a time", Side.Above, Named("x1", minePanel), Named("x1", minePanel).Parent?.Parent)
            .When(() => CanUpgrade(minePanel.MineCache)));

    /// <summary>Into the first mine's panel, while there is an upgrade that the player can pay for.</summary>
    private SceneObject ToUpgrade() => Hints(
            GoBack(minePanel),
            ToMine("Click your mine to upgrade it", () => FirstMine)
                .When(() => !minePanel.IsVisible || minePanel.MineCache != FirstMine))
        .When(() => CanUpgrade(FirstMine));

    /// <summary>Whether the goal still wants upgrades, which the one that ended the upgrade step may not have met.</summary>
    private static bool AsksForUpgrades() => GameData.playerLevel.CurrentReq is PlayerLevel.UpgradeMine { IsDone: false };

    /// <summary>The hints that the stock and mine panels switch themselves. They outlive the tutorial's object.</summary>
    private SceneObject ScreenArrows()
    {
        var ore = Panel(hud, PanelNames.Inventory).GetInChildren<UIRawItemsList>()!;
        ore.selectItemArrow = PickOre();
        ore.sellArrow = Hints(
            Hint("Sell it for coins", Side.Left, ore.sellButton, ore.sellIcon.Owner.Parent),
            Hint("Choose how much to sell", Side.Above, ore.slider).When(() => ore.selectedItem?.SellableItem.Amount > 0),
            PickOre());
        minePanel.tutorialArrow = UpgradeArrows();
        return Hints(ore.selectItemArrow.Hidden(), ore.sellArrow.Hidden(), minePanel.tutorialArrow.Hidden());

        SceneObject PickOre() => Hint("Pick the ore to sell", Side.Left, () => First(ore.Items)).When(HasOre);
    }

    private static bool HasOre() => GameData.baseItemManager.Data[0].Amount > 0;

    private UICoreLoopTooltips CoreLoop()
    {
        var vitals = hud.Owner.GetInChildren<UIVitalsDisplay>()!;
        var tutorial = new UICoreLoopTooltips
        {
            buyMineObjects = [BuyFirstMine()],
            sellInfoObjs = [Selling(Hint("Open Stock to sell your ore", Side.Above, TabOf(PanelNames.Inventory)))],
            sellPageObjs = [Selling(Hint("Ore is under Raw", Side.Left, Named("Raw", Panel(hud, PanelNames.Inventory))))],
            upgradeObjs =
            [
                BuyFirstMine(),
                ToUpgrade(),
                Note(() => "Your cart keeps bringing ore. Sell it in Stock until you can pay for an upgrade.").Owner,
            ],
            levelUpObjs =
            [
                Hint("Take your reward", Side.Below, Named("Claim", vitals.rewardPopupObj)).Owner,
                Hint("Goal reached! Click to level up", Side.Below, Named("Level", vitals))
                    .When(() => GameData.playerLevel.CurrentReq is { IsDone: true }),

                // Back to the upgrades while the goal wants more. The mine panel shows its own arrows in the upgrade step only.
                Hints(BuyFirstMine(), UpgradeArrows(), ToUpgrade()).When(AsksForUpgrades),
                Note(() => "Keep selling and upgrading to reach the goal above.").Owner,
            ],
        };

        return tutorial.Holding(
        [
            .. tutorial.buyMineObjects, .. tutorial.sellInfoObjs, .. tutorial.sellPageObjs, .. tutorial.upgradeObjs,
            .. tutorial.levelUpObjs,
        ]);

        SceneObject Selling(UIHint hint) =>
            Hints(BuyFirstMine(), hint.When(HasOre), Note(() => "Your cart is on its way with ore to sell."));
    }
}
