namespace DeepDrill.Engine;

/// <summary>A stretch of a text that stands on one line. Its width is in font sizes.</summary>
internal readonly record struct TextLine(int Start, int End, float Width);

/// <summary>Breaks text into lines: at line feeds, at spaces, and inside a word that is too long for a line.</summary>
internal static class TextLines
{
    // Keeps a text that was given exactly its own width from wrapping on a rounding error.
    private const float Slack = 0.01f;

    /// <param name="maxWidth">In font sizes.</param>
    public static void Break(string text, Typeface face, float maxWidth, List<TextLine> lines)
    {
        lines.Clear();
        var (start, lastSpace, width) = (0, -1, 0f);
        for (var i = 0; i < text.Length; i++)
        {
            if (text[i] == '\n')
            {
                EndLine(i, i + 1);
                continue;
            }

            width += face.Measure(text.AsSpan(i, 1));
            if (text[i] == ' ')
            {
                lastSpace = i;
            }
            else if (width > maxWidth + Slack && i > start)
            {
                var (end, next) = lastSpace > start ? (lastSpace, lastSpace + 1) : (i, i);
                EndLine(end, next);
                i = next - 1;
            }
        }

        EndLine(text.Length, text.Length);

        void EndLine(int end, int next)
        {
            lines.Add(new(start, end, face.Measure(text.AsSpan(start, end - start).TrimEnd(' '))));
            (start, width) = (next, 0);
        }
    }

    public static float Widest(List<TextLine> lines)
    {
        var widest = 0f;
        foreach (var line in lines)
            widest = MathF.Max(widest, line.Width);
        return widest;
    }
}
