namespace DeepDrill.Screens;

/// <summary>Introduces the rewarded ads, once.</summary>
public sealed class UIAdWatchTooltip() : UIPopupPanel("AdWatchFtue")
{
    public void OnCloseClicked() => ClosePanel();
}
