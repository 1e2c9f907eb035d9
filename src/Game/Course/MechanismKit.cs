using System.Numerics;
using SummitRun.Platform.Core;
using SummitRun.Platform.Physics;
using SummitRun.Platform.Rendering;

namespace SummitRun.Game.Course;

/// <summary>
/// Ready-made course mechanisms, each an object tree with its component, colliders and look, placed by the top of
/// its walking surface like the pieces of <see cref="CourseBuilder"/>. The roots of things that carry the player are
/// never scaled (a rider takes on its carrier's scale), so their looks sit on scaled children.
/// </summary>
public static partial class MechanismKit
{
    /// <summary>A scaled box child that only shows (no collider).</summary>
    static SceneObject Look(Engine engine, string name, Transform parent, Vector3 centre, Vector3 size, Material material, Mesh? mesh = null)
    {
        var o = engine.CreateObject(name, parent);
        o.Transform.LocalPosition = centre;
        o.Transform.LocalScale = size;
        o.AddComponent(new MeshRenderer { Mesh = mesh ?? Mesh.Box, Material = material });
        return o;
    }

    /// <summary>An unscaled root at <paramref name="position"/> under the course.</summary>
    static SceneObject Root(CourseBuilder c, string name, Vector3 position, Transform? parent = null)
    {
        var o = c.Engine.CreateObject(name, parent ?? c.Root);
        o.Layer = PhysicsLayers.Ground;
        o.Transform.LocalPosition = position;
        return o;
    }
}
