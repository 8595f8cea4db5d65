namespace DeepDrill.Engine;

/// <summary>The queue that the window and the tests feed, and what the current frame has taken from it.</summary>
public static class Input
{
    private static readonly Queue<InputEvent> queue = [];
    private static readonly List<Touch> touches = [];
    private static readonly List<InputEvent> keyboardEvents = [];

    static Input() => Runtime.OnShutdown(() =>
    {
        CancelPresses();
        MousePosition = Nowhere;
    });

    /// <summary>The mouse position while the mouse is outside the window.</summary>
    public static Vector2 Nowhere => new(-10000);

    public static Vector2 MousePosition { get; private set; } = Nowhere;

    /// <summary>The primary button went down in this frame.</summary>
    public static bool MousePressed { get; private set; }

    /// <summary>The primary button is down, also in the frame of the press.</summary>
    public static bool MouseHeld { get; private set; }

    public static bool MouseReleased { get; private set; }

    /// <summary>Notches that the wheel turned in this frame; positive is up.</summary>
    public static float Wheel { get; private set; }

    /// <summary>The fingers in the order in which they came down, with those lifted in this frame.</summary>
    public static IReadOnlyList<Touch> Touches => touches;

    /// <summary>Whether events wait for a later frame.</summary>
    public static bool HasPendingEvents => queue.Count > 0;

    /// <summary>This frame's key presses and typed text, in order.</summary>
    internal static List<InputEvent> KeyboardEvents => keyboardEvents;

    public static void Enqueue(InputEvent inputEvent) => queue.Enqueue(inputEvent);

    /// <summary>Whether the key went down in this frame and no control used it up.</summary>
    public static bool WasPressed(EKey key)
    {
        foreach (var keyboardEvent in keyboardEvents)
        {
            if (keyboardEvent is KeyPress press && press.Key == key)
                return true;
        }

        return false;
    }

    /// <summary>Whether the key went down in this frame with exactly these modifiers.</summary>
    public static bool WasChordPressed(KeyPress chord) => keyboardEvents.Contains(chord);

    /// <summary>Like <see cref="WasPressed"/>, but uses the press up: nothing later in the frame sees it.</summary>
    public static bool TakePress(EKey key)
    {
        for (var i = 0; i < keyboardEvents.Count; i++)
        {
            if (keyboardEvents[i] is KeyPress press && press.Key == key)
            {
                keyboardEvents.RemoveAt(i);
                return true;
            }
        }

        return false;
    }

    internal static void BeginFrame()
    {
        ForgetLastFrame();

        // A frame ends its share of the queue at a press or a release. So a quick click is seen in two frames, and each
        // half at its own position.
        while (queue.TryDequeue(out var next))
        {
            Apply(next);
            if (next is MouseButton or TouchChange { Phase: not ETouchPhase.Moved })
                break;
        }
    }

    /// <summary>Drops all that is held or queued, without a release: the window may never hear of the real one.</summary>
    internal static void CancelPresses()
    {
        ForgetLastFrame();
        queue.Clear();
        touches.Clear();
        MouseHeld = false;
    }

    private static void ForgetLastFrame()
    {
        (MousePressed, MouseReleased, Wheel) = (false, false, 0);
        keyboardEvents.Clear();
        touches.RemoveAll(static touch => touch.IsLifted);
        for (var i = 0; i < touches.Count; i++)
            touches[i] = touches[i] with { Delta = Vector2.Zero, Phase = ETouchPhase.Stationary };
    }

    private static void Apply(InputEvent next)
    {
        switch (next)
        {
            case MouseMove move:
                MousePosition = move.Position;
                break;
            case MouseButton button:
                MousePosition = button.Position;
                MousePressed = button.IsDown;
                MouseReleased = !button.IsDown && MouseHeld;
                MouseHeld = button.IsDown;
                break;
            case MouseWheel wheel:
                Wheel += wheel.Notches;
                break;
            case TouchChange change:
                Apply(change);
                break;
            default:
                keyboardEvents.Add(next);
                break;
        }
    }

    private static void Apply(TouchChange change)
    {
        var index = touches.FindIndex(touch => touch.Id == change.Id);
        if (index >= 0)
        {
            var before = touches[index];
            touches[index] = new(change.Id, change.Position, before.Delta + change.Position - before.Position, change.Phase);
        }
        else if (change.Phase == ETouchPhase.Began)
        {
            touches.Add(new(change.Id, change.Position, Vector2.Zero, change.Phase));
        }
    }
}
