namespace DeepDrill.Core;

/// <summary>
/// The game scene's root: it sets up the game state in a freshly loaded model, drives that model frame by frame, and turns
/// clicks on mines into purchases.
/// </summary>
public sealed partial class Game : SceneSingleton<Game>
{
    private static readonly SubscriptionEvent onPostSaveLoad = new(fireOnSubscribe: false);

    internal Vector3 depositPos;

    private readonly SubscriptionEvent<bool> onGameLoad = new() { fireOnSubscribe = false };

    static Game() => Runtime.OnShutdown(() =>
    {
        IsSaveLoaded = onPostSaveLoad.fireOnSubscribe = false;
        onPostSaveLoad.Dispose();
    });

    /// <summary>A cart has unloaded: the ids of its items, and their amounts.</summary>
    public event Action<string[], int[]>? OnResourceCollect;

    /// <summary>
    /// Whether the model holds the player's game, be it a loaded or a new one. From the start of a reload until its save is
    /// applied the model is blank: it must not be saved, and nothing may be granted into it.
    /// </summary>
    public static bool IsSaveLoaded { get; private set; }

    /// <summary>Fires once for each game state, before its offline time is added.</summary>
    public static IReadOnlySubscription OnPostSaveLoad => onPostSaveLoad;

    /// <summary>Whether the model can be shown: it holds the player's game, and that has been set up.</summary>
    public static bool IsSetUp => IsSaveLoaded && Current is { IsInitialized: true };

    /// <summary>Whether the game is in ordinary play: set up, not paused and not catching up.</summary>
    public static bool IsReady => IsSetUp && Current is { IsProcessingLargeFrame: false, isPaused: false };

    public bool IsInitialized { get; private set; }

    /// <summary>Whether the current game state was set up from nothing.</summary>
    public bool IsNewGame { get; private set; }

    /// <summary>True when a game state is set up, false when it is reset. Late subscribers use the launcher's event.</summary>
    public IReadOnlySubscription<bool> OnLoad => onGameLoad;

    public Vector3 DepositPos => depositPos;

    public WorldMineLinker MineLinker { get; private set; } = null!;

    private static Mine FirstMine => GameData.mineManager.Data[0];

    /// <param name="loadGameState">Null selects <see cref="LoadGameStateDefault"/>.</param>
    public IEnumerator<Wait> SetupGameState(LoadGameStateFunc? loadGameState)
    {
        if (IsInitialized)
            ResetForLoad();
        if (!MineLinker.SetupMineObjRefrences())
            StartTask(DelayedMineRefException());
        MineLinker.CalculateMinDist();

        yield return Wait.For(StartTask(loadGameState?.Invoke() ?? LoadGameStateDefault()));
        IsSaveLoaded = true;
        MineLinker.UpdateMineObjState();
        GameCamera.Instance.UpdateCameraBounds();

        // The managers drop these subscribers when they are disposed.
        GameData.mineManager.OnMineStateChanged += OnAnyMineStateChanged;
        GameData.baseItemManager.OnItemUnlocked += OnAnyBaseItemUnlocked;
        foreach (var manager in ManufacturedItemManager.AllManagers)
            manager.OnItemUnlocked += OnAnyManufactureItemUnlocked;
        yield return Wait.NextFrame;

        IsInitialized = true;
        onGameLoad.FireCallbacks(true);
        onGameLoad.fireOnSubscribe = true;
    }

    /// <summary>Loads the save and simulates the time away, or sets up a new game.</summary>
    public IEnumerator<Wait> LoadGameStateDefault()
    {
        IsNewGame = !SaveManager.Instance.LoadGame();
        if (IsNewGame)
        {
            Log.Warning("LOAD FROM SAVE FAILED, STARTING NEW");
            FirstSetup();
            GameData.statistics.RecordGameStart();
            AnnounceSaveLoaded();
        }
        else
        {
            AnnounceSaveLoaded();
            SaveManager.Instance.AddOfflineGameTime();
            while (IsProcessingLargeFrame)
                yield return Wait.NextFrame;

            if (FirstMine.MineState == EMineState.Locked)
            {
                Log.Warning("ERROR! Game/Save: Game loaded with mine 0 locked. Fixing...");
                SetupFirstMine();
            }
            GiveCurrencyForFirstMinePurchase();
        }

        // A game that can't be saved does not start; one that is already being played goes on, and keeps trying.
        if (Launcher.Instance.FirstRun)
            SaveManager.Instance.SaveNow();
        else
            SaveManager.Instance.TrySave();
    }

