namespace DeepDrill.Screens;

/// <summary>What the next rewarded ad pays: an amount beside the icon of its currency.</summary>
internal sealed class AdRewardView(Label textAdReward, SceneObject adPremIconObj, SceneObject adCurrIconObj, string prefix = "")
{
    private LastValue<(bool IsPremium, BigInteger Amount)> shown;

    /// <summary>Whether a reward could be had now, were one due: by an ad, or for free with the no-ads product.</summary>
    public static bool CanBeWatched => AdManager.IsReady || PurchaseHandler.Instance.NoAdsPurchased;

    public static bool IsDue => GameData.adRewards.AdRewardMode != AdRewards.EAdRewardMode.None;

    public void ShowReward()
    {
        var rewards = GameData.adRewards;
        var isPremium = rewards.AdRewardMode == AdRewards.EAdRewardMode.Premium;
        var amount = isPremium ? rewards.PremiumCurrencyRewardAmount : rewards.CurrencyRewardAmount;
        if (!shown.Changed((isPremium, amount)))
            return;

        adPremIconObj.SetActive(isPremium);
        adCurrIconObj.SetActive(!isPremium);
        textAdReward.Text = prefix + (isPremium ? amount.Digits() : amount.ToStringShort());
    }

    public void ShowMessage(string message)
    {
        shown = default;
        adPremIconObj.SetActive(false);
        adCurrIconObj.SetActive(false);
        textAdReward.Text = message;
    }
}
