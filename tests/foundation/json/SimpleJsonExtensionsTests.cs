/*
 * Checks the readers that fetch a member of a JSON object by its key, convert it and return
 * whether that worked. Failures must not throw: they are logged with the key and the caller's
 * label, here X, unless logging is turned off. Member wraps a piece of JSON in an object under the
 * key k, and Errors takes the logged messages from the harness for comparison.
 */
using System.Globalization;
using System.Text.Json.Nodes;

namespace DeepDrill.Tests;

public sealed class SimpleJsonExtensionsTests : IDisposable
{
    private readonly EngineHarness engine = new();

    public void Dispose() => engine.Dispose();

    [Theory]
    [InlineData("-12", -12)]
    [InlineData("\" 12 \"", 12)]
    public void An_integer_may_be_a_number_or_a_string(string json, int expected)
    {
        Assert.True(Member(json).ParseInt("k", "X", out var value));
        Assert.Equal(expected, value);
    }

    /// <summary>
    /// A fraction is refused rather than rounded, and 2147483648 is one more than an int holds.
    /// Null and arrays are reported with an empty text.
    /// </summary>
    [Theory]
    [InlineData("1.5", "1.5")]
    [InlineData("2147483648", "2147483648")]
    [InlineData("true", "true")]
    [InlineData("null", "")]
    [InlineData("[1]", "")]
    public void A_value_that_does_not_convert_is_logged(string json, string text)
    {
        Assert.False(Member(json).ParseInt("k", "X", out _));
        Assert.Equal([$"ERROR! X: Failed to parse Int32 key: k, value: {text}"], Errors());
    }

    [Fact]
    public void A_big_integer_keeps_every_digit()
    {
        // Thirty digits are too many for a long and for the precision of a double, so the value
        // must not pass through either.
        var node = Member("123456789012345678901234567891");

        Assert.True(node.ParseBigInt("k", "X", out var value));
        Assert.Equal("123456789012345678901234567891", $"{value}");
        Assert.False(node.ParseLong("k", "X", out _, logErrors: false));
    }

    /// <summary>
    /// 1e999 is beyond a double and would become infinity; like NaN it is refused, and the value
    /// handed out is 0.
    /// </summary>
    [Theory]
    [InlineData("\"1,000.5\"", true, 1000.5)]
    [InlineData("1e3", true, 1000)]
    [InlineData("1e999", false, 0)]
    [InlineData("\"NaN\"", false, 0)]
    public void Fractions_are_finite_and_read_alike_in_every_culture(string json, bool converts, double expected)
    {
        // Comma and point trade places in this culture, so a reader that followed it could not
        // take "1,000.5" for 1000.5.
        CultureInfo.CurrentCulture = new("") { NumberFormat = { NumberDecimalSeparator = ",", NumberGroupSeparator = "." } };

        Assert.Equal(converts, Member(json).ParseFloat("k", "X", out var single, logErrors: false));
        Assert.Equal(converts, Member(json).ParseDouble("k", "X", out var wide, logErrors: false));
        Assert.Equal((expected, expected), (single, wide));
    }

    /// <summary>
    /// The return value says that the member is there, not that it looks like a boolean: {}
    /// succeeds and reads as false.
    /// </summary>
    [Theory]
    [InlineData("true", true)]
    [InlineData("\"True\"", true)]
    [InlineData("1", true)]
    [InlineData("0", false)]
    [InlineData("\"false\"", false)]
    [InlineData("{}", false)]
    public void Any_member_reads_as_a_boolean(string json, bool expected)
    {
        Assert.True(Member(json).ParseBool("k", "X", out var value));
        Assert.Equal(expected, value);
    }

    /// <summary>
    /// Keys are case-sensitive. JsonNode reads lazily, so the repeated key and the lone surrogate
    /// get through Parse and would throw only when the member is read.
    /// </summary>
    [Theory]
    [InlineData("{\"K\": 1}")]
    [InlineData("null")]
    [InlineData("[1]")]
    [InlineData("\"k\"")]
    [InlineData("{\"k\": 1, \"k\": 2}")]
    [InlineData("{\"k\": \"\\ud800\"}")]
    public void A_missing_key_or_a_damaged_object_fails_without_throwing(string json)
    {
        var node = JsonNode.Parse(json);

        Assert.False(node.LoadString("k", "X", out var text, logErrors: false));
        // The one call here that logs, so a single message is expected; damaged objects are
        // reported as lacking the key.
        Assert.False(node.ParseLong("k", "X", out _));
        Assert.Equal("", text);
        Assert.Equal(["ERROR! X: Failed to find key: k"], Errors());
    }

    /// <summary>
    /// Brackets and the length make stray blanks visible: "ab " is reported as [ab ] with length 3.
    /// Success gives "ok" and logs nothing.
    /// </summary>
    [Theory]
    [InlineData("k", "2.5", "ok")]
    [InlineData("k", "\"ab \"", "ERROR! X: Failed to parse Single key: k, value: [ab ], valLen: 3")]
    [InlineData("other", "1", "ERROR! X: Failed to find key: other")]
    public void The_message_form_hands_back_what_it_logs(string key, string json, string expected)
    {
        var parsed = Member(json).ParseFloat(key, "X", out _, out var message);

        Assert.Equal(expected, message);
        Assert.Equal(parsed ? [] : [expected], Errors());
    }

    [Fact]
    public void Nodes_built_in_code_read_like_parsed_ones()
    {
        // These values hold a long, a float and a string instead of parsed JSON, so the readers
        // can't count on a JsonElement behind a node. The quotes and the accent must come back
        // unescaped.
        var node = new JsonObject { ["gems"] = 7L, ["rate"] = 0.1f, ["name"] = "a \"b\" é" };

        Assert.True(node.ParseInt("gems", "X", out var gems));
        Assert.True(node.ParseFloat("rate", "X", out var rate));
        Assert.True(node.LoadString("name", "X", out var name));
        Assert.Equal((7, 0.1f, "a \"b\" é"), (gems, rate, name));
    }

    /// <summary>
    /// With two dollar signs, {{json}} is filled in and single braces stay JSON.
    /// </summary>
    private static JsonNode? Member(string json) => JsonNode.Parse($$"""{"k": {{json}} }""");

    private List<string> Errors() => [.. engine.Log.TakeErrors().Select(entry => entry.Message)];
}
