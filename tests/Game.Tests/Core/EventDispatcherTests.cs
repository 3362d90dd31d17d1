/*
 * Pins down how the event bus delivers: at once, in registration order, with changes made during a
 * post taking effect, and across destroyed listeners and scene reloads. Tests register either
 * labelled closures or the Record method of a Listener component, then compare the shared call
 * list with the expected order. The constructor resets the engine before it creates the board, so
 * the board belongs to the fresh state. Destruction, scene loads and coroutine steps move on only
 * when a test runs a frame, which keeps their timing exact.
 */
using MergeLegion.Game.Tests.Support;
using MergeLegion.Engine.Core;
using MergeLegion.Game.Core;

namespace MergeLegion.Game.Tests.Core;

public sealed class EventDispatcherTests
{
    private readonly FrameLoop loop = new();
    private readonly List<string> calls = new();
    private readonly Listener board;

    public EventDispatcherTests()
    {
        FrameLoop.ResetEngine();
        board = new GameObject("board").AddComponent<Listener>();
        // Component and closures write to one list, so the order between the two sorts of listener
        // can be seen.
        board.Calls = calls;
    }

    /// <summary>
    /// Looked up on each use and not kept in a field, because a scene reload replaces the bus and a
    /// kept reference would point to the destroyed one.
    /// </summary>
    private static EventDispatcher Bus => EventDispatcher.Instance;

    /// <summary>
    /// Each call returns a delegate with its own captured label, unequal to earlier ones. A test
    /// that wants to remove a listener must therefore keep the returned delegate and pass that same
    /// one.
    /// </summary>
    private Action<Component?, object?> Named(string label) => (_, _) => calls.Add(label);

    [Theory]
    [InlineData(EventID.None)]
    [InlineData(EventID.GameWinLose)]
    [InlineData(EventID.AdNoti)]
    public void Posting_an_event_without_listeners_does_nothing(EventID eventID)
    {
        // A listener on a different event shows that posts are matched by id: a bus that called
        // everyone would leave "merge" in the list.
        Bus.RegisterListener(EventID.MergeEvent, Named("merge"));
        Bus.PostEvent(eventID, null);
        Assert.Empty(calls);
    }

    [Fact]
    public void Listeners_run_at_once_in_registration_order_with_sender_and_parameter()
    {
        var msg = new GenCharacterMsg { isMelee = true, level = 3 };
        Component? seenSender = null;
        object? seenParam = null;
        Bus.RegisterListener(EventID.GenCharacter, Named("first"));
        board.RegisterListener(EventID.GenCharacter, (sender, param) =>
        {
            seenSender = sender;
            seenParam = param;
            calls.Add("second");
        });

        board.PostEvent(EventID.GenCharacter, msg);

        Assert.Equal(new[] { "first", "second" }, calls);
        Assert.Same(board, seenSender);
        Assert.Same(msg, seenParam);
    }

    [Fact]
    public void A_listener_registered_twice_runs_twice_and_is_removed_once_per_call()
    {
        // Writing board.Record again makes a new delegate, but one with the same target and method
        // compares equal, so the removals below find these entries.
        board.RegisterListener(EventID.CoinChange, board.Record);
        board.RegisterListener(EventID.CoinChange, board.Record);
        // Two entries give two calls here, one entry is left for the next post, and the last post
        // finds none: 2 + 1 + 0 = 3.
        board.PostEvent(EventID.CoinChange);
        board.RemoveListener(EventID.CoinChange, board.Record);
        board.PostEvent(EventID.CoinChange);
        board.RemoveListener(EventID.CoinChange, board.Record);
        // Both entries are gone by now, so this removal finds nothing and must pass without an
        // exception.
        board.RemoveListener(EventID.CoinChange, board.Record);
        board.PostEvent(EventID.CoinChange);
        Assert.Equal(new[] { "board heard", "board heard", "board heard" }, calls);
    }

    [Fact]
    public void Registering_again_after_the_last_listener_left_starts_afresh()
    {
        var first = Named("first");
        Bus.RegisterListener(EventID.Summon, first);
        Bus.RemoveListener(EventID.Summon, first);
        Bus.RegisterListener(EventID.Summon, Named("again"));
        Bus.PostEvent(EventID.Summon, null);
        Assert.Equal(new[] { "again" }, calls);
    }

    [Fact]
    public void A_listener_added_during_a_post_runs_in_that_post_after_the_earlier_ones()
    {
        Bus.RegisterListener(EventID.MergeEvent, (_, _) =>
        {
            calls.Add("adder");
            // The count is 1 only on the adder's first run, so it registers the extra listener
            // once and would not add another on a later run.
            if (calls.Count == 1) Bus.RegisterListener(EventID.MergeEvent, Named("added"));
        });
        Bus.RegisterListener(EventID.MergeEvent, Named("earlier"));
        Bus.PostEvent(EventID.MergeEvent, null);
        // The list grows from two entries to three while the post is under way, and the post still
        // reaches the new end.
        Assert.Equal(new[] { "adder", "earlier", "added" }, calls);
    }

    [Fact]
    public void A_listener_removing_itself_during_a_post_makes_the_next_one_wait_for_the_next_post()
    {
        // Declared before the lambda is assigned, since the lambda has to refer to its own
        // delegate in order to remove it.
        Action<Component?, object?>? self = null;
        self = (_, _) =>
        {
            calls.Add("leaver");
            Bus.RemoveListener(EventID.MergeEvent, self);
        };
        Bus.RegisterListener(EventID.MergeEvent, self);
        Bus.RegisterListener(EventID.MergeEvent, Named("next"));
        // In the first post "leaver" removes itself and "next" moves up into the freed place,
        // which the post has already passed. The second post finds "next" alone, so each label
        // appears once.
        Bus.PostEvent(EventID.MergeEvent, null);
        Bus.PostEvent(EventID.MergeEvent, null);
        Assert.Equal(new[] { "leaver", "next" }, calls);
    }

