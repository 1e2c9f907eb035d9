namespace SummitRun.Platform.Events;

/// <summary>
/// Message bus between components: handlers register under a message id (an enum value of the game's) and receive
/// the one object payload of every post. Handlers run synchronously, in registration order.
/// </summary>
public sealed class EventBus
{
    readonly Dictionary<int, List<Action<object?>>> handlers = new();

    /// <summary>Registers <paramref name="handler"/> for <paramref name="id"/> (the same handler twice is kept once).</summary>
    public void Register<TId>(TId id, Action<object?> handler) where TId : struct, Enum
    {
        int key = Convert.ToInt32(id);
        if (!handlers.TryGetValue(key, out var list)) handlers[key] = list = new List<Action<object?>>();
        if (!list.Contains(handler)) list.Add(handler);
    }

    /// <summary>Removes a handler; no effect if it is not registered.</summary>
    public void Remove<TId>(TId id, Action<object?> handler) where TId : struct, Enum
    {
        if (handlers.TryGetValue(Convert.ToInt32(id), out var list)) list.Remove(handler);
    }

    /// <summary>Posts <paramref name="payload"/> to every handler of <paramref name="id"/>.</summary>
    public void Post<TId>(TId id, object? payload = null) where TId : struct, Enum
    {
        if (!handlers.TryGetValue(Convert.ToInt32(id), out var list) || list.Count == 0) return;
        // Handlers may register or remove while the post runs; they see the next post.
        var snapshot = list.ToArray();
        for (int i = 0; i < snapshot.Length; i++) snapshot[i](payload);
    }

    /// <summary>Number of handlers registered for <paramref name="id"/>.</summary>
    public int Count<TId>(TId id) where TId : struct, Enum =>
        handlers.TryGetValue(Convert.ToInt32(id), out var list) ? list.Count : 0;

    /// <summary>Drops every handler (scene change).</summary>
    public void Clear() => handlers.Clear();
}
