using System.Globalization;
using System.Text;

namespace DeepDrill.Foundation;

/// <summary>The three forms in which the player sees a duration. Main thread only: they share one buffer.</summary>
public static class DateFormat
{
    private static readonly StringBuilder text = new(50);

    /// <summary>"1w 2d 3h 4m 5s" without the parts that are zero; "0s" for zero and "" for less.</summary>
    public static string FormatShort(int inSeconds)
    {
        if (inSeconds == 0)
            return "0s";

        var span = TimeSpan.FromSeconds(inSeconds);
        return text.Clear()
            .AppendPart(span.Days / 7, "w ")
            .AppendPart(span.Days % 7, "d ")
            .AppendPart(span.Hours, "h ")
            .AppendPart(span.Minutes, "m ")
            .AppendPart(span.Seconds, "s")
            .ToString();
    }

    /// <inheritdoc cref="FormatShort(int)"/>
    public static string FormatShort(float inSeconds) => FormatShort((int)inSeconds);

    /// <summary>"1Day 2Hrs 3Min 4s" without the parts that are zero; "" for less than a second.</summary>
    public static string FormatLong(TimeSpan span) => text.Clear()
        .AppendPart(span.Days, span.Days < 2 ? "Day " : "Days ")
        .AppendPart(span.Hours, span.Hours < 2 ? "Hr " : "Hrs ")
        .AppendPart(span.Minutes, "Min ")
        .AppendPart(span.Seconds, "s")
        .ToString();

    /// <inheritdoc cref="FormatLong(TimeSpan)"/>
    public static string FormatLong(float seconds) => FormatLong(TimeSpan.FromSeconds((int)seconds));

    /// <summary>"02:03:04", or "01:02:03:04" from a day on. A countdown that has overshot reads as zero.</summary>
    public static string FormatNumerical(TimeSpan span)
    {
        if (span < TimeSpan.Zero)
            span = TimeSpan.Zero;

        text.Clear();
        if (span.Days > 0)
            text.Append(CultureInfo.InvariantCulture, $"{span.Days:00}:");
        return text.Append(CultureInfo.InvariantCulture, $"{span.Hours:00}:{span.Minutes:00}:{span.Seconds:00}").ToString();
    }

    private static StringBuilder AppendPart(this StringBuilder builder, int amount, string unit) =>
        amount > 0 ? builder.Append(amount).Append(unit) : builder;
}
