using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;
using System.Reflection;

namespace SummitRun.Platform.Core;

/// <summary>Which engine-called methods a component type overrides, found once per type.</summary>
[Flags]
internal enum ComponentCallbacks
{
    None = 0,
    Frame = 1 << 0,
    PhysicsStep = 1 << 1,
    LateFrame = 1 << 2,
    FirstFrame = 1 << 3,
    Triggers = 1 << 4,
    Collisions = 1 << 5,
    ControllerHit = 1 << 6,
    ApplicationPause = 1 << 7,
}

/// <summary>
/// Reads a component type's methods once to learn which callbacks it overrides. The methods are declared to the
/// trimmer by <see cref="Component"/>'s own <see cref="DynamicallyAccessedMembersAttribute"/> (which every derived type
/// inherits), so a trimmed or natively compiled build keeps what this reads and finds the same callbacks.
/// </summary>
internal static class ComponentCallbackScanner
{
    /// <summary>What the scan reads of a component type; <see cref="Component"/> carries the same declaration.</summary>
    internal const DynamicallyAccessedMemberTypes ScannedMembers =
        DynamicallyAccessedMemberTypes.PublicMethods | DynamicallyAccessedMemberTypes.NonPublicMethods;

    static readonly ConcurrentDictionary<Type, ComponentCallbacks> cache = new();

    public static ComponentCallbacks For([DynamicallyAccessedMembers(ScannedMembers)] Type type)
    {
        if (cache.TryGetValue(type, out var known)) return known;
        var flags = Scan(type);
        cache.TryAdd(type, flags);
        return flags;
    }

    static ComponentCallbacks Scan([DynamicallyAccessedMembers(ScannedMembers)] Type type)
    {
        var flags = ComponentCallbacks.None;
        if (Overrides(type, "OnFrame")) flags |= ComponentCallbacks.Frame;
        if (Overrides(type, "OnPhysicsStep")) flags |= ComponentCallbacks.PhysicsStep;
        if (Overrides(type, "OnLateFrame")) flags |= ComponentCallbacks.LateFrame;
        if (Overrides(type, "OnFirstFrame")) flags |= ComponentCallbacks.FirstFrame;
        if (Overrides(type, "OnTriggerEnter") || Overrides(type, "OnTriggerStay") || Overrides(type, "OnTriggerExit"))
            flags |= ComponentCallbacks.Triggers;
        if (Overrides(type, "OnCollisionEnter") || Overrides(type, "OnCollisionExit")) flags |= ComponentCallbacks.Collisions;
        if (Overrides(type, "OnControllerHit")) flags |= ComponentCallbacks.ControllerHit;
        if (Overrides(type, "OnApplicationPause")) flags |= ComponentCallbacks.ApplicationPause;
        return flags;
    }

    static bool Overrides([DynamicallyAccessedMembers(ScannedMembers)] Type type, string name)
    {
        foreach (var m in type.GetMethods(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic))
            if (m.Name == name && m.GetBaseDefinition().DeclaringType == typeof(Component) && m.DeclaringType != typeof(Component))
                return true;
        return false;
    }
}
