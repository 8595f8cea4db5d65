/*
 * Runs a derived class's Fit after a wait that starts on enabling. FitAfter counts the frames,
 * then either calls Fit directly or sets a flag that OnLateFrame picks up.
 */
namespace DeepDrill.UIToolkit;

/// <summary>Sizes something from its surroundings once for each enabling. Later changes are not followed.</summary>
public abstract class UIFitter : Component
{
    private bool isDueInLateFrame;

    private protected virtual bool FitsInLateFrame => false;

    protected override void OnEnable() => StartTask(FitAfter(frames: 0));

    protected override void OnLateFrame()
    {
        if (!isDueInLateFrame)
            return;

        // Cleared before fitting, so one wait leads to one late fit.
        isDueInLateFrame = false;
        Fit();
    }

    protected override void OnDisable() => StopAllTasks();

    private protected abstract void Fit();

    private protected IEnumerator<Wait> FitAfter(int frames)
    {
        for (var waited = 0; waited < frames; waited++)
            yield return Wait.NextFrame;

        if (FitsInLateFrame)
            isDueInLateFrame = true;
        else
            Fit();
    }
}
