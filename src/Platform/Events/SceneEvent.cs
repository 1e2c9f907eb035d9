namespace SummitRun.Platform.Events;

/// <summary>
/// A list of handlers wired in the scene and raised by a component (no argument). Listeners added or removed while
/// it is raised take effect from the next raise.
/// <para>Handlers run inside <see cref="Invoke"/>, so at the point of the frame where the raiser raises it (a button's
/// click at the start of the frame while the pointer is routed, after the devices are polled and before the
/// player's input is fed; a component's event inside that component's callback), and they may change what that
/// callback may change (see <see cref="Core.Component"/>): open or close panels, add components, destroy objects,
/// teleport the player. A handler that throws stops the raise: the handlers after it do not run.</para>
/// </summary>
public sealed class SceneEvent
{
    Action[] handlers = [];

    /// <summary>Number of handlers wired (a handler added twice counts twice).</summary>
    public int Count => handlers.Length;

    /// <summary>Adds a handler at the end of the list; the same handler may be added more than once.</summary>
    public void AddListener(Action handler) => handlers = HandlerArray.With(handlers, handler);

    /// <summary>Removes one occurrence of <paramref name="handler"/> (no effect when it is not wired).</summary>
    public void RemoveListener(Action handler) => handlers = HandlerArray.Without(handlers, handler);

    /// <summary>Unwires every handler; a raise in progress still calls the ones it started with.</summary>
    public void RemoveAllListeners() => handlers = [];

    /// <summary>Calls every handler in the order they were added.</summary>
    public void Invoke()
    {
        var current = handlers;
        for (int i = 0; i < current.Length; i++) current[i]();
    }
}

/// <summary>
/// A list of handlers wired in the scene and raised by a component with one argument; handlers run inside
/// <see cref="Invoke"/> with the same point in the frame and the same freedom as for <see cref="SceneEvent"/>.
/// </summary>
public sealed class SceneEvent<T>
{
    Action<T>[] handlers = [];

    /// <summary>Number of handlers wired (a handler added twice counts twice).</summary>
    public int Count => handlers.Length;

    /// <summary>Adds a handler at the end of the list; the same handler may be added more than once.</summary>
    public void AddListener(Action<T> handler) => handlers = HandlerArray.With(handlers, handler);

    /// <summary>Removes one occurrence of <paramref name="handler"/> (no effect when it is not wired).</summary>
    public void RemoveListener(Action<T> handler) => handlers = HandlerArray.Without(handlers, handler);

    /// <summary>Unwires every handler; a raise in progress still calls the ones it started with.</summary>
    public void RemoveAllListeners() => handlers = [];

    /// <summary>Calls every handler with <paramref name="arg"/>, in the order they were added.</summary>
    public void Invoke(T arg)
    {
        var current = handlers;
        for (int i = 0; i < current.Length; i++) current[i](arg);
    }
}
