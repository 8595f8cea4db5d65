/*
 * Decides on opening whether a reward can be offered and by which button. Without the no-ads
 * product the player gets the button that shows an ad, and with it the one that gives the reward
 * directly; both use the same ad request. If no reward can be offered, an error is logged and a
 * message takes its place.
 */
namespace DeepDrill.Screens;

/// <summary>Offers the ad reward: for watching an ad, or for free with the no-ads product.</summary>
public sealed class UIAdRewardPopup() : UIPopupPanel("AdRewardPopup")
{
    internal AdRewardView reward = null!;
    internal SceneObject showAdButtonObj = null!;
    internal SceneObject freeButtonObj = null!;

    /// <summary>Always opened: ask the HUD whether a popup is active instead.</summary>
    public override UISlideRibbon.EState State => UISlideRibbon.EState.Opened;

    public override void OpenNow()
    {
        // The content is settled before the base class turns the canvas on.
        OnOpen();
        base.OpenNow();
    }

    public void OnOpen()
    {
        if (!Game.IsSetUp)
            return;

        var isFree = PurchaseHandler.Instance.NoAdsPurchased;
        showAdButtonObj.SetActive(!isFree);
        freeButtonObj.SetActive(isFree);
        // Both conditions are needed, and the log below tells which one failed.
        if (AdRewardView.CanBeWatched && AdRewardView.IsDue)
        {
            reward.ShowReward();
            return;
        }

        Log.Error(AdRewardView.CanBeWatched
            ? "ERROR! AdRewardPopup: Opened when no rewards!"
            : "ERROR! AdRewardPopup: Opened when AdsManager not ready!");
        SetInvalidState();
    }

    public void SetInvalidState()
    {
        // Both buttons go, so that closing is what remains.
        showAdButtonObj.SetActive(false);
        freeButtonObj.SetActive(false);
        reward.ShowMessage("Error! Something went wrong. No rewards avaliable at the moment!");
    }

    public void OnCloseClicked() => ClosePanel();

    public void OnShowAdClicked()
    {
        ClosePanel();
        AdManager.ShowAd(AdManager.AdRewardRequest);
    }

    public void OnFreeClicked()
    {
        ClosePanel();
        GameData.adRewards.GiveReward(AdManager.AdRewardRequest);
    }
}
