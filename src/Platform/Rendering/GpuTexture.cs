namespace SummitRun.Platform.Rendering;

/// <summary>A texture uploaded to the graphics card (owned by the window renderer).</summary>
internal sealed class GpuTexture
{
    public Raylib_cs.Texture2D Texture;
    public int Version;
    public long LastUsed;
    public Texture Source = null!;
    public object Owner = null!;
}
