/*
 * Passes the player's answer on to GameData.rateGame: now, later or never. Opening calls
 * WarmUpReview first, ahead of any answer that could lead to ShowRateGame.
 */
namespace DeepDrill.Screens;

/// <summary>Asks the player to rate the game.</summary>
public sealed class UIRateGamePopup() : UIPopupPanel("RateGamePopup")
{
    public override void OpenNow()
    {
        base.OpenNow();
        GameData.rateGame.WarmUpReview();
    }

    public void OnOkClicked()
    {
        ClosePanel();
        GameData.rateGame.ShowRateGame(false);
    }

    public void OnLaterClicked()
    {
        ClosePanel();
        GameData.rateGame.SetLater();
    }

    public void OnNeverClicked()
    {
        GameData.rateGame.SetNeverAsk();
        ClosePanel();
    }
}
