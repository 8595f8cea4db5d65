using DeepDrill.Scenes;
using DeepDrill.Screens;

namespace DeepDrill.Harness;

/// <summary>
/// Runs the real game without a window, on the packed content unless that is overridden. The folder, the clock and the log
/// carry on from one launch to the next. The model is reached as in the game, through <see cref="GameData"/>.
/// </summary>
/// <param name="withScreens">False leaves out everything that only shows the game, which makes frames much cheaper.</param>
public sealed partial class GameHarness(bool withScreens = false, int seed = 1) : EngineHarness(seed, PackedContent)
{
    /// <summary>The outside services of the current launch.</summary>
    public LocalServices Services { get; private set; } = null!;

    /// <summary>False leaves the tutorials, with their hints and gifts, out of the screens from the next launch on.</summary>
    public bool WithTutorials { get; set; } = true;

    // Apart from the harness, so that the services of a run hold on to nothing else of it.
    private readonly ScriptedLinks links = new();

    /// <summary>The addresses that the game has asked the system to open.</summary>
    public List<string> OpenedLinks => links.Opened;

    /// <summary>False makes the system fail to open any address, as where no browser or mail program is set up.</summary>
    public bool CanOpenLinks
    {
        get => links.CanOpen;
        set => links.CanOpen = value;
    }

    /// <summary>Seconds between the periodic saves of the current launch.</summary>
    public float SaveDelay
    {
        get => SaveManager.Instance.saveDelay;
        set => SaveManager.Instance.saveDelay = value;
    }

    /// <summary>Starts the game, and runs frames until it is ready to play.</summary>
    /// <inheritdoc cref="BeginLaunch"/>
    public GameHarness Launch(Action<LocalServices>? script = null)
    {
        BeginLaunch(script);
        RunUntilReady();
        return this;
    }

    /// <summary>Starts the game, and stops on the splash before its first frame.</summary>
    /// <param name="script">Prepares the services before the game first calls them.</param>
    public void BeginLaunch(Action<LocalServices>? script = null)
    {
        StartEngine();
        Services = LocalServices.Install(links.Open);
        script?.Invoke(Services);
        var scene = GameScene.Build(withScreens);
        scene.GetInChildren<UIHintPointer>()?.Owner.SetActive(WithTutorials);
        Scene.Add(scene);
    }

    /// <summary>Starts a game that must fail to load, claims the errors it logs, and returns the text for the splash.</summary>
    public string LaunchToError()
    {
        BeginLaunch();
        RunUntil(() => !Launcher.Instance.IsLoading || Launcher.Instance.LoadError is not null);
        var error = Launcher.Instance.LoadError ?? throw new HarnessException("The game has loaded.");
        Log.TakeErrors();
        return error;
    }

    /// <summary>Runs frames until any load and any catch-up have ended.</summary>
    public void RunUntilReady()
    {
        var launcher = Launcher.Instance;
        RunUntil(() => (Game.IsReady && !launcher.IsLoading) || launcher.LoadError is not null);
        if (launcher.LoadError is { } error)
            throw new HarnessException($"The game failed to load: {error}");
    }

    /// <summary>Lets that much time pass with the game open, as one long frame that is then caught up.</summary>
    public void FastForward(double seconds)
    {
        StepBy(seconds);
        RunUntilReady();
    }

    /// <summary>Closes the window.</summary>
    public void Quit() => Runtime.Quit();

    /// <summary>Ends the game without warning, as a crash would.</summary>
    public void Kill() => Runtime.Shutdown();

    /// <summary>Quits unless the game has ended already, stays away, and launches again.</summary>
    public void Relaunch(TimeSpan away = default, Action<LocalServices>? script = null)
    {
        if (Runtime.IsRunning)
            Quit();
        Time.Advance(away);
        Launch(script);
    }

    public void Minimise() => Runtime.SetBackground(true);

    /// <summary>Brings the window back, which begins the catch-up of the time away.</summary>
    public void Restore() => Runtime.SetBackground(false);

    /// <summary>Minimises for that long, restores, and runs until the game has caught up.</summary>
    public void StayMinimised(TimeSpan away)
    {
        Minimise();
        Time.Advance(away);
        Restore();
        RunUntilReady();
    }

    /// <summary>Adds money the way the game's own gifts do, so it counts as revenue.</summary>
    public void GiveMoney(BigInteger amount) => GameData.transactionManager.Sell(new ImperishableSellableItem("gift", amount), 1);

    /// <summary>Gives the price of each next mine and buys it, until that many are active.</summary>
    public void BuyMines(int total)
    {
        foreach (var mine in GameData.mineManager.Data.Take(total).Where(mine => mine.MineState != EMineState.Active))
            Buy(mine);
    }

    /// <summary>Gives the price of a mine, a recipe or a slot, and buys it.</summary>
    public void Buy(IPurchasable item)
    {
        GiveMoney(item.PurchaseCost);
        if (!GameData.transactionManager.Purchase(item))
            throw new HarnessException($"{item.Id} is not for sale.");
    }

    public override void Dispose()
    {
        if (ContentFolder != PackedContent)
            Directory.Delete(ContentFolder, recursive: true);
        base.Dispose();
    }

    private sealed class ScriptedLinks
    {
        public List<string> Opened { get; } = [];

        public bool CanOpen { get; set; } = true;

        public bool Open(string url)
        {
            Opened.Add(url);
            return CanOpen;
        }
    }
}
