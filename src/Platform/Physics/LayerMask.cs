namespace SummitRun.Platform.Physics;

/// <summary>A set of layers (bit <c>n</c> = layer <c>n</c>) that a query or collision test accepts.</summary>
public readonly struct LayerMask : IEquatable<LayerMask>
{
    /// <summary>The layer bits: bit <c>n</c> set means layer <c>n</c> is accepted.</summary>
    public readonly int Value;

    /// <summary>A mask of raw bits: bit <c>n</c> set accepts layer <c>n</c>; -1 is every layer.</summary>
    public LayerMask(int value) { Value = value; }

    /// <summary>Every layer.</summary>
    public static LayerMask Everything => new(-1);

    /// <summary>No layer.</summary>
    public static LayerMask Nothing => new(0);

    /// <summary>Every layer except "Ignore Raycast" (what queries use when no mask is given).</summary>
    public static LayerMask DefaultRaycastLayers => new(~(1 << PhysicsLayers.IgnoreRaycast));

    /// <summary>True when the mask contains <paramref name="layer"/> (0–31).</summary>
    public bool Contains(int layer) => (uint)layer < 32u && (Value & (1 << layer)) != 0;

    /// <summary>The mask of one layer.</summary>
    public static LayerMask FromLayer(int layer) => new(1 << layer);

    /// <summary>The mask of the named layers of the current engine's physics world (unknown names add nothing).</summary>
    public static LayerMask GetMask(params string[] layerNames)
    {
        var world = Core.Engine.Current?.Physics;
        int bits = 0;
        foreach (var name in layerNames)
        {
            int layer = world != null ? world.NameToLayer(name) : PhysicsLayers.DefaultNameToLayer(name);
            if (layer >= 0) bits |= 1 << layer;
        }
        return new LayerMask(bits);
    }

    /// <summary>The layer number of a name in the current engine's physics world, or -1.</summary>
    public static int NameToLayer(string layerName)
    {
        var world = Core.Engine.Current?.Physics;
        return world != null ? world.NameToLayer(layerName) : PhysicsLayers.DefaultNameToLayer(layerName);
    }

    /// <summary>The layer bits, for code that keeps masks as plain numbers.</summary>
    public static implicit operator int(LayerMask mask) => mask.Value;
    /// <summary>A mask of raw layer bits (not a layer number: use <see cref="FromLayer"/> for that).</summary>
    public static implicit operator LayerMask(int bits) => new(bits);
    /// <summary>The layers of either mask.</summary>
    public static LayerMask operator |(LayerMask a, LayerMask b) => new(a.Value | b.Value);
    /// <summary>The layers in both masks.</summary>
    public static LayerMask operator &(LayerMask a, LayerMask b) => new(a.Value & b.Value);
    /// <summary>Every layer not in the mask.</summary>
    public static LayerMask operator ~(LayerMask a) => new(~a.Value);
    /// <summary>True when both accept exactly the same layers.</summary>
    public static bool operator ==(LayerMask a, LayerMask b) => a.Value == b.Value;
    /// <summary>True when the masks differ in any layer.</summary>
    public static bool operator !=(LayerMask a, LayerMask b) => a.Value != b.Value;
    /// <summary>True when both accept exactly the same layers.</summary>
    public bool Equals(LayerMask other) => Value == other.Value;
    /// <inheritdoc/>
    public override bool Equals(object? obj) => obj is LayerMask m && m.Value == Value;
    /// <inheritdoc/>
    public override int GetHashCode() => Value;
    /// <summary>The bits in hexadecimal, for logs and test messages.</summary>
    public override string ToString() => $"LayerMask(0x{Value:X8})";
}
