namespace DeepDrill.Engine;

// Between places in the text and points of the rectangle, for links, carets and selections.
public sealed partial class Label
{
    internal int LineCount => lines.Count;

    /// <summary>The id of the link under a screen point.</summary>
    public string? LinkAt(Vector2 screenPoint)
    {
        var (bounds, point) = (FittedBounds(), Rect.ScreenToLocal(screenPoint));
        foreach (var link in links)
        {
            for (var line = 0; line < lines.Count; line++)
            {
                if (StretchOnLine(line, link.Start, link.End, bounds) is { IsEmpty: false } area && area.Contains(point))
                    return link.Id;
            }
        }

        return null;
    }

    /// <summary>What the lines of text cover, in screen points; empty for no text. Only meaningful on a screen canvas.</summary>
    public Rect TextScreenBounds() => TextScreenBounds(Rect.Bounds, Rect.ToScreen);

    /// <summary>The same, for a caller that walks the tree and so already holds the rectangle's bounds and matrix.</summary>
    /// <param name="bounds">What <see cref="UIRect.Bounds"/> is now.</param>
    /// <param name="toScreen">What <see cref="UIRect.ToScreen"/> is now.</param>
    internal Rect TextScreenBounds(Rect bounds, Matrix3x2 toScreen)
    {
        Fit(bounds.Size);
        if (lines.Count == 0)
            return default;

        var (min, max) = (new Vector2(float.PositiveInfinity), new Vector2(float.NegativeInfinity));
        for (var line = 0; line < lines.Count; line++)
        {
            var corner = LineCorner(line, bounds.Size);
            var (left, top) = (bounds.Min.X + corner.X, bounds.Max.Y - corner.Y);
            min = Vector2.Min(min, new(left, top - LineHeight));
            max = Vector2.Max(max, new(left + (lines[line].Width * fittedSize), top));
        }

        return new Rect(min, max).Transform(toScreen);
    }

    /// <summary>The rectangle's bounds, with the lines brought up to date for them.</summary>
    internal Rect FittedBounds()
    {
        var bounds = Rect.Bounds;
        Fit(bounds.Size);
        return bounds;
    }

    /// <summary>The gap before a character, as a rectangle without width and one line tall.</summary>
    internal Rect CaretArea(int index)
    {
        var bounds = FittedBounds();
        return StretchOnLine(LineOf(index), index, index, bounds);
    }

    /// <summary>The gap between characters that is nearest to a local point.</summary>
    internal int IndexAt(Vector2 point)
    {
        var bounds = FittedBounds();
        var line = Math.Clamp((int)((bounds.Max.Y - point.Y - LineCorner(0, bounds.Size).Y) / LineHeight), 0, lines.Count - 1);
        var x = bounds.Min.X + LineCorner(line, bounds.Size).X;
        for (var i = lines[line].Start; i < lines[line].End; i++)
        {
            var advance = Face.Measure(shown.AsSpan(i, 1)) * fittedSize;
            if (point.X < x + (advance / 2))
                return i;
            x += advance;
        }

        return lines[line].End;
    }

    /// <summary>The area that a stretch of the text covers on one line; empty when it lies on others.</summary>
    internal Rect StretchOnLine(int line, int start, int end, Rect bounds)
    {
        var corner = LineCorner(line, bounds.Size);
        var top = bounds.Max.Y - corner.Y;
        return new(new(XOf(start), top - LineHeight), new(XOf(end), top));

        float XOf(int index) => bounds.Min.X + corner.X
            + (Face.Measure(shown.AsSpan(lines[line].Start..Math.Clamp(index, lines[line].Start, lines[line].End))) * fittedSize);
    }

    private int LineOf(int index)
    {
        var line = lines.Count - 1;
        while (line > 0 && lines[line].Start > index)
            line--;
        return line;
    }
}
