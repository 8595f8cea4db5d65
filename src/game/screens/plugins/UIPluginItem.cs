/*
 * Draws one plugin card, which holds an owned plugin, a kind for sale or nothing. The two Set
 * overloads switch between these and leave at most one of Plugin and PluginData set. Each goes
 * through Follow for the level subscription and ShowKind for the looks that depend on the kind,
 * then through UpdateDetails for everything that can change later. While a plugin is held, its
 * level event redraws the stars and the multiplier. Clicks go to the callbacks, with the card
 * itself as the argument.
 */
namespace DeepDrill.Screens;

/// <summary>The card of an owned plugin, or of a kind for sale. Its template may leave out the nullable pieces.</summary>
public sealed class UIPluginItem : UIComponent
{
    /// <summary>
    /// A veto for this card: while false, UpdateDetails keeps the upgrade button hidden whatever
    /// its caller asks for.
    /// </summary>
    public bool allowUpgradeButton = true;
    public Action<UIPluginItem>? OnClickCallback;
    public Action<UIPluginItem>? OnSecondaryClickCallback;

    /// <summary>One face for each rarity, from 0 up. A rarity beyond them gets the nearest.</summary>
    internal SceneObject[] backgrounds = [];

    /// <summary>The places of one boost icon, of two, and of three.</summary>
    internal Image[][] iconPlaces = [];

    internal Sprite miningRateSprite = null!;
    internal Sprite cargoSpeedSprite = null!;
    internal Sprite cargoAmountSprite = null!;
    internal Label multiplierText = null!;
    internal Image[] levelStars = [];
    internal SceneObject starsParent = null!;
    internal SceneObject topRightObj = null!;
    internal Label topRightText = null!;
    internal Label? nameText;
    internal Label? boostsText;
    internal SceneObject? upgradeButtonObj;
    internal SceneObject? upgradeFtueObj;
    internal SceneObject? topLevelObj;
    internal PayFace? priceObj;
    internal Label? priceText;

    /// <summary>The kind for sale. Null while the card shows an owned plugin.</summary>
    public MinePluginData? PluginData { get; private set; }

    public MinePlugin? Plugin { get; private set; }

    public void Set(MinePluginData? newPluginData)
    {
        // Letting go of the plugin also makes Plugin null, without which UpdateDetails would take
        // the branch for owned plugins.
        Follow(null);
        PluginData = newPluginData;
        ShowKind(newPluginData);
        UpdateDetails(false);
    }

    public void Set(MinePlugin? newPlugin, bool showUpgradeButton)
    {
        // The same plugin again needs no new subscription or icons, only fresh details. Null gets
        // through even when Plugin is already null, because the card may be showing a kind for
        // sale whose icons have to go.
        if (newPlugin != Plugin || newPlugin is null)
        {
            Follow(newPlugin);
            ShowKind(newPlugin?.Data);
        }

        // Has to precede UpdateDetails, which shows the price whenever PluginData is set.
        PluginData = null;
        UpdateDetails(showUpgradeButton);
    }

    public void Clear() => Set(null, false);

    /// <summary>Like <see cref="Set(MinePlugin, bool)"/>, and hides the whole card when there is no plugin.</summary>
    public void ShowOrHide(MinePlugin? plugin, bool showUpgradeButton = false)
    {
        Set(plugin, showUpgradeButton);
        Owner.SetActive(plugin is not null);
    }

    public void UpdateDetails(bool showUpgradeButton)
    {
        ShowUpgradeButton(showUpgradeButton && allowUpgradeButton && Plugin is { CanLevelUp: true });
        ShowFtueButton(false);
        topLevelObj?.SetActive(Plugin is { CanLevelUp: false });
        priceObj?.Owner.SetActive(PluginData is not null);
        if (Plugin is not null)
        {
            OnPluginLevelUpdated();
            SetTopRightTextToMineNum();
            return;
        }

        // From here on the card is for sale or empty. An empty one gets a blank multiplier and no
        // corner text.
        starsParent.SetActive(false);
        ShowTopRightButton(PluginData is not null);
        multiplierText.Text = PluginData is null ? "" : ScreenText.Percent(PluginData.MultiplierPerLevel);
        if (PluginData is null)
            return;

        // Counts the owned plugins of this kind, those at work in a mine included, so three of
        // them show as "+3".
        topRightText.Text = "+" + GameData.minePlugins.Plugins.Count(owned => owned.Data == PluginData).Digits();
        priceText?.Text = PluginData.PurchaseCost.Digits();
        UpdatePriceTextColor();
    }

