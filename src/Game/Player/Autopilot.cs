using SummitRun.Platform.Input;

namespace SummitRun.Game.Player;

/// <summary>
/// Plays the character along a route of waypoints by feeding its input holder, as a player would with the stick,
/// jump and sprint: run to each point and, where the route says so, jump from it. Used by the play benchmark and
/// scripted play-throughs.
/// </summary>
public sealed class Autopilot : Component
{
    /// <summary>
    /// One leg of the route: where to run, whether to sprint on the way and jump once there, and what to wait for
    /// there first (a shuttle coming close, a sweeping bar passing). A point on something that moves is given from
    /// that thing's position (<paramref name="On"/>), so it travels with it.
    /// </summary>
    public readonly record struct Waypoint(Vector3 Point, bool JumpHere = false, bool Sprint = false, Func<bool>? Until = null, Transform? On = null)
    {
        /// <summary>Where the point is now, in the world.</summary>
        public Vector3 Where => On != null ? On.Position + Point : Point;
    }

    public List<Waypoint> Route = new();
    public float ArriveRadius = 0.45f;

    PlayerInputState? input;
    ThirdPersonController? controller;
    SceneObject? camera;
    bool takingOff;

    /// <summary>Index of the waypoint being run to.</summary>
    public int Next { get; private set; }

    /// <summary>Starts over on <paramref name="route"/> from its first point (after being sent back to a checkpoint).</summary>
    public void Restart(List<Waypoint> route)
    {
        Route = route;
        Next = 0;
        takingOff = false;
    }

    /// <summary>True once the last waypoint was reached.</summary>
    public bool Finished => Next >= Route.Count;

    /// <summary>
    /// When set, the autopilot steers through this (stick, jump held, sprint held) instead of writing the input state,
    /// and leaves the popups alone: whoever listens presses the devices, so the climb is one a player could play
    /// (and a replay can play again).
    /// </summary>
    public Action<Vector2, bool, bool>? Steer;

    protected override void OnFirstFrame()
    {
        controller = GetComponent<ThirdPersonController>();
        var own = GetComponent<PlayerInputState>();
        // The autopilot holds the stick itself, or steers through the devices on a scratch copy of the input.
        input = Steer == null ? own : new PlayerInputState { FeedFromControls = false };
        if (Steer == null && input != null) input.FeedFromControls = false;
        camera = controller?._mainCamera;
    }

    /// <summary>
    /// An offer popup holds play: close it as a player not interested would (its close button's action), once its
    /// close button shows.
    /// </summary>
    void DeclineOffers()
    {
        var ui = controller?.uiManager;
        var open = ui?.OpenModal;
        if (ui == null || open == null) return;
        if (open == ui.PopUpStartGame && ui.MainMenuUI is not { ActiveSelf: true }) ui.ShowStartGamePopUP();
    }

    bool Near(Vector3 p, Vector3 point) =>
        MathF.Abs(p.Y - point.Y) < 1f && new Vector2(point.X - p.X, point.Z - p.Z).Length() < ArriveRadius;

    protected override void OnFrame()
    {
        if (input == null || controller == null) return;
        if (Steer == null) DeclineOffers();
        // Through the devices the jump is held only while asked for, so the next one is a new press.
        if (Steer != null) input.jump = false;
        Pilot(input, controller);
        Steer?.Invoke(input.move, input.jump, input.sprint);
    }

    void Pilot(PlayerInputState input, ThirdPersonController controller)
    {
        if (Finished) { input.move = Vector2.Zero; input.sprint = false; return; }
        var p = Transform.Position;
        // Carried ahead (a teleport, a ride): already at the next point, so this one is done.
        if (!takingOff && Next + 1 < Route.Count && Near(p, Route[Next + 1].Where)) Next++;
        var wp = Route[Next];
        var at = wp.Where;
        var to = new Vector2(at.X - p.X, at.Z - p.Z);
        if (takingOff)
        {
            // Stand at the edge pressing jump until the controller takes it (it ignores jumps just after landing).
            if (!controller.Grounded && controller.VerticalVelocity > 0f) { takingOff = false; Next++; }
            else { input.move = Vector2.Zero; input.jump = true; return; }
        }
        else if (to.Length() < ArriveRadius)
        {
            // A point counts once stood on: over it in the air, keep going as before until touching down.
            if (!controller.Grounded) return;
            // Wait on the spot (still pressing nothing) until what the route waits for has come.
            if (wp.Until != null && !wp.Until()) { input.move = Vector2.Zero; input.sprint = false; return; }
            // Jump at a run; if the controller is not ready yet, stop at the edge and wait for it.
            if (wp.JumpHere) { takingOff = true; input.jump = true; return; }
            Next++;
            return;
        }
        if (Finished) return;
        wp = Route[Next];
        at = wp.Where;
        to = new Vector2(at.X - p.X, at.Z - p.Z);
        // Stick direction relative to the camera's heading.
        float worldAngle = MathF.Atan2(to.X, to.Y);
        float cameraYaw = camera != null ? camera.Transform.EulerAngles.Y * MathUtil.Deg2Rad : 0f;
        float a = worldAngle - cameraYaw;
        input.move = new Vector2(MathF.Sin(a), MathF.Cos(a));
        input.sprint = wp.Sprint;
    }
}
