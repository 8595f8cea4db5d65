/*
 * Shows the player's level and its requirement, and lets the player claim the next level once that
 * requirement is met. ShowLevel runs from the other part's OnFrame and pulses the icon while a
 * claim is waiting. A click then opens the reward popup, and closing that popup is what raises the
 * level.
 */
namespace DeepDrill.Screens;

// The player's level, its requirement, and claiming the next one.
public sealed partial class UIVitalsDisplay
{
    internal Label levelText = null!;
    internal Image levelIcon = null!;
    internal SceneObject levelReqObj = null!;
    internal Image levelDoneImg = null!;
    internal Label levelReqDesc = null!;
    internal Label levelReqProgress = null!;
    internal SceneObject rewardPopupObj = null!;
    internal Label rewardLevelText = null!;
    internal Label rewardPremiumCurrText = null!;
    internal Label rewardCurrText = null!;
    internal float minLevelAnimAlpha = 0.2f;
    internal float maxLevelAnimAlpha = 1;
    internal float animSpeed = 1;
    internal bool animUseSin = true;

    private float animTime = 1;
    private bool animFadeUp;
    private LastValue<int> shownLevel;
    private LastValue<PlayerLevel.IPlayerLevelRequirment> shownRequirement;

    public void OnLevelClicked()
    {
        var level = GameData.playerLevel;
        if (level.CurrentReq is not { IsDone: true })
            return;

        HUD.Instance.CloseActivePanel();
        level.UpdateCurrencyReward();
        // The popup names the level about to be reached, since NextLevel runs only when it closes:
        // at display level 4 it says 5.
        rewardLevelText.Text = (level.DisplayLevel + 1).Digits();
        rewardPremiumCurrText.Text = level.CurrPremReward.Digits();
        rewardCurrText.Text = level.CurrReward.ToStringShort();
        rewardPopupObj.SetActive(true);
    }

    public void CloseRewardPopupGiveReward()
    {
        rewardPopupObj.SetActive(false);
        (animTime, animFadeUp) = (1, false);
        // The pulse stops wherever it was once the new requirement isn't done, so the icon is put
        // back to full strength here.
        levelIcon.Color = levelIcon.Color.WithAlpha(maxLevelAnimAlpha);
        GameData.playerLevel.NextLevel();
    }

    protected override void OnCreate()
    {
        levelReqObj.SetActive(false);
        rewardPopupObj.SetActive(false);
    }

    private void ShowLevel()
    {
        var level = GameData.playerLevel;
        if (shownLevel.Changed(level.DisplayLevel))
            levelText.Text = level.DisplayLevel.Digits();

        levelReqObj.SetActive(level.CurrentReq is not null);
        if (level.CurrentReq is not { } requirement)
            return;

        if (shownRequirement.Changed(requirement))
            levelReqDesc.Text = requirement.Description;
        levelReqProgress.Text = requirement.ProgressString;
        levelDoneImg.Owner.SetActive(requirement.IsDone);
        if (requirement.IsDone)
            PulseLevelIcon();
    }

    private void PulseLevelIcon()
    {
        animTime += Clock.FrameTime * (animFadeUp ? animSpeed : -animSpeed);
        // Both right-hand values are worked out before either is assigned, so the direction comes
        // from the unclamped time: -0.01 gives fading up from 0, and 1.01 gives fading down from
        // 1.
        if (animTime is > 1 or < 0)
            (animFadeUp, animTime) = (animTime < 0, Math.Clamp(animTime, 0, 1));

        // The sine lingers near full strength: halfway, 0.5 becomes about 0.71, an alpha of about
        // 0.77 with the default limits, against 0.6 when linear.
        var eased = animUseSin ? MathF.Sin(animTime * MathF.PI / 2) : animTime;
        levelIcon.Color = levelIcon.Color.WithAlpha(float.Lerp(minLevelAnimAlpha, maxLevelAnimAlpha, eased));
    }
}
