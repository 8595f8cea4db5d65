using System.Globalization;

namespace DeepDrill.Desktop;

/// <summary>The size of a window, as it would be in pixels on a display of ordinary density.</summary>
internal readonly record struct WindowSize(int Width, int Height)
{
    public static WindowSize Default => new(1280, 720);

    public static WindowSize Smallest => new(960, 540);

    public static WindowSize Largest => new(7680, 4320);

    /// <summary>Reads "WxH". Gives null for any other text, and for a size that a window can't have.</summary>
    public static WindowSize? Parse(string text) =>
        text.Split('x', 'X') is [var first, var second]
        && TrySide(first, Smallest.Width, Largest.Width, out var width)
        && TrySide(second, Smallest.Height, Largest.Height, out var height)
            ? new(width, height)
            : null;

    public override string ToString() => $"{Width}x{Height}";

    private static bool TrySide(string text, int min, int max, out int side) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out side) && side >= min && side <= max;
}
