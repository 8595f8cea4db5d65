namespace DeepDrill.Scenes;

/// <summary>A tech's cell in the research graph, and the techs that it opens. Rows are counted downwards.</summary>
internal sealed record TechNode(string Tech, int Column, int Row, string[] Next)
{
    private const string FileName = "scene/tech_graph.json";

    /// <summary>Parents come before their children.</summary>
    public static TechNode[] LoadAll() =>
        [.. Fields.ParseObject(File.ReadAllText(Files.ContentPath(FileName)))["nodes"]!.AsArray().Select(node => Parse(node!))];

    private static TechNode Parse(JsonNode node) =>
        new(Fields.Text(node["tech"]), (int)node["column"]!, (int)node["row"]!, [.. node["next"]!.AsArray().Select(Fields.Text)]);
}