    public void ResourceCollect(string[] resources, int[] amounts) => OnResourceCollect?.Invoke(resources, amounts);

    /// <summary>Buys the selected mine when it is for sale, and selects it again so that its panel opens.</summary>
    public void MineOnSelect(SceneObject? selectedObject)
    {
        if (!IsInitialized || !IsSaveLoaded || selectedObject?.Get<WorldMineObject>()?.MineRefCached is not { } mine)
            return;
        if (mine.MineState == EMineState.Locked)
            Log.Error($"ERROR! Game: Should not be able to select locked mine: {mine.Id}");
        else if (mine.MineState == EMineState.UnLocked && GameData.transactionManager.Purchase(mine))
            ItemSelection.Instance.Select(selectedObject);
    }

    internal static void ActivateItemsFromMine(Mine mine, bool updateAvaliability)
    {
        foreach (var id in mine.ItemTypes)
            GameData.baseItemManager.ActivateItem(id);
        if (updateAvaliability)
            ManufacturedItem.UpdateAvaliabilityAll();
    }

    /// <summary>Stands the game still before its model is replaced.</summary>
    internal void AbandonGameState()
    {
        if (IsInitialized)
            PauseGame();
        IsSaveLoaded = false;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        ValidateTimeSteps();
        MineLinker = Owner.Require<WorldMineLinker>();
    }

    protected override void OnStart() => ItemSelection.Instance.OnSelect += MineOnSelect;

    private static IEnumerator<Wait> DelayedMineRefException()
    {
        yield return Wait.NextFrame;
        throw new InvalidOperationException("ERROR! Failed to link mines to min objs. count diff");
    }

    private static void AnnounceSaveLoaded()
    {
        IsSaveLoaded = onPostSaveLoad.fireOnSubscribe = true;
        onPostSaveLoad.FireCallbacks();
    }

    private static void FirstSetup()
    {
        SetupFirstMine();
        GiveCurrencyForFirstMinePurchase();
    }

    private static void SetupFirstMine()
    {
        FirstMine.UnlockMine(true);
        OnAnyMineStateChanged(FirstMine);
    }

    /// <summary>Without a mine there is no income, so a player who can't afford the first one is given its price.</summary>
    private static void GiveCurrencyForFirstMinePurchase()
    {
        var wallet = GameData.transactionManager;
        if (FirstMine.MineState != EMineState.Active && !wallet.CanPurchase(FirstMine))
            wallet.Sell(new ImperishableSellableItem("Init Mine Purchse", FirstMine.PurchaseCost), 1);
    }

    private static void OnAnyMineStateChanged(Mine mine)
    {
        if (mine.MineState == EMineState.Active)
        {
            ActivateItemsFromMine(mine, true);
            UnlockNextMine(mine);
        }
        else if (mine.MineState == EMineState.UnLocked)
        {
            GameCamera.Instance.UpdateCameraBounds();
        }
    }

    private static void UnlockNextMine(Mine mine) => GameData.mineManager.Unlock(GameData.mineManager.GetIndexOf(mine) + 1);

    private static void OnAnyBaseItemUnlocked(BaseItem item) => ManufacturedItem.UpdateAvaliabilityAll();

    private static void OnAnyManufactureItemUnlocked(ManufacturedItem item) => ManufacturedItem.UpdateAvaliabilityAll();

    private void ResetForLoad()
    {
        IsInitialized = false;
        onGameLoad.FireCallbacks(false);
        onGameLoad.fireOnSubscribe = false;
        (isPaused, largeFrameTimeLeft) = (false, 0);
    }
}
