using System.Text.Json;

namespace DeepDrill.Scenes;

/// <summary>A tech's cell in the research graph, and the techs that it opens. Rows are counted downwards.</summary>
public sealed record TechNode(string Tech, int Column, int Row, string[] Next)
{
    private const string FileName = "scene/tech_graph.json";

    /// <summary>Parents come before their children.</summary>
    /// <exception cref="InvalidDataException">The file holds no graph. The message names it.</exception>
    public static TechNode[] LoadAll()
    {
        try
        {
            var graph = Fields.ParseObject(File.ReadAllText(Files.ContentPath(FileName)));
            TechNode[] nodes = [.. Member(graph, "nodes").AsArray().Select(Parse)];
            var techs = nodes.ToDictionary(node => node.Tech).Keys;
            if (nodes.SelectMany(node => node.Next).Except(techs).FirstOrDefault() is { } stray)
                throw new JsonException($"{stray} has no node.");
            return nodes is [] ? throw new JsonException("There are no nodes.") : nodes;
        }
        catch (Exception error) when (error is JsonException || Fields.IsBadValue(error))
        {
            throw new InvalidDataException($"{FileName} can't be read", error);
        }
    }

    private static TechNode Parse(JsonNode? node) => new(
        Fields.Text(Member(node, "tech")),
        (int)Member(node, "column"),
        (int)Member(node, "row"),
        [.. Member(node, "next").AsArray().Select(Fields.Text)]);

    private static JsonNode Member(JsonNode? node, string key) => node?[key] ?? throw new JsonException($"\"{key}\" is missing.");
}
