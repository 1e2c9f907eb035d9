namespace SummitRun.Platform.Core;

/// <summary>
/// A value that every engine keeps for itself: the home of what a game reaches through statics (its managers'
/// <c>instance</c> globals, session flags, installed services). Each engine starts on <see cref="Initial"/> and
/// the values go with the engine, so two engines (two tests running side by side, or a test after another) never
/// see each other's state. Declare one as a <c>static readonly</c> field and expose it through a static property.
/// </summary>
/// <remarks>
/// <see cref="Value"/> reads and writes the slot of <see cref="Engine.Current"/>. Reading costs a flow-local load
/// and an array index; only the first write per engine allocates.
/// </remarks>
public sealed class EngineLocal<T>
{
    readonly int slot = EngineLocals.NewSlot();

    /// <summary>Makes a slot whose value in every engine starts as <paramref name="initial"/>.</summary>
    public EngineLocal(T initial)
    {
        Initial = initial;
    }

    /// <summary>What each engine holds until it is set, and what <see cref="Value"/> reads with no current engine.</summary>
    public T Initial { get; }

    /// <summary>The value held by the current engine; setting it with no current engine throws.</summary>
    public T Value
    {
        get => Engine.Current is { } engine ? engine.Locals.Get(slot, Initial) : Initial;
        set => (Engine.Current ?? throw new InvalidOperationException(
            $"No engine is current in this flow of work to hold a {typeof(T).Name}; create or run an engine first.")).Locals.Set(slot, value);
    }

    /// <summary>The value held by <paramref name="engine"/>.</summary>
    public T this[Engine engine]
    {
        get => engine.Locals.Get(slot, Initial);
        set => engine.Locals.Set(slot, value);
    }
}
