/*
 * Fills the prestige page from the model when UITechTree calls Show, and does not renew it until
 * the next call. The button hides the page and passes the request to the tree, which does the
 * prestige and closes the panel.
 */
namespace DeepDrill.Screens;

/// <summary>The prestige page: what the next prestige gives and requires, and the button that starts it.</summary>
public sealed class UIPrestigeDetail : UIComponent
{
    internal Label prestigeLevel = null!;
    internal Label prestigeValueDesc = null!;
    internal Label gemReward = null!;
    internal Label reqText = null!;
    internal Label reqCount = null!;
    internal Slider reqProgress = null!;
    internal SceneObject prestigeButtonObj = null!;
    internal UITechTree? uiTechTree;

    public void Show()
    {
        var prestige = GameData.prestige;
        var (active, required) = (GameData.mineManager.GetActiveMineCount(), prestige.MineUnlockedCount);
        prestigeLevel.Text = $"{prestige.Level.Digits()} >> {(prestige.Level + 1).Digits()}";
        prestigeValueDesc.Text =
            $"Sell Value {ScreenText.LargePercent(prestige.ValueIncriment)} >> {ScreenText.LargePercent(prestige.ValueIncrimentNext)}";
        gemReward.Text = $"+{prestige.premiumCurrencyReward.Digits()}";
        reqText.Text = $"Requires activating {required.Digits()} mines.";
        // The count is capped at the requirement, so 7 active mines of 5 read "5/5".
        reqCount.Text = $"{Math.Min(active, required).Digits()}/{required.Digits()}";
        // The cast keeps the fraction: 3 of 4 mines give 0.75, where integer division would give
        // 0. Once prestige is allowed the bar is full without dividing.
        reqProgress.Value = prestige.CanPrestige ? 1 : (float)active / required;
        prestigeButtonObj.SetActive(prestige.CanPrestige);
    }

    public void OnClose() => Owner.SetActive(false);

    public void OnPrestige()
    {
        OnClose();
        // The tree tests CanPrestige again before it acts, and closes the active panel either way.
        uiTechTree?.OnDoPrestigeClicked();
    }
}
