namespace DeepDrill.Screens;

/// <summary>A dialog that lies over whatever panel is open, outside the panels of the HUD, so it closes itself.</summary>
public abstract class UIDialog : Component
{
    public void Close() => Owner.SetActive(false);

    protected override void OnFrame()
    {
        if (Input.TakePress(EKey.Escape))
            Close();
    }
}
