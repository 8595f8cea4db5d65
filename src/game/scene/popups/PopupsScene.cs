/*
 * Builds the popups' node trees and hands them to the HUD. Build creates a panel component for
 * each popup and passes it to that popup's builder, which stores the labels and objects that can
 * change in the component's fields and binds the buttons to its methods. The Popup helper then
 * wraps the content in a dialog and attaches the component.
 */
using DeepDrill.Screens;
using static DeepDrill.Scenes.Kit;

namespace DeepDrill.Scenes;

/// <summary>The six popups that the HUD hosts.</summary>
internal static class PopupsScene
{
    /// <summary>
    /// An even count lets the two ellipses alternate all the way round: star 13 is on the inner one
    /// and its neighbour, star 0, on the outer.
    /// </summary>
    private const int StarCount = 14;

    public static SceneObject Build(HUD hud) => new SceneObject("Popups").Holding(
        hud.idlePopup = IdleTime(new()),
        hud.timewarpPopup = TimeWarp(new()),
        hud.dailyRewardPopup = DailyReward(new()),
        hud.adRewardPopup = AdReward(new()),
        hud.adwatchFtuePopup = AdHint(new()),
        hud.rateGamePopup = RateGame(new()));

    private static UIIdleTimePopup IdleTime(UIIdleTimePopup popup) => Popup(popup,
        Title("Welcome back!").Centered(),
        Shining(Icon("moon", 144)),
        Card(Caption("While you were away, your mines worked for").Centered(),
            popup.timeText = Value().AtSize(40).Tinted(Palette.Gold).Centered()),
        Row(Caption("Offline limit"), popup.maxTimeText = Body()).Spaced(8).Aligned(along: EAlign.Center),
        Paragraph("All they hauled is waiting in Stock.").Centered(),
        TextButton("Continue", popup.OnCloseClicked));

    private static UITimeWarpPopup TimeWarp(UITimeWarpPopup popup) => Popup(popup,
        Title("Time warp").Centered(),
        Stack(popup.starsObj = Group(Enumerable.Range(0, StarCount).Select(Star)), Icon("clock", 160))
            .Backed(Palette.Well, CardRadius).Tall(280),
        Paragraph("Your mines and machines are catching up.").Centered());

    /// <summary>The stars stand on two ellipses around the clock.</summary>
    private static Image Star(int index)
    {
        // Stars are 360 / 14, about 25.7 degrees, apart. The 0.3 turns the ring so that none lies
        // exactly beside or above the centre: star 0 stands at about 7.7 degrees, which puts it
        // near (246, 16).
        var (sin, cos) = MathF.SinCos((index + 0.3f) * MathF.Tau / StarCount);
        var reach = index % 2 == 0 ? new Vector2(248, 116) : new Vector2(168, 108);
        return Glyph("sparkle", 40 + (index % 3 * 8)).Tinted(Palette.Gold).Pinned(Anchor.Center, cos * reach.X, sin * reach.Y);
    }

    private static UIDailyRewardPopup DailyReward(UIDailyRewardPopup popup) => Popup(popup,
        Title("Daily reward").Centered(),
        Shining(Icon("gift", 152)),
        Paragraph("Today's supply drop has arrived.").Centered(),
        TextButton("Open", popup.OnCloseClicked));

    private static UIAdRewardPopup AdReward(UIAdRewardPopup popup)
    {
        // Made ahead of the tree because the same nodes go to two places: the popup's reward
        // object and the row on the card.
        var (amount, gem, coin) = (Value().AtSize(40).Wrapped(), Icon("gem", 56), Icon("coin", 56));
        popup.reward = new(amount, gem.Owner, coin.Owner);
        return Popup(popup,
            Header(Title("Free reward"), popup.OnCloseClicked),
            Shining(Icon("video", 152)),
            Card(Row(gem, coin, amount).Spaced(8).Aligned(along: EAlign.Center)),
            RaisedButton(EFace.Purple, popup.OnShowAdClicked, Glyph("play", 32), Heading("Watch Ad"))
                .Named("Watch").As(out popup.showAdButtonObj),
            TextButton("Collect", popup.OnFreeClicked).As(out popup.freeButtonObj));
    }

    private static UIAdWatchTooltip AdHint(UIAdWatchTooltip popup) => Popup(popup,
        Title("Free rewards").Centered(),
        Shining(Icon("video", 152)),
        Paragraph("When the purple button shows in the top bar, a short ad earns you coins or gems.").Centered(),
        TextButton("Got it", popup.OnCloseClicked));

    private static UIRateGamePopup RateGame(UIRateGamePopup popup) => Popup(popup,
        Title("Enjoying the dig?").Centered(),
        Row(Enumerable.Range(0, 5).Select(_ => Icon("star", 80))).Spaced(8).Padded(0, 16).Aligned(along: EAlign.Center),
        Paragraph("A rating helps other miners find Ostrel Deep Drill.").Centered(),
        TextButton("Rate the game", popup.OnOkClicked),
        Choices(TextButton("Later", popup.OnLaterClicked, EFace.Grey), TextButton("Never", popup.OnNeverClicked, EFace.Grey)));

    /// <summary>
    /// The component is passed in ready-made because the content arguments, evaluated before this
    /// call, already fill its fields and bind its methods. Add returns the component, so callers
    /// get the popup and not the dialog node.
    /// </summary>
    private static T Popup<T>(T popup, params ISceneNode[] content)
        where T : UIPopupPanel => Dialog(popup.PanelName, content).Add(popup);
}
