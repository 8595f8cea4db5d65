/*
 * Checks when the game may ask for a rating, and whether a request ends in the in-game review or
 * on a store page. The review service is a local one whose queues of errors decide how each
 * request or launch turns out, so a test can enqueue a failure and watch the fallback.
 */
namespace DeepDrill.Tests;

public sealed class RateGameTests : IDisposable
{
    private const string StorePage = "https://example.com/google";

    private readonly GameHarness game = Fixture.Launch();

    private static RateGame Rate => GameData.rateGame;

    private LocalReview Review => game.Services.Review;

    public void Dispose() => game.Dispose();

    [Fact]
    public void Later_postpones_the_question_and_never_ends_it()
    {
        Assert.True(Rate.CanShowPopup);
        Rate.SetLater();
        // The question is put off for 72 hours, across a restart: after 71 it is still held back,
        // and one more hour brings it back.
        game.Relaunch(TimeSpan.FromHours(71));
        Assert.False(Rate.CanShowPopup);
        game.Time.Now += TimeSpan.FromHours(1);
        Assert.True(Rate.CanShowPopup);

        Rate.SetNeverAsk();
        Rate.SetNeverAsk();
        game.Relaunch();
        Assert.False(Rate.CanShowPopup);
        // Two calls of SetNeverAsk record a single event.
        Assert.Single(game.Recorded(), "rating_option {item_name:never}");
    }

    [Fact]
    public void Ok_shows_the_review_once()
    {
        Rate.WarmUpReview();
        Rate.ShowRateGame(false);
        // The second call arrives while the first is still under way, so it only logs the error
        // expected below.
        Rate.ShowRateGame(false);
        game.Log.ExpectError("already loading or showing review popup");
        game.RunUntil(() => Review.IsOpen);
        game.Click("Review/Not now");
        game.Step(2);

        Assert.Contains("rating_ingame {}", game.Recorded());
        Assert.Empty(game.OpenedLinks);
        // Closing the review with Not now still counts as having been asked.
        Assert.False(Rate.CanShowPopup);
    }

    [Theory]
    [InlineData(9, 1)]
    [InlineData(11, 0)]
    public void Review_info_older_than_ten_seconds_is_requested_again(double seconds, int unusedAnswers)
    {
        Rate.WarmUpReview();
        game.Run(seconds);
        // This answer is taken only if the review info is requested again. After 9 seconds the
        // warmed-up info is still used and the answer stays queued, after 11 it is consumed.
        Review.RequestErrors.Enqueue(EReviewError.NoError);
        Rate.ShowRateGame(false);
        game.RunUntil(() => Review.IsOpen);

        Assert.Equal(unusedAnswers, Review.RequestErrors.Count);
    }

    [Theory]
    [InlineData(EReviewError.ErrorRequestingFlow)]
    [InlineData(EReviewError.ErrorLaunchingFlow)]
    public void A_failed_review_leads_to_the_store_page_and_can_be_tried_again(EReviewError error)
    {
        (error == EReviewError.ErrorRequestingFlow ? Review.RequestErrors : Review.LaunchErrors).Enqueue(error);
        Rate.ShowRateGame(false);
        game.Step(5);
        game.Log.ExpectError("GoogleReview->");
        Assert.Equal([StorePage], game.OpenedLinks);

        // Only one error was queued, so the second try gets through to the review.
        Rate.ShowRateGame(false);
        game.Step(5);
        Assert.True(Review.IsOpen);
    }

    [Theory]
    [InlineData(EAppStore.GooglePlay, true, StorePage)]
    [InlineData(EAppStore.AmazonAppStore, false, "https://example.com/amazon")]
    [InlineData(EAppStore.MacAppStore, false, "=Unhandled%20Store%20MacAppStore")]
    public void The_settings_and_other_stores_open_a_page(EAppStore store, bool isManual, string url)
    {
        // On Google Play a manual request opens the page, where an automatic one would show the
        // review. The other stores open a page for an automatic request as well, and one without a
        // page of its own gets a link ending in an escaped message that names it.
        game.Services.Store.Store = store;
        Rate.ShowRateGame(isManual);

        Assert.EndsWith(url, Assert.Single(game.OpenedLinks));
    }
}
