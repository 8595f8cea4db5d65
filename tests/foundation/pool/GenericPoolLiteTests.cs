/*
 * Checks a pool that hangs objects in use below one parent and idle ones below another. The
 * constructor wires the pool's three hooks to the calls list, so tests can check the order of
 * creating, activating and hiding as well as where the objects end up.
 */
namespace DeepDrill.Tests;

public sealed class GenericPoolLiteTests : IDisposable
{
    private readonly EngineHarness engine = new();
    private readonly SceneObject shown = Scene.Add(new SceneObject("shown"));
    /// <summary>
    /// Set off from the origin, so that a returned object shows whether it kept its place in the
    /// world or moved along with its new parent.
    /// </summary>
    private readonly SceneObject idle = Scene.Add(new SceneObject("idle") { LocalPosition = new(5, 0, 0) });
    private readonly List<string> calls = [];
    private readonly GenericPoolLite<Card> pool;

    public GenericPoolLiteTests() => pool = new(shown, idle, () => new Card())
    {
        PostCreate = _ => calls.Add("create"),
        PostActive = _ => calls.Add("active"),
        PostInactive = _ => calls.Add("inactive"),
    };

    public void Dispose() => engine.Dispose();

    [Fact]
    public void An_empty_pool_makes_an_object_and_a_spare()
    {
        var card = pool.Get();

        // A new object is first made idle and only then activated; the pool, empty again, then
        // makes the spare.
        Assert.Equal(["create", "inactive", "active", "create", "inactive"], calls);
        Assert.True(card.IsActiveAndEnabled);
        Assert.Equal([card.Owner], shown.Children);
        Assert.False(Assert.Single(idle.Children).IsActiveSelf);
    }

    [Theory]
    [InlineData(0.25f, 2)]
    [InlineData(0f, 0)]
    public void A_pool_that_runs_empty_grows_by_its_factor(float factor, int spares)
    {
        pool.autoIncreaseFactor = factor;
        // The four calls below use up this size, so what is left under idle comes from growth.
        pool.SetPreferedSize(4);
        for (var i = 0; i < 4; i++)
            pool.Get();

        Assert.Equal(spares, idle.Children.Count);
    }

    [Fact]
    public void A_returned_object_is_hidden_in_place_and_comes_back_first_and_reset()
    {
        var card = pool.Get();
        card.Owner.LocalScale = new(3);
        card.Owner.LocalRotation = 45;

        pool.Return(card);
        Assert.Equal((idle, false, Vector3.Zero), (card.Owner.Parent, card.Owner.IsActiveSelf, card.Owner.Position));

        // A spare lies idle as well, so getting the same card shows that the one returned last is
        // taken first.
        Assert.Same(card, pool.Get());
        Assert.Equal((Vector3.One, 0f), (card.Owner.LocalScale, card.Owner.LocalRotation));
    }

    [Fact]
    public void Only_live_objects_that_are_out_are_taken_back()
    {
        var (returned, destroyed) = (pool.Get(), pool.Get());
        pool.Return(returned);
        destroyed.Owner.Destroy();
        engine.Step();
        calls.Clear();

        // One already returned, one destroyed, one that the pool did not make and a null: each
        // must be passed over without a hook being called.
        pool.Return([returned, destroyed, new Card(), null!]);

        Assert.Empty(calls);
    }

    [Fact]
    public void The_pool_can_take_back_its_own_list()
    {
        for (var i = 0; i < 3; i++)
            pool.Get();

        // The list shrinks while its objects are taken back, so a plain foreach over it would
        // throw.
        pool.Return(pool.ActiveObjects);

        Assert.Empty(pool.ActiveObjects);
    }

    /// <summary>
    /// The size counts objects in use too: 5 less the 2 in use leaves 3 idle. At 1 all idle ones
    /// go, but the 2 in use stay.
    /// </summary>
    [Theory]
    [InlineData(5, 3)]
    [InlineData(1, 0)]
    public void Shrinking_destroys_only_idle_objects(int size, int idleLeft)
    {
        pool.SetPreferedSize(12);
        pool.Get();
        pool.Get();

        pool.SetPreferedSize(size);
        engine.Step();

        Assert.Equal((2, idleLeft), (shown.Children.Count, idle.Children.Count));
    }

    private sealed class Card : Component;
}
