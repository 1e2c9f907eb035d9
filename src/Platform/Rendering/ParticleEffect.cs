using System.Numerics;
using SummitRun.Platform.Core;

namespace SummitRun.Platform.Rendering;

/// <summary>
/// A cheap particle effect drawn as camera-facing soft quads: a burst of <see cref="BurstCount"/> when it starts
/// (and again every <see cref="Duration"/> while <see cref="Looping"/>), plus <see cref="EmissionRate"/> per
/// second while emitting. Particles leave from the object's position within a cone of
/// <see cref="SpreadAngle"/> around its up direction, fall with <see cref="Gravity"/>, shrink towards
/// <see cref="EndSize"/> and fade out. Deterministic: its own seeded random stream.
/// </summary>
public sealed class ParticleEffect : Component, IRenderSlot
{
    Particle[] particles = [];
    int alive;
    float emitTime, emitCarry;
    bool emitting;
    uint rng;

    /// <summary>Start playing when enabled.</summary>
    public bool PlayOnEnable { get; set; } = true;

    /// <summary>Emit again and again (every <see cref="Duration"/>) until <see cref="Stop"/>.</summary>
    public bool Looping { get; set; }

    /// <summary>Seconds one cycle of emission lasts.</summary>
    public float Duration { get; set; } = 1f;

    /// <summary>Particles emitted at once at the start of each cycle.</summary>
    public int BurstCount { get; set; } = 20;

    /// <summary>Particles emitted per second while emitting.</summary>
    public float EmissionRate { get; set; }

    /// <summary>Colour of a new particle (white by default); it blends to <see cref="EndColor"/> over its life.</summary>
    public Color StartColor { get; set; } = Color.White;

    /// <summary>Colour at the end of a particle's life (alpha 0 fades it out).</summary>
    public Color EndColor { get; set; } = new(1, 1, 1, 0);

    /// <summary>World size of a new particle.</summary>
    public float StartSize { get; set; } = 0.25f;

    /// <summary>World size at the end of its life.</summary>
    public float EndSize { get; set; } = 0.05f;

    /// <summary>Initial speed (units per second); each particle gets 60–100 % of it.</summary>
    public float StartSpeed { get; set; } = 4f;

    /// <summary>Seconds a particle lives.</summary>
    public float Lifetime { get; set; } = 1f;

    /// <summary>Downward acceleration in units per second squared.</summary>
    public float Gravity { get; set; } = 6f;

    /// <summary>Half-angle in degrees of the emission cone around the object's up (180 = all around).</summary>
    public float SpreadAngle { get; set; } = 180f;

    /// <summary>Most particles alive at once.</summary>
    public int MaxParticles { get; set; } = 256;

    /// <summary>Glow: drawn with additive blending instead of alpha blending.</summary>
    public bool Additive { get; set; }

    /// <summary>True while the effect still emits new particles; live particles outlast it until their lifetime ends.</summary>
    public bool IsEmitting => emitting;

    /// <summary>True while emitting or while particles are still alive.</summary>
    public bool IsPlaying => emitting || alive > 0;

    /// <summary>Number of live particles.</summary>
    public int AliveCount => alive;

    /// <summary>The live particles, in no particular order; valid until the next simulation step, so do not keep the span.</summary>
    public ReadOnlySpan<Particle> Particles => particles.AsSpan(0, alive);

    int IRenderSlot.RenderSlot { get; set; } = -1;

    /// <summary>Starts a new cycle (burst now).</summary>
    public void Play()
    {
        emitting = true;
        emitTime = 0f;
        emitCarry = 0f;
        Emit(BurstCount);
    }

    /// <summary>Stops emitting; live particles finish unless <paramref name="clear"/>.</summary>
    public void Stop(bool clear = false)
    {
        emitting = false;
        if (clear) alive = 0;
    }

    /// <summary>Emits <paramref name="count"/> particles now.</summary>
    public void Emit(int count)
    {
        if (particles.Length < MaxParticles) Array.Resize(ref particles, MaxParticles);
        var origin = Object != null ? Transform.Position : Vector3.Zero;
        var rot = Object != null ? Transform.Rotation : Quaternion.Identity;
        float cosMax = MathF.Cos(Math.Clamp(SpreadAngle, 0f, 180f) * MathF.PI / 180f);
        for (int i = 0; i < count && alive < MaxParticles; i++)
        {
            // Uniform direction in the cone around +Y.
            float z = 1f - Next() * (1f - cosMax);
            float a = Next() * MathF.Tau;
            float r = MathF.Sqrt(MathF.Max(0f, 1f - z * z));
            var dir = Vector3.Transform(new Vector3(r * MathF.Cos(a), z, r * MathF.Sin(a)), rot);
            ref var p = ref particles[alive++];
            p.Position = origin;
            p.Velocity = dir * StartSpeed * (0.6f + 0.4f * Next());
            p.Age = 0f;
            p.Lifetime = MathF.Max(0.01f, Lifetime * (0.75f + 0.25f * Next()));
            p.Size = StartSize;
            p.Color = StartColor;
        }
    }

    /// <summary>Advances the particles by <paramref name="dt"/> seconds (called every frame).</summary>
    public void Simulate(float dt)
    {
        if (emitting)
        {
            emitTime += dt;
            if (EmissionRate > 0f)
            {
                emitCarry += EmissionRate * dt;
                int n = (int)emitCarry;
                emitCarry -= n;
                Emit(n);
            }
            if (emitTime >= Duration)
            {
                if (Looping) { emitTime -= Duration; Emit(BurstCount); }
                else emitting = false;
            }
        }
        var g = new Vector3(0, -Gravity * dt, 0);
        for (int i = 0; i < alive;)
        {
            ref var p = ref particles[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime)
            {
                particles[i] = particles[--alive];
                continue;
            }
            p.Velocity += g;
            p.Position += p.Velocity * dt;
            float t = p.Age / p.Lifetime;
            p.Size = StartSize + (EndSize - StartSize) * t;
            p.Color = Color.Lerp(StartColor, EndColor, t);
            i++;
        }
    }

    float Next()
    {
        // xorshift32: the effect's own stream, so effects do not disturb the game's random sequence.
        uint x = rng;
        x ^= x << 13; x ^= x >> 17; x ^= x << 5;
        rng = x;
        return (x >> 8) * (1f / 16777216f);
    }

    /// <summary>Seeds the effect's own random stream from its object's name, so the same scene bursts the same way every run.</summary>
    protected internal override void OnCreated()
    {
        uint h = 2166136261;
        foreach (char c in Object.Name) h = (h ^ c) * 16777619;
        rng = h == 0 ? 0x9E3779B9u : h;
    }

    /// <summary>Joins the particles drawn each frame, and plays when <see cref="PlayOnEnable"/> is set.</summary>
    protected internal override void OnEnabled()
    {
        RenderScene.For(Engine).Particles.Add(this);
        if (PlayOnEnable) Play();
    }

    /// <summary>Emits and moves the particles by the frame's game time (they stop while the time scale is 0).</summary>
    protected internal override void OnFrame() => Simulate(Time.Delta);

    /// <summary>Stops emitting and removes every live particle at once.</summary>
    protected internal override void OnDisabled()
    {
        RenderScene.For(Engine).Particles.Remove(this);
        Stop(clear: true);
    }
}
