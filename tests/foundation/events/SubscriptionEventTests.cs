/*
 * Checks an event that keeps a list of callbacks and can also call a new subscriber at once with
 * the current value. Callbacks append what they receive to calls, so the tests can compare both
 * the values and their order.
 */
namespace DeepDrill.Tests;

public sealed class SubscriptionEventTests
{
    private readonly List<string> calls = [];
    private readonly SubscriptionEvent<int> changed = new();

    /// <summary>
    /// With latch and getter, Record gets 7 on subscribing and 8 from the pass; if either is
    /// missing, it gets 8 alone.
    /// </summary>
    [Theory]
    [InlineData(true, true, "7 8")]
    [InlineData(true, false, "8")]
    [InlineData(false, true, "8")]
    public void A_new_subscriber_is_called_at_once_only_with_latch_and_getter(bool latch, bool getter, string expected)
    {
        changed.fireOnSubscribe = latch;
        changed.GetValue = getter ? () => 7 : null;

        changed.Subscribe(Record);
        changed.FireCallbacks(8);

        Assert.Equal(expected, string.Join(' ', calls));
    }

    [Fact]
    public void One_unsubscription_removes_every_copy_of_a_callback()
    {
        changed.Subscribe(Record);
        changed.Subscribe(_ => calls.Add("other"));
        changed.Subscribe(Record);
        changed.FireCallbacks(1);

        changed.UnSubscribe(Record);
        changed.FireCallbacks(2);

        Assert.Equal(["1", "other", "1", "other"], calls);
        Assert.Equal(1, changed.SubscriberCount);
    }

    [Fact]
    public void A_callback_can_leave_during_its_immediate_call()
    {
        changed.GetValue = () => 7;
        // The callback must be in the list before its immediate call, or its removal would find
        // nothing and it would be added afterwards.
        changed.Subscribe(Leave);

        Assert.Equal(0, changed.SubscriberCount);
    }

    [Fact]
    public void A_pass_runs_over_the_live_list()
    {
        changed.Subscribe(Leave);
        changed.Subscribe(_ => calls.Add("skipped"));
        changed.Subscribe(_ => changed.Subscribe(Record));
        // Set only now, so that the subscriptions above cause no immediate calls.
        changed.GetValue = () => 7;

        // Leave removes itself from place 0, so the second callback slips into its place and is
        // passed over. The third adds Record, which gets 7 at once and again when the pass reaches
        // the new end of the list.
        changed.FireCallbacks();

        Assert.Equal(["7", "7"], calls);
    }

    [Fact]
    public void Disposal_ends_the_pass_and_leaves_the_event_usable()
    {
        changed.Subscribe(_ => changed.Dispose());
        changed.Subscribe(Record);
        changed.FireCallbacks(1);

        // Disposal emptied the list, so Record has to subscribe again to get the 2.
        changed.Subscribe(Record);
        changed.FireCallbacks(2);

        Assert.Equal(["2"], calls);
    }

    [Fact]
    public void The_event_without_a_value_latches_too()
    {
        var loaded = new SubscriptionEvent(fireOnSubscribe: false);
        loaded.Subscribe(() => calls.Add("early"));
        // Turning the latch on does not call those already subscribed; it counts for later ones,
        // so "late" comes before "early".
        loaded.fireOnSubscribe = true;
        loaded.Subscribe(() => calls.Add("late"));
        loaded.FireCallbacks();
        loaded.Dispose();
        loaded.FireCallbacks();

        Assert.Equal(["late", "early", "late"], calls);
    }

    private void Record(int value) => calls.Add($"{value}");

    /// <summary>
    /// Two delegates made from the same method and instance are equal, which is how the removal
    /// finds the subscribed one.
    /// </summary>
    private void Leave(int value) => changed.UnSubscribe(Leave);
}
