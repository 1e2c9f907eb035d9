using System.Numerics;
using SummitRun.Platform.Core;

namespace SummitRun.Platform.Rendering;

/// <summary>One live particle of a <see cref="ParticleEffect"/> (world space).</summary>
public struct Particle
{
    /// <summary>World position, in metres.</summary>
    public Vector3 Position;
    /// <summary>World velocity in metres per second; gravity pulls it down each frame.</summary>
    public Vector3 Velocity;
    /// <summary>Seconds since it was emitted; it dies when this reaches <see cref="Lifetime"/>.</summary>
    public float Age;
    /// <summary>Seconds it lives in all.</summary>
    public float Lifetime;
    /// <summary>Width of its quad in metres, now (eased from the start size to the end size over its life).</summary>
    public float Size;
    /// <summary>Its colour now, blended from the effect's start colour to its end colour over its life.</summary>
    public Color Color;
}
