using System.Runtime.CompilerServices;

namespace SummitRun.Platform.Events;

/// <summary>
/// Message bus between components: handlers register under a message id (an enum value of the game's) and receive
/// the one object payload of every post. Handlers run synchronously, in registration order. Ids of different enum
/// types never share handlers. Posting allocates nothing.
/// </summary>
public sealed class EventBus
{
    // Each id's handlers are an array replaced on every change, so a post in progress keeps the array it started with.
    readonly Dictionary<(Type, long), Action<object?>[]> handlers = new();

    static (Type, long) Key<TId>(TId id) where TId : struct, Enum => (typeof(TId), Unsafe.SizeOf<TId>() switch
    {
        1 => Unsafe.As<TId, byte>(ref id),
        2 => Unsafe.As<TId, short>(ref id),
        4 => Unsafe.As<TId, int>(ref id),
        _ => Unsafe.As<TId, long>(ref id),
    });

    /// <summary>Registers <paramref name="handler"/> for <paramref name="id"/> (the same handler twice is kept once).</summary>
    public void Register<TId>(TId id, Action<object?> handler) where TId : struct, Enum
    {
        var key = Key(id);
        var list = handlers.GetValueOrDefault(key, []);
        if (Array.IndexOf(list, handler) < 0) handlers[key] = HandlerArray.With(list, handler);
    }

    /// <summary>Removes a handler; no effect if it is not registered.</summary>
    public void Remove<TId>(TId id, Action<object?> handler) where TId : struct, Enum
    {
        var key = Key(id);
        if (handlers.TryGetValue(key, out var list)) handlers[key] = HandlerArray.Without(list, handler);
    }

    /// <summary>
    /// Posts <paramref name="payload"/> to every handler of <paramref name="id"/>. Handlers registered or removed
    /// while the post runs take effect from the next post. Handlers run inside this call, so at the poster's point of
    /// the frame and with the freedom of the callback that posts (see <see cref="Core.Component"/>).
    /// </summary>
    public void Post<TId>(TId id, object? payload = null) where TId : struct, Enum
    {
        if (!handlers.TryGetValue(Key(id), out var list)) return;
        for (int i = 0; i < list.Length; i++) list[i](payload);
    }

    /// <summary>Number of handlers registered for <paramref name="id"/>.</summary>
    public int Count<TId>(TId id) where TId : struct, Enum =>
        handlers.TryGetValue(Key(id), out var list) ? list.Length : 0;

    /// <summary>Drops every handler (scene change).</summary>
    public void Clear() => handlers.Clear();
}
