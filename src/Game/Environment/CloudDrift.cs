using SummitRun.Platform.Rendering;

namespace SummitRun.Game.Environment;

/// <summary>Drifts the sky's cloud layer slowly with the wind. Nothing is allocated.</summary>
public sealed class CloudDrift : Component
{
    /// <summary>The sky material whose picture is the cloud layer.</summary>
    public Material? Sky;
    /// <summary>The wind, in repeats of the cloud picture per second.</summary>
    public Vector2 Wind = new(0.0025f, 0.0012f);

    /// <summary>Every frame: moves the clouds on by the frame's time.</summary>
    protected override void OnFrame()
    {
        if (Sky == null) return;
        var o = Sky.TextureOffset + Wind * Time.Delta;
        Sky.TextureOffset = new Vector2(o.X - MathF.Floor(o.X), o.Y - MathF.Floor(o.Y));
    }
}
