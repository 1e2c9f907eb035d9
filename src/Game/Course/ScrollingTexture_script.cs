using SummitRun.Platform.Rendering;

namespace SummitRun.Game.Course;

/// <summary>Slides the texture of its object's own material, so belts, water and signs look as if they move.</summary>
public sealed class ScrollingTexture_script : Component
{
    /// <summary>Texture widths per second.</summary>
    public float ScrollX;

    /// <summary>Texture heights per second.</summary>
    public float ScrollY = -0.2f;

    Material? material;

    protected override void OnFirstFrame() => material = GetComponent<MeshRenderer>()?.OwnMaterial;

    protected override void OnFrame()
    {
        if (material == null) return;
        // From the absolute time, so the offset never drifts however frames fall.
        float t = (float)Time.Elapsed;
        material.TextureOffset = new Vector2(t * ScrollX, t * ScrollY);
    }
}
