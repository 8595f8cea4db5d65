namespace DeepDrill.Screens;

/// <summary>One upgrade track of the mine panel: its level, value and boost, and the button that buys more.</summary>
internal sealed class MineTrackView(Mine.EMineLevelType track)
{
    /// <summary>A multiplier up to this is rounding, not a boost.</summary>
    private const float BoostThreshold = 1.001f;

    internal Label level = null!;
    internal Label value = null!;
    internal Label boost = null!;
    internal Label upgradeCost = null!;
    internal Image button = null!;
    internal SceneObject maxLevelObj = null!;
    internal Sprite buttonNormalSprite = null!;
    internal Sprite buttonRedSprite = null!;

    private BigInteger cost;

    public bool CanPay => cost <= GameData.transactionManager.Currency;

    /// <summary>What the button would take, at the step that the panel has chosen.</summary>
    public BigInteger Cost => cost;

    /// <summary>Whether the button is there, below the top level.</summary>
    public bool CanRise => button.Owner.IsActiveSelf;

    public void Show(Mine mine, int levelsToUpgrade)
    {
        var (text, multiplier, tech, pluginBoosts) = Read(mine);
        level.Text = "LVL " + mine.GetLevel(track).Digits();
        value.Text = text;
        value.Color = tech.Value > 0 || pluginBoosts is true ? HUD.Theme.pluginBoostColor : HUD.Theme.validTextColor;
        boost.Text = multiplier > BoostThreshold ? ScreenText.Gain(multiplier) : "";
        cost = mine.GetMiningCostForLevels(levelsToUpgrade, track);
        upgradeCost.Text = cost.ToStringShort();

        var canRise = mine.GetLevel(track) < GameData.mineManager.MaxLevel;
        button.Owner.SetActive(canRise);
        maxLevelObj.SetActive(!canRise);
        ShowButtonFace();
    }

    public void ShowButtonFace() => button.Sprite = CanPay ? buttonNormalSprite : buttonRedSprite;

    private (string Text, float Multiplier, AggregateTech Tech, bool? PluginBoosts) Read(Mine mine)
    {
        var (techs, kind) = (GameData.techTree, mine.Plugin?.Data);
        return track switch
        {
            Mine.EMineLevelType.MiningRate =>
                ($"{mine.MiningRate:F2}/s", mine.MiningRateMul, techs.MiningRate, kind?.HasMiningRateBoost),
            Mine.EMineLevelType.CargoSpeed =>
                ($"{mine.CargoSpeed:F1} m/s", mine.CargoSpeedMul, techs.CargoSpeed, kind?.HasCargoSpeedBoost),
            _ => ($"{mine.CargoCapacity.Digits()} units", mine.CargoAmountMul, techs.CargoAmount, kind?.HasCargoAmountBoost),
        };
    }
}
