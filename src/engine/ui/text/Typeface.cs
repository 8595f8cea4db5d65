using SkiaSharp;

namespace DeepDrill.Engine;

public enum EFontWeight
{
    Regular,
    SemiBold,
    ExtraBold,
}

/// <summary>
/// One weight of the game's font. Its measures scale exactly with the size, so text wraps alike in every window.
/// </summary>
internal sealed class Typeface
{
    /// <summary>The height of a line, in font sizes.</summary>
    public const float LineHeight = 1.3f;

    /// <summary>From the top of a line to its baseline, in font sizes: it centres the capitals.</summary>
    public const float Baseline = 1.01f;

    private const float MeasuringSize = 100;

    // Fonts never change, so they are loaded once for the process.
    private static readonly Lazy<Typeface>[] loaded =
        Array.ConvertAll(Enum.GetValues<EFontWeight>(), weight => new Lazy<Typeface>(() => new(weight)));

    private readonly Dictionary<char, (ushort Id, float Advance)> glyphs = [];
    private readonly SKFont font;

    private Typeface(EFontWeight weight)
    {
        using var file = typeof(Typeface).Assembly.GetManifestResourceStream($"OpenSans-{weight}.ttf");
        using var data = SKData.Create(file);
        font = new(SKTypeface.FromData(data)) { Subpixel = true, LinearMetrics = true, Hinting = SKFontHinting.None };
    }

    public static Typeface Of(EFontWeight weight) => loaded[(int)weight].Value;

    /// <summary>The width of the text in font sizes.</summary>
    public float Measure(ReadOnlySpan<char> text)
    {
        var width = 0f;
        foreach (var character in text)
            width += Glyph(character).Advance;
        return width;
    }

    public void AddRun(SKTextBlobBuilder builder, ReadOnlySpan<char> text, float size, Vector2 baselineStart)
    {
        if (text.IsEmpty)
            return;

        var ids = text.Length <= 256 ? stackalloc ushort[text.Length] : new ushort[text.Length];
        for (var i = 0; i < text.Length; i++)
            ids[i] = Glyph(text[i]).Id;

        font.Size = size;
        builder.AddRun(ids, font, new(baselineStart.X, baselineStart.Y));
    }

    private (ushort Id, float Advance) Glyph(char character)
    {
        if (!glyphs.TryGetValue(character, out var glyph))
        {
            font.Size = MeasuringSize;
            var id = font.GetGlyph(character);
            glyphs[character] = glyph = (id, font.MeasureText(new ReadOnlySpan<ushort>(in id)) / MeasuringSize);
        }

        return glyph;
    }
}
