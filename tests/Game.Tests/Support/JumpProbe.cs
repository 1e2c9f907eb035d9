using System.Numerics;
using SummitRun.Game.Course;
using SummitRun.Game.Player;
using SummitRun.Platform.Core;
using SummitRun.Platform.Input;
using SummitRun.Platform.Physics;

namespace SummitRun.Game.Tests.Support;

/// <summary>
/// Tries one jump of the real course with the real character: puts it on the take-off pad a run-up before the edge,
/// runs it at the edge along a heading and presses jump at a chosen moment, then says where it came down.
/// </summary>
public sealed class JumpProbe
{
    /// <summary>One gap of the way up: where the route takes off and where it lands.</summary>
    public readonly record struct Gap(int Index, Vector3 TakeOff, Vector3 Landing, bool Sprint)
    {
        public override string ToString() => $"gap {Index} {TakeOff} → {Landing}";
    }

    /// <summary>When jump is pressed: metres before the edge (positive), or seconds after the centre passed it.</summary>
    public readonly record struct Press(float MetresBefore, float SecondsAfter = 0f)
    {
        public static Press Before(float metres) => new(metres);
        public static Press After(float seconds) => new(0f, seconds);
        public override string ToString() => SecondsAfter > 0f ? $"{SecondsAfter * 1000f:0} ms after the edge" : $"{MetresBefore:0.00} m before the edge";
    }

    readonly float frameSeconds;
    public PlayFixture Play { get; private set; } = null!;
    SceneObject player = null!;
    ThirdPersonController controller = null!;
    CharacterController capsule = null!;
    PlayerInputState input = null!;

    public JumpProbe(float frameSeconds)
    {
        this.frameSeconds = frameSeconds;
        Start();
    }

    // A fresh play scene (after a try that ended in the lava, which would hold the next one).
    void Start()
    {
        Play = new PlayFixture(frameSeconds: frameSeconds);
        player = Play.Engine.FindWithTag("Player")!;
        controller = player.GetComponent<ThirdPersonController>()!;
        capsule = player.GetComponent<CharacterController>()!;
        input = player.GetComponent<PlayerInputState>()!;
        Play.StartPlaying();
        input.FeedFromControls = false;
        Play.Host.RunSeconds(1.0);
    }

    /// <summary>Every jump between still pads from the start up to checkpoint <paramref name="checkPoint"/>.</summary>
    public List<Gap> GapsUpTo(int checkPoint)
    {
        var route = Play.Engine.Find("Course")!.GetComponent<ClimbRoute>()!;
        int end = route.FromCheckPoint[checkPoint];
        var gaps = new List<Gap>();
        for (int i = 0; i + 1 < end; i++)
        {
            var from = route.Points[i];
            var to = route.Points[i + 1];
            if (!from.JumpHere || from.On != null || to.On != null) continue;
            var fromGround = PadUnder(from.Point);
            var toGround = PadUnder(to.Point);
            // A hop over a wall onto the same lawn has no gap to fall into.
            if (fromGround == null || toGround == null || fromGround == toGround) continue;
            // A pad that runs right up to the next one is walked onto: no gap to jump.
            var dir = Vector3.Normalize(new Vector3(to.Point.X - from.Point.X, 0f, to.Point.Z - from.Point.Z));
            float edge = 0f;
            while (edge < 12f && PadUnder(from.Point + dir * (edge + 0.01f)) == fromGround) edge += 0.01f;
            if (PadUnder(from.Point + dir * (edge + 0.15f)) == toGround) continue;
            gaps.Add(new Gap(gaps.Count, from.Point, to.Point, from.Sprint));
        }
        return gaps;
    }

    /// <summary>True when the gap lands on a checkpoint's pad.</summary>
    public bool LandsOnCheckPoint(Gap gap) => PadUnder(gap.Landing) is { } pad && pad.StartsWith("Checkpoint ", StringComparison.Ordinal);

    /// <summary>The piece of the course under a point: a pad with its lawn or rim is one piece.</summary>
    string? PadUnder(Vector3 p) => PadOf(GroundUnder(p));

    static string? PadOf(Collider? collider)
    {
        if (collider == null) return null;
        var t = collider.Transform;
        while (t.Parent != null && t.Parent.Object.Name != "Course") t = t.Parent;
        var name = t.Object.Name;
        return name.EndsWith(" Lawn", StringComparison.Ordinal) ? name[..^5] : name;
    }

    Collider? GroundUnder(Vector3 p) =>
        Play.Engine.Physics.Raycast(p + Vector3.UnitY * 0.5f, -Vector3.UnitY, out var hit, 1.5f, LayerMask.FromLayer(PhysicsLayers.Default) | LayerMask.FromLayer(PhysicsLayers.Ground))
            ? hit.Collider : null;

