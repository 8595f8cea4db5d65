namespace DeepDrill.Platform;

/// <summary>Holds the local services' answers until a later frame, as those of a real service would take their time.</summary>
public sealed class AnswerQueue
{
    private readonly Queue<(int Frame, Action Answer)> answers = [];

    public void Post(Action answer) => answers.Enqueue((Clock.FrameCount, answer));

    /// <summary>Gives the answers that were posted before this frame, oldest first.</summary>
    public void Deliver()
    {
        while (answers.TryPeek(out var next) && next.Frame < Clock.FrameCount)
            answers.Dequeue().Answer();
    }
}
