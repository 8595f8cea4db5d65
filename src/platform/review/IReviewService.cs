namespace DeepDrill.Platform;

/// <summary>The store's own way to rate the game without leaving it.</summary>
public interface IReviewService
{
    /// <summary>Asks for the ticket that one launch of the review needs.</summary>
    ReviewOperation RequestReviewInfo();

    /// <summary>Shows the review. It ends without telling whether the player rated.</summary>
    ReviewOperation LaunchReview(ReviewInfo info);
}

/// <summary>A ticket for one launch of the review.</summary>
public sealed class ReviewInfo;

/// <summary>A request to the <see cref="IReviewService"/>, which the caller polls.</summary>
public sealed class ReviewOperation
{
    public bool IsDone { get; private set; }
    public EReviewError Error { get; private set; }

    /// <summary>The result of a successful <see cref="IReviewService.RequestReviewInfo"/>.</summary>
    public ReviewInfo? Info { get; private set; }

    public void Finish(EReviewError error, ReviewInfo? info = null) => (Error, Info, IsDone) = (error, info, true);
}

public enum EReviewError
{
    NoError,
    ErrorRequestingFlow,
    ErrorLaunchingFlow,
}
