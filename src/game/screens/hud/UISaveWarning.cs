namespace DeepDrill.Screens;

/// <summary>Shows one line for as long as the save, or its backup, can't be written.</summary>
public sealed class UISaveWarning(SceneObject line, Label text) : Component
{
    private const string SaveFails = "The game can't be saved. Check that the disk has room.";
    private const string BackupFails = "The game is saved, but its backup can't be. Check that the disk has room.";

    private LastValue<string?> shown;

    protected override void OnFrame()
    {
        var warning = SaveManager.Current switch
        {
            { IsFailing: true } => SaveFails,
            { IsBackupFailing: true } => BackupFails,
            _ => null,
        };
        if (!shown.Changed(warning))
            return;

        line.SetActive(warning is not null);
        text.Text = warning ?? "";
    }
}
