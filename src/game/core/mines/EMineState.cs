namespace DeepDrill.Core;

/// <summary>How far the player has got with a mine. The values are written to the save.</summary>
public enum EMineState
{
    /// <summary>Not reached yet, and hidden.</summary>
    Locked = 0,

    /// <summary>For sale.</summary>
    UnLocked = 1,

    /// <summary>Bought, and producing.</summary>
    Active = 2,
}
