/*
 * While the sliding panel is visible, every frame runs Refresh, which picks the countdown or the
 * reward by whether the model has a current reward. The reward's widgets are rebuilt only when its
 * id, data or gems differ from those last shown. Claiming goes through the model and then through
 * the same Refresh, so the view follows the model's state.
 */
namespace DeepDrill.Screens;

/// <summary>Shows the daily reward that waits to be claimed, or the time until the next one.</summary>
public sealed class UIDailyRewardDisplay : Component
{
    internal UISlidingPanelBase slidingPanel = null!;
    internal SceneObject timerObj = null!;
    internal Label timerText = null!;
    internal SceneObject rewardsObj = null!;
    internal Label premCurrencyText = null!;
    internal SceneObject currencyObj = null!;
    internal Label currencyText = null!;
    internal SceneObject itemObj = null!;
    internal Image itemIcon = null!;
    internal Label itemText = null!;
    internal UIPluginItem pluginItem = null!;

    private LastValue<(string Id, string Data, long Gems)> shownReward;
    private Countdown countdown;

    public void Open()
    {
        // Makes the next comparison report a change even for an equal reward, so the widgets are
        // filled again, the plugin item included, which an unload clears.
        shownReward = default;
        Refresh();
    }

    public void Refresh()
    {
        if (!GameData.IsLoaded)
            return;

        var reward = GameData.dailyReward.CurrentReward;
        timerObj.SetActive(reward is null);
        rewardsObj.SetActive(reward is not null);
        // The remembered reward is kept during the countdown; if an equal one follows, its widgets
        // are still filled and only their parent is shown again.
        if (reward is null)
            countdown.Show(timerText, GameData.dailyReward.GetNextRewardDate() - Clock.Now);
        else if (shownReward.Changed((reward.Id, reward.data, reward.premiumCurrencyReward)))
            SetupRewards(reward);
    }

    public void OnAcceptRewardClicked()
    {
        if (!GameData.dailyReward.IsRewardReady)
            return;

        GameData.dailyReward.GiveReward();
        Refresh();
    }

    /// <summary>
    /// The plugin item is given a model object by ShowPlugin, which must not outlive a load.
    /// </summary>
    protected override void OnStart() => ModelLifetime.OnUnload(pluginItem.Clear);

    protected override void OnFrame()
    {
        if (slidingPanel.IsVisible)
            Refresh();
    }

    private static string Short(string digits) => LargeStringNumberFormatter.ToStringShort(digits, true, 2);

    private void SetupRewards(Reward reward)
    {
        premCurrencyText.Text = reward.premiumCurrencyReward.Digits();
        // All three are hidden first, so an unhandled id or an unknown plugin leaves just the gems
        // on show.
        currencyObj.SetActive(false);
        itemObj.SetActive(false);
        pluginItem.Owner.SetActive(false);
        switch (reward.Id)
        {
            case Reward.Currency:
                currencyObj.SetActive(true);
                currencyText.Text = Short(reward.data);
                break;
            case Reward.Plugin1 or Reward.Plugin2:
                ShowPlugin(reward.data);
                break;
            case Reward.BaseItem or Reward.RefinedItem or Reward.CraftedItem:
                ShowItem(reward.data);
                break;
            default:
                Log.Error($"ERROR! UIDailyRewardDisplay. SetupRewards failed! Unhandled reward type. {reward.Id}");
                break;
        }
    }

    private void ShowPlugin(string pluginId)
    {
        if (!GameData.minePlugins.DataById.TryGetValue(pluginId, out var kind))
            return;

        pluginItem.Owner.SetActive(true);
        pluginItem.Set(kind);
        pluginItem.ShowTopRightButton(false);
    }

    private void ShowItem(string data)
    {
        itemObj.SetActive(true);
        // "iron,1500" gives the id "iron" and the amount "1500"; further parts are ignored, and
        // data without a comma is logged and shown blank.
        if (data.Split(',') is [var id, var amount, ..])
        {
            (itemIcon.Sprite, itemText.Text) = (HUD.Icons.GetSprite(id), Short(amount));
            return;
        }

        Log.Error($"ERROR! UIDailyRewardDisplay. SplitRewardDataIntoIdValue failed! Input={data}");
        (itemIcon.Sprite, itemText.Text) = (null, "");
    }
}
