/*
 * Shows the countdown of LocalAds and a button to leave it. Build lays out the view with the Close
 * button, Refresh follows the time left, and ShowReward swaps in the Collect button at zero. Both
 * buttons call the same ads.Close, so the reward depends on the time left there, not on which
 * button was pressed.
 */
using System.Globalization;
using static DeepDrill.Platform.DialogKit;

namespace DeepDrill.Platform;

/// <summary>The full-window stand-in for an ad: a countdown, and then the reward to collect.</summary>
internal sealed class PlaceholderAd(LocalAds ads) : ServiceDialog("PlaceholderAd", 1001)
{
    private const float DialSize = 280;
    private const string Waiting = "Wait for the countdown. Closing early earns nothing.";

    private Image ring = null!;
    private Image tick = null!;
    private Label seconds = null!;
    private Label heading = null!;
    private Label note = null!;
    private Button close = null!;
    private Button collect = null!;
    private int shownSeconds;

    protected override bool IsWanted => ads.IsShowing;

    protected override void Dismiss() => ads.Close();

    protected override SceneObject Build()
    {
        // Matches no real count, so the first Refresh always writes the number.
        shownSeconds = -1;
        var view = Group(
            Badge("PLACEHOLDER AD").Pinned(Anchor.TopLeft, 40, -40),
            Column(
                Group(
                    Ring(Card),
                    ring = Ring(Gold),
                    seconds = Heading("", 120).Filling(),
                    tick = Picture("glyphs/check", 128, Green).Pinned(Anchor.Center).Hidden()).Sized(DialSize),
                Column(heading = Heading("An ad would play here", 48), note = Note(Waiting)).Spaced(8),
                close = TextButton("Close", Line, ads.Close).Wide(360),
                collect = TextButton("Collect", Green, ads.Close).Wide(360).Hidden())
                .Spaced(40).Padded(64).Backed(Panel, 24).Wide(880).Pinned(Anchor.Center))
            .Backed(Night);
        seconds.Align = heading.Align = note.Align = EAlign.Center;
        return view;
    }

    protected override void Refresh()
    {
        // Goes from 0 to 1 as the time runs out: 2 of 5 seconds left gives 0.6. It comes before
        // the early return, so that the ring also moves between whole seconds.
        ring.RadialFill = 1 - (float)(ads.SecondsLeft / LocalAds.DurationSeconds);
        // Rounds up, so 4.2 shows as 5, and 0 appears only when the reward is due. The cap keeps a
        // rounding error just above 5 from showing as 6.
        var left = (int)Math.Ceiling(Math.Min(ads.SecondsLeft, LocalAds.DurationSeconds));
        if (left == shownSeconds)
            return;

        shownSeconds = left;
        seconds.Text = left.ToString(CultureInfo.InvariantCulture);
        if (left == 0)
            ShowReward();
    }

    /// <summary>
    /// A corner radius of half the size turns the sprite into a circle.
    /// </summary>
    private static Image Ring(Color color) =>
        new Image { Sprite = new RoundedSprite(DialSize / 2, outline: 24), Color = color }.Filling();

    private void ShowReward()
    {
        ring.Color = Green;
        (heading.Text, note.Text) = ("Reward earned", "Thanks for waiting.");
        seconds.Owner.SetActive(false);
        close.Owner.SetActive(false);
        tick.Owner.SetActive(true);
        collect.Owner.SetActive(true);
    }
}
