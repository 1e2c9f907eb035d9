using SummitRun.Platform.Core;
using SummitRun.Platform.UI;

namespace SummitRun.Platform.Rendering;

/// <summary>What one frame drew (recorded by <see cref="NullRenderer"/>).</summary>
public sealed class RenderRecord
{
    /// <summary>The camera drawn from, or null (then nothing 3D was drawn).</summary>
    public Camera? Camera { get; internal set; }

    /// <summary>The light that lit the frame (<see cref="Light.FindSun"/>), or null when the scene had no active light.</summary>
    public Light? Sun { get; internal set; }

    /// <summary>Whether the sky material was drawn behind the scene.</summary>
    public bool SkyDrawn { get; internal set; }

    /// <summary>Whether fog was on for this frame.</summary>
    public bool Fog { get; internal set; }

    /// <summary>Whether the sun's shadow map was drawn.</summary>
    public bool ShadowMapDrawn { get; internal set; }

    /// <summary>How strong the sun's shadows were (0 when the map was not drawn).</summary>
    public float ShadowStrength { get; internal set; }

    /// <summary>The direction the shadow map looked along (the sun's).</summary>
    public System.Numerics.Vector3 ShadowDirection { get; internal set; }

    /// <summary>The centre of the square the shadow map covered.</summary>
    public System.Numerics.Vector3 ShadowCentre { get; internal set; }

    /// <summary>The submeshes drawn into the shadow map (each also receives its shadows).</summary>
    public List<DrawnObject> ShadowCasters { get; } = [];

    /// <summary>Submeshes in draw order: opaque first, then see-through back to front.</summary>
    public List<DrawnObject> Objects { get; } = [];

    /// <summary>Renderers left out because they were outside the view.</summary>
    public int CulledCount { get; internal set; }

    /// <summary>Live particles drawn.</summary>
    public int ParticleCount { get; internal set; }

    /// <summary>The world texts enabled in the frame (the window renderer skips empty ones).</summary>
    public List<WorldText> Texts { get; } = [];

    /// <summary>The enabled blob shadows of the frame; check <see cref="BlobShadow.HasGround"/> for the ones that showed.</summary>
    public List<BlobShadow> Shadows { get; } = [];

    /// <summary>The UI commands, in draw order.</summary>
    public List<UiDrawCommand> Ui { get; } = [];

    /// <summary>True when some submesh of <paramref name="obj"/> was drawn.</summary>
    public bool Drew(SceneObject obj)
    {
        for (int i = 0; i < Objects.Count; i++) if (Objects[i].Object == obj) return true;
        return false;
    }

    /// <summary>The first drawn submesh of <paramref name="obj"/>, or null.</summary>
    public DrawnObject? Find(SceneObject obj, int submesh = 0)
    {
        for (int i = 0; i < Objects.Count; i++)
            if (Objects[i].Object == obj && Objects[i].Submesh == submesh) return Objects[i];
        return null;
    }

    /// <summary>UI text commands whose text is <paramref name="text"/>.</summary>
    public bool HasUiText(string text)
    {
        for (int i = 0; i < Ui.Count; i++) if (Ui[i].Kind == UiDrawKind.Text && Ui[i].Text == text) return true;
        return false;
    }

    internal void Clear()
    {
        Camera = null;
        Sun = null;
        SkyDrawn = Fog = ShadowMapDrawn = false;
        ShadowStrength = 0f;
        ShadowCasters.Clear();
        CulledCount = ParticleCount = 0;
        Objects.Clear();
        Texts.Clear();
        Shadows.Clear();
        Ui.Clear();
    }
}
