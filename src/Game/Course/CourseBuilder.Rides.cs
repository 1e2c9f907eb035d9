using System.Numerics;
using SummitRun.Platform.Core;
using SummitRun.Platform.Physics;
using SummitRun.Platform.Rendering;

namespace SummitRun.Game.Course;

/// <summary>
/// The moving parts of the course and the rides: belts, turntables, shuttles, doors, the teleport, the elevator,
/// the mine cart and the quiz gates. Each helper builds the piece's body where it rests and returns it, so the
/// piece's motion is given in one place.
/// </summary>
public sealed partial class CourseBuilder
{
    /// <summary>The belts of the course, with the way each one carries what stands on it (metres a second).</summary>
    public List<(SceneObject Belt, Vector3 Carry)> Belts { get; } = new();

    /// <summary>The turntables, with their turn rate (degrees a second, positive anticlockwise from above).</summary>
    public List<(SceneObject Table, float DegreesPerSecond)> Turntables { get; } = new();

    /// <summary>The shuttles: where each rests, how far it travels, in how many seconds each way and after what delay.</summary>
    public List<(SceneObject Shuttle, Vector3 Travel, float Seconds, float Delay)> Shuttles { get; } = new();

    /// <summary>
    /// A conveyor belt joined to the floor stood on, carrying what stands on it by <paramref name="carry"/>
    /// metres a second, with rails along its sides; walked along.
    /// </summary>
    public SceneObject Belt(string name, Vector3 top, Vector2 footprint, Vector3 carry)
    {
        Route.Extend(top, footprint);
        var belt = Block(name, top, new Vector3(footprint.X, 0.5f, footprint.Y), Palette.Belt);
        for (int side = -1; side <= 1; side += 2)
        {
            var rail = Engine.CreateObject("Rail", Root);
            rail.Transform.LocalPosition = top + new Vector3(side * (footprint.X / 2f + 0.1f), 0.15f, 0f);
            rail.Transform.LocalScale = new Vector3(0.2f, 0.3f, footprint.Y);
            rail.AddComponent(new MeshRenderer { Mesh = Mesh.Box, Material = Look.Trim });
        }
        Belts.Add((belt, carry));
        return belt;
    }

    /// <summary>A round blue table turning about its centre, jumped onto from where the route stands.</summary>
    public SceneObject Turntable(string name, Vector3 top, float radius, float degreesPerSecond)
    {
        // The route jumps off a table from just inside its rim, as from a square pad.
        Route.Jump(top, new Vector2(radius * 1.8f, radius * 1.8f));
        var table = Engine.CreateObject(name, Root);
        table.Layer = PhysicsLayers.Ground;
        table.Transform.LocalPosition = top - new Vector3(0f, 0.3f, 0f);
        table.Transform.LocalScale = new Vector3(radius * 2f, 0.3f, radius * 2f);
        table.AddComponent(new MeshRenderer { Mesh = Mesh.Cylinder, Material = Palette.Moving });
        table.AddComponent(new CylinderCollider());
        // A white stripe across the top shows it turning.
        var stripe = Engine.CreateObject("Stripe", table.Transform);
        stripe.Transform.LocalPosition = new Vector3(0f, 1.02f, 0f);
        stripe.Transform.LocalScale = new Vector3(0.9f, 0.06f, 0.12f);
        stripe.AddComponent(new MeshRenderer { Mesh = Mesh.Box, Material = Palette.Panel });
        Turntables.Add((table, degreesPerSecond));
        return table;
    }

    /// <summary>
    /// A blue platform shuttling between where it rests and <paramref name="travel"/> from there, taking
    /// <paramref name="seconds"/> each way after <paramref name="delay"/>; jumped onto.
    /// </summary>
    public SceneObject Shuttle(string name, Vector3 top, Vector2 footprint, Vector3 travel, float seconds, float delay = 0f)
    {
        Route.Jump(top, footprint);
        var o = Block(name, top, new Vector3(footprint.X, 0.5f, footprint.Y), Palette.Moving);
        Shuttles.Add((o, travel, seconds, delay));
        return o;
    }

    /// <summary>An arch over the way with a door that opens as the player comes near (the way runs along Z at yaw 0).</summary>
    public SceneObject Doorway(string name, Vector3 ground, float width = 3f, float yaw = 0f)
    {
        var arch = Engine.CreateObject(name, Root);
        arch.Transform.LocalPosition = ground;
        arch.Transform.LocalRotation = MathUtil.Euler(0f, yaw, 0f);
        const float height = 3.2f;
        for (int side = -1; side <= 1; side += 2)
        {
            var post = Engine.CreateObject("Post", arch.Transform);
            post.Transform.LocalPosition = new Vector3(side * (width / 2f + 0.3f), height / 2f, 0f);
            post.Transform.LocalScale = new Vector3(0.6f, height, 0.6f);
            post.AddComponent(new MeshRenderer { Mesh = Mesh.Box, Material = Look.Trim });
            post.AddComponent(new BoxCollider { Size = Vector3.One });
        }
        var lintel = Engine.CreateObject("Lintel", arch.Transform);
        lintel.Transform.LocalPosition = new Vector3(0f, height + 0.3f, 0f);
        lintel.Transform.LocalScale = new Vector3(width + 1.2f, 0.6f, 0.6f);
        lintel.AddComponent(new MeshRenderer { Mesh = Mesh.Box, Material = Look.Accent });
        lintel.AddComponent(new BoxCollider { Size = Vector3.One });
        return arch;
    }

