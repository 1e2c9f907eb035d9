using SummitRun.Platform.Physics;
using SummitRun.Platform.Rendering;

namespace SummitRun.Game.Course;

/// <summary>
/// What the mechanism kits (<see cref="MovingPartsKit"/>, <see cref="RideKit"/>, <see cref="CartKit"/>,
/// <see cref="QuizGateKit"/>, <see cref="ScenicKit"/>) build their object trees from. Each ready-made mechanism is
/// an object tree with its component, colliders and look, placed by the top of its walking surface like the pieces
/// of <see cref="CourseBuilder"/>. The roots of things that carry the player are never scaled (a rider takes on its
/// carrier's scale), so their looks sit on scaled children.
/// </summary>
static class KitPieces
{
    /// <summary>A scaled box child that only shows (no collider).</summary>
    internal static SceneObject Look(Engine engine, string name, Transform parent, Vector3 centre, Vector3 size, Material material, Mesh? mesh = null)
    {
        var o = engine.CreateObject(name, parent);
        o.Transform.LocalPosition = centre;
        o.Transform.LocalScale = size;
        o.AddComponent(new MeshRenderer { Mesh = mesh ?? Mesh.Box, Material = material });
        return o;
    }

    /// <summary>A part of a body built of parts: its look as a child, and its collider of that size on the owner itself.</summary>
    internal static void Part(SceneObject owner, Vector3 centre, Vector3 size, Material material)
    {
        Look(owner.Engine, "Part", owner.Transform, centre, size, material);
        owner.AddComponent(new BoxCollider { Center = centre, Size = size });
    }

    /// <summary>An unscaled root at <paramref name="position"/> under the course.</summary>
    internal static SceneObject Root(CourseBuilder c, string name, Vector3 position, Transform? parent = null)
    {
        var o = c.Engine.CreateObject(name, parent ?? c.Root);
        o.Layer = PhysicsLayers.Ground;
        o.Transform.LocalPosition = position;
        return o;
    }
}
