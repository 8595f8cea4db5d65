/*
 * Checks where the mines stand in relation to each other, their tracks, the regions and the
 * scenery, and then that each mine can be bought by clicking it. The sites come from
 * MineSite.LoadAll, while the launched game supplies the scenery and the mines for sale. The order
 * of the sites matters: it decides which region a mine belongs in and which mines count as
 * reached.
 */
using DeepDrill.Scenes;

namespace DeepDrill.Tests;

/// <summary>The lie of the shipped world.</summary>
public sealed class BasinTests : IDisposable
{
    private const float MoundRadius = 1.75f;
    private const float TrackHalfWidth = 0.4f;

    private readonly GameHarness game = new GameHarness().Launch();
    private readonly MineSite[] sites = MineSite.LoadAll();

    public void Dispose() => game.Dispose();

    [Fact]
    public void No_mine_stands_on_another_or_on_its_track() => Assert.All(sites, site =>
    {
        foreach (var other in sites.Where(other => other != site))
        {
            // Centres must be more than 5.25 apart, and a mine must be more than 2.15 from the
            // track of another.
            Assert.True(Vector2.Distance(site.Place, other.Place) > 3 * MoundRadius, $"Too near {other.MineId}");
            Assert.True(other.Track.DistanceTo(site.Place) > MoundRadius + TrackHalfWidth, $"On the track of {other.MineId}");
        }
    });

    [Fact]
    public void Each_region_holds_eight_mines_clear_of_its_cliffs() => Assert.All(sites, (site, index) =>
    {
        // The last region also takes any further mines.
        Assert.Same(Region.All[Math.Min(index / 8, Region.All.Count - 1)], Region.At(site.Place));
        // The distance is signed, so its absolute value keeps the mound clear of an edge from
        // either side, for the neighbouring regions as well as its own.
        Assert.All(Region.All, region => Assert.True(MathF.Abs(region.DistanceBeyondEdge(site.Place)) > MoundRadius));
    });

    [Theory]
    [InlineData(0)]
    [InlineData(13)]
    [InlineData(40)]
    public void Scenery_keeps_off_the_mines_reached_and_their_tracks(int bought)
    {
        game.BuyMines(bought);
        var pieces = Scene.AllObjects().SelectMany(node => node.Components).OfType<GroundLayer>()
            .Where(layer => layer.IsActiveAndEnabled).SelectMany(layer => layer.Marks).OfType<GroundPicture>().ToList();

        // Without this an empty list would pass the checks below.
        Assert.True(pieces.Count > 1000);
        // One site more than were bought counts as reached, so with none bought the first is still
        // checked.
        foreach (var site in sites.Take(bought + 1))
        {
            // The track is sampled as 201 points on the straight line from the world's origin to
            // the mine, both ends included.
            var track = Enumerable.Range(0, 201).Select(step => site.Place * step / 200);
            Assert.DoesNotContain(pieces, piece => piece.Bounds.Inflate(MoundRadius * 0.7f).Contains(site.Place));
            Assert.DoesNotContain(pieces, piece => track.Any(piece.Bounds.Inflate(TrackHalfWidth * 0.7f).Contains));
        }
    }

    [Fact]
    public void Every_mine_is_drawn_and_can_be_bought_with_a_click()
    {
        game.Resize(320, 180);
        foreach (var mine in GameData.mineManager.Data)
        {
            game.GiveMoney(mine.PurchaseCost);
            // The click goes to the middle of the window, so the camera must have brought the mine
            // there first.
            GameCamera.Instance.MoveTo(mine.MineObj.Owner.Position);
            game.Run(0.6);
            game.ClickAt(Screen.Size / 2);
            Renderer.Capture();
            Assert.Equal(EMineState.Active, mine.MineState);
        }
    }
}
