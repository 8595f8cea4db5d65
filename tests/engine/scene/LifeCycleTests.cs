/*
 * Checks the order in which components live through their steps, from joining the scene to
 * destruction, and how scene loads and new parents affect objects. Each Probe notes its steps as
 * "name.step" and can run an action inside one, which lets a test hide, create or destroy objects
 * in the middle of a step.
 */
namespace DeepDrill.Tests;

public sealed class LifeCycleTests : CoreTest
{
    [Fact]
    public void A_tree_is_inert_until_added_then_created_whole_before_any_of_it_starts()
    {
        var tree = Probe("a").Holding(Probe("b"));
        Harness.Step();
        AssertJournal("");

        Scene.Add(tree);
        // Creation goes object by object, parent first, with enable right after create. The frame
        // below goes step by step instead: all starts, then all frames, then all lates.
        AssertJournal("a.create a.enable b.create b.enable");
        Harness.Step();
        AssertJournal("a.start b.start a.frame b.frame a.late b.late");
        Harness.Step();
        AssertJournal("a.frame b.frame a.late b.late");
    }

    [Fact]
    public void A_hidden_object_is_created_when_first_shown_and_started_only_once()
    {
        var child = Probe("a");
        var parent = Scene.Add(new SceneObject("parent").Holding(child).Hidden());
        Harness.Step();
        AssertJournal("");

        parent.SetActive(true);
        Harness.Step();
        parent.SetActive(false);
        Harness.Step();
        AssertJournal("a.create a.enable a.start a.frame a.late a.disable");

        parent.SetActive(true);
        Harness.Step();
        // Disabling the component alone gives the same a.disable as hiding its parent did, and no
        // frame after it. There is no second a.start either.
        child.Enabled = false;
        Harness.Step();
        AssertJournal("a.enable a.frame a.late a.disable");
    }

    [Fact]
    public void An_object_that_hides_itself_when_created_leaves_its_children_for_later()
    {
        var parent = Probe("a").Holding(Probe("b"));
        // The action runs inside create, before a is enabled and before b is reached, so both have
        // to wait until the object is shown.
        Scene.Add(parent.On("create", () => parent.Owner.SetActive(false)));
        AssertJournal("a.create");

        parent.Owner.SetActive(true);
        AssertJournal("a.enable b.create b.enable");
    }

    [Fact]
    public void A_template_is_created_inside_the_call_and_started_before_its_first_frame()
    {
        Scene.Add(Probe("a").On("frame", () =>
        {
            // b is created before the call returns and joins the frame that is already running: it
            // starts and gets its own frame before a.late.
            Scene.Instantiate(() => Probe("b"));
            Note("returned");
        }));

        Harness.Step();

        AssertJournal("a.create a.enable a.start a.frame b.create b.enable returned b.start b.frame a.late b.late");
    }

    [Fact]
    public void Destruction_waits_for_the_end_of_the_frame_and_happens_once()
    {
        // The hidden c is never created, so it must leave no disable or destroy in the journal and
        // yet count as destroyed.
        var (child, neverShown) = (Probe("b"), Probe("c").Hidden());
        var parent = Scene.Add(Probe("a").Holding(child, neverShown));
        Harness.Step();
        ForgetJournal();

        parent.Owner.Destroy();
        parent.Owner.Destroy();
        child.Destroy();
        Assert.False(parent.IsDestroyed);
        // The second step would reveal a repeated destruction, as a was destroyed twice and b both
        // directly and through its parent.
        Harness.Step(2);

        AssertJournal("a.frame b.frame a.late b.late a.disable a.destroy b.disable b.destroy");
        Assert.True(parent.Owner.IsDestroyed && child.IsDestroyed && neverShown.IsDestroyed);
        Assert.Empty(Scene.Roots);
    }

    [Fact]
    public void A_component_cannot_come_back_to_life_while_it_is_being_destroyed()
    {
        var probe = Scene.Add(Probe("a"));
        // The assignment goes from left to right, so the probe is switched off and on again inside
        // its own destroy step, at the end of the next frame.
        probe.On("destroy", () => (probe.Enabled, probe.Enabled) = (false, true)).Destroy();
        Harness.Step();
        ForgetJournal();

        Harness.Step();

        AssertJournal("");
        Assert.False(probe.IsActiveAndEnabled);
    }

    [Fact]
    public void An_error_in_a_step_is_logged_and_the_rest_of_the_frame_runs()
    {
        // Probe writes its entry before it runs the action, so a.frame is noted although it
        // throws. One error per step makes the 2 below.
        Scene.Add(Probe("a").On("frame", () => throw new InvalidOperationException("jammed")).Holding(Probe("b")));
        Harness.Step();
        ForgetJournal();

        Harness.Step();

        AssertJournal("a.frame b.frame a.late b.late");
        Assert.Equal(2, Harness.Log.ExpectError("jammed"));
    }

    [Fact]
    public void Loading_a_scene_replaces_all_but_the_survivors()
    {
        Scene.Add(Probe("old"));
        Scene.Add(Probe("kept")).Owner.SurvivesSceneLoads = true;
        Scene.Define("next", () => Probe("new"));
        ForgetJournal();

        Scene.Load("next");
        // The load takes effect inside the call, without waiting for the end of a frame.
        AssertJournal("old.disable old.destroy new.create new.enable");
        Harness.Step();
        AssertJournal("kept.start new.start kept.frame new.frame kept.late new.late");
    }

    [Fact]
    public void A_new_parent_can_keep_the_placement_but_cannot_be_a_descendant()
    {
        var parent = new SceneObject("parent") { LocalPosition = new(10, 0, 0), LocalScale = new(2), LocalRotation = 90 };
        var child = new SceneObject("child") { LocalPosition = new(10, 6, 0) };

        child.SetParent(parent, keepPlacement: true);

        // The child is (0, 6) away from the parent. Turned back by 90 degrees that is (6, 0), and
        // divided by the scale of 2 it is (3, 0).
        Assert.Equal(new(3, 0, 0), Vector3.Round(child.LocalPosition));
        Assert.Equal((new Vector3(10, 6, 0), Vector3.One, 0f), (Vector3.Round(child.Position), child.Scale, child.Rotation));
        Assert.Throws<InvalidOperationException>(() => parent.SetParent(child));
    }
}
