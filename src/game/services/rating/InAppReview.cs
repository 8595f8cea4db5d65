/*
 * Runs the review as tasks that wait frame by frame. WarmUp may load the info ahead of time; Show
 * launches with it, loading first if it is missing or stale. Two flags keep loads and launches
 * from overlapping.
 */
namespace DeepDrill.Services;

/// <summary>Drives the store's in-app review: fetches the review info that a launch needs, then launches it.</summary>
internal sealed class InAppReview
{
    private const double FreshSeconds = 10;

    private ReviewInfo? playReviewInfo;
    /// <summary>
    /// The time at which the info goes stale, not when it was loaded: a load finished at 50 counts
    /// as fresh until 60.
    /// </summary>
    private double googleReviewReLoadTime;
    private bool isLoadingGoolgeReview;
    private bool isShowingGoogleReview;

    private static IReviewService googleReviewManager => PlatformServices.Current.Review;

    public void WarmUp()
    {
        if (!isLoadingGoolgeReview)
            Launcher.Instance.StartTask(LoadInfo());
    }

    public void Show(Action onFailure)
    {
        // A second request is only logged; its onFailure is not called.
        if (isShowingGoogleReview)
            Log.Error("ERROR: ShowRateGame(Google) is already loading or showing review popup");
        else
            Launcher.Instance.StartTask(Launch(onFailure));
    }

    private IEnumerator<Wait> LoadInfo()
    {
        isLoadingGoolgeReview = true;
        var request = googleReviewManager.RequestReviewInfo();
        while (!request.IsDone)
            yield return Wait.NextFrame;

        isLoadingGoolgeReview = false;
        if (request.Error == EReviewError.NoError)
        {
            (playReviewInfo, googleReviewReLoadTime) = (request.Info, Clock.Time + FreshSeconds);
        }
        else
        {
            Log.Error($"ERROR! Load GoogleReview-> {request.Error}");
            googleReviewReLoadTime = 0;
        }
    }

    private IEnumerator<Wait> Launch(Action onFailure)
    {
        isShowingGoogleReview = true;
        if (playReviewInfo is null || googleReviewReLoadTime < Clock.Time)
            WarmUp();
        while (isLoadingGoolgeReview)
            yield return Wait.NextFrame;

        // Still null if no load has succeeded since the last launch.
        if (playReviewInfo is null)
        {
            Fail("PlayReviewInfo failed to load", onFailure);
            yield break;
        }

        var launch = googleReviewManager.LaunchReview(playReviewInfo);
        while (!launch.IsDone)
            yield return Wait.NextFrame;

        // Dropped even if the launch failed, so the next Show has to load new info.
        playReviewInfo = null;
        if (launch.Error != EReviewError.NoError)
        {
            Fail(launch.Error.ToString(), onFailure);
            yield break;
        }

        isShowingGoogleReview = false;
        Analytics.LogRatingIngame();
    }

    private void Fail(string reason, Action onFailure)
    {
        Log.Error($"ERROR! Show GoogleReview-> {reason}");
        // Cleared before the callback, so that onFailure may call Show again.
        isShowingGoogleReview = false;
        onFailure();
    }
}
