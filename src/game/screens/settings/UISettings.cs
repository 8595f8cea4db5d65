/*
 * Copies the stored settings into the controls at OnOpen and writes the player's changes back
 * through the handlers. Two flags keep the copying from being taken for a change: isOpen guards
 * the consents, and skipAudioSliders the volumes. The sound switch is instead read again on each
 * frame while the panel is open. The remaining handlers lead to links, mail and other panels.
 */
using System.Net;

namespace DeepDrill.Screens;

/// <summary>The settings panel: sound, the two consents, and the ways to reach the makers.</summary>
public sealed class UISettings : Component
{
    internal Toggle togglePersonalisedAds = null!;
    internal Toggle toggleAnalytics = null!;
    internal Toggle audioToggle = null!;
    internal Slider musicSlider = null!;
    internal Slider sfxSlider = null!;

    /// <summary>
    /// While false, the two consent handlers write nothing, so a notice from a toggle outside an
    /// opening cannot alter a consent.
    /// </summary>
    private bool isOpen;
    private bool skipAudioSliders;

    private static string supportMail => BuildSettings.Current["supportMail"];

    /// <summary>Escapes a part of a mail link, in which a "+" would not be read as a space.</summary>
    public static string MyEscapeURL(string text) => WebUtility.UrlEncode(text).Replace("+", "%20", StringComparison.Ordinal);

    public void OnOpen()
    {
        togglePersonalisedAds.SetWithoutNotice(PrivacyAndDataManager.ShowPersonalisedAds);
        toggleAnalytics.SetWithoutNotice(PrivacyAndDataManager.AllowAnalytics);
        ShowSoundSwitch();
        // Set after the toggles have their stored values.
        isOpen = true;

        // Assigning a slider's value may call its handler, which would write the volume back. The
        // flag must be cleared afterwards, or the player's own moves would be ignored.
        skipAudioSliders = true;
        SetMusicVolume(AudioManager.Instance.MusicVolume);
        SetSfxVolume(AudioManager.Instance.SFXVolume);
        skipAudioSliders = false;
    }

    public void OnClose() => isOpen = false;

    public void OnTogglePersonalisedAds(Toggle toggle)
    {
        if (isOpen)
            PrivacyAndDataManager.ShowPersonalisedAds = toggle.IsOn;
    }

    public void OnToggleAnalytics(Toggle toggle)
    {
        if (isOpen)
            PrivacyAndDataManager.AllowAnalytics = toggle.IsOn;
    }

    public void OnToggleSound(Toggle toggle) => AudioManager.Instance.UserAllowAudio = toggle.IsOn;

    public void OnMusicSlider(Slider slider)
    {
        if (!skipAudioSliders)
            AudioManager.Instance.MusicVolume = slider.Value;
    }

    public void OnSfxSlider(Slider slider)
    {
        if (!skipAudioSliders)
            AudioManager.Instance.SFXVolume = slider.Value;
    }

    /// <summary>
    /// Moves the slider alone. The volume itself follows through OnMusicSlider, unless
    /// skipAudioSliders is set.
    /// </summary>
    public void SetMusicVolume(float value) => musicSlider.Value = value;

    public void SetSfxVolume(float value) => sfxSlider.Value = value;

    public void OnClickPrivacyPolicy()
    {
        Analytics.LogPrivacyPolicyOpened();
        PlatformServices.Current.Links.Open(BuildSettings.Current["privacyPolicyUrl"]);
    }

    public void OnFeedbackClicked() => EmailUs();

    /// <summary>
    /// The subject has to be escaped to be part of the link: MyEscapeURL turns "a b" into "a%20b",
    /// while a literal plus sign has already become "%2B" and is not touched by its replacement.
    /// </summary>
    public void EmailUs() => PlatformServices.Current.Links.Open($"mailto:{supportMail}?subject={MyEscapeURL("Feedback")}&body=");

    public void OnRateGameClicked()
    {
        Analytics.LogRatingSettings();
        GameData.rateGame.ShowRateGame(manualReqByUser: true);
    }

    public void OnReportClicked() => HUD.Instance.ShowPanel(PanelNames.UserReport);

    public void OnShowChangeLog() => HUD.Instance.ShowChangeLog();

    public void OnCloseClicked() => HUD.Instance.CloseActivePanel();

    // The top bar has a sound switch too, within reach while this panel is open.
    protected override void OnFrame()
    {
        if (isOpen)
            ShowSoundSwitch();
    }

    /// <summary>
    /// Sets the toggle without a notice, so that showing the setting does not run OnToggleSound.
    /// </summary>
    private void ShowSoundSwitch() => audioToggle.SetWithoutNotice(AudioManager.Instance.UserAllowAudio);
}
