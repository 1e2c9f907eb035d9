namespace SummitRun.Platform.Core;

/// <summary>The cells of one engine's <see cref="EngineLocal{T}"/> values, indexed by slot.</summary>
internal sealed class EngineLocals
{
    static int slotCount;
    object?[] cells = Array.Empty<object?>();

    /// <summary>A slot number no other engine-local uses (engine-locals are made from any thread).</summary>
    public static int NewSlot() => Interlocked.Increment(ref slotCount) - 1;

    public T Get<T>(int slot, T initial)
    {
        var c = cells;
        return (uint)slot < (uint)c.Length && c[slot] is Cell<T> cell ? cell.Value : initial;
    }

    public void Set<T>(int slot, T value)
    {
        if (slot >= cells.Length) Array.Resize(ref cells, Math.Max(slot + 1, cells.Length * 2));
        if (cells[slot] is Cell<T> cell) cell.Value = value;
        else cells[slot] = new Cell<T> { Value = value };
    }

    // A cell per slot keeps value types unboxed after the first write.
    sealed class Cell<T>
    {
        public T Value = default!;
    }
}
