/*
 * Works the settings panel by clicks and checks that the consents, volumes, links and further
 * pages behind it follow. What the switches and sliders show is compared with
 * PrivacyAndDataManager and AudioManager, and the links with those the harness recorded instead of
 * a browser. The game is launched with the field, so values that the panel should show on opening
 * are set before Open.
 */
using DeepDrill.Screens;

namespace DeepDrill.Tests;

public sealed class SettingsPanelTests : IDisposable
{
    private readonly GameHarness game = Fixture.Launch(withScreens: true);

    private static (bool Ads, bool Analytics) Consents =>
        (PrivacyAndDataManager.ShowPersonalisedAds, PrivacyAndDataManager.AllowAnalytics);

    public void Dispose() => game.Dispose();

    [Fact]
    public void Each_consent_is_shown_as_it_stands_and_changed_by_its_own_switch()
    {
        // The two consents are made to differ, so that switches wired to the wrong one would show.
        PrivacyAndDataManager.AllowAnalytics = false;
        Open();
        Assert.Equal((true, false), (IsOn("PersonalisedAds"), IsOn("Analytics")));
        Assert.Equal((true, false), Consents);

        game.Click("SettingsPanel/PersonalisedAds");
        Assert.Equal((false, false), Consents);
        game.Click("SettingsPanel/Analytics");
        Assert.Equal((false, true), Consents);
        Assert.Empty(game.OverflowingLabels());
    }

    [Fact]
    public void The_sound_switch_agrees_with_the_top_bar_and_each_slider_sets_its_own_volume()
    {
        var audio = AudioManager.Instance;
        var effects = audio.SFXVolume;
        audio.MusicVolume = 0.1f;
        Open();
        Assert.Equal(0.1f, game.Find("SettingsPanel/Music").Require<Slider>().Value);

        // The click lands in the middle of the slider, which sets about 0.5. The other volume must
        // stay as it was.
        game.Click("SettingsPanel/Music");
        Assert.Equal(0.5f, audio.MusicVolume, 0.01f);
        Assert.Equal(effects, audio.SFXVolume);
        game.Click("SettingsPanel/Effects");
        Assert.Equal(0.5f, audio.SFXVolume, 0.01f);

        // Sound is turned off in the top bar and on again in the panel, so both controls must work
        // on the same setting.
        game.Click("TopBar/Sound");
        Assert.False(IsOn("SoundSwitch"));
        game.Click("SettingsPanel/SoundSwitch");
        Assert.True(audio.UserAllowAudio);
    }

    [Fact]
    public void The_links_lead_to_the_addresses_of_the_build_settings()
    {
        var settings = BuildSettings.Current;
        Open();

        game.Click("Privacy policy");
        game.Click("Feedback");
        game.Click("SettingsPanel/Rate the game");

        var mail = $"mailto:{settings["supportMail"]}?subject=Feedback&body=";
        Assert.Equal([settings["privacyPolicyUrl"], mail, GameData.rateGame.GetCurrentUrl()], game.OpenedLinks);
        Assert.Single(game.Reported("privacy_policy_opened"));
        Assert.Single(game.Reported("rating_settings"));
        // The failure box takes a moment to appear, as the next test also allows for, so its
        // absence means something only after these frames.
        game.Step(2);
        Assert.False(game.IsShown("LinkFailure"));
    }

    [Theory]
    [InlineData("Privacy policy", "privacyPolicyUrl")]
    [InlineData("Feedback", "supportMail")]
    [InlineData("SettingsPanel/Rate the game", "store")]
    public void A_link_that_the_system_cannot_open_is_given_to_the_player_to_open_by_hand(string button, string address)
    {
        // "store" is not a key of the build settings but marks the case whose address comes from
        // rateGame. For feedback the bare mail address is expected, not the whole mail link.
        var expected = address == "store" ? GameData.rateGame.GetCurrentUrl() : BuildSettings.Current[address];
        game.CanOpenLinks = false;
        Open();

        game.Click(button);
        game.Step(2);
        Assert.Contains(expected, game.Texts("LinkFailure"));
        Assert.Empty(game.OverflowingLabels());

        game.Click("LinkFailure/Copy");
        Assert.Equal(expected, game.Clipboard.Text);
        game.Click("LinkFailure/Close");
        game.Step();
        Assert.False(game.IsShown("LinkFailure"));
        Assert.True(HUD.Instance.IsPanelActive(PanelNames.Settings));
    }

    [Fact]
    public void The_change_log_opens_over_the_settings_and_the_report_form_in_their_place()
    {
        Open();
        game.Click("What's new");
        // The panel is still there once the change log closes, so the next click can use it. The
        // report form, in contrast, replaces it.
        game.Click("ChangeLog/Got it");

        game.Click("SettingsPanel/Report a problem");
        game.Run(0.5);

        Assert.True(game.IsShown("UserReportPanel/Send"));
        Assert.False(game.IsShown("SettingsPanel"));
    }

    /// <summary>
    /// In a mail link a plus stands for itself, so a space must become %20 and a real plus %2B. An
    /// unescaped &amp; would end the body.
    /// </summary>
    [Fact]
    public void A_space_in_a_mail_link_is_never_a_plus() => Assert.Equal("a%20b%2B%26", UISettings.MyEscapeURL("a b+&"));

    private void Open() => game.OpenTab(PanelNames.Settings);

    private bool IsOn(string toggle) => game.Find($"SettingsPanel/{toggle}").Require<Toggle>().IsOn;
}
