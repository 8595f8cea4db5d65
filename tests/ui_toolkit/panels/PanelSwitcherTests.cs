/*
 * Checks how a switcher opens and closes its pages and keeps a history of their names. The tests
 * call the switcher or click a toggle, then compare the open pages and the history together,
 * because the two can differ. The history is read from the text that the switcher logs.
 */
namespace DeepDrill.Tests;

public sealed class PanelSwitcherTests : UITest
{
    private readonly UIInstantPanelBase[] pages = [Page("list"), Page("upgrade"), Page("buy")];
    private readonly UIPanelSwitcher switcher = new();

    public PanelSwitcherTests()
    {
        // The first object carries no page, so the switcher has to cope with such an entry.
        switcher.panelObjs = [Group(), .. pages.Select(page => page.Owner)];
        switcher.Named("Plugins").Holding(switcher.panelObjs);
    }

    [Fact]
    public void Showing_a_page_replaces_the_open_one_and_cuts_the_history_back_unless_told_not_to()
    {
        Show(switcher);
        switcher.ShowPanel("upgrade");
        switcher.ShowPanel("upgrade");
        switcher.ShowPanel("LIST");
        // Showing the open page again adds no entry, and "LIST" changes nothing because names are
        // matched by case.
        AssertState(open: "upgrade", "list", "upgrade");

        switcher.ShowPanelNoEditStack("list");
        AssertState(open: "list", "list", "upgrade", "list");

        switcher.ShowPanel("buy");
        switcher.ShowPanel("list");
        // The history was list, upgrade, list, buy. It is cut back to the first "list", not to the
        // nearest one.
        AssertState(open: "list", "list");
    }

    [Fact]
    public void Going_back_reopens_the_previous_page_and_closes_the_last_only_if_asked()
    {
        Scene.Add(new Canvas().Holding(switcher));
        // Called before the first frame, so starting up must not put the first page back in front.
        switcher.ShowPanel("upgrade");
        Harness.Step();
        Assert.Equal((true, false), (switcher.IsPanelActive("upgrade"), switcher.IsPanelActive("list")));

        switcher.ShowPreviousPanel(closeIfLast: true);
        // Only one entry is left, and without closeIfLast its page stays open.
        switcher.ShowPreviousPanel(closeIfLast: false);
        AssertState(open: "list", "list");

        switcher.ShowPreviousPanel(closeIfLast: true);
        AssertState(open: "");
        Assert.False(switcher.IsPanelActive("unknown"));
    }

    [Fact]
    public void Hiding_takes_the_latest_open_page_and_reopening_takes_every_open_one()
    {
        Show(switcher);
        switcher.OpenPanel(pages[1]);
        switcher.InvokeOpenOnActivePanels();
        switcher.HideActivePanel();
        // Opening upgrade left list open, and reopening both added their names a second time.
        // Hiding closes one page but removes nothing from the history.
        AssertState(open: "list", "list", "upgrade", "list", "upgrade");

        switcher.HideActivePanel();
        AssertState(open: "", "list", "upgrade", "list", "upgrade");
    }

    [Fact]
    public void A_toggle_forgets_the_history_and_moves_only_its_own_page()
    {
        var toggle = new Toggle { IsOn = true }
            .With(Box(), new UIPanelSwitcherToggleHook { panelName = "buy", switcher = switcher });
        var stray = new UIPanelSwitcherToggleHook { switcher = switcher };
        Show(switcher, toggle, stray);
        AssertState(open: "list", "list");
        // The hook has no toggle beside it and destroys its object.
        Assert.True(stray.IsDestroyed);

        Harness.Click(toggle);
        AssertState(open: "list");

        Harness.Click(toggle);
        // Switching off emptied the history while list stayed open, so switching on records only
        // buy.
        AssertState(open: "list buy", "buy");
    }

    private static UIInstantPanelBase Page(string name) => new UIInstantPanelBase { panelName = name }.With(new Canvas());

    private void AssertState(string open, params string[] history)
    {
        Assert.Equal(open, string.Join(' ', pages.Where(switcher.IsOpenOrOpening).Select(page => page.PanelName)));
        switcher.PrintStack();
        // The log entry is one message: a heading line, then the names numbered from 1.
        Assert.Equal(["PanelStack for Plugins", .. history.Select((name, i) => $"{i + 1} = {name}")],
            Harness.Log.Messages.Last().Split('\n'));
    }
}
