using SummitRun.Platform.Animation;
using SummitRun.Platform.Rendering;

namespace SummitRun.Game.Player;

/// <summary>
/// Poses the character's primitive body from its animator: idle breathing, walk and run blended by "Speed" and
/// "MotionSpeed", the jump pose, a forward flip on "2ndJump", arms flailing in free fall, a squash on landing and
/// lying down in the "Dead" state. Raises "OnFootstep" at each foot plant and "OnLand" on touching down, weighted
/// by how much the walk or fall shows. A landing kicks up dust by how far the fall was, and a sprint leaves a
/// trail of puffs behind the feet. The costumes and the pet ride on the posed parts, so they follow.
/// </summary>
public sealed class CharacterRig : Component
{
    public Transform? Body;
    public Transform? Hips;
    public Transform? Head;
    public Transform? ArmL, ArmR, LegL, LegR;
    /// <summary>Height of the hips above the feet (the flip turns about it).</summary>
    public float HipHeight = 0.9f;
    /// <summary>Stride: radians of gait phase per metre travelled.</summary>
    public float StrideRate = 2.6f;
    /// <summary>How far the body goes down when it has sunk into the lava, metres.</summary>
    public float SinkDepth = 1.3f;
    /// <summary>Half the body's thickness: how high the lying body's back rests above the ground.</summary>
    public float LyingHeight = 0.2f;
    /// <summary>The dust a landing kicks up (at the feet), or null.</summary>
    public ParticleEffect? LandingDust;
    /// <summary>The puffs a sprint leaves behind the feet, or null.</summary>
    public ParticleEffect? SprintTrail;
    /// <summary>Ground speed from which the character counts as running, and from which a sprint trails puffs (m/s).</summary>
    public float RunSpeed = 3.2f, TrailSpeed = 5.6f;
    /// <summary>How long the landing pose shows after touching down, seconds.</summary>
    public float LandHold = 0.18f;

    /// <summary>The pose the rig shows most this frame.</summary>
    public CharacterPose Pose { get; private set; }

    Animator? animator;
    float phase;
    float flip = -1f;
    float airTime;
    bool wasGrounded = true;
    float squash;
    float deadBlend;
    float jumpBlend, fallBlend;
    float landTime = -1f;

    protected override void OnFirstFrame()
    {
        animator = GetComponent<Animator>();
    }

