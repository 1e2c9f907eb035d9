namespace SummitRun.Platform.Physics;

/// <summary>A set of layers (bit <c>n</c> = layer <c>n</c>) that a query or collision test accepts.</summary>
public readonly struct LayerMask : IEquatable<LayerMask>
{
    /// <summary>The layer bits.</summary>
    public readonly int Value;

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

    public static implicit operator int(LayerMask mask) => mask.Value;
    public static implicit operator LayerMask(int bits) => new(bits);
    public static LayerMask operator |(LayerMask a, LayerMask b) => new(a.Value | b.Value);
    public static LayerMask operator &(LayerMask a, LayerMask b) => new(a.Value & b.Value);
    public static LayerMask operator ~(LayerMask a) => new(~a.Value);
    public static bool operator ==(LayerMask a, LayerMask b) => a.Value == b.Value;
    public static bool operator !=(LayerMask a, LayerMask b) => a.Value != b.Value;
    public bool Equals(LayerMask other) => Value == other.Value;
    public override bool Equals(object? obj) => obj is LayerMask m && m.Value == Value;
    public override int GetHashCode() => Value;
    public override string ToString() => $"LayerMask(0x{Value:X8})";
}
