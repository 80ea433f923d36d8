/*
 * Pins down the notification rules of observables. ObservableData holds a value, notifies when it
 * changes and can greet a new listener with the current one, while Observable is a channel that
 * keeps nothing and passes on each call. Listeners append to a list or counter, so the assertions
 * check order and number of calls as well as values. Both kinds share the subscription rule that
 * adding a listener again moves it to the end.
 */
using Marquee.Core.MVVM;

namespace Marquee.Tests.Core.MVVM;

public sealed class ObservableDataTests : CoreTest
{
    [Fact]
    public void Writing_the_same_value_twice_notifies_once()
    {
        var data = new ObservableData<int>(1);
        var seen = new List<int>();
        data.AddListener(seen.Add, silent: true);

        data.Value = 2;
        data.Value = 2;
        // Invoke on a value follows the same rule as the setter: 2 is already held, so nobody is
        // called.
        data.Invoke(2);

        Assert.Equal([2], seen);
    }

    [Theory]
    [InlineData(false, new[] { 7 })]
    [InlineData(true, new int[0])]
    public void AddListener_calls_the_new_listener_with_the_current_value_unless_silent(bool silent, int[] expected)
    {
        var data = new ObservableData<int>(7);
        var seen = new List<int>();

        data.AddListener(seen.Add, silent);

        Assert.Equal(expected, seen);
    }

    [Fact]
    public void A_channel_never_calls_a_new_listener_at_once()
    {
        var channel = new Observable<int>();
        var seen = new List<int>();

        // Even with silent set to false there is no current value to hand over, and equal payloads
        // are not filtered out.
        channel.AddListener(seen.Add, silent: false);
        channel.Invoke(3);
        channel.Invoke(3);

        Assert.Equal([3, 3], seen);
    }

    [Fact]
    public void Adding_a_listener_again_keeps_one_subscription_and_moves_it_last()
    {
        var data = new ObservableData<int>();
        var order = new List<string>();
        void A(int v) => order.Add("a");
        void B(int v) => order.Add("b");
        data.AddListener(A, silent: true);
        data.AddListener(B, silent: true);
        data.AddListener(A, silent: true);

        data.Value = 1;

        Assert.Equal(["b", "a"], order);
    }

    [Fact]
    public void A_removed_listener_hears_nothing_more()
    {
        var data = new ObservableData<int>();
        var seen = new List<int>();
        data.AddListener(seen.Add, silent: true);
        data.Value = 1;

        // Each use of seen.Add makes a new delegate, but delegates are equal when target and
        // method match, so this removes the earlier one. The second removal finds nothing and must
        // do no harm.
        data.RemoveListener(seen.Add);
        data.RemoveListener(seen.Add);
        data.Value = 2;

        Assert.Equal([1], seen);
    }

    [Fact]
    public void A_notification_goes_to_the_listeners_subscribed_when_it_started()
    {
        var data = new ObservableData<int>();
        var journal = new List<string>();
        void Late(int v) => journal.Add($"late {v}");
        void Self(int v)
        {
            journal.Add($"self {v}");
            data.RemoveListener(Self);
            data.AddListener(Late, silent: true);
        }

        data.AddListener(Self, silent: true);
        data.AddListener(v => journal.Add($"other {v}"), silent: true);

        data.Value = 1;
        data.Value = 2;

        // The first change runs over the list as it stood, Self and other, although Self removes
        // itself and adds Late midway. The second change sees the new list, other and then Late.
        Assert.Equal(["self 1", "other 1", "other 2", "late 2"], journal);
    }

    [Fact]
    public void Touch_announces_the_current_value_again()
    {
        var data = new ObservableData<int>(5);
        var seen = new List<int>();
        data.AddListener(seen.Add);

        data.Touch();

        // The first 5 comes from subscribing without silent, the second from Touch, which skips
        // the comparison with the held value.
        Assert.Equal([5, 5], seen);
    }

    [Fact]
    public void Reference_values_compare_by_identity_and_strings_by_content()
    {
        var first = new Box();
        var data = new ObservableData<Box?>(first);
        var text = new ObservableData<string>("ab");
        var calls = 0;
        data.AddListener(_ => calls++, silent: true);
        text.AddListener(_ => calls++, silent: true);

        data.Value = first;
        text.Value = string.Concat("a", "b");
        data.Value = new Box();

        // Only the new Box counts: the same instance and a string with equal content are no
        // change. Box does not override Equals, so another instance always differs.
        Assert.Equal(1, calls);
    }

    [Fact]
    public void NotNull_is_always_true_for_plain_values()
    {
        // A default int is 0, not null, so it counts as present.
        Assert.True(new ObservableData<int>().NotNull);
        Assert.True(new ObservableData<Box?>().IsNull);
        Assert.True(new ObservableData<Box?>(new Box()).NotNull);
    }

    [Fact]
    public void A_payload_free_channel_calls_every_listener_in_order()
    {
        var channel = new Observable();
        var journal = new List<string>();
        void A() => journal.Add("a");
        channel.AddListener(A);
        channel.AddListener(() => journal.Add("b"));
        channel.AddListener(A);

        channel.Invoke();
        channel.RemoveListener(A);
        channel.Invoke();

        // Adding A again leaves b before a in the first call; after A is removed only b remains.
        Assert.Equal(["b", "a", "b"], journal);
    }

    private sealed class Box;
}
