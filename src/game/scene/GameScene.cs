namespace DeepDrill.Scenes;

/// <summary>The game's one scene. A host starts the engine, installs the platform services and adds what this builds.</summary>
public static class GameScene
{
    public const string Name = "Game";

    private const int FrameRate = 60;

    /// <summary>Content that is missing or damaged gives a scene of the splash alone, which says what is wrong.</summary>
    /// <param name="withScreens">False builds the model and its world alone, for scripts that look at no screen.</param>
    public static SceneObject Build(bool withScreens = true)
    {
        try
        {
            if (withScreens)
                AssetIndex.Check(Runtime.Host.ContentFolder);
            return BuildGame(withScreens);
        }
        catch (Exception error) when (error is InvalidDataException || Files.IsFileError(error))
        {
            return new Launcher { sceneError = error, splashRoot = NoticesScene.SplashWithoutArt() }.Owner;
        }
    }

    internal static Launcher BuildLauncher(bool withScreens) => new()
    {
        splashRoot = withScreens ? NoticesScene.Splash() : null,
        gameSceneName = Name,
        targetFramerate = FrameRate,
        productCatalogueAsset = "scene/products.json",
        checkSceneAgainstData = MineSite.CheckAgainstMines,
    };

    private static SceneObject BuildGame(bool withScreens)
    {
        var game = new Game { timeChunks = TimeChunks() };

        // The launcher comes first, so that everything after it finds the services started.
        var scene = new SceneObject(Name).Holding(
            new LauncherLoader(() => BuildLauncher(withScreens)),
            game.With(new WorldMineLinker(), new SaveManager()),
            new AdMobUnityBridge(),
            WorldScene.Build(game));
        return withScreens ? scene.Holding(CollectCards.Build(), HudScene.Build()) : scene;
    }

    /// <summary>
    /// A hundred chunks run in a frame. More chunks follow ordinary play more closely where slots compete for inputs or a
    /// booster runs out, and fewer end the wait sooner.
    /// </summary>
    private static List<Game.TimeChunk> TimeChunks() => [new(300, 300), new(1800, 600), new(14_400, 1200)];
}
