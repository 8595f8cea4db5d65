/*
 * Checks the cards that show what carts deliver to the depot, in the shipped world. One test sets
 * up a view from the Views table and checks that visible cards are whole on screen and cover no
 * mine, price tag or UI. The other follows the cards over time, and checks that they account for
 * each delivery, stay few and remain long enough to read. Both use Launch, which levels the mines
 * so that deliveries come quickly.
 */
using System.Globalization;
using DeepDrill.Screens;

namespace DeepDrill.Tests;

/// <summary>The shipped world, whose nearest mines stand close around the depot.</summary>
public sealed class DeliveryCardPlacementTests
{
    /// <summary>
    /// Mines, window, zoom, where the depot is moved to (from -1 to 1 across the screen and up it, 0 in the middle), the panel
    /// that is open, if any, and whether there is room over the depot for a card.
    /// </summary>
    public static TheoryData<int, int, int, float, float, float, string, bool> Views => new()
    {
        { 4, 1280, 720, 12.5f, 0, 0, "", true },
        { 4, 960, 540, 30, 0, 0, "", false },
        { 4, 2560, 1080, 20, 0, 0, "", false },
        { 12, 960, 540, 12.5f, 0, 0, "", true },
        { 12, 1900, 1040, 5, 0, 0, "", true },
        { 12, 1280, 720, 7, 0.3f, 0, PanelNames.Inventory, false },
        { 25, 1900, 1040, 12.5f, 0, 0.55f, "", false },
        { 25, 1280, 720, 20, 0, 0, "", false },
        { 40, 2560, 1080, 30, 0, 0, "", false },
        { 40, 1900, 1040, 9, 0, 0.6f, "", false },
        { 40, 1900, 1040, 12.5f, 0, 0, "", true },
    };

    [Theory]
    [MemberData(nameof(Views))]
    public void Cards_that_show_cover_no_mine_price_tag_or_UI_and_are_whole_on_screen(
        int mines, int width, int height, float zoom, float across, float up, string panel, bool hasRoom)
    {
        using var game = Launch(mines);
        game.Run(2);
        HUD.Instance.CloseActivePanel();
        game.Resize(width, height);
        if (panel != "")
            game.OpenPanel(panel);
        GameCamera.Instance.SetZoom(zoom);
        game.Step();
        var camera = Camera.Instance;
        // The shift is the wanted offset from the middle less the present one, in pixels: up 0.55
        // in a window 1040 high asks for 286. The camera moves the opposite way, so that the depot
        // appears to move by the shift, and screen y maps to world z.
        var shift = (new Vector2(across, up) * Screen.Size / 2) - (camera.WorldToScreen(Game.Instance.DepositPos) - (Screen.Size / 2));
        camera.Owner.Position -= new Vector3(shift.X, 0, shift.Y) / camera.PixelsPerUnit;

        var (landmarks, ui, shown) = (new List<WorldLandmarks.Landmark>(), new List<UIContent.Part>(), 0);
        for (var frame = 0; frame < 600; frame++)
        {
            game.Step();

            // All 600 frames are stepped, but only each fourth is examined, 150 in all.
            if (frame % 4 != 0)
                continue;

            WorldLandmarks.Collect(landmarks, uncoveredOnly: false);
            UIContent.Collect(ui, below: int.MaxValue);
            foreach (var card in UIResourceCollect.Instance.Cards.Where(card => card.canvasGroup.Opacity > 0))
            {
                shown++;
                var area = card.ContentArea();
                Assert.Equal(area, area.Intersect(Screen.Bounds));
                // Landmark areas are in UI units and UI parts in screen pixels, so only the
                // landmark check needs the scaled area. At a scale of 2, 100 pixels become 50
                // units.
                var inUI = area.Transform(Matrix3x2.CreateScale(1 / Screen.UIScale));
                Assert.DoesNotContain(landmarks, landmark => landmark.Mine is not null && landmark.Area.Overlaps(inUI));
                Assert.DoesNotContain(ui, part => part.Area.Overlaps(area));
            }
        }

        // A card has to appear only where the row says there is room. Where there is none, a card
        // that still shows has passed the same checks above.
        Assert.True(shown > 0 || !hasRoom, "No card showed where there was room.");
    }

    /// <summary>Many deliveries a second in all, with forty mines.</summary>
    [Theory]
    [InlineData(4)]
    [InlineData(40)]
    public void However_often_carts_deliver_each_card_stays_long_enough_to_read_in_a_few_rows(int mines)
    {
        using var game = Launch(mines);
        var (delivered, collected, lives) = (0L, 0L, new List<double>());
        var shownSince = new Dictionary<UIResourceCollectItem, double>();
        Game.Instance.OnResourceCollect += (_, amounts) => delivered += amounts.Sum();
        // This must be the live list, since cards that have gone are found by their absence from
        // it.
        var cards = UIResourceCollect.Instance.Cards;
        for (var frame = 0; frame < 1800; frame++)
        {
            // Then the carts stop, and what waits goes up.
            if (frame == 900)
                Game.Instance.PauseGame();

            game.Step();
            Assert.InRange(cards.Count, 0, 3);
            // TryAdd succeeds only the first time a card is seen, so its amounts are counted once.
            // The first character of each text is cut off before the number is parsed.
            foreach (var card in cards.Where(card => shownSince.TryAdd(card, Clock.Time)))
                collected += game.Texts(card).Sum(text => long.Parse(text[1..], CultureInfo.InvariantCulture));
            // The copy is needed because the loop removes entries from the dictionary it was
            // filtered from.
            foreach (var (card, since) in shownSince.Where(entry => !cards.Contains(entry.Key)).ToList())
            {
                shownSince.Remove(card);
                lives.Add(Clock.Time - since);
            }
        }

        // Nothing may be lost or counted twice, so what was still waiting when the carts stopped
        // must have been shown by the last frame.
        Assert.Equal(delivered, collected);
        // Cards still up at the end have no entry here. Requiring six finished lives also keeps
        // Min from being called on an empty list.
        Assert.InRange(lives.Count, 6, int.MaxValue);
        Assert.InRange(lives.Min(), 1.5, double.PositiveInfinity);
    }

    /// <summary>The shipped game with that many mines, each far enough along to deliver every second or so.</summary>
    private static GameHarness Launch(int mines)
    {
        // The caller must dispose the game. The levels are set directly on the mines, with no
        // upgrade bought.
        var game = new GameHarness(withScreens: true) { WithTutorials = false }.Launch();
        game.BuyMines(mines);
        foreach (var mine in GameData.mineManager.Data.Take(mines))
            (mine.LevelMining, mine.LevelCargoSpeed, mine.LevelCargoAmount) = (60, 60, 60);
        return game;
    }
}
