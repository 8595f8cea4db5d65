/*
 * Checks what reaches the two local analytics files, one typed and one text, and how consent or a
 * failed service decides it. Capture counts the events in both files, runs an action and returns
 * those added since, so a test can compare one step at a time, even across a relaunch. Consent is
 * set through PrivacyAndDataManager and kept in the preferences, which some tests alter before
 * they start the game again.
 */
using System.Reflection;

namespace DeepDrill.Tests;

public sealed class AnalyticsTests : IDisposable
{
    private const string Typed = LocalServices.EventsFile;
    private const string Text = LocalServices.SessionsFile;

    private readonly GameHarness game = Fixture.Create();

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Every_event_reaches_both_files_with_consent_and_neither_without(bool isAllowed)
    {
        game.Launch();
        PrivacyAndDataManager.AllowAnalytics = isAllowed;
        // Reflection picks up each public static method of Analytics, so a new one is tested
        // without being listed here, provided that SampleOf can make its arguments.
        var operations = typeof(Analytics).GetMethods(BindingFlags.Public | BindingFlags.Static)
            .Where(method => method.Name is not (nameof(Analytics.LogEvent) or nameof(Analytics.PurchaseProcessedDetailed)));

        Assert.All(operations, operation =>
        {
            object[] arguments = [.. operation.GetParameters().Select(SampleOf)];
            var (typed, text) = Capture(() => operation.Invoke(null, arguments));
            Assert.Equal(isAllowed, typed.Count > 0);
            // Only names are compared, since the services may name and type the values
            // differently.
            Assert.Equal(typed.Select(NameOf), text.Select(NameOf));
        });

        // Converts 1 to the parameter's type: "1" for a string, true for a bool, 1.0 for a double.
        // A type that 1 cannot be converted to throws.
        static object SampleOf(ParameterInfo parameter) => Convert.ChangeType(1, parameter.ParameterType, provider: null);

        static string NameOf(string line) => line.Split(' ')[0];
    }

    [Fact]
    public void Each_service_gets_its_own_names_and_types()
    {
        game.Launch();
        var (typed, text) = Capture(() =>
        {
            Analytics.LogScreen("Store");
            Analytics.SpendPremiumCurrency("skip_1", 10);
        });

        Assert.Equal(
            [
                "screen_view {screen_class:GameScreen,screen_name:Store}",
                "spend_virtual_currency {item_name:skip_1,virtual_currency_name:gem,value:10}",
            ],
            typed);
        Assert.Equal(
            ["screen_view {screen_name:Store}", "spend_virtual_currency {item_id:skip_1,virtual_currency_name:gem,value:10}"],
            text);
        // The raw text is read because Recorded drops the quotes that tell the number 10 from the
        // string "10".
        Assert.Contains("\"value\":10}", File.ReadAllText(Files.DataPath(Typed)));
        Assert.Contains("\"value\":\"10\"}", File.ReadAllText(Files.DataPath(Text)));
    }

    [Fact]
    public void Withdrawn_consent_is_itself_recorded_and_holds_until_it_is_given_again()
    {
        const string Off = "privacy_allow_analytics {flag:False}";
        const string On = "privacy_allow_analytics {flag:True}";
        game.Launch();
        // The withdrawal goes to the typed service alone. Setting the same value again, as the
        // next line does, records nothing.
        AssertRecords([Off], [], () => PrivacyAndDataManager.AllowAnalytics = false);
        AssertRecords([], [], () => PrivacyAndDataManager.AllowAnalytics = false);

        // Starting with consent withdrawn reports the stored choice once more, again to the typed
        // service only.
        AssertRecords([Off], [], () => game.Relaunch());
        Assert.False(game.Services.SessionAnalytics.IsStarted || game.Services.EventAnalytics.CollectsCrashes);
        Assert.Equal("local", game.Services.SessionAnalytics.UserProperties["store"]);

        AssertRecords([On], [On], () => PrivacyAndDataManager.AllowAnalytics = true);
        Assert.True(game.Services.EventAnalytics.CollectsCrashes);
    }

    [Fact]
    public void A_stored_switch_other_than_one_is_off()
    {
        game.Launch();
        // Only 1 counts as on, so a stored 2 means no personalised ads, and the start reports
        // privacy_npa as True.
        Preferences.SetInt("ShowPersonalisedAds", 2);

        Assert.Contains("privacy_npa {flag:True}", Capture(() => game.Relaunch()).Typed);
    }

    /// <summary>
    /// Only the missing file gives consent. The last row does hold AllowAnalytics 1, but without
    /// its closing brace it does not parse and must not count as consent.
    /// </summary>
    [Theory]
    [InlineData(null, false, true)]
    [InlineData("", true, false)]
    [InlineData("", false, false)]
    [InlineData("{\"AllowAnalytics\":1", false, false)]
    public void Preferences_that_are_lost_never_give_consent_again_nor_make_the_player_new(
        string? file, bool keepsCopy, bool given)
    {
        game.Launch();
        // Both choices are turned off because a first start has them on, so falling back to the
        // defaults would show.
        PrivacyAndDataManager.AllowAnalytics = PrivacyAndDataManager.ShowPersonalisedAds = false;
        game.Quit();

        // No file at all is a first start; a file without its copy is all there is, as after a build that kept none.
        var path = Path.Join(game.DataFolder, Preferences.FileName);
        var copy = Path.Join(game.DataFolder, Preferences.CopyFileName);
        if (!keepsCopy)
            File.Delete(copy);
        if (file is null)
            File.Delete(path);
        else
            File.WriteAllText(path, file);

        // The second start checks that the outcome of the first was kept, and that the player is
        // new at most once.
        for (var start = 0; start < 2; start++)
        {
            game.Relaunch();
            game.Log.TakeErrors();
            Assert.Equal((given, given), (PrivacyAndDataManager.AllowAnalytics, PrivacyAndDataManager.ShowPersonalisedAds));
            Assert.Equal(given && start == 0, Launcher.Instance.FirstLaunch);
        }
    }

    [Fact]
    public void A_failed_dependency_check_silences_only_the_typed_service()
    {
        game.Launch(services => services.EventAnalytics.Status = EDependencyStatus.UnavailableOther);

        game.Log.ExpectError("dependencies: UnavailableOther");
        // One call records two events, and both still reach the text service.
        AssertRecords([], ["reached_networth_1B {}", "reached_networth_milestone {milestone:1e9}"], Analytics.LogNetWorth1B);
    }

    private void AssertRecords(string[] typed, string[] text, Action action)
    {
        var recorded = Capture(action);
        Assert.Equal(typed, recorded.Typed);
        Assert.Equal(text, recorded.Text);
    }

    private (List<string> Typed, List<string> Text) Capture(Action action)
    {
        // The counts serve as start indexes into the later lists, so the files must only grow
        // while the action runs. Recorded keeps events alone, so user properties and payments do
        // not appear here.
        var (typed, text) = (game.Recorded(Typed).Count, game.Recorded(Text).Count);
        action();
        return (game.Recorded(Typed)[typed..], game.Recorded(Text)[text..]);
    }
}
