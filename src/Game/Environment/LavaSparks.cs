using SummitRun.Platform.Rendering;

namespace SummitRun.Game.Environment;

/// <summary>
/// Embers that spit up from the lava around the view: every so often a little burst at a spot on the lava's
/// surface within sight of the camera. Its own random stream, so it never disturbs the game's.
/// </summary>
public sealed class LavaSparks : Component
{
    /// <summary>The lava's surface height.</summary>
    public float SurfaceY = -3f;
    /// <summary>Seconds between two bursts.</summary>
    public float Interval = 0.22f;
    /// <summary>How near and how far from the camera, along the ground, the bursts come up.</summary>
    public float Near = 5f, Far = 32f;
    /// <summary>Embers in one burst.</summary>
    public int PerBurst = 5;
    /// <summary>The effect that draws them (a child of this object).</summary>
    public ParticleEffect? Effect;

    float wait;
    uint rng = 0x2545F491u;

    /// <summary>The effect as a child object, ready to burst.</summary>
    public static LavaSparks Build(Engine engine, float surfaceY)
    {
        var o = engine.CreateObject("Lava Sparks");
        var emitter = engine.CreateObject("Embers", o.Transform);
        var fx = emitter.AddComponent(new ParticleEffect
        {
            PlayOnEnable = false,
            Additive = true,
            MaxParticles = 96,
            StartColor = new Color(1f, 0.72f, 0.25f, 1f),
            EndColor = new Color(1f, 0.25f, 0.02f, 0f),
            StartSize = 0.22f,
            EndSize = 0.04f,
            StartSpeed = 3.2f,
            Lifetime = 1.1f,
            Gravity = 3.5f,
            SpreadAngle = 28f,
        });
        return o.AddComponent(new LavaSparks { SurfaceY = surfaceY, Effect = fx });
    }

    /// <summary>Every frame: when a burst is due, moves the emitter to a new spot ahead of the camera and bursts.</summary>
    protected override void OnFrame()
    {
        if (Effect == null) return;
        wait -= Time.Delta;
        if (wait > 0f) return;
        wait += Interval * (0.6f + 0.8f * Next());
        if (wait < 0f) wait = 0f;
        var camera = Camera.FindMain(Engine);
        if (camera == null) return;
        var ct = camera.Transform;
        var forward = ct.Forward;
        var flat = new Vector3(forward.X, 0f, forward.Z);
        flat = flat.LengthSquared() > 1e-6f ? Vector3.Normalize(flat) : Vector3.UnitZ;
        // Within the view's width ahead: an angle off the view's line and a distance along it.
        float angle = (Next() - 0.5f) * 1.6f;
        float distance = Near + (Far - Near) * Next();
        var dir = Vector3.Transform(flat, Quaternion.CreateFromAxisAngle(Vector3.UnitY, angle));
        var at = ct.Position + dir * distance;
        Effect.Transform.Position = new Vector3(at.X, SurfaceY + 0.05f, at.Z);
        Effect.Emit(PerBurst);
    }

    float Next()
    {
        uint x = rng;
        x ^= x << 13; x ^= x >> 17; x ^= x << 5;
        rng = x;
        return (x >> 8) * (1f / 16777216f);
    }
}
