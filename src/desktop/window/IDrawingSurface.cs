namespace DeepDrill.Desktop;

/// <summary>One way of getting the scene into the window.</summary>
internal interface IDrawingSurface : IDisposable
{
    /// <summary>What does the drawing, for the log.</summary>
    string Name { get; }

    /// <summary>Draws the scene at <see cref="Screen.Size"/> and shows it.</summary>
    void Draw();
}
