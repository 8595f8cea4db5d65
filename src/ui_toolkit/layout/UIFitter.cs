namespace DeepDrill.UIToolkit;

/// <summary>Sizes something from its surroundings once for each enabling. Later changes are not followed.</summary>
public abstract class UIFitter : Component
{
    private bool isDueInLateFrame;

    private protected virtual int DelayFrames => 0;

    private protected virtual bool FitsInLateFrame => false;

    protected override void OnEnable() => StartTask(FitAfterDelay());

    protected override void OnLateFrame()
    {
        if (!isDueInLateFrame)
            return;

        isDueInLateFrame = false;
        Fit();
    }

    protected override void OnDisable() => StopAllTasks();

    private protected abstract void Fit();

    private IEnumerator<Wait> FitAfterDelay()
    {
        for (var frames = DelayFrames; frames > 0; frames--)
            yield return Wait.NextFrame;

        if (FitsInLateFrame)
            isDueInLateFrame = true;
        else
            Fit();
    }
}
