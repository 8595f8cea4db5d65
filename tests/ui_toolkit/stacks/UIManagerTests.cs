/*
 * Checks the manager that keeps a history of screens and a stack of popups in front of them. The
 * constructor loads three screens and two popups from a canvas and steps one frame, after which A
 * is showing. The nested screen and popup classes note each callback with the name of the view
 * before or after it, so a test reads the order of hiding and showing as text. The screen history
 * is read from what the manager logs.
 */
namespace DeepDrill.Tests;

public sealed class UIManagerTests : UITest
{
    private readonly UIManager manager = new() { autoLoadFromCanvas = true, initialScreenName = "A" };
    private readonly NotingScreen[] screens;

    public UIManagerTests()
    {
        // B is hidden from the start, yet the manager must still find it when it loads from the
        // canvas.
        screens = [Screen("A"), Screen("B").Hidden(), Screen("C")];
        Scene.Add(manager.With(new Canvas()).Holding(screens).Holding(Popup("P"), Popup("Q")));
        Harness.Step();
        // The empty brackets mean that there was no previous screen. Comparing the journal also
        // empties it, so each test begins with a clean one.
        AssertJournal("A.show()");
    }

    [Theory]
    [InlineData(true, "A")]
    [InlineData(false, "A B C A")]
    public void Showing_a_screen_closes_the_popups_and_adds_to_the_history_or_cuts_it_back(bool cutBack, string history)
    {
        // The second C and the unknown name add nothing, which leaves the history at A B C.
        foreach (var name in new[] { "B", "C", "C", "nowhere" })
            manager.ShowScreen(name);
        manager.ShowPopup("P");
        ForgetJournal();

        manager.ShowScreen("A", cutBack, delayed: true);
        // A delayed change does nothing until the next frame.
        AssertJournal("");
        Harness.Step();
        // The popup has to go first, then the old screen hides, and only then does the new one
        // show.
        AssertJournal("P.hide() C.hide(A) A.show(C)");
        AssertHistory(history);
        Assert.Equal(["A"], manager.Owner.Children.Where(view => view.IsActiveSelf).Select(view => view.Name));
    }

    [Fact]
    public void Escape_goes_back_through_the_popups_and_then_the_screens()
    {
        manager.ShowScreen("B");
        manager.ShowPopup("P");
        manager.ShowPopup("Q");
        AssertJournal("A.hide(B) B.show(A) P.show() P.hide(Q) Q.show(P)");

        // Each press asks the view in front first. The last one reaches A, which has no screen
        // before it and therefore stays.
        string[] presses = ["Q.back Q.hide(P) P.show(Q)", "P.back P.hide()", "B.back B.hide(A) A.show(B)", "A.back"];
        foreach (var expected in presses)
        {
            Harness.Press(EKey.Escape);
            AssertJournal(expected);
        }
    }

    [Fact]
    public void A_screen_that_refuses_to_go_back_is_left_only_by_force()
    {
        manager.ShowScreen("B");
        screens[1].allowsBack = false;
        Harness.Press(EKey.Escape);
        Assert.Same(screens[1], manager.ActiveScreen);

        manager.ShowPopup("P");
        manager.MoveScreenBack(force: true);
        // Force overrides the refusal of B and also closes the popup. Only A is left in the
        // history, so there is nothing to go back to.
        Assert.Equal((screens[0], null, false), (manager.ActiveScreen, manager.ActivePopup, manager.CanGoBack()));
    }

    [Fact]
    public void Keys_go_to_the_view_in_front_and_points_to_both()
    {
        Harness.Press(EKey.Tab);
        // The screen covers 0 to 100 across. The popups lie from 200 to 300 but are not showing
        // yet, so the point at 250 hits nothing.
        Assert.Equal((true, false), (manager.IsPointOnUI(new(50, 50)), manager.IsPointOnUI(new(250, 50))));

        manager.ShowPopup("P");
        Harness.Press(EKey.Tab);
        Harness.Press(EKey.Enter);
        AssertJournal("A.tab P.show() P.tab P.submit");
        Assert.Equal([true, true, false], new[] { 50, 250, 450 }.Select(x => manager.IsPointOnUI(new(x, 50))));
    }

