namespace DeepDrill.Harness;

// The player's hands. Everything goes through the real input queue, and frames run until it is empty.
public partial class EngineHarness
{
    public void Send(params ReadOnlySpan<InputEvent> events)
    {
        foreach (var inputEvent in events)
            Input.Enqueue(inputEvent);

        do
            Step();
        while (Input.HasPendingEvents && !Runtime.IsInBackground);
    }

    public void ClickAt(Vector2 point) => Send(new MouseButton(point, IsDown: true), new MouseButton(point, IsDown: false));

    /// <summary>Presses, moves in a straight line over that many frames, and releases.</summary>
    public void Drag(Vector2 from, Vector2 to, int frames = 10)
    {
        Send(new MouseButton(from, IsDown: true));
        for (var i = 1; i <= frames; i++)
            Send(new MouseMove(Vector2.Lerp(from, to, (float)i / frames)));
        Send(new MouseButton(to, IsDown: false));
    }

    /// <summary>Turns the wheel; positive notches are up.</summary>
    public void Wheel(Vector2 point, float notches) => Send(new MouseMove(point), new MouseWheel(notches));

    public void Press(EKey key, bool shift = false, bool control = false) => Send(new KeyPress(key, shift, control));

    public void Type(string text) => Send(new TextTyped(text));
}
