using System.Numerics;
using SummitRun.Platform.Rendering;

namespace SummitRun.Game.Course;

/// <summary>
/// The moving parts of the course and the rides, each with the way over or onto it: the belt, the turntable,
/// shuttles and lifts, doors, the teleport, the elevator and the mine cart. Each helper builds the piece's body
/// where it rests and returns it, so the piece's motion is given in one place.
/// </summary>
public static class CourseRides
{
    /// <summary>
    /// A conveyor belt joined to the floor stood on, carrying what stands on it along <paramref name="direction"/>
    /// at <paramref name="speed"/> metres a second, with rails along its sides; walked along.
    /// </summary>
    public static ConveyorBelt_script Belt(this CourseBuilder c, string name, Vector3 top, Vector2 footprint, Vector3 direction, float speed)
    {
        c.Route.Extend(top, footprint);
        var belt = MovingPartsKit.Belt(c, name, top, footprint, direction, speed);
        for (int side = -1; side <= 1; side += 2)
            c.Prop("Rail", c.Root, Mesh.Box, c.Look.Trim, top + new Vector3(side * (footprint.X / 2f + 0.1f), 0.15f, 0f), new Vector3(0.2f, 0.3f, footprint.Y));
        return belt;
    }

    /// <summary>A round blue table turning about its centre, jumped onto from where the route stands.</summary>
    public static Rotation_physics_script Turntable(this CourseBuilder c, string name, Vector3 top, float radius)
    {
        // The route jumps off a table from just inside its rim, as from a square pad.
        c.Route.Jump(top, new Vector2(radius * 1.8f, radius * 1.8f));
        return MovingPartsKit.Turntable(c, name, top, radius);
    }

    /// <summary>
    /// A blue platform shuttling between where it rests and <paramref name="travel"/> from there, taking
    /// <paramref name="seconds"/> each way after <paramref name="delay"/>; jumped onto when it comes near.
    /// </summary>
    public static AnimObstacle Shuttle(this CourseBuilder c, string name, Vector3 top, Vector2 footprint, Vector3 travel, float seconds, float delay = 0f)
    {
        var shuttle = MovingPartsKit.Shuttle(c, name, top, footprint, travel, seconds, delay);
        c.Route.JumpOnto(top, footprint, shuttle.Transform);
        return shuttle;
    }

    /// <summary>
    /// A blue lift: a deck whose top rests at <paramref name="bottom"/>, jumped onto while it waits there, that rises
    /// <paramref name="rise"/> in <paramref name="seconds"/>, waits <paramref name="pause"/> seconds, and comes back
    /// down. The route rides it up; step off at the top with <see cref="AtTop"/>.
    /// </summary>
    public static AnimObstacle Lift(this CourseBuilder c, string name, Vector3 bottom, Vector2 footprint, float rise, float seconds, float pause)
    {
        var lift = MovingPartsKit.Shuttle(c, name, bottom, footprint, new Vector3(0f, rise, 0f), seconds, pause: pause);
        var deck = lift.Transform;
        c.Route.JumpOnto(bottom, footprint, deck, until: () => deck.LocalPosition.Y <= bottom.Y + 0.05f);
        return lift;
    }

    /// <summary>True while <paramref name="lift"/> rests at the top of its rise: the moment to step off.</summary>
    public static Func<bool> AtTop(AnimObstacle lift)
    {
        var deck = lift.Transform;
        float top = deck.LocalPosition.Y + lift.MoveY;
        return () => deck.LocalPosition.Y >= top - 0.05f;
    }

    /// <summary>An automatic door across the way, opening as the player comes near.</summary>
    public static Opendoor Door(this CourseBuilder c, string name, Vector3 floorTop, float width = 2.4f, float yaw = 0f) =>
        RideKit.Door(c, name, floorTop, width, yaw: yaw);

    /// <summary>A purple pad that sends the player to <paramref name="destination"/>, with a sparkle at the arrival.</summary>
    public static Teleport TeleportPad(this CourseBuilder c, string name, Vector3 top, Vector3 destination) => RideKit.TeleportPad(c, name, top, destination);

    /// <summary>The elevator (an advert ride): its car's floor at <paramref name="floorTop"/>, rising <paramref name="rise"/>, its doorway facing <paramref name="yaw"/>.</summary>
    public static Elevator Elevator(this CourseBuilder c, string name, Vector3 floorTop, float rise, float yaw = 0f) =>
        RideKit.Elevator(c, name, floorTop, rise, c.ElevatorStops, yaw);

    /// <summary>The mine cart (an advert ride) on a rail through <paramref name="points"/>, at its floor-top height.</summary>
    public static TestRay MineCart(this CourseBuilder c, string name, Vector3[] points) => CartKit.MineCart(c, name, points);
}
