using SummitRun.Platform.Core;

namespace SummitRun.Platform.Rendering;

/// <summary>
/// Draws a <see cref="Mesh"/> at its object's transform, one material per submesh (slot i draws submesh i; a
/// missing slot reuses the last material). Replace or edit <see cref="Materials"/> and write it back to change
/// the look; materials may be shared between renderers.
/// </summary>
public sealed class MeshRenderer : Component, IRenderSlot
{
    static int nextId;
    List<Material> materials = [];

    /// <summary>The geometry to draw, or null (nothing drawn).</summary>
    public Mesh? Mesh { get; set; }

    /// <summary>Materials by submesh slot; submeshes past the end use the last one, and an empty list draws nothing. Setting null empties it.</summary>
    public List<Material> Materials
    {
        get => materials;
        set => materials = value ?? [];
    }

    /// <summary>The first material slot (get or set).</summary>
    public Material? Material
    {
        get => materials.Count > 0 ? materials[0] : null;
        set
        {
            if (value == null) { materials.Clear(); return; }
            if (materials.Count == 0) materials.Add(value);
            else materials[0] = value;
        }
    }

    /// <summary>
    /// This renderer's own copy of its first material, made on first use and put in slot 0, so that changing it
    /// (a scrolling texture offset, a tint) leaves every other renderer that shared the original alone. Null when
    /// the renderer has no material.
    /// </summary>
    public Material? OwnMaterial
    {
        get
        {
            if (materials.Count == 0) return null;
            if (ownMaterial == null || materials[0] != ownMaterial)
            {
                ownMaterial = new Material(materials[0]);
                materials[0] = ownMaterial;
            }
            return ownMaterial;
        }
    }

    Material? ownMaterial;

    /// <summary>A unique number (stable draw order among equals).</summary>
    public int Id { get; } = Interlocked.Increment(ref nextId);

    /// <summary>Material used for submesh <paramref name="submesh"/>, or null when there is none.</summary>
    public Material? MaterialFor(int submesh) =>
        materials.Count == 0 ? null : materials[submesh < materials.Count ? submesh : materials.Count - 1];

    int IRenderSlot.RenderSlot { get; set; } = -1;

    /// <summary>Joins the renderers drawn (and culled) each frame.</summary>
    protected internal override void OnEnabled() => RenderScene.For(Engine).Renderers.Add(this);

    /// <summary>Leaves the renderers drawn each frame.</summary>
    protected internal override void OnDisabled() => RenderScene.For(Engine).Renderers.Remove(this);
}