    protected override void OnLateFrame()
    {
        if (animator == null || Body == null) return;
        float dt = Time.Delta;
        float speed = animator.GetFloat(PlayerAnimator.Speed);
        float motion = MathF.Max(animator.GetFloat(PlayerAnimator.MotionSpeed), speed > 0.01f ? 0.3f : 0f);
        bool grounded = animator.GetBool(PlayerAnimator.Grounded);
        bool dead = animator.CurrentState == "Dead";

        // Gait: the phase advances with distance, so feet do not skate.
        float previous = phase;
        phase += speed * StrideRate * dt * MathF.Max(0.6f, motion);
        float walkWeight = MathUtil.Clamp01(speed / 2f);
        if (grounded && !dead && CrossedPlant(previous, phase)) animator.RaiseEvent("OnFootstep", walkWeight);

        // Landing and the flip of the second jump.
        if (!grounded) airTime += dt;
        if (grounded && !wasGrounded)
        {
            animator.RaiseEvent("OnLand", MathUtil.Clamp01(airTime / 0.35f));
            squash = MathUtil.Clamp01(airTime / 0.6f) * 0.18f;
            if (!dead && LandingDust != null && airTime > 0.2f) LandingDust.Emit(4 + (int)(10f * MathUtil.Clamp01(airTime / 0.8f)));
            if (airTime > 0.2f) landTime = 0f;
            airTime = 0f;
        }
        wasGrounded = grounded;
        if (animator.ConsumeTrigger(PlayerAnimator.SecondJump)) flip = 0f;
        if (flip >= 0f) { flip += dt / 0.45f; if (flip >= 1f) flip = -1f; }

        jumpBlend = Approach(jumpBlend, animator.GetBool(PlayerAnimator.Jump) && !grounded ? 1f : 0f, dt * 10f);
        fallBlend = Approach(fallBlend, animator.GetBool(PlayerAnimator.FreeFall) && !grounded ? 1f : 0f, dt * 6f);
        deadBlend = Approach(deadBlend, dead ? 1f : 0f, dt * 5f);
        squash = Approach(squash, 0f, dt * 1.2f);
        if (landTime >= 0f) { landTime += dt; if (landTime > LandHold || !grounded) landTime = -1f; }
        if (SprintTrail != null)
        {
            bool trail = grounded && !dead && speed >= TrailSpeed;
            SprintTrail.EmissionRate = trail ? 14f + 2f * (speed - TrailSpeed) : 0f;
        }
        Pose = dead ? CharacterPose.Dead
            : !grounded ? (fallBlend > jumpBlend ? CharacterPose.Fall : CharacterPose.Jump)
            : landTime >= 0f ? CharacterPose.Land
            : speed >= RunSpeed ? CharacterPose.Run
            : speed > 0.2f ? CharacterPose.Walk
            : CharacterPose.Idle;

        float run = MathUtil.Clamp01((speed - 2f) / 3.3f);
        float swing = (0.55f + 0.35f * run) * walkWeight;
        float s = MathF.Sin(phase);
        float breathe = MathF.Sin((float)Time.Elapsed * 2.2f) * 0.015f;
        float bob = grounded ? MathF.Abs(MathF.Cos(phase)) * 0.05f * walkWeight : 0f;

        // Legs and arms swing opposite; the jump pose lifts arms and tucks legs; free fall flails.
        float flail = MathF.Sin((float)Time.Elapsed * 14f) * 0.6f * fallBlend;
        float legSwing = s * swing * (1f - jumpBlend);
        SetPitch(LegL, legSwing - 0.5f * jumpBlend + flail * 0.3f);
        SetPitch(LegR, -legSwing + 0.2f * jumpBlend - flail * 0.3f);
        float armUp = 2.6f * jumpBlend + 1.2f * fallBlend + 1.3f * deadBlend;
        SetArm(ArmL, -legSwing * 0.9f - armUp * 0.55f + flail, armUp * 0.25f + 0.08f);
        SetArm(ArmR, legSwing * 0.9f - armUp * 0.55f - flail, -armUp * 0.25f - 0.08f);
        if (Head != null) Head.LocalRotation = MathUtil.Euler(-6f * run + 8f * fallBlend, 0f, 0f);
        if (Hips != null)
        {
            Hips.LocalPosition = new Vector3(0f, HipHeight + bob + breathe - squash * 0.5f, 0f);
            Hips.LocalRotation = MathUtil.Euler(8f * run * walkWeight, 0f, 0f);
        }

        // Whole-body pose: the flip turns about the hips; a death topples the body backwards about the feet, so it
        // falls and lies on its back on the ground; a death in the lava sinks it. Then squash and stretch.
        float pitch = flip >= 0f ? EaseInOut(flip) * 360f : 0f;
        pitch -= 90f * EaseInOut(deadBlend);
        var rotation = MathUtil.Euler(pitch, 0f, 0f);
        var pivot = new Vector3(0f, HipHeight * (1f - deadBlend), 0f);
        float sink = animator.GetFloat(PlayerAnimator.SinkId);
        Body.LocalRotation = rotation;
        Body.LocalPosition = pivot - Vector3.Transform(pivot, rotation)
            + new Vector3(0f, LyingHeight * deadBlend - SinkDepth * EaseInOut(sink), 0f);
        float stretch = 1f - squash + 0.06f * jumpBlend;
        Body.LocalScale = new Vector3(1f + squash * 0.6f, stretch, 1f + squash * 0.6f);
    }

    static bool CrossedPlant(float a, float b)
    {
        // A foot plants every half turn of the gait.
        return MathF.Floor(a / MathF.PI) != MathF.Floor(b / MathF.PI);
    }

    static void SetPitch(Transform? t, float radians)
    {
        if (t != null) t.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, radians);
    }

    static void SetArm(Transform? t, float pitch, float roll)
    {
        if (t != null) t.LocalRotation = Quaternion.CreateFromYawPitchRoll(0f, pitch, roll);
    }

    static float Approach(float v, float target, float step) =>
        v < target ? MathF.Min(target, v + step) : MathF.Max(target, v - step);

    static float EaseInOut(float t) => t * t * (3f - 2f * t);
}
