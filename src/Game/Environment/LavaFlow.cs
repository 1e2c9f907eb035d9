using SummitRun.Platform.Rendering;

namespace SummitRun.Game.Environment;

/// <summary>
/// Keeps the lava moving: its crust drifts slowly one way, the melt over it faster another way, and its glow
/// breathes. Works on the lava's shared material, so every lava surface flows together. Nothing is allocated.
/// </summary>
public sealed class LavaFlow : Component
{
    /// <summary>The lava's material (layered: crust as its picture, melt as its second).</summary>
    public Material? Lava;
    /// <summary>How the crust drifts, in repeats of its picture per second.</summary>
    public Vector2 CrustDrift = new(0.004f, 0.010f);
    /// <summary>How the melt flows, in repeats of its picture per second.</summary>
    public Vector2 MeltFlow = new(-0.012f, 0.027f);
    /// <summary>The glow at rest, and how far (a share of it) and how fast (radians a second) it breathes.</summary>
    public Color Glow = new(0.10f, 0.025f, 0f);
    public float GlowSwing = 0.6f;
    public float GlowPace = 1.7f;

    /// <summary>Every frame: moves both layers on by the frame's time and sets the glow.</summary>
    protected override void OnFrame()
    {
        if (Lava == null) return;
        float dt = Time.Delta;
        Lava.TextureOffset = Wrap(Lava.TextureOffset + CrustDrift * dt);
        Lava.DetailOffset = Wrap(Lava.DetailOffset + MeltFlow * dt);
        float t = (float)Time.Elapsed;
        float breath = 1f + GlowSwing * (0.6f * MathF.Sin(t * GlowPace) + 0.4f * MathF.Sin(t * GlowPace * 2.3f + 1f));
        Lava.EmissionColor = new Color(Glow.R * breath, Glow.G * breath, Glow.B * breath);
    }

    // Kept within one repeat so the offsets never lose precision over a long session.
    static Vector2 Wrap(Vector2 v) => new(v.X - MathF.Floor(v.X), v.Y - MathF.Floor(v.Y));
}