    /// <summary>
    /// Stands the character at the gap's take-off facing the landing, lets the camera settle behind it, and
    /// returns where the landing point and the top of the character's head show on a <paramref name="width"/> × <paramref name="height"/> view.
    /// </summary>
    public (Vector3 Landing, Vector3 Head) LandingOnScreen(Gap gap, float width, float height)
    {
        if (controller.IsDead) Start();
        var flat = new Vector3(gap.Landing.X - gap.TakeOff.X, 0f, gap.Landing.Z - gap.TakeOff.Z);
        float yaw = MathF.Atan2(flat.X, flat.Z) * MathUtil.Rad2Deg;
        capsule.Enabled = false;
        player.Transform.Position = gap.TakeOff;
        player.Transform.Rotation = MathUtil.Euler(0f, yaw, 0f);
        capsule.Enabled = true;
        controller.TurnView(yaw, 0f);
        input.move = Vector2.Zero;
        Play.Host.RunSeconds(1.0);
        var camera = Play.Engine.FindWithTag("MainCamera")!.GetComponent<SummitRun.Platform.Rendering.Camera>()!;
        var head = player.Transform.Position + new Vector3(0f, 1.9f, 0f);
        return (camera.WorldToScreenPoint(gap.Landing, width, height), camera.WorldToScreenPoint(head, width, height));
    }

    /// <summary>The outcome of one try: whether it stood on the landing pad, and where it was then.</summary>
    public readonly record struct Outcome(bool Landed, Vector3 At, string What);

    /// <summary>
    /// Runs at the gap's edge along its heading turned by <paramref name="drift"/> degrees, walking or sprinting,
    /// presses jump at <paramref name="press"/>, and reports whether it came down on the landing pad (and, for a
    /// checkpoint pad, stayed on it once it let go of the keys).
    /// </summary>
    public Outcome Try(Gap gap, float drift, bool sprint, Press press)
    {
        var flat = new Vector3(gap.Landing.X - gap.TakeOff.X, 0f, gap.Landing.Z - gap.TakeOff.Z);
        float yaw = MathF.Atan2(flat.X, flat.Z) * MathUtil.Rad2Deg + drift;
        var dir = Vector3.Transform(Vector3.UnitZ, MathUtil.Euler(0f, yaw, 0f));
        var fromGround = PadUnder(gap.TakeOff)!;
        var landing = PadUnder(gap.Landing)!;
        // The edge along the heading, found as an eye finds it: where the ground under the line ends.
        float edge = 0f;
        while (edge < 12f && PadUnder(gap.TakeOff + dir * (edge + 0.01f)) == fromGround) edge += 0.01f;
        var edgePoint = gap.TakeOff + dir * edge;
        float runUp = 0f;
        while (runUp < 3f && PadUnder(edgePoint - dir * (runUp + 0.35f)) == fromGround) runUp += 0.05f;
        var start = edgePoint - dir * runUp;

        if (controller.IsDead) Start();
        capsule.Enabled = false;
        player.Transform.Position = start;
        player.Transform.Rotation = MathUtil.Euler(0f, yaw, 0f);
        capsule.Enabled = true;
        controller.TurnView(yaw, 10f);
        input.move = Vector2.Zero;
        input.jump = false;
        input.sprint = false;
        Play.Host.RunSeconds(0.6);

        input.move = new Vector2(0f, 1f);
        input.sprint = sprint;
        float dt = Play.Host.FrameDuration;
        bool pressed = false;
        float sinceEdge = -1f;
        for (int frame = 0; frame < (int)(4f / dt); frame++)
        {
            float along = Vector3.Dot(player.Transform.Position - edgePoint, dir);
            if (!pressed)
            {
                // The edge is passed along the heading, or wherever the centre leaves the pad (a turning table
                // carries the runner off its line).
                if (sinceEdge < 0f && (along >= 0f || PadUnder(player.Transform.Position) != fromGround)) sinceEdge = 0f;
                bool now = press.SecondsAfter > 0f
                    ? sinceEdge >= 0f && sinceEdge + dt > press.SecondsAfter
                    : along >= -press.MetresBefore || sinceEdge >= 0f;
                if (now) { input.jump = true; pressed = true; }
                if (sinceEdge >= 0f) sinceEdge += dt;
            }
            Play.Host.Step();
            // Stopped once clearly below both pads, before the lava is touched (a death would hold the next try).
            if (controller.IsDead) return new Outcome(false, player.Transform.Position, $"died ({controller.Death.State})");
            if (player.Transform.Position.Y < MathF.Min(gap.TakeOff.Y, gap.Landing.Y) - 1.5f)
                return new Outcome(false, player.Transform.Position, "fell");
            if (pressed && capsule.IsGrounded && capsule.GroundCollider != null && PadOf(capsule.GroundCollider) != fromGround)
            {
                bool onPad = PadOf(capsule.GroundCollider) == landing;
                if (!onPad) return new Outcome(false, player.Transform.Position, $"came down on {capsule.GroundCollider?.Object.Name ?? "nothing"}");
                // Let go on landing: the run-on must not carry it off.
                input.move = Vector2.Zero;
                input.sprint = false;
                Play.Host.RunSeconds(0.8);
                bool stayed = !controller.IsDead && PadOf(capsule.GroundCollider) == landing;
                return new Outcome(stayed, player.Transform.Position, stayed ? "landed" : "ran off the pad");
            }
        }
        return new Outcome(false, player.Transform.Position, pressed ? "never came down" : "never pressed");
    }
}