    [Fact]
    public void An_exception_ends_the_post_and_reaches_the_poster()
    {
        // The throwing listener comes first, so an empty call list proves that the one behind it
        // was not reached.
        Bus.RegisterListener(EventID.GameStart, (_, _) => throw new InvalidOperationException("boom"));
        Bus.RegisterListener(EventID.GameStart, Named("after"));
        Assert.Throws<InvalidOperationException>(() => board.PostEvent(EventID.GameStart));
        Assert.Empty(calls);
    }

    [Fact]
    public void The_first_access_creates_one_bus_and_a_second_one_removes_its_own_object()
    {
        var first = EventDispatcher.Instance;
        Assert.Same(first, EventDispatcher.Instance);
        Assert.Equal(EventDispatcher.ObjectName, first.gameObject.name);

        var second = new GameObject("extra").AddComponent<EventDispatcher>();
        // The duplicate's object is checked after a frame, which gives its destruction time to be
        // carried out.
        loop.RunFrame(0.02f);

        Assert.True(second.gameObject.IsDestroyed);
        Assert.False(first.IsDestroyed);
        Assert.Same(first, EventDispatcher.Instance);
        Assert.Equal(new[] { first }, EngineObject.FindObjectsOfType<EventDispatcher>());
    }

    [Fact]
    public void After_a_scene_reload_listeners_of_the_previous_scene_are_never_called()
    {
        SceneManager.Register("Game", _ => { });
        var keeper = new GameObject("keeper").AddComponent<Listener>();
        keeper.Calls = calls;
        // The keeper outlives the reload, so the silence at the end comes from the bus being
        // replaced and not from the listener being gone.
        EngineObject.DontDestroyOnLoad(keeper);
        keeper.RegisterListener(EventID.GameStart, keeper.Record);
        var oldBus = EventDispatcher.Instance;

        SceneManager.LoadScene("Game");
        loop.RunFrame(0.02f);
        // The old bus went with its scene, so this post reaches a new one that has no
        // registrations. A listener that lives across scenes has to register again after each
        // load.
        keeper.PostEvent(EventID.GameStart);

        Assert.True(oldBus.IsDestroyed);
        Assert.NotSame(oldBus, EventDispatcher.Instance);
        Assert.Empty(calls);
    }

    [Fact]
    public void RemoveRedundancies_drops_the_listeners_of_destroyed_objects_only()
    {
        var gone = new GameObject("gone").AddComponent<Listener>();
        gone.Calls = calls;
        gone.RegisterListener(EventID.CharacterDie, gone.Record);
        board.RegisterListener(EventID.CharacterDie, board.Record);
        // The doomed object is the sole listener of Summon, so the clean-up leaves that event with
        // nobody to call, and posting it must still work.
        gone.RegisterListener(EventID.Summon, gone.Record);
        // The target of this delegate is a closure and not an engine object. It has no destroyed
        // state to test, so the clean-up has to keep it.
        Bus.RegisterListener(EventID.CharacterDie, Named("closure"));
        EngineObject.Destroy(gone.gameObject);
        // The frame completes the destruction; RemoveRedundancies must run after it to see the
        // object as destroyed.
        loop.RunFrame(0.02f);

        Bus.RemoveRedundancies();
        Bus.PostEvent(EventID.CharacterDie, null);
        Bus.PostEvent(EventID.Summon, null);

        Assert.Equal(new[] { "board heard", "closure" }, calls);
    }

    [Fact]
    public void ClearAllListener_forgets_every_registration()
    {
        board.RegisterListener(EventID.CoinChange, board.Record);
        board.RegisterListener(EventID.MergeEvent, board.Record);
        Bus.ClearAllListener();
        board.PostEvent(EventID.CoinChange);
        board.PostEvent(EventID.MergeEvent);
        Assert.Empty(calls);
    }

    [Fact]
    public void UpdateChanger_delivers_to_one_listener_per_frame_then_closes_the_holder()
    {
        var container = new EventContainer { eventID = EventID.MergeEvent };
        var holder = new EventHolder { current = container, endCurrentEvent = false };
        holder.eventContainers.Add(container);
        // UpdateChanger is given just the event id, so the holder has to be stored under that id
        // before the coroutine starts.
        Bus.eventHolders[EventID.MergeEvent] = holder;
        var listeners = new List<Action<Component?, object?>> { Named("a"), Named("b") };

        // Starting the coroutine runs it to its first pause, so "a" is called before any frame.
        // The first frame calls "b"; the second finds no listener left, marks the event as ended
        // and takes the container out of the holder.
        board.StartCoroutine(Bus.UpdateChanger(EventID.MergeEvent, listeners, board));
        Assert.Equal(new[] { "a" }, calls);
        loop.RunFrame(0.02f);
        Assert.Equal(new[] { "a", "b" }, calls);
        Assert.False(holder.endCurrentEvent);
        loop.RunFrame(0.02f);
        Assert.True(holder.endCurrentEvent);
        Assert.Empty(holder.eventContainers);
    }

    [Fact]
    public void Hehe_writes_its_text_to_the_log()
    {
        using var log = new LogCapture();
        board.hehe("hello there");
        Assert.Contains("hello there", log.Messages);
    }
}
