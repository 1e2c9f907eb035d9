using SummitRun.Platform.Core;

namespace SummitRun.Platform.Rendering;

/// <summary>One submesh the null renderer would have drawn, in draw order.</summary>
public readonly struct DrawnObject(MeshRenderer renderer, Material material, int submesh, bool transparent)
{
    public MeshRenderer Renderer { get; } = renderer;
    public SceneObject Object => Renderer.Object;
    public Material Material { get; } = material;
    public int Submesh { get; } = submesh;
    /// <summary>The material colour at the time it was drawn.</summary>
    public Color Color { get; } = material.Color;
    /// <summary>Drawn in the see-through pass.</summary>
    public bool Transparent { get; } = transparent;
}
