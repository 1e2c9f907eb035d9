namespace SummitRun.Platform.Rendering;

/// <summary>A mesh uploaded to the graphics card: one vertex array per submesh (owned by the window renderer).</summary>
internal sealed class GpuMesh
{
    public Raylib_cs.Mesh[] Parts = [];
    public bool[] Valid = [];
    public int Version;
    /// <summary>The longest edge of any of its triangles, in the mesh's own units.</summary>
    public float LongestEdge;
    public long LastUsed;
    public Mesh Source = null!;
    public object Owner = null!;
}
