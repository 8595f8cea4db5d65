namespace DeepDrill.Services;

/// <summary>Drives the store's in-app review: fetches the review info that a launch needs, then launches it.</summary>
internal sealed class InAppReview
{
    private const double FreshSeconds = 10;

    private ReviewInfo? info;
    private double freshUntil;
    private bool isLoading;
    private bool isShowing;

    private static IReviewService Service => PlatformServices.Current.Review;

    public void WarmUp()
    {
        if (!isLoading)
            Launcher.Instance.StartTask(LoadInfo());
    }

    public void Show(Action onFailure)
    {
        if (isShowing)
            Log.Error("ERROR: ShowRateGame(Google) is already loading or showing review popup");
        else
            Launcher.Instance.StartTask(Launch(onFailure));
    }

    private IEnumerator<Wait> LoadInfo()
    {
        isLoading = true;
        var request = Service.RequestReviewInfo();
        while (!request.IsDone)
            yield return Wait.NextFrame;

        isLoading = false;
        if (request.Error == EReviewError.NoError)
        {
            (info, freshUntil) = (request.Info, Clock.Time + FreshSeconds);
        }
        else
        {
            Log.Error($"ERROR! Load GoogleReview-> {request.Error}");
            freshUntil = 0;
        }
    }

    private IEnumerator<Wait> Launch(Action onFailure)
    {
        isShowing = true;
        if (info is null || freshUntil < Clock.Time)
            WarmUp();
        while (isLoading)
            yield return Wait.NextFrame;

        if (info is null)
        {
            Fail("PlayReviewInfo failed to load", onFailure);
            yield break;
        }

        var launch = Service.LaunchReview(info);
        while (!launch.IsDone)
            yield return Wait.NextFrame;

        info = null;
        if (launch.Error != EReviewError.NoError)
        {
            Fail(launch.Error.ToString(), onFailure);
            yield break;
        }

        isShowing = false;
        Analytics.LogRatingIngame();
    }

    private void Fail(string reason, Action onFailure)
    {
        Log.Error($"ERROR! Show GoogleReview-> {reason}");
        isShowing = false;
        onFailure();
    }
}
