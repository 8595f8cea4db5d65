/*
 * Builds the daily reward panel with two bodies under one header: the rewards to claim and the
 * countdown to the next ones. Both bodies start hidden and each grows to fill the panel, and the
 * display component gets them as rewardsObj and timerObj. The helpers fill the display's other
 * fields while they lay out, and the display opens when the panel starts to.
 */
using DeepDrill.Screens;
using static DeepDrill.Scenes.Kit;

namespace DeepDrill.Scenes;

/// <summary>The panel of the daily reward.</summary>
internal static class DailyRewardScene
{
    public static UIDailyRewardDisplay Build()
    {
        var display = new UIDailyRewardDisplay();
        display.slidingPanel = SlidingPanel(new UISlidingPanelBase(), PanelNames.DailyReward,
        [
            Header(Title("Daily reward")),
            Rewards(display).Grow().As(out display.rewardsObj).Hidden(),
            Countdown(display).Grow().As(out display.timerObj).Hidden(),
        ]);
        display.slidingPanel.OnOpenStart += display.Open;
        return display.slidingPanel.Owner.Add(display);
    }

    /// <summary>
    /// The second card holds coins, goods and a plugin at once. Each has its own field on the
    /// display, so that they can be shown separately.
    /// </summary>
    private static SceneObject Rewards(UIDailyRewardDisplay display) => Column(
        Stack(Shining(Icon("gift", 224), 384)).Grow(),
        Heading("Today's supply drop has arrived").Centered(),
        Choices(
            Card(Prize(Icon("gem", 112), out display.premCurrencyText)).Named("Gems"),
            Card(Prize(Icon("coin", 112), out display.currencyText).As(out display.currencyObj),
                    Prize(display.itemIcon = Icon(112), out display.itemText).As(out display.itemObj),
                    display.pluginItem = PluginCardScene.Build())
                .Named("Prize"))
            .Aligned(across: EAlign.Stretch).Tall(240),
        TextButton("Claim", display.OnAcceptRewardClicked)).Named("Rewards").Spaced(24);

    /// <summary>
    /// The caller makes the icon, so it can keep a reference: the goods icon is created without a
    /// picture and stored in itemIcon.
    /// </summary>
    private static SceneObject Prize(Image icon, out Label amount) =>
        Column(Stack(icon), amount = Value().AtSize(40).Centered()).Spaced(8);

    /// <summary>
    /// The bottom padding of 72 moves the centred content up by half of that, 36.
    /// </summary>
    private static SceneObject Countdown(UIDailyRewardDisplay display) => Column(
            Stack(Icon("calendar", 192)),
            Card(Caption("Next supply drop in").Centered(),
                    display.timerText = Value().AtSize(64).Tinted(Palette.Gold).Centered())
                .Named("Timer").Spaced(0).Padded(24),
            Paragraph("Every day: gems, plus coins, goods or a plugin.").Centered())
        .Named("Countdown").Spaced(24).Padded(new Padding(0, 0, 0, 72)).Aligned(along: EAlign.Center);
}
