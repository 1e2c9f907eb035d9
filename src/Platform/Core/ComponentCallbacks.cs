using System.Collections.Concurrent;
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

internal static class ComponentCallbackScanner
{
    static readonly ConcurrentDictionary<Type, ComponentCallbacks> cache = new();

    public static ComponentCallbacks For(Type type) => cache.GetOrAdd(type, Scan);

    static ComponentCallbacks Scan(Type type)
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

    static bool Overrides(Type type, string name)
    {
        foreach (var m in type.GetMethods(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic))
            if (m.Name == name && m.GetBaseDefinition().DeclaringType == typeof(Component) && m.DeclaringType != typeof(Component))
                return true;
        return false;
    }
}
