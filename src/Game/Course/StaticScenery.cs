using SummitRun.Game.Art;
using SummitRun.Platform.Physics;
using SummitRun.Platform.Rendering;

namespace SummitRun.Game.Course;

/// <summary>
/// Draws the course's still scenery as a few big meshes, one per material and stretch of ground (round pieces
/// apart, over shorter stretches; in chunks the renderer can index), instead of one draw per block, prop and gear
/// tooth: software GL pays for every draw. The stretches keep each mesh compact, so the renderer can leave out those
/// behind the camera and draw far ones with their lighter stand-ins. Only pieces that can never move, change or hide
/// join in (an object holding nothing but its renderer and colliders, under parents that hold nothing else either);
/// their colliders stay where they are, their own renderers are switched off.
/// </summary>
public static class StaticScenery
{
    const int MaxVertices = 60000;
    /// <summary>Side of the square stretches of ground (metres, across X and Z) that the meshes are cut into.</summary>
    const float Stretch = 48f;
    /// <summary>
    /// The same for round pieces (those with lighter stand-ins): at the summit the camera stands among pines, and
    /// over a whole stretch of 48 m every pine of it would draw at the near ones' detail.
    /// </summary>
    const float RoundStretch = 16f;

    public static void Merge(Engine engine, Transform root)
    {
        var renderers = new List<MeshRenderer>();
        root.Object.GetComponentsInChildren(renderers, includeInactive: false);
        var groups = new Dictionary<(Material, int, int, bool), List<MeshRenderer>>();
        foreach (var r in renderers)
        {
            if (!Still(r.Object, root) || r.Mesh == null || r.Materials.Count != 1 || r.Mesh.SubMeshCount != 1) continue;
            var material = r.Materials[0];
            if (material.IsTransparent) continue;
            var centre = Vector3.Transform((r.Mesh.BoundsMin + r.Mesh.BoundsMax) * 0.5f, r.Transform.WorldMatrix);
            // Round pieces gather apart from the rest, over shorter stretches.
            bool round = r.Mesh.Coarse != null;
            float stretch = round ? RoundStretch : Stretch;
            var key = (material, (int)MathF.Floor(centre.X / stretch), (int)MathF.Floor(centre.Z / stretch), round);
            if (!groups.TryGetValue(key, out var list)) groups[key] = list = new();
            list.Add(r);
        }
        var chunks = new Dictionary<Material, int>();
        foreach (var ((material, _, _, _), list) in groups)
        {
            if (list.Count < 2) continue;
            var kit = new MeshKit(1);
            int vertices = 0;
            chunks.TryGetValue(material, out int chunk);
            foreach (var r in list)
            {
                int n = r.Mesh!.Vertices.Length;
                if (vertices + n > MaxVertices)
                {
                    Emit(engine, root, kit, material, chunk++);
                    kit = new MeshKit(1);
                    vertices = 0;
                }
                kit.Add(r.Mesh, r.Transform.WorldMatrix, 0);
                vertices += n;
                r.Enabled = false;
            }
            Emit(engine, root, kit, material, chunk++);
            chunks[material] = chunk;
        }
        int made = 0;
        foreach (int meshes in chunks.Values) made += meshes;
        Log.Info($"Course scenery: {renderers.Count} renderers, merged still ones into {made} meshes of {chunks.Count} materials.");
    }

    static void Emit(Engine engine, Transform root, MeshKit kit, Material material, int chunk)
    {
        var o = engine.CreateObject($"Scenery {material.Name} {chunk}", root);
        // The merged vertices are in world space: the holder must sit at the origin unturned and unscaled.
        o.Transform.Position = Vector3.Zero;
        o.AddComponent(new MeshRenderer { Mesh = kit.ToMesh($"Scenery {material.Name} {chunk}"), Material = material });
    }

    /// <summary>
    /// True for an object and parents (up to <paramref name="root"/>) with nothing but renderers and colliders. A
    /// checkpoint stands still too, all but its marker pad (child 0's child 0), whose material changes when reached.
    /// </summary>
    static bool Still(SceneObject o, Transform root)
    {
        for (var t = o.Transform; t != null; t = t.Parent)
        {
            if (t == root) return true;
            foreach (var c in t.Object.Components)
            {
                if (c is MeshRenderer || c is Collider) continue;
                if (c is CheckPoint && !IsMarker(o.Transform, t)) continue;
                return false;
            }
        }
        return false;
    }

    static bool IsMarker(Transform piece, Transform checkPoint) =>
        checkPoint.ChildCount > 0 && checkPoint.GetChild(0).ChildCount > 0 && checkPoint.GetChild(0).GetChild(0) == piece;
}
