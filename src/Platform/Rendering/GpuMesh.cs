namespace SummitRun.Platform.Rendering;

/// <summary>A mesh uploaded to the graphics card: one vertex array per submesh (owned by the window renderer).</summary>
internal sealed class GpuMesh
{
    public Raylib_cs.Mesh[] Parts = [];
    public bool[] Valid = [];
    public int Version;
    public long LastUsed;
    public Mesh Source = null!;
    public object Owner = null!;
}
