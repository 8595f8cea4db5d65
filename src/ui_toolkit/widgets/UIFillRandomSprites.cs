namespace DeepDrill.UIToolkit;

/// <summary>Gives each of a row of images a random sprite.</summary>
public sealed class UIFillRandomSprites : UIComponent
{
    public Sprite[] sprites = [];

    /// <summary>The parent of the objects that carry the images.</summary>
    public SceneObject? imagesObj;

    public bool updateOnAwake = true;
    public bool updateOnEnable;

    private readonly List<Image> images = [];
    private bool isInitialized;

    /// <summary>Collects the images, once.</summary>
    public void Init()
    {
        if (!isInitialized && imagesObj is not null)
            images.AddRange(imagesObj.Children.Select(child => child.Get<Image>()).OfType<Image>());
        isInitialized = true;
    }

    public void UpdateSprites()
    {
        Init();
        if (sprites.Length == 0)
            return;

        foreach (var image in images)
            image.Sprite = sprites[Rng.Range(0, sprites.Length)];
    }

    protected override void OnCreate()
    {
        Init();
        if (updateOnAwake)
            UpdateSprites();
    }

    protected override void OnEnable()
    {
        if (updateOnEnable)
            UpdateSprites();
    }
}
