namespace DeepDrill.Platform;

/// <summary>An in-app review that sends nothing. Its dialog is up while <see cref="IsOpen"/>.</summary>
public sealed class LocalReview(AnswerQueue answers) : IReviewService
{
    private ReviewOperation? open;

    public bool IsOpen => open is not null;

    /// <summary>For tests: each entry is the outcome of one request for review info.</summary>
    public Queue<EReviewError> RequestErrors { get; } = [];

    /// <summary>For tests: each entry is the outcome of one launch.</summary>
    public Queue<EReviewError> LaunchErrors { get; } = [];

    public ReviewOperation RequestReviewInfo() => Answer(RequestErrors, request => request.Finish(EReviewError.NoError, new()));

    public ReviewOperation LaunchReview(ReviewInfo info) => Answer(LaunchErrors, launch =>
    {
        if (IsOpen)
            launch.Finish(EReviewError.ErrorLaunchingFlow);
        else
            open = launch;
    });

    public void Close()
    {
        if (open is { } launch)
            answers.Post(() => launch.Finish(EReviewError.NoError));
        open = null;
    }

    private ReviewOperation Answer(Queue<EReviewError> errors, Action<ReviewOperation> succeed)
    {
        var operation = new ReviewOperation();
        answers.Post(() =>
        {
            if (errors.TryDequeue(out var error) && error != EReviewError.NoError)
                operation.Finish(error);
            else
                succeed(operation);
        });
        return operation;
    }
}
