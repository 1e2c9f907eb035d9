using System.Numerics;
using SummitRun.Platform.Core;

namespace SummitRun.Platform.Tweens;

/// <summary>
/// Punches or shakes a transform's local position, scale or rotation about where it started, dying away linearly
/// and ending exactly on the start. A punch swings along one vector; a shake moves between seeded random offsets.
/// </summary>
internal sealed class OscillationTween : TweenCore
{
    internal enum Channel { Position, Scale, Rotation }

    internal Transform Subject = null!;
    internal Channel Kind;
    internal Vector3 Amount;
    internal int Vibrato = 10;
    internal float Elasticity = 1f;
    internal bool Shake;

    Vector3 startVector;
    Quaternion startRotation;
    Vector3[] offsets = new Vector3[16];
    int offsetCount;

    protected override void Startup()
    {
        switch (Kind)
        {
            case Channel.Position: startVector = Subject.LocalPosition; break;
            case Channel.Scale: startVector = Subject.LocalScale; break;
            default: startRotation = Subject.LocalRotation; break;
        }
        if (!Shake) return;
        // One random offset per swing, in [-1, 1] on each axis; the first and last are the start itself.
        offsetCount = Math.Max(1, Vibrato) + 2;
        if (offsets.Length < offsetCount) offsets = new Vector3[offsetCount];
        var random = Runner.Random;
        offsets[0] = offsets[offsetCount - 1] = Vector3.Zero;
        for (int i = 1; i < offsetCount - 1; i++)
            offsets[i] = new Vector3(random.Range(-1f, 1f), random.Range(-1f, 1f), random.Range(-1f, 1f));
    }

    protected override void Apply(float progress)
    {
        float t = MathUtil.Clamp01(progress);
        float decay = 1f - t;
        Vector3 offset;
        if (Shake)
        {
            float slot = t * (offsetCount - 1);
            int i = Math.Min((int)slot, offsetCount - 2);
            var o = Vector3.Lerp(offsets[i], offsets[i + 1], slot - i);
            offset = o * Amount * decay;
        }
        else
        {
            float swing = MathF.Sin(MathF.PI * Math.Max(1, Vibrato) * t);
            if (swing < 0f) swing *= Elasticity;
            offset = Amount * (swing * decay);
        }
        switch (Kind)
        {
            case Channel.Position: Subject.LocalPosition = startVector + offset; break;
            case Channel.Scale: Subject.LocalScale = startVector + offset; break;
            default: Subject.LocalRotation = Quaternion.Concatenate(MathUtil.Euler(offset), startRotation); break;
        }
    }

    protected override void OnRecycle()
    {
        Subject = null!;
        Vibrato = 10;
        Elasticity = 1f;
        Shake = false;
        offsetCount = 0;
    }
}
