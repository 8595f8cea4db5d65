/*
 * Composes the settings panel around a single UISettings, which supplies the callbacks and
 * receives the controls. Build assigns the toggles and sliders to its fields while the tree is
 * being written out, attaches it to the finished panel and then ties it to the panel's opening and
 * closing. The private helpers only shape rows, and hold no state.
 */
using DeepDrill.Screens;
using static DeepDrill.Scenes.Kit;

namespace DeepDrill.Scenes;

/// <summary>The settings panel.</summary>
internal static class SettingsScene
{
    public static UISlidingPanelBase Build()
    {
        var settings = new UISettings();
        var panel = SlidingPanel(new UISlidingPanelBase(), PanelNames.Settings,
        [
            Header(Title("Settings"), settings.OnCloseClicked),
            Section("Audio", Card(
                Setting("sound_on", Body("Sound").Grow(),
                    settings.audioToggle = Switch(settings.OnToggleSound).Named("SoundSwitch")),
                Volume("music", "Music", settings.musicSlider = ValueSlider(settings.OnMusicSlider)),
                Volume("sparkle", "Effects", settings.sfxSlider = ValueSlider(settings.OnSfxSlider)))),
            Section("Privacy", Card(
                Consent("play", "Personalised ads", "Ads may be chosen to suit you",
                    settings.togglePersonalisedAds = Switch(settings.OnTogglePersonalisedAds).Named("PersonalisedAds")),
                Consent("info", "Analytics", "Share usage and crash data",
                    settings.toggleAnalytics = Switch(settings.OnToggleAnalytics).Named("Analytics")))),
            Section("Help and about",
                Choices(
                    Link("star", "Rate the game", settings.OnRateGameClicked),
                    Link("mail", "Feedback", settings.OnFeedbackClicked)).Spaced(8),
                Choices(
                    Link("scroll", "What's new", settings.OnShowChangeLog),
                    Link("shield", "Privacy policy", settings.OnClickPrivacyPolicy)).Spaced(8),
                Link("bug", "Report a problem", settings.OnReportClicked)),
        ]).With(settings);

        // Subscribed once the whole tree exists, so by the time either handler runs, the toggle
        // and slider fields have been assigned.
        panel.OnOpenStart += settings.OnOpen;
        panel.OnClose += settings.OnClose;
        return panel;
    }

    /// <summary>
    /// Consent calls Tall again on the result, with 72 in place of 56, to fit its second line of
    /// text.
    /// </summary>
    private static SceneObject Setting(string glyph, params ISceneNode[] content) =>
        Row([Glyph(glyph, 36).Tinted(Palette.DimText), .. content]).Tall(56);

    /// <summary>
    /// The visible label doubles as the slider's object name, so rewording "Effects" also renames
    /// the object. The fixed label width makes both sliders start at the same place.
    /// </summary>
    private static SceneObject Volume(string glyph, string name, Slider slider) =>
        Setting(glyph, Body(name).Wide(128), slider.Named(name).Grow());

    private static SceneObject Consent(string glyph, string name, string meaning, Toggle toggle) =>
        Setting(glyph, Lines(Body(name), Caption(meaning)).Grow(), toggle).Tall(72);

    /// <summary>
    /// The click handler sits on the row itself, so the glyph and the padding react as well as the
    /// text.
    /// </summary>
    private static SceneObject Link(string glyph, string text, Action onClick) =>
        Row(Glyph(glyph, 36).Tinted(Palette.Gold), Body(text).Grow()).Named(text)
            .Padded(16, 0).Backed(Palette.Card, CardRadius).Tall(ButtonHeight).Clickable(onClick);
}
