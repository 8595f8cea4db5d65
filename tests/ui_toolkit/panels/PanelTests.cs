/*
 * Checks the sliding and the instant panel: the order of their events, whether the canvas is
 * enabled during each, and where the panel ends up. Handlers write the event's name and the canvas
 * state to a journal, which the tests compare as text. Sliding takes time, so those steps run the
 * harness between clicks.
 */
namespace DeepDrill.Tests;

public sealed class PanelTests : UITest
{
    [Fact]
    public void A_sliding_panel_keeps_its_canvas_on_while_it_moves_and_its_place_through_a_resize()
    {
        var panel = new UISlidingPanelBase().With(new Canvas());
        var ribbon = new UISlideRibbon { isOpenOnStart = true, autoSetRibbonDistance = true }
            .Sized(600, 400).Pinned(Anchor.BottomRight);
        panel.Holding(ribbon.Holding(new Button(panel.Close).With(Box()).Named("Close")));
        panel.OnOpenStart += () => NoteWithCanvas("opening", panel);
        panel.OnOpen += () => NoteWithCanvas("opened", panel);
        panel.OnCloseStart += () => NoteWithCanvas("closing", panel);
        panel.OnClose += () => NoteWithCanvas("closed", panel);
        Show(panel, At(new Button(panel.Open).With(Box()).Named("Open"), 0, 0, 100, 100));

        // The ribbon starts open, and closing at once raises both closing events without a frame
        // in between.
        panel.CloseNow();
        AssertJournal("closing:on closed:off");

        Harness.Resize(2400, 1080);
        Harness.Click("Open");
        Harness.Run(1);
        // In the new width of 2400 the open ribbon starts at 2400 - 600 = 1800; closed, it sits
        // just past the edge at 2400.
        AssertArea(ribbon, 1800, 0, 600, 400);

        Harness.Click("Close");
        Harness.Click("Open");
        // Ends the slide that the second click turned round. The journal therefore has no "closed"
        // between the two openings, and "opening" is not repeated.
        panel.OpenNow();
        Harness.Click("Close");
        Harness.Run(1);
        AssertJournal("opening:on opened:on closing:on opening:on opened:on closing:on closed:off");
        AssertArea(ribbon, 2400, 0, 600, 400);
    }

    [Fact]
    public void An_instant_panel_repeats_its_events_and_comes_back_to_the_place_that_a_layout_gave_it()
    {
        var panel = new UIInstantPanelBase().With(new Canvas()).Sized(100);
        panel.OnOpen += () => NoteWithCanvas("opened", panel);
        panel.OnClose += () => NoteWithCanvas("closed", panel);
        Show(At(Stack(panel), 0, 0, 300, 300));
        Assert.Equal((UISlideRibbon.EState.Opened, false), (panel.State, panel.IsActivePanel));

        panel.Close();
        panel.Close();
        // A closed instant panel is moved 100,000 units to the right, and the second Close must
        // not move it further.
        AssertArea(panel, 100_100, 100, 100, 100);

        panel.Open();
        // Back in the middle of the 300 by 300 stack, where the layout had put it.
        AssertArea(panel, 100, 100, 100, 100);
        Assert.True(panel.IsActivePanel);
        AssertJournal("closed:off closed:off opened:on");
    }

    [Fact]
    public void A_panel_without_a_canvas_says_so_once_and_still_closes()
    {
        IUIPanel[] panels = [new UISlidingPanelBase().With(new UISlideRibbon()).Named("Shop"), new UIInstantPanelBase()];
        Show([.. panels.Select(panel => panel.GetGameObject())]);
        Array.ForEach(panels, panel => panel.CloseNow());

        // The count is exactly one, although the panel is both shown and closed without a canvas.
        Assert.Equal(1, Harness.Log.ExpectError("Shop UISlidingPanelBase: Canvas not found"));
        Assert.Equal(1, Harness.Log.ExpectError("Instant Panel needs a canvas component as well."));
    }

    private void NoteWithCanvas(string name, IUIPanel panel) => Note($"{name}:{(panel.GetCanvas()!.Enabled ? "on" : "off")}");
}
