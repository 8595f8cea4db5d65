using System.Text.RegularExpressions;

namespace DeepDrill.Engine;

/// <summary>A stretch of a label's shown text that leads somewhere.</summary>
internal readonly record struct TextLink(string Id, int Start, int End);

/// <summary>Reads links written as <c>&lt;link=id&gt;text&lt;/link&gt;</c>.</summary>
internal static partial class LinkMarkup
{
    [GeneratedRegex("<link=([^>]*)>(.*?)</link>", RegexOptions.Singleline)]
    private static partial Regex Pattern { get; }

    /// <summary>Gives the text without its markup, and fills <paramref name="links"/> with places in that text.</summary>
    public static string Strip(string text, List<TextLink> links)
    {
        var removed = 0;
        return Pattern.Replace(text, match =>
        {
            var (shown, start) = (match.Groups[2].Value, match.Index - removed);
            links.Add(new(match.Groups[1].Value, start, start + shown.Length));
            removed += match.Length - shown.Length;
            return shown;
        });
    }
}
