using System.Text.RegularExpressions;

namespace DeepDrill.Tests;

/// <summary>Ways to spoil a file, and each field of a JSON document.</summary>
internal static partial class Damage
{
    /// <summary>JSON texts to put in a field's place; null takes the field away.</summary>
    public static readonly string?[] Missing = [null];
    public static readonly string?[] Huge = ["2147483647", "9223372036854775807", "3155378975999999999", "3e38", new('9', 400)];
    public static readonly string?[] Negative = ["-1", "-2147483648", "-9223372036854775808", "-3e38"];
    public static readonly string?[] WrongType = ["{}", "[[]]", "true", "null", "\"x\"", "\"NaN\"", "0.5"];

    public static byte[] CutOff(this Random dice, byte[] bytes) => bytes[..dice.Next(bytes.Length)];

    public static byte[] FlipBit(this Random dice, byte[] bytes, int within = int.MaxValue)
    {
        byte[] flipped = [.. bytes];
        flipped[dice.Next(Math.Min(within, bytes.Length))] ^= (byte)(1 << dice.Next(8));
        return flipped;
    }

    public static byte[] ZeroTheMiddle(byte[] bytes) =>
        [.. bytes[..(bytes.Length / 4)], .. new byte[bytes.Length / 2], .. bytes[^(bytes.Length / 4)..]];

    /// <summary>Every member and element at any depth, and every piece of a text that is joined with commas or pluses.</summary>
    public static IEnumerable<Field> FieldsOf(JsonNode parent)
    {
        var children = parent switch
        {
            JsonObject members => members.Select(member => member.Value),
            JsonArray elements => elements,
            _ => [],
        };
        foreach (var child in children.OfType<JsonNode>())
        {
            yield return new(child, null);
            foreach (var field in FieldsOf(child))
                yield return field;
            if (child is JsonValue && Piece().Matches(child.ToString()) is { Count: > 1 } pieces)
            {
                foreach (Match piece in pieces)
                    yield return new(child, piece);
            }
        }
    }

    [GeneratedRegex("[^,+]+")]
    private static partial Regex Piece();

    /// <summary>A node of a document, or one piece of its text.</summary>
    internal sealed record Field(JsonNode Node, Match? Piece)
    {
        /// <summary>The whole document, with that JSON text in this field's place, or without the field.</summary>
        public string Spoilt(string? json)
        {
            var copy = InCopy(Node);
            var document = copy.Root;
            if (Piece is not null)
                copy.ReplaceWith(SpoiltText(json));
            else if (json is not null)
                copy.ReplaceWith(JsonNode.Parse(json));
            else if (copy.Parent is JsonObject members)
                members.Remove(copy.GetPropertyName());
            else
                copy.Parent!.AsArray().Remove(copy);
            return Fields.Json(document);
        }

        public override string ToString() => Piece is null ? Node.GetPath() : $"{Node.GetPath()}@{Piece.Index}";

        private static JsonNode InCopy(JsonNode node) => node.Parent switch
        {
            null => node.DeepClone(),
            JsonObject parent => InCopy(parent)[node.GetPropertyName()]!,
            var parent => InCopy(parent)[node.GetElementIndex()]!,
        };

        // A piece that goes takes one of its separators along.
        private string SpoiltText(string? json) => json is null
            ? Node.ToString().Remove(Math.Max(0, Piece!.Index - 1), Piece.Length + 1)
            : Node.ToString().Remove(Piece!.Index, Piece.Length).Insert(Piece.Index, json.Trim('"'));
    }
}
