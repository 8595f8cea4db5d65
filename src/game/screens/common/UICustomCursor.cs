namespace DeepDrill.Screens;

/// <summary>Keeps a cursor image hidden, so that the system's own pointer is the only one.</summary>
public sealed class UICustomCursor(Image cursor) : UIComponent
{
    public Sprite? normalSprite;
    public Sprite? pressedSprite;

    protected override void OnCreate() => cursor.Owner.SetActive(false);
}
