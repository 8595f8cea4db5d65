namespace DeepDrill.Screens;

/// <summary>The offer of more offline time, which an ad earns as well. A ring shows how full the allowance is.</summary>
public sealed class UIIdleBoosterItem : UIBoostersItem
{
    public Action? secondCallback;

    internal Image timerBg = null!;

    /// <summary>Holds the buy button and the ad button.</summary>
    internal SceneObject buttonsObj = null!;
    internal Button button2Component = null!;
    internal Label button2Text = null!;

    public void OnSecondButtonClicked() => secondCallback?.Invoke();

    public void SetTimerRadial(float percent) => timerBg.RadialFill = percent;

    public void NoAdsPurchased()
    {
        buttonsObj.SetActive(false);
        descText.Text = "Set to Max";
    }

    public void UpdateAdButton()
    {
        button2Component.Interactable = AdManager.IsReady;
        button2Text.Text = AdManager.IsReady ? "Watch Ad" : "Loading Ad...";
    }
}