    /// <summary>A purple pad that sends the player to <paramref name="destination"/>, and a ring marking the arrival.</summary>
    public SceneObject TeleportPad(string name, Vector3 top, Vector3 destination)
    {
        var pad = Engine.CreateObject(name, Root);
        pad.Transform.LocalPosition = top + new Vector3(0f, 0.05f, 0f);
        pad.Transform.LocalScale = new Vector3(1.8f, 0.05f, 1.8f);
        pad.AddComponent(new MeshRenderer { Mesh = Mesh.Cylinder, Material = Palette.Ride });
        var ring = Engine.CreateObject(name + " Arrival", Root);
        ring.Transform.LocalPosition = destination + new Vector3(0f, 0.04f, 0f);
        ring.Transform.LocalScale = new Vector3(1.6f, 0.04f, 1.6f);
        ring.AddComponent(new MeshRenderer { Mesh = Mesh.Cylinder, Material = Palette.Ride });
        return pad;
    }

    /// <summary>The elevator's stops in course order (for the game manager's stop list).</summary>
    public List<Transform> ElevatorStops { get; } = new();

    /// <summary>
    /// A purple elevator car resting at <paramref name="bottom"/> (its top), riding up to <paramref name="top"/>,
    /// in an open shaft of four posts; each stop is a marker object in <see cref="ElevatorStops"/>.
    /// </summary>
    public SceneObject Elevator(string name, Vector3 bottom, Vector3 top, Vector2 footprint)
    {
        var car = Block(name, bottom, new Vector3(footprint.X, 0.4f, footprint.Y), Palette.Ride);
        foreach (var stop in new[] { bottom, top })
        {
            var marker = Engine.CreateObject(name + " Stop", Root);
            marker.Transform.LocalPosition = stop - new Vector3(0f, 0.2f, 0f);
            ElevatorStops.Add(marker.Transform);
        }
        float height = top.Y - bottom.Y + 3f;
        for (int i = 0; i < 4; i++)
        {
            var corner = new Vector3((i % 2 == 0 ? -1 : 1) * (footprint.X / 2f + 0.2f), 0f, (i < 2 ? -1 : 1) * (footprint.Y / 2f + 0.2f));
            var post = Engine.CreateObject("Shaft Post", Root);
            post.Transform.LocalPosition = bottom + corner + new Vector3(0f, height / 2f - 1f, 0f);
            post.Transform.LocalScale = new Vector3(0.2f, height, 0.2f);
            post.AddComponent(new MeshRenderer { Mesh = Mesh.Box, Material = Palette.Ride });
        }
        return car;
    }

    /// <summary>
    /// A mine-cart rail through <paramref name="points"/> (sleepers and two rails along each leg) with the purple
    /// cart at its start. Returns the cart; the rail's length is in <paramref name="length"/>.
    /// </summary>
    public SceneObject CartRail(string name, IReadOnlyList<Vector3> points, out float length)
    {
        var rail = Engine.CreateObject(name, Root);
        length = 0f;
        for (int i = 0; i + 1 < points.Count; i++)
        {
            var a = points[i];
            var b = points[i + 1];
            var leg = b - a;
            float l = leg.Length();
            length += l;
            float yaw = MathF.Atan2(leg.X, leg.Z) * MathUtil.Rad2Deg;
            float pitch = -MathF.Asin(leg.Y / l) * MathUtil.Rad2Deg;
            for (int side = -1; side <= 1; side += 2)
            {
                var r = Prop("Rail", rail.Transform, Mesh.Box, Look.Trim, (a + b) / 2f, new Vector3(0.12f, 0.12f, l + 0.1f), new Vector3(pitch, yaw, 0f));
                r.Transform.LocalPosition += Vector3.Transform(new Vector3(side * 0.55f, 0f, 0f), MathUtil.Euler(0f, yaw, 0f));
            }
            int sleepers = (int)(l / 1.5f);
            for (int k = 0; k < sleepers; k++)
            {
                var at = Vector3.Lerp(a, b, (k + 0.5f) / sleepers) - new Vector3(0f, 0.1f, 0f);
                Prop("Sleeper", rail.Transform, Mesh.Box, Palette.Wood, at, new Vector3(1.6f, 0.1f, 0.3f), new Vector3(pitch, yaw, 0f));
            }
        }
        var cart = Engine.CreateObject(name + " Cart", Root);
        cart.Transform.LocalPosition = points[0] + new Vector3(0f, 0.1f, 0f);
        Prop("Tub", cart.Transform, Mesh.Box, Palette.Ride, new Vector3(0f, 0.5f, 0f), new Vector3(1.5f, 0.8f, 2.2f));
        for (int i = 0; i < 4; i++)
            Prop("Wheel", cart.Transform, Mesh.Cylinder, Look.Trim, new Vector3(i % 2 == 0 ? -0.7f : 0.7f, 0.1f, i < 2 ? -0.7f : 0.7f), new Vector3(0.4f, 0.06f, 0.4f), new Vector3(0f, 0f, 90f));
        return cart;
    }
}
