using System.Globalization;
using System.Xml.Linq;
using SkiaSharp;
using Svg.Skia;

namespace DeepDrill.Pack;

/// <summary>Turns an SVG into a serialised picture whose cull rectangle is exactly the view box.</summary>
internal static class PictureCompiler
{
    private static readonly XNamespace svgNamespace = "http://www.w3.org/2000/svg";

    /// <summary>These depend on the building machine's fonts and files, or blur at the wrong scale.</summary>
    private static readonly string[] unsupportedElements = ["text", "image", "filter"];

    /// <summary>The SVG library keeps static state.</summary>
    private static readonly Lock parser = new();

    public static byte[] Compile(byte[] source)
    {
        var root = XElement.Load(new MemoryStream(source));
        if (root.Name != svgNamespace + "svg")
            throw new InvalidDataException($"The root must be <svg xmlns=\"{svgNamespace}\">.");
        if (root.Descendants().FirstOrDefault(element => unsupportedElements.Contains(element.Name.LocalName)) is { } found)
            throw new InvalidDataException($"<{found.Name.LocalName}> is not supported. Draw it with shapes and paths.");

        // With a size equal to the view box, the picture is drawn in view box units. The library rounds sizes to whole units.
        var bounds = ViewBox(root);
        var size = SKRectI.Ceiling(bounds);
        root.SetAttributeValue("width", size.Width);
        root.SetAttributeValue("height", size.Height);
        root.SetAttributeValue("viewBox", $"0 0 {size.Width} {size.Height}");

        lock (parser)
        {
            using var svg = new SKSvg();
            var drawing = svg.FromSvg(root.ToString()) ?? throw new InvalidDataException("It draws nothing.");
            using var recorder = new SKPictureRecorder();
            var canvas = recorder.BeginRecording(bounds);
            canvas.ClipRect(bounds);
            drawing.Playback(canvas);
            using var picture = recorder.EndRecording();
            using var data = picture.Serialize();
            return data.ToArray();
        }
    }

    private static SKRect ViewBox(XElement root) =>
        root.Attribute("viewBox")?.Value.Split([' ', ','], StringSplitOptions.RemoveEmptyEntries).Select(Number).ToArray()
            is [0, 0, > 0 and var width, > 0 and var height]
            ? SKRect.Create(width, height)
            : throw new InvalidDataException("It needs a viewBox of the form \"0 0 width height\".");

    private static float Number(string text) => float.TryParse(text, CultureInfo.InvariantCulture, out var value) ? value : -1;
}
