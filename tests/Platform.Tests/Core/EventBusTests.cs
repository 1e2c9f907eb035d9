/*
 * Exercises the two ways of calling handlers: an event bus that picks them by enum id, and scene
 * events that hold their own listener list. Both must call in registration order and stay stable
 * when a handler changes the list in the middle of a call. The test framework makes a new instance
 * of the class for each test, so no handlers carry over on the bus.
 */
using SummitRun.Platform.Events;

namespace SummitRun.Platform.Tests.Core;

public sealed class EventBusTests
{
    enum Message { Coins, Died }

    /// <summary>
    /// First has the same underlying value as Message.Coins, 0, so only the enum type keeps the two
    /// ids apart.
    /// </summary>
    enum Other { First }

    readonly EventBus bus = new();

    [Fact]
    public void A_post_reaches_every_handler_of_its_id_in_registration_order_with_the_payload()
    {
        var got = new List<string>();
        bus.Register(Message.Coins, p => got.Add("a" + p));
        bus.Register(Message.Coins, p => got.Add("b" + p));
        bus.Register(Message.Died, p => got.Add("died"));

        bus.Post(Message.Coins, 5);

        Assert.Equal(["a5", "b5"], got);
    }

    [Fact]
    public void A_handler_registered_twice_runs_once_and_a_removed_one_no_more()
    {
        int count = 0;
        Action<object?> handler = _ => count++;
        bus.Register(Message.Coins, handler);
        bus.Register(Message.Coins, handler);
        bus.Post(Message.Coins);
        bus.Remove(Message.Coins, handler);
        // Nothing is left to remove here, and the call must pass quietly.
        bus.Remove(Message.Coins, handler);
        bus.Post(Message.Coins);

        Assert.Equal(1, count);
        Assert.Equal(0, bus.Count(Message.Coins));
    }

    [Fact]
    public void Ids_of_different_message_types_do_not_share_handlers()
    {
        int coins = 0, first = 0;
        bus.Register(Message.Coins, _ => coins++);
        bus.Register(Other.First, _ => first++);

        bus.Post(Other.First);

        Assert.Equal((0, 1), (coins, first));
    }

    [Fact]
    public void Handlers_added_or_removed_during_a_post_take_effect_from_the_next_post()
    {
        var got = new List<string>();
        Action<object?> late = _ => got.Add("late");
        Action<object?>? second = null;
        second = _ => got.Add("second");
        bus.Register(Message.Coins, _ =>
        {
            got.Add("first");
            bus.Register(Message.Coins, late);
            bus.Remove(Message.Coins, second!);
        });
        bus.Register(Message.Coins, second);

        // This post works on the handlers as they stood when it began, so second still runs
        // although it is removed on the way, and late has to wait.
        bus.Post(Message.Coins);
        Assert.Equal(["first", "second"], got);

        got.Clear();
        bus.Post(Message.Coins);
        Assert.Equal(["first", "late"], got);
    }

    [Fact]
    public void A_handler_may_post_another_message_while_a_post_runs()
    {
        var got = new List<string>();
        bus.Register(Message.Died, _ => got.Add("died"));
        bus.Register(Message.Coins, _ => { got.Add("coins"); bus.Post(Message.Died); });
        bus.Register(Message.Coins, _ => got.Add("coins 2"));

        // The nested post runs to its end before the next Coins handler gets its turn, which puts
        // "died" between the two.
        bus.Post(Message.Coins);

        Assert.Equal(["coins", "died", "coins 2"], got);
    }

    [Fact]
    public void Posting_allocates_nothing()
    {
        int sum = 0;
        bus.Register(Message.Coins, _ => sum++);
        bus.Register(Message.Coins, _ => sum++);
        // One post of each id before measuring keeps any first-use allocation out of the count. It
        // also adds 2 to the sum: 2 + 100 * 2 = 202.
        bus.Post(Message.Coins);
        bus.Post(Message.Died);

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 100; i++)
        {
            bus.Post(Message.Coins);
            bus.Post(Message.Died);
        }
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.Equal(202, sum);
    }

    [Fact]
    public void A_scene_event_calls_its_listeners_in_order_and_changes_made_while_it_runs_apply_next_time()
    {
        var got = new List<string>();
        var ev = new SceneEvent();
        Action second = () => got.Add("second");
        ev.AddListener(() =>
        {
            got.Add("first");
            ev.RemoveListener(second);
            ev.AddListener(() => got.Add("added"));
        });
        ev.AddListener(second);
        ev.AddListener(() => got.Add("third"));

        ev.Invoke();
        Assert.Equal(["first", "second", "third"], got);

        got.Clear();
        ev.RemoveAllListeners();
        ev.Invoke();
        Assert.Empty(got);
        Assert.Equal(0, ev.Count);
    }

    [Fact]
    public void A_scene_event_with_an_argument_hands_it_to_each_listener()
    {
        var got = new List<int>();
        var ev = new SceneEvent<int>();
        ev.AddListener(got.Add);
        ev.AddListener(v => got.Add(v * 10));
        // Each use of got.Add makes a new delegate, so the removal must match by equality (same
        // target and method), not by reference.
        ev.RemoveListener(got.Add);
        ev.AddListener(v => { if (v == 2) ev.RemoveAllListeners(); got.Add(-v); });
        ev.AddListener(v => got.Add(v + 100));

        // With 2 the remaining listeners add 20, then -2 while clearing the list, and the last
        // still adds 102 because the running call keeps its listeners.
        ev.Invoke(2);

        Assert.Equal([20, -2, 102], got);
    }
}