    [Fact]
    public void A_removed_screen_leaves_no_entry_to_go_back_to_and_the_active_one_stays()
    {
        foreach (var name in new[] { "B", "A", "B", "A", "C" })
            manager.ShowScreen(name);
        manager.RemoveScreen(screens[1]);
        manager.RemoveScreen(screens[2]);
        manager.RemoveScreenFromStack(screens[0]);
        Harness.Step();
        // The history was A B A B A C. Removing B gives A A A C, removing C changes nothing
        // because it is active, and taking A from the stack drops one of its entries.
        AssertHistory("A A C");
        Assert.Equal([false, true, false], screens.Select(screen => screen.IsDestroyed));

        manager.FlushInactiveStackScreen();
        AssertHistory("C");
    }

    [Fact]
    public void A_loader_hands_over_its_canvas_and_the_screen_that_it_replaces_is_destroyed()
    {
        var next = Screen("D");
        Scene.Add(new Canvas().With(new UIManagerLoader { initialScreenName = "D" }).Holding(next));
        Harness.Step();

        AssertJournal("A.hide(D) D.show(A)");
        // The loader starts a new history, so A is not kept as a place to go back to.
        AssertHistory("D");
        Assert.True(screens[0].IsDestroyed);
        // A and D are of one class and share Instance, which must name D although A has been
        // destroyed.
        Assert.Same(next, NotingScreen.Instance);
    }

    [Fact]
    public void Loading_the_same_canvas_again_does_not_leave_the_active_screen_hidden()
    {
        // The loader sits on the manager's own canvas and asks for the screen that is already
        // active, so A is both the old and the new screen.
        manager.With(new UIManagerLoader { initialScreenName = "A" });
        Harness.Step();

        Assert.True(Harness.IsShown("A"));
        AssertHistory("A");
    }

    private NotingScreen Screen(string name) => At(new NotingScreen(Note).With(new Canvas(), Box()).Named(name), 0, 0, 100, 100);

    private NotingPopup Popup(string name) => At(new NotingPopup(Note).With(new Canvas(), Box()).Named(name), 200, 0, 100, 100);

    private void AssertHistory(string names)
    {
        // Marks the end of the log, so that only the lines of this dump are compared.
        var before = Harness.Log.Entries.Count;
        manager.DebugScreenStack();
        Assert.Equal(names.Split(' ').Select((name, i) => $"ScreenStack[{i}] = {name}"), Harness.Log.Messages.Skip(before));
    }

    private sealed class NotingScreen(Action<string> note) : UIScreenBase<NotingScreen>
    {
        /// <summary>
        /// What OnBack returns; false keeps the screen in place unless the move is forced.
        /// </summary>
        public bool allowsBack = true;

        /// <summary>
        /// A missing neighbour prints as nothing, which gives the "A.show()" seen in the journals.
        /// </summary>
        public override void OnShow(IScreen? previous) => note($"{Owner}.show({previous?.GameObjectCached})");

        public override void OnHide(IScreen? next) => note($"{Owner}.hide({next?.GameObjectCached})");

        public override bool OnBack()
        {
            note($"{Owner}.back");
            return allowsBack;
        }

        public override void OnSubmit() => note($"{Owner}.submit");

        public override void OnTab() => note($"{Owner}.tab");

        protected override void InitializeInternal() { }
    }

    private sealed class NotingPopup(Action<string> note) : UIPopupBase<NotingPopup>
    {
        public override void OnShow(IPopup? previous) => note($"{Owner}.show({previous?.GameObjectCached})");

        public override void OnHide(IPopup? next) => note($"{Owner}.hide({next?.GameObjectCached})");

        public override bool OnBack()
        {
            note($"{Owner}.back");
            return true;
        }

        public override void OnSubmit() => note($"{Owner}.submit");

        public override void OnTab() => note($"{Owner}.tab");

        protected override void InitializeInternal() { }
    }
}
