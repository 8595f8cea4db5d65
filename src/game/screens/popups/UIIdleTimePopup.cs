namespace DeepDrill.Screens;

/// <summary>Tells how long the mines worked while the player was away.</summary>
public sealed class UIIdleTimePopup() : UIPopupPanel("idlePopup")
{
    internal Label timeText = null!;
    internal Label maxTimeText = null!;

    public void SetTimeText(float time, float maxTime) => Set(DateFormat.FormatLong(time), DateFormat.FormatLong(maxTime));

    public void Set(string time, string maxTime) => (timeText.Text, maxTimeText.Text) = (time, maxTime);

    public void OnCloseClicked()
    {
        ClosePanel();
        HUD.Instance.CheckAndShowPendingPopups();
    }
}
