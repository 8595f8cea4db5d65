namespace DeepDrill.Screens;

/// <summary>The sprites of items, plugins and resources, by id.</summary>
public sealed class IconList(IEnumerable<Sprite?> sprites)
{
    private readonly Dictionary<string, Sprite> spritesDict = sprites.OfType<Sprite>().ToDictionary(sprite => sprite.Name);

    public Sprite? GetSprite(string name) => spritesDict.GetValueOrDefault(name);
}
