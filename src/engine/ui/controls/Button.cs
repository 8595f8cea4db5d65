/*
 * Passes each click that UIInput delivers on to the Clicked handlers, if any.
 */
namespace DeepDrill.Engine;

/// <summary>A control that reports clicks.</summary>
public sealed class Button : Control
{
    public Button(Action? onClick = null) => Clicked += onClick;

    public event Action? Clicked;

    protected override void OnClick(Vector2 point) => Clicked?.Invoke();
}
