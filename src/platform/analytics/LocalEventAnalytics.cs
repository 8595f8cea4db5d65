namespace DeepDrill.Platform;

/// <summary>Writes typed events to one file and crashes to another, from its start and while each is collected.</summary>
public sealed class LocalEventAnalytics(AnswerQueue answers, JsonLinesFile events, JsonLinesFile crashes) : IEventAnalytics
{
    private bool isStarted;
    private string? lastCrash;

    public bool CollectsEvents { get; set; } = true;
    public bool CollectsCrashes { get; set; } = true;

    /// <summary>For tests: the answer of the dependency check.</summary>
    public EDependencyStatus Status { get; set; }

    public void CheckDependencies(Action<EDependencyStatus> onChecked) => answers.Post(() =>
    {
        isStarted = Status == EDependencyStatus.Available;
        onChecked(Status);
    });

    public void LogEvent(string name, params ReadOnlySpan<EventParameter> parameters)
    {
        if (isStarted && CollectsEvents)
            events.Append("event", name, parameters);
    }

    /// <summary>Records an error that nothing caught. One that comes back every frame is recorded once.</summary>
    public void RecordCrash(Exception error)
    {
        if (!isStarted || !CollectsCrashes)
            return;

        var details = error.ToString();
        if (details != lastCrash)
            crashes.Append("crash", error.GetType().Name, new EventParameter("details", details));
        lastCrash = details;
    }
}
