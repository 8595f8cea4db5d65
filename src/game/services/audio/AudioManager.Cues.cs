/*
 * Connects events of the game to sounds and to the muting during ads. OnStart subscribes to the
 * ads and to the loading of a game, and OnGameLoaded then subscribes to the events of the loaded
 * data. The handlers choose an index and leave it to PlayButtonSound or PlayEffectSound whether
 * anything is heard.
 */
namespace DeepDrill.Services;

// Which event of the game makes which sound.
public sealed partial class AudioManager
{
    // Indices into the button sounds.
    public const int ClickButtonSound = 0;
    /// <summary>
    /// These numbers must match the order of the clips in buttonSounds. An index beyond the array
    /// is ignored by Play, so a mismatch gives a wrong sound or silence, not an error.
    /// </summary>
    public const int SelectButtonSound = 1;
    public const int PreviewButtonSound = 2;
    public const int SellButtonSound = 4;

    // Indices into the effect sounds.
    private const int UnlockEffect = 0;
    private const int MergeEffect = 1;
    private const int LevelUpEffect = 2;
    private const int MineEffect = 3;

    protected override void OnStart()
    {
        AdManager.OnAdStart += OnAdStart;
        AdManager.OnAdFinished += OnAdFinished;
        AdManager.OnAdError += OnAdError;
        Launcher.Instance.OnGameLoaded.Subscribe(OnGameLoaded);
    }

    protected override void OnDestroy()
    {
        AdManager.OnAdStart -= OnAdStart;
        AdManager.OnAdFinished -= OnAdFinished;
        AdManager.OnAdError -= OnAdError;
        // Uses Current with a null check, since the launcher may already be gone when this object
        // is destroyed.
        Launcher.Current?.OnGameLoaded.UnSubscribe(OnGameLoaded);
    }

    private void OnGameLoaded(bool loaded)
    {
        // Runs before the check, so that loading again doesn't add the handlers twice and a false
        // result leaves them removed. On the first load there is nothing to remove, which does no
        // harm.
        StopListening();
        if (!loaded)
            return;

        GameData.refinedItemManager.OnItemUnlocked += OnRecipeUnlocked;
        GameData.craftedItemManager.OnItemUnlocked += OnRecipeUnlocked;
        GameData.refinedSlotCosts.OnPurchase += OnSlotPurchased;
        GameData.craftedSlotCosts.OnPurchase += OnSlotPurchased;
        GameData.minePlugins.OnMinePluginPurchased += OnPluginPurchased;
        GameData.minePlugins.OnMinePluginUpgraded += OnPluginUpgraded;
        GameData.playerLevel.OnPlayerLevelUp += OnPlayerLevelUp;
        GameData.mineManager.OnMineStateChanged += OnMineStateChanged;
        GameData.transactionManager.OnSell += OnSell;
        ItemSelection.Instance.OnSelect += OnSelect;
    }

    /// <summary>
    /// Has to mirror the list in OnGameLoaded: an event missing here would call its handler twice
    /// after another load.
    /// </summary>
    private void StopListening()
    {
        GameData.refinedItemManager.OnItemUnlocked -= OnRecipeUnlocked;
        GameData.craftedItemManager.OnItemUnlocked -= OnRecipeUnlocked;
        GameData.refinedSlotCosts.OnPurchase -= OnSlotPurchased;
        GameData.craftedSlotCosts.OnPurchase -= OnSlotPurchased;
        GameData.minePlugins.OnMinePluginPurchased -= OnPluginPurchased;
        GameData.minePlugins.OnMinePluginUpgraded -= OnPluginUpgraded;
        GameData.playerLevel.OnPlayerLevelUp -= OnPlayerLevelUp;
        GameData.mineManager.OnMineStateChanged -= OnMineStateChanged;
        GameData.transactionManager.OnSell -= OnSell;
        ItemSelection.Instance.OnSelect -= OnSelect;
    }

    private void OnAdStart(string adapter) => SetPlayingAd(true);

    private void OnAdFinished() => SetPlayingAd(false);

    /// <summary>
    /// An ad that fails must lift the mute just as a finished one does, or the music would stay
    /// paused.
    /// </summary>
    private void OnAdError(string message) => SetPlayingAd(false);

    private void SetPlayingAd(bool playing)
    {
        // The flag comes first because ApplyMute reads it through AllowAudio.
        isPlayingAd = playing;
        ApplyMute();
    }

    private void OnRecipeUnlocked(ManufacturedItem item) => PlayEffectSound(UnlockEffect);

    private void OnSlotPurchased() => PlayEffectSound(UnlockEffect);

    private void OnPluginPurchased(MinePlugin plugin) => PlayEffectSound(UnlockEffect);

    private void OnPluginUpgraded(MinePlugin plugin) => PlayEffectSound(MergeEffect);

    private void OnPlayerLevelUp(int level) => PlayEffectSound(LevelUpEffect);

    /// <summary>
    /// Plays from the button sounds, so it skips the volume check that PlayEffectSound makes.
    /// </summary>
    private void OnSell(ISellableItem item, BigInteger amount, BigInteger sellValue) => PlayButtonSound(SellButtonSound);

    private void OnMineStateChanged(Mine mine)
    {
        if (mine.MineState == EMineState.Active)
            PlayEffectSound(MineEffect);
    }

    private void OnSelect(SceneObject? selectedObject)
    {
        // A cleared selection arrives as null and is silent, as is an object without a
        // WorldMineObject.
        if (selectedObject?.Get<WorldMineObject>() is not null)
            PlayButtonSound(SelectButtonSound);
    }
}
