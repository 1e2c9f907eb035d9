using SummitRun.Platform.Core;

namespace SummitRun.Platform.Physics;

/// <summary>A collision shape on a scene object; solid or a trigger volume.</summary>
public abstract partial class Collider : Component
{
    /// <summary>True: a trigger volume (reports enter / stay / exit, blocks nothing).</summary>
    public bool IsTrigger { get; set; }
}
