/*
 * Checks when toggles change, alone and in a group, by the journal, where NotingToggle writes the
 * name with + for on and - for off.
 */
namespace DeepDrill.Tests;

public sealed class ToggleTests : UITest
{
    [Fact]
    public void A_toggle_flips_its_faces_and_reports_changes_unless_told_not_to()
    {
        var toggle = NotingToggle("a", group: null);
        (toggle.OnFace, toggle.OffFace) = (Box().Named("On").Owner, Box().Named("Off").Owner);
        Show(toggle.Holding(toggle.OnFace, toggle.OffFace));
        Assert.Equal((false, true), (Harness.IsShown("On"), Harness.IsShown("Off")));

        Harness.Click(toggle);
        // It is on already, so this reports nothing and the journal keeps a single a+.
        toggle.IsOn = true;
        Assert.Equal((true, false), (Harness.IsShown("On"), Harness.IsShown("Off")));

        toggle.SetWithoutNotice(false);
        Assert.True(Harness.IsShown("Off"));
        AssertJournal("a+");
    }

    [Theory]
    [InlineData(false, "a+ a- b+")]
    [InlineData(true, "a+ a- b+ b-")]
    public void A_group_keeps_one_on_and_lets_go_of_the_last_only_if_allowed(bool allowSwitchOff, string changes)
    {
        var group = new ToggleGroup { AllowSwitchOff = allowSwitchOff };
        Show(Row(NotingToggle("a", group), NotingToggle("b", group)).With(group));

        // The click on b turns a off before b reports itself on. The second click on b is refused,
        // without a report, unless the group may have all of them off.
        Harness.Click("a");
        Harness.Click("b");
        Harness.Click("b");
        AssertJournal(changes);
    }

    private Toggle NotingToggle(string name, ToggleGroup? group) =>
        new Toggle(toggle => Note(name + (toggle.IsOn ? "+" : "-"))) { Group = group }.With(Box()).Sized(100).Named(name);
}
