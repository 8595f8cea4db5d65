/*
 * Draws the rating dialog for a launch that LocalReview holds open. Submit, "Not now" and Dismiss
 * all end in review.Close, so the launch finishes the same way whatever was chosen, and the stars
 * change only what is on screen.
 */
using static DeepDrill.Platform.DialogKit;

namespace DeepDrill.Platform;

/// <summary>Five stars to choose from. The choice goes nowhere.</summary>
internal sealed class ReviewDialog(LocalReview review) : ServiceDialog("Review", 1000)
{
    private const int StarCount = 5;

    private Image[] stars = [];
    private Button submit = null!;

    protected override bool IsWanted => review.IsOpen;

    protected override void Dismiss() => review.Close();

    protected override SceneObject Build()
    {
        stars = [.. Enumerable.Range(1, StarCount).Select(Star)];
        submit = TextButton("Submit", Green, review.Close);
        // Stays off until Rate has run once.
        submit.Interactable = false;
        return Sheet(
            Row(Heading("Rate this game").Grow(), Badge("TEST REVIEW")),
            Listing("Ostrel Deep Drill", "Your rating is not sent anywhere."),
            Row(stars).Spaced(24).Padded(8).Aligned(EAlign.Center),
            Row(TextButton("Not now", Line, review.Close).Grow(), submit.Grow()));
    }

    private Image Star(int rating) =>
        Picture("glyphs/star", 88, Line).Named($"Star{rating}").With(new Button(() => Rate(rating)));

    private void Rate(int rating)
    {
        // Repaints the whole row, so a lower choice clears higher stars: rating 3 turns indices 0
        // to 2 gold.
        for (var i = 0; i < stars.Length; i++)
            stars[i].Color = i < rating ? Gold : Line;
        submit.Interactable = true;
    }
}
