using SummitRun.Platform.Rendering;

namespace SummitRun.Game.Economy;

/// <summary>
/// The colours a worn piece gives the character's shared body materials: when the piece is put on (its object
/// becomes active), each target material takes the matching texture.
/// </summary>
public sealed class WornTint : Component
{
    public Material[] targets = Array.Empty<Material>();
    public Texture[] textures = Array.Empty<Texture>();

    /// <summary>When the piece is put on.</summary>
    protected override void OnEnabled()
    {
        for (int i = 0; i < targets.Length && i < textures.Length; i++) targets[i].Texture = textures[i];
    }
}
