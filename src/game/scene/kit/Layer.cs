namespace DeepDrill.Scenes;

/// <summary>Sort orders of the canvases that the HUD leaves alone. Its panels are at 9 and 10, its popups at 100.</summary>
internal static class Layer
{
    public const int Bars = 20;
    public const int Dialogs = 110;
    public const int Hints = 150;

    /// <summary>A dialog that matters more than the tutorial's hints.</summary>
    public const int Notices = 160;
    public const int Banner = 200;
    public const int Warning = 950;
    public const int Splash = 990;
}
