namespace DeepDrill.Engine;

/// <summary>Fades a subtree, or lets the pointer through it.</summary>
public sealed class CanvasGroup : UIComponent
{
    public float Opacity { get; set; } = 1;

    public bool BlocksPointer { get; set; } = true;
}
