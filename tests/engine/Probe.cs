namespace DeepDrill.Tests;

/// <summary>A component that writes each step of its life into a journal, and can be told what to do in one.</summary>
internal sealed class Probe(string name, List<string> journal) : Component
{
    private readonly Dictionary<string, Action> actions = [];

    public Probe On(string step, Action action)
    {
        actions[step] = action;
        return this;
    }

    protected override void OnCreate() => Note("create");

    protected override void OnEnable() => Note("enable");

    protected override void OnStart() => Note("start");

    protected override void OnFrame() => Note("frame");

    protected override void OnLateFrame() => Note("late");

    protected override void OnDisable() => Note("disable");

    protected override void OnDestroy() => Note("destroy");

    protected override void OnBackground(bool inBackground) => Note(inBackground ? "away" : "back");

    protected override void OnQuit() => Note("quit");

    private void Note(string step)
    {
        journal.Add($"{name}.{step}");
        actions.GetValueOrDefault(step)?.Invoke();
    }
}
