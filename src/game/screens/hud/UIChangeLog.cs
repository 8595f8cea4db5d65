namespace DeepDrill.Screens;

/// <summary>The change log lies over whatever panel is open, so it closes itself.</summary>
public sealed class UIChangeLog : Component
{
    public void Close() => Owner.SetActive(false);

    protected override void OnFrame()
    {
        if (Input.TakePress(EKey.Escape))
            Close();
    }
}
