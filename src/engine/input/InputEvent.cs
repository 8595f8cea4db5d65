namespace DeepDrill.Engine;

/// <summary>Something that the player did. Positions are screen points (see <see cref="Screen"/>).</summary>
public abstract record InputEvent;

/// <summary>The mouse moved, or left the window for <see cref="Input.Nowhere"/>.</summary>
public sealed record MouseMove(Vector2 Position) : InputEvent;

/// <summary>The primary button went down or up.</summary>
public sealed record MouseButton(Vector2 Position, bool IsDown) : InputEvent;

/// <summary>The wheel turned; positive notches are away from the player ("up").</summary>
public sealed record MouseWheel(float Notches) : InputEvent;

/// <summary>A finger came down, moved or was lifted. It keeps its id in between.</summary>
public sealed record TouchChange(long Id, Vector2 Position, ETouchPhase Phase) : InputEvent;

/// <summary>A key went down, or repeats while it is held.</summary>
public sealed record KeyPress(EKey Key, bool Shift = false, bool Control = false, bool Alt = false) : InputEvent;

/// <summary>Characters that were typed, after the keyboard layout had its say.</summary>
public sealed record TextTyped(string Text) : InputEvent;

/// <summary>The keys that anything reacts to.</summary>
public enum EKey
{
    Escape,
    Enter,
    Tab,
    Backspace,
    Delete,
    Left,
    Right,
    Up,
    Down,
    Home,
    End,
    A,
    B,
    C,
    S,
    V,
    X,
}
