namespace DeepDrill.Scenes;

/// <summary>The world's art, and the small kit that the world's trees are written with.</summary>
internal static class WorldArt
{
    private const float ArtUnitsPerWorldUnit = 100;

    public static VectorSprite Get(string name) => Art.Get("world/" + name);

    public static Sprite?[] OresOf(Mine mine) => [.. mine.ItemTypes.Select(id => Art.Find("items/" + id))];

    public static Vector2 SizeOf(Sprite sprite) => sprite.Size / ArtUnitsPerWorldUnit;

    /// <summary>A picture whose middle is at <paramref name="middle"/> from its object.</summary>
    public static WorldSprite Picture(string name, Vector2 middle = default, float scale = 1)
    {
        var sprite = Get(name);
        return new WorldSprite(sprite, Rect.Around(middle, SizeOf(sprite) * scale)).Named(name);
    }

    /// <summary>An empty square for an item's icon.</summary>
    public static WorldSprite OreSlot(Vector2 middle, float size) =>
        new WorldSprite(null, Rect.Around(middle, new(size))).Named("Ore");

    /// <summary>Sorts the graphic that many places in front of others at the same z; behind them, when negative.</summary>
    public static T Layer<T>(this T graphic, int layer)
        where T : WorldGraphic
    {
        graphic.DepthOffset = layer * -0.001f;
        return graphic;
    }

    public static T Placed<T>(this T node, float x = 0, float height = 0, float z = 0)
        where T : ISceneNode
    {
        node.Owner.LocalPosition = new(x, height, z);
        return node;
    }
}
