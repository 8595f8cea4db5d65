namespace DeepDrill.Screens;

/// <summary>Says that the daily reward is ready, and leads to it. It gives way to any other popup.</summary>
public sealed class UIDailyRewardPopup() : UIPopupPanel("dailyRewardPopup")
{
    public override bool IsPopup => false;

    public void OnCloseClicked() => HUD.Instance.ShowPanel(PanelNames.DailyReward);
}
