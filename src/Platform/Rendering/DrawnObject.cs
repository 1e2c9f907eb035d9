using SummitRun.Platform.Core;

namespace SummitRun.Platform.Rendering;

/// <summary>One submesh the null renderer would have drawn, in draw order.</summary>
public readonly struct DrawnObject(MeshRenderer renderer, Mesh mesh, Material material, int submesh, bool transparent)
{
    /// <summary>The renderer whose submesh was drawn.</summary>
    public MeshRenderer Renderer { get; } = renderer;
    /// <summary>The mesh drawn: the renderer's own, or one of its lighter stand-ins (<see cref="Rendering.Mesh.Coarse"/>) when small on screen.</summary>
    public Mesh Mesh { get; } = mesh;
    /// <summary>The renderer's object, for assertions by object.</summary>
    public SceneObject Object => Renderer.Object;
    /// <summary>The material the submesh was drawn with (its current state, not a copy; see <see cref="Color"/>).</summary>
    public Material Material { get; } = material;
    /// <summary>Index of the submesh within the renderer's mesh (0 for single-part meshes).</summary>
    public int Submesh { get; } = submesh;
    /// <summary>The material colour at the time it was drawn.</summary>
    public Color Color { get; } = material.Color;
    /// <summary>Drawn in the see-through pass.</summary>
    public bool Transparent { get; } = transparent;
}
