using System.Runtime.ExceptionServices;
using System.Text.Json;

namespace DeepDrill.Core;

/// <summary>
/// The boot object, which outlives scenes. It starts the outside services and runs the load sequence: at start-up, and
/// again after each prestige.
/// </summary>
public sealed class Launcher : SceneSingleton<Launcher>
{
    private const string FirstLaunchKey = "FirstLaunch";

    internal SceneObject? splashRoot;
    internal string gameSceneName = "";
    internal bool isStartingInGameScene = true;
    internal int targetFramerate = 30;

    // Paths among the packaged files.
    internal string filePathsJsonPath = "FilePaths.json";
    internal string productCatalogueAsset = "";

    /// <summary>What kept the game's scene from being built. Start-up ends with it before anything is read or saved.</summary>
    internal Exception? sceneError;

    /// <summary>Runs after each load of the data, and throws where the scene's own files don't fit that.</summary>
    internal Action? checkSceneAgainstData;

    private readonly SubscriptionEvent<bool> onGameLoaded = new()
    {
        GetValue = () => Game.Current is { IsInitialized: true },
        fireOnSubscribe = false,
    };

    private readonly FilePathConfig filePaths = new();
    private bool areServicesStarted;
    private bool pendingGameLoadCallbacks;

    /// <summary>The password of the file cipher. Never log it.</summary>
    public static string EncryptionKey => BuildSettings.Current["cipherPassword"];

    /// <summary>True when the game is ready, false when its state is about to be replaced. Latched while it is ready.</summary>
    public IReadOnlySubscription<bool> OnGameLoaded => onGameLoaded;

    public bool UseEncryption { get; private set; } = true;

    /// <summary>True until the first load sequence has ended.</summary>
    public bool FirstRun { get; private set; } = true;

    /// <summary>True in the first run after installation, until the game first goes to the background.</summary>
    public bool FirstLaunch { get; private set; }

    /// <summary>Stays true after a load has failed: nothing is retried.</summary>
    public bool IsLoading { get; private set; }

    /// <summary>Why start-up or a reload has ended, for the splash to show; null while all is well.</summary>
    public string? LoadError { get; private set; }

    public void SetUseEncryption(bool enc) => UseEncryption = enc;

    public void DisableFirstLaunch() => FirstLaunch = false;

    /// <summary>Rebuilds the model and sets up the game state in it.</summary>
    /// <param name="loadGameState">Null selects <see cref="Game.LoadGameStateDefault"/>.</param>
    public void BeginLoad(LoadGameStateFunc? loadGameState)
    {
        // A load that is refused must not put its error over the one that is running.
        var isRefused = IsLoading;
        var load = StartTask(Load(loadGameState));
        if (!isRefused)
            load.OnFailed(ShowError);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        Log.Info("Running in RELEASE!");
        // Preferences that were lost had been written, so the player is not new.
        FirstLaunch = !Preferences.HasKey(FirstLaunchKey) && !Preferences.WereLost;
        if (!Preferences.HasKey(FirstLaunchKey))
            Preferences.SetString(FirstLaunchKey, "first_launch");
        if (FirstLaunch)
            Log.Info("FIRST LAUNCH");

        splashRoot ??= new("SplashStub");
        Owner.SurvivesSceneLoads = splashRoot.SurvivesSceneLoads = true;
        if (splashRoot.Parent is null)
            Scene.Add(splashRoot);
        Runtime.TargetFrameRate = targetFramerate;
        StartTask(Init()).OnFailed(ShowError);
    }

    protected override void OnFrame()
    {
        if (!areServicesStarted)
            return;

        // An ad's reward would be paid into the blank model of a reload, so it waits.
        if (FirstRun || !IsLoading)
            AdManager.Update();
        StoreHandler.Instance.Update();
    }

    private IEnumerator<Wait> Init()
    {
        IsLoading = true;
        splashRoot!.SetActive(true);
        if (sceneError is not null)
            ExceptionDispatchInfo.Throw(sceneError);
        StartServices();
        yield return Wait.NextFrame;

        EncDec.Salt = BuildSettings.Current.GetBytes("cipherSalt");
        filePaths.Init(filePathsJsonPath);
        IsLoading = false;
        GameData.OnLoad.Subscribe(OnGameDataLoad);
        BeginLoad(null);
    }

    // Consent comes first, since the others read it, and the purchase handler needs the store's.
    private void StartServices()
    {
        PrivacyAndDataManager.Init();
        StartStore();
        PurchaseHandler.CreateInstance();
        AdManager.Setup();
        AdManager.InitNetworks();
        FirebaseInit.Init();
        FlurryAnalytics.Init();
        AndroidNotificationHelper.Init();
        areServicesStarted = true;
    }

    private void StartStore()
    {
        try
        {
            StoreHandler.CreateInstance(FilePathConfig.ReadAllTextNoDecrypt(productCatalogueAsset, true));
        }
        catch (JsonException error)
        {
            throw new InvalidDataException($"ERROR! LAUNCHER: Failed to parse {productCatalogueAsset}", error);
        }
    }

    private IEnumerator<Wait> Load(LoadGameStateFunc? loadGameState)
    {
        Log.Info("LAUNCHER: BEGIN_LOADING");
        if (IsLoading)
            throw new InvalidOperationException("ERROR! LAUNCHER! Load called while already loading");
        IsLoading = true;
        onGameLoaded.fireOnSubscribe = false;
        Game.Current?.AbandonGameState();

        var (total, step) = (new DebugWatch(), new DebugWatch());
        total.Start();
        if (!GameData.Load(filePaths, out var message))
        {
            Analytics.GameDataLoadFail();
            throw new InvalidDataException($"ERROR! LAUNCHER: Failed to load game data! Msg={message}");
        }
        checkSceneAgainstData?.Invoke();
        Log.Info("GAME DATA LOADED");

        if (!isStartingInGameScene)
        {
            step.Start();
            Scene.Load(gameSceneName);
            isStartingInGameScene = true;
            step.StopAndLog("LoadGameScene");
            yield return Wait.NextFrame;
        }

        if (FirstRun)
            Game.Instance.OnLoad.Subscribe(OnGameLoadedCallback);
        step.Start();
        yield return Wait.NextFrame;
        step.StopAndLog("Frame Post Scene Load");

        step.Start();
        yield return Wait.For(StartTask(Game.Instance.SetupGameState(loadGameState)));
        step.StopAndLog("Game.SetupGameState()");

        splashRoot!.SetActive(false);
        IsLoading = FirstRun = false;
        total.StopAndLog("TOTAL");
        Log.Info("LAUNCHER: END_LOADING");
    }

    private void OnGameLoadedCallback(bool loaded)
    {
        onGameLoaded.fireOnSubscribe = loaded;
        if (GameData.IsLoaded)
            onGameLoaded.FireCallbacks(loaded);
        else
            pendingGameLoadCallbacks = true;
    }

    private void OnGameDataLoad(bool loaded)
    {
        if (!pendingGameLoadCallbacks || !loaded)
            return;
        pendingGameLoadCallbacks = false;
        onGameLoaded.FireCallbacks(true);
    }

    private void ShowError(Exception error)
    {
        LoadError = error.InnerException is { } cause ? $"{error.Message}: {cause.Message}" : error.Message;
        splashRoot!.SetActive(true);
    }
}
