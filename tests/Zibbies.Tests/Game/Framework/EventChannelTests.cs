/*
 * Pins down the contract of event channels: the order listeners run in, how they are removed,
 * which values a filter lets through and what payload remains afterwards. Most tests register
 * handlers that write to a list or counter, raise the channel and compare the record. Typed
 * channels add a stored value, a filter and an optional base channel that they follow between
 * OnEnable and OnDisable.
 */
using Zibbies.Game.Framework.Events;
using Zibbies.Testing;

namespace Zibbies.Tests.Game.Framework;

public class EventChannelTests
{
    /// <summary>
    /// Named methods are used because a delegate rebuilt from the same object and method compares
    /// equal, which the removal test relies on.
    /// </summary>
    private sealed class Handlers(List<string> calls)
    {
        public void A(AssetEvent e) => calls.Add("A");

        public void B(AssetEvent e) => calls.Add("B");

        public void C(AssetEvent e) => calls.Add("C");
    }

    [Fact]
    public void Listeners_run_last_added_first_and_duplicates_run_twice()
    {
        var calls = new List<string>();
        var h = new Handlers(calls);
        var channel = new AssetEvent("test");
        channel.AddListener(h.A);
        channel.AddListener(h.B);
        channel.AddListener(h.C);
        channel.AddListener(h.A);
        channel.Invoke();
        Assert.Equal(["A", "C", "B", "A"], calls);

        calls.Clear();
        // A handler built afresh from the same object and operation removes the first registered one.
        channel.RemoveListener(new Action<AssetEvent>(h.A));
        channel.Invoke();
        // The list was A, B, C, A. Removing the first A leaves B, C, A, which runs backwards as A,
        // C, B; removing the last A would have given C, B, A.
        Assert.Equal(["A", "C", "B"], calls);
    }

    [Fact]
    public void Only_and_one_time_listeners_drop_the_others()
    {
        var calls = new List<string>();
        var h = new Handlers(calls);
        var channel = new AssetEvent("test");
        channel.AddListener(h.A);
        // Replaces A, which was registered before it.
        channel.AddOnlyListener(h.B);
        channel.Invoke();
        Assert.Equal(["B"], calls);

        calls.Clear();
        channel.AddOneTimeListener(h.C);
        // C also displaced B, and it is gone after the first raise, so the second raise adds
        // nothing.
        channel.Invoke();
        channel.Invoke();
        Assert.Equal(["C"], calls);
    }

    [Fact]
    public void A_handler_removing_handlers_not_yet_called_keeps_the_dispatch_in_bounds()
    {
        var calls = new List<string>();
        var channel = new AssetEvent("test");
        channel.AddListener(_ => calls.Add("first"));
        channel.AddListener(_ => calls.Add("second"));
        // Added last, so it runs first and empties the list while two handlers are still waiting.
        // The dispatch must notice this instead of reading past the end.
        channel.AddListener(e =>
        {
            calls.Add("clearer");
            e.RemoveAllListeners();
        });
        channel.Invoke();
        Assert.Equal(["clearer"], calls);
    }

    /// <summary>
    /// None blocks the listed values and Any passes just the listed ones. With an empty list, None
    /// therefore lets everything through and Any lets nothing through.
    /// </summary>
    [Theory]
    [InlineData(FilterType.None, new[] { 1, 2 }, 3, true)]
    [InlineData(FilterType.None, new[] { 1, 2 }, 2, false)]
    [InlineData(FilterType.Any, new[] { 1, 2 }, 2, true)]
    [InlineData(FilterType.Any, new[] { 1, 2 }, 3, false)]
    [InlineData(FilterType.Any, new int[0], 3, false)]
    [InlineData(FilterType.None, new int[0], 3, true)]
    public void Filters_decide_which_values_reach_listeners(FilterType type, int[] values, int raised, bool reaches)
    {
        var channel = new IntegerEvent("n") { _filterType = type, _filterValues = values.ToList() };
        var heard = false;
        channel.AddListener(_ => heard = true);
        channel.Invoke(raised);
        Assert.Equal(reaches, heard);
        // The value is stored even when the filter keeps it from the listeners.
        Assert.Equal(raised, channel.Value);
        Assert.Equal(raised, channel.BaseValue);
    }

    [Fact]
    public void Parameterless_raise_bypasses_the_filter_and_keeps_the_payload()
    {
        var channel = new StringEvent("s") { _filterType = FilterType.Any, _filterValues = ["x"] };
        // "y" fails the filter but still becomes the payload, which the parameterless raise below
        // then delivers.
        channel.Invoke("y");
        var heard = 0;
        channel.AddListener(_ => heard++);
        channel.Invoke();
        Assert.Equal(1, heard);
        Assert.Equal("y", channel.Value);
    }

    [Fact]
    public void Value_holders_unwrap_and_wrong_types_change_nothing()
    {
        var channel = new IntegerEvent("n");
        var holder = new ValueHolder<int>(7);
        // The cast selects the untyped overload. Value receives the unwrapped 7, while BaseValue
        // keeps the holder itself.
        channel.Invoke((object)holder);
        Assert.Equal(7, channel.Value);
        Assert.Same(holder, channel.BaseValue);

        // The cast fails before anything is stored, so both values stay as they were.
        Assert.Throws<InvalidCastException>(() => channel.Invoke((object)"seven"));
        Assert.Equal(7, channel.Value);
        Assert.Same(holder, channel.BaseValue);

        // Null resets an integer channel to its default of 0.
        channel.Invoke((object?)null);
        Assert.Equal(0, channel.Value);
    }

    [Fact]
    public void Raises_log_only_with_a_message_and_show_the_payload_when_there_is_one()
    {
        using var host = new HeadlessHost();
        new AssetEvent("quiet").Invoke();
        var loud = new StringEvent("loud", "Game finished");
        loud.Invoke();
        loud.Invoke("Memory");
        var lines = host.Logs.Select(l => l.Message).ToList();
        // Two lines for three raises: the channel without a message stays silent, and the payload
        // is appended after a colon when one is passed.
        Assert.Equal(["<color=\"orange\">Game finished</color>", "<color=\"orange\">Game finished: Memory</color>"], lines);
    }

    [Fact]
    public void A_typed_channel_follows_its_base_channel_through_its_own_filter()
    {
        var baseChannel = new StringEvent("base");
        var follower = new StringEvent("follower") { _baseEvent = baseChannel, _filterType = FilterType.Any, _filterValues = ["Memory"] };
        // Following starts here; the base channel has to be set beforehand.
        follower.OnEnable();
        var heard = new List<string?>();
        follower.AddListener(e => heard.Add(((StringEvent)e).Value));
        baseChannel.Invoke("Memory");
        baseChannel.Invoke("Spelling");
        Assert.Equal(["Memory"], heard);
        // "Spelling" was filtered out for the listener, yet it replaced the follower's stored
        // value.
        Assert.Equal("Spelling", follower.Value);
        follower.OnDisable();
        baseChannel.Invoke("Memory");
        Assert.Single(heard);
    }

    [Fact]
    public void A_failing_handler_stops_the_dispatch_and_reaches_the_raiser()
    {
        var calls = new List<string>();
        var channel = new AssetEvent("test");
        channel.AddListener(_ => calls.Add("never"));
        // Registered last and so called first; its exception leaves Invoke before the other
        // handler gets a turn.
        channel.AddListener(_ => throw new InvalidOperationException("bad handler"));
        Assert.Throws<InvalidOperationException>(() => channel.Invoke());
        Assert.Empty(calls);
    }
}