    public void UpdatePriceTextColor()
    {
        // A card without a kind for sale yields null here and keeps its colours.
        if (PluginData?.AllowPurchase() is not { } canPay)
            return;

        priceText?.Color = HUD.Theme.PriceColor(canPay);
        priceObj?.Show(canPay);
    }

    /// <summary>
    /// The card hears only of level changes, so a move to another mine shows once this or
    /// UpdateDetails is called. Mine numbers start from one: index 0 reads "#1".
    /// </summary>
    public void SetTopRightTextToMineNum()
    {
        ShowTopRightButton(Plugin?.currentMine is not null);
        if (Plugin?.currentMine is { } mine)
            topRightText.Text = "#" + (GameData.mineManager.GetIndexOf(mine) + 1).Digits();
    }

    /// <summary>
    /// Runs from UpdateDetails and as the handler of the plugin's level event. At level 2 the stars
    /// with index 0 and 1 are lit.
    /// </summary>
    public void OnPluginLevelUpdated()
    {
        if (Plugin is null)
            return;

        multiplierText.Text = ScreenText.Percent(Plugin.Multiplier);
        starsParent.SetActive(true);
        for (var i = 0; i < levelStars.Length; i++)
            levelStars[i].Owner.SetActive(i < Plugin.Level);
    }

    public void ShowTopRightButton(bool show) => topRightObj.SetActive(show);

    /// <summary>
    /// Hiding the button takes the tutorial mark along, while showing it leaves the mark as it was.
    /// </summary>
    public void ShowUpgradeButton(bool show)
    {
        upgradeButtonObj?.SetActive(show);
        if (!show)
            ShowFtueButton(false);
    }

    public void ShowFtueButton(bool show) => upgradeFtueObj?.SetActive(show);

    public void OnClicked() => OnClickCallback?.Invoke(this);

    public void OnSecondaryButtonClicked() => OnSecondaryClickCallback?.Invoke(this);

    protected override void OnDestroy() => Follow(null);

    /// <summary>
    /// The one place that assigns Plugin, so the subscription and the property move together. The
    /// handler has to come off before the reference is replaced, or the old plugin would go on
    /// redrawing this card.
    /// </summary>
    private void Follow(MinePlugin? plugin)
    {
        Plugin?.OnLevelUpdate -= OnPluginLevelUpdated;
        Plugin = plugin;
        Plugin?.OnLevelUpdate += OnPluginLevelUpdated;
    }

    private void ShowKind(MinePluginData? kind)
    {
        // The layouts for one, two and three icons are separate sets of images, so all are hidden
        // before one set is filled.
        foreach (var place in iconPlaces.SelectMany(places => places))
            place.Owner.SetActive(false);
        if (kind is null)
            return;

        // With four backgrounds, rarity 5 lights index 3. With none the loop body never runs,
        // which spares Clamp an upper bound below its lower one.
        for (var i = 0; i < backgrounds.Length; i++)
            backgrounds[i].SetActive(i == Math.Clamp(kind.Rarity, 0, backgrounds.Length - 1));

        var boosts = BoostsOf(kind).ToList();
        nameText?.Text = kind.displayName;
        boostsText?.Text = string.Join('\n', boosts.Select(boost => boost.Name));
        if (boosts.Count == 0)
        {
            Log.Error($"ERROR! UIPluginItem: ActiveIcons unhandled count. {boosts.Count}");
            return;
        }

        // Two boosts pick the layout at index 1 and fill its places in order. A count of zero
        // would give index -1, hence the return above.
        foreach (var (place, boost) in iconPlaces[boosts.Count - 1].Zip(boosts))
        {
            place.Sprite = boost.Icon;
            place.Owner.SetActive(true);
        }
    }

    /// <summary>
    /// The order of the checks settles both which place an icon takes and the order of the text
    /// lines.
    /// </summary>
    private IEnumerable<(string Name, Sprite Icon)> BoostsOf(MinePluginData kind)
    {
        if (kind.HasMiningRateBoost)
            yield return ("Mining rate", miningRateSprite);
        if (kind.HasCargoSpeedBoost)
            yield return ("Cargo speed", cargoSpeedSprite);
        if (kind.HasCargoAmountBoost)
            yield return ("Cargo amount", cargoAmountSprite);
    }
}
