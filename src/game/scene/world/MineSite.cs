namespace DeepDrill.Scenes;

/// <summary>Where a mine stands: its x and z, with the deposit at the origin.</summary>
public readonly record struct MineSite(string MineId, Vector2 Place)
{
    private const string FileName = "scene/mine_sites.csv";

    public Segment Track => new(Vector2.Zero, Place);

    /// <summary>The sites in the order of the mines.</summary>
    public static MineSite[] LoadAll() => [.. File.ReadLines(Files.ContentPath(FileName)).Index().Skip(1).Select(Parse)];

    /// <summary>A game whose mines have nowhere to stand could not run them.</summary>
    public static void CheckAgainstMines()
    {
        if (GameData.mineManager.Data.ElementAtOrDefault(LoadAll().Length) is { } homeless)
            throw new InvalidDataException($"{FileName} has no site for {homeless.Id}.");
    }

    private static MineSite Parse((int Index, string Text) line) =>
        line.Text.Split(',') is [var id, var xText, var zText]
        && Fields.TryFinite(xText, out float x) && Fields.TryFinite(zText, out float z)
            ? new(id, new(x, z))
            : throw new InvalidDataException($"{FileName}: line {line.Index + 1} is not \"mine,x,z\".");
}
