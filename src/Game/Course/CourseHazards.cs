using SummitRun.Platform.Physics;
using SummitRun.Platform.Rendering;

namespace SummitRun.Game.Course;

/// <summary>
/// The hazards of the course: red traps that kill on touch, sweeping bars and swinging hammers.
/// </summary>
public static class CourseHazards
{
    /// <summary>A red, glowing hazard that sends the player back to the checkpoint when touched.</summary>
    public static SceneObject Trap(this CourseBuilder c, string name, Vector3 centre, Vector3 size, Mesh? mesh = null)
    {
        var o = c.Engine.CreateObject(name, c.Root);
        o.Tag = "Trap";
        o.Transform.LocalPosition = centre;
        o.Transform.LocalScale = size;
        o.AddComponent(new MeshRenderer { Mesh = mesh ?? Mesh.Box, Material = c.Palette.Hazard });
        o.AddComponent(new BoxCollider { Size = Vector3.One });
        c.Traps.Add(o.AddComponent(new TrapTouch()));
        return o;
    }

    /// <summary>
    /// The moving, hazard-coloured part of a sweeping trap: a solid box on a kinematic body, and a trigger of
    /// <paramref name="triggerSize"/> (in its own units) that catches the player it passes through.
    /// </summary>
    static void SweepingHazard(this CourseBuilder c, string name, Transform parent, Vector3 position, Vector3 scale, Vector3 triggerSize)
    {
        var o = c.Engine.CreateObject(name, parent);
        o.Tag = "Trap";
        o.Transform.LocalPosition = position;
        o.Transform.LocalScale = scale;
        o.AddComponent(new MeshRenderer { Mesh = Mesh.Box, Material = c.Palette.Hazard });
        o.AddComponent(new BoxCollider { Size = Vector3.One });
        o.AddComponent(new BoxCollider { IsTrigger = true, Size = triggerSize });
        var trap = o.AddComponent(new TrapTouch());
        o.AddComponent(new SweepingTrap { trap = trap });
        o.AddComponent(new Rigidbody { IsKinematic = true, UseGravity = false });
        c.Traps.Add(trap);
    }

    /// <summary>
    /// An arm that sweeps round a post at knee height, over the way: wait till it has swept past, then run. The
    /// post stands at <paramref name="ground"/> beside the way; the arm turns <paramref name="degreesPerSecond"/>,
    /// in the sense that carries it across the way in the direction of travel.
    /// </summary>
    public static Rotation_script SpinningBar(this CourseBuilder c, string name, Vector3 ground, Vector3 pathPoint, Vector3 travel, float length = 2.6f, float degreesPerSecond = 60f)
    {
        var hub = c.Engine.CreateObject(name, c.Root);
        hub.Transform.LocalPosition = ground;
        c.Prop("Post", hub.Transform, Mesh.Cylinder, c.Look.Trim, new Vector3(0f, 0.35f, 0f), new Vector3(0.5f, 0.35f, 0.5f));
        c.SweepingHazard(name + " Bar", hub.Transform, new Vector3(0f, 0.4f, length / 2f + 0.2f),
            new Vector3(0.25f, 0.25f, length), new Vector3(1.2f, 1.6f, 1.02f));
        var u = pathPoint - ground;
        float sense = MathF.Sign(u.Z * travel.X - u.X * travel.Z);
        var spin = hub.AddComponent(new Rotation_script { _rotation = new Vector3(0f, sense * degreesPerSecond, 0f) });

        // The way past: from outside the arm's reach before it to outside it after, once the arm points on ahead.
        float reach = length + 0.2f + 0.45f;
        var side = new Vector2(u.X, u.Z).Length();
        float along = MathF.Sqrt(MathF.Max(0f, reach * reach - side * side)) + 0.1f;
        var dir = Vector3.Normalize(travel with { Y = 0f });
        var hubT = hub.Transform;
        c.Walk(pathPoint - dir * along, until: () =>
        {
            var arm = Vector3.Transform(Vector3.UnitZ, hubT.Rotation);
            return arm.X * dir.X + arm.Z * dir.Z > 0.866f;
        });
        c.Walk(pathPoint + dir * along, sprint: true);
        return spin;
    }

    /// <summary>
    /// A hammer on a gantry over the way, swinging to and fro across it like a pendulum: wait under the gantry's
    /// edge till the head has swung through the bottom and away, then run under before it comes back. The gantry
    /// stands over <paramref name="ground"/>, spanning X; the way runs along −Z. <paramref name="phase"/> (seconds
    /// into the swing) sets hammers side by side out of step.
    /// </summary>
    public static Pendulum Hammer(this CourseBuilder c, string name, Vector3 ground, float span = 8f, float period = 3f, float phase = 0f)
    {
        var gantry = c.Engine.CreateObject(name, c.Root);
        gantry.Transform.LocalPosition = ground;
        const float height = 4.2f;
        for (int side = -1; side <= 1; side += 2)
        {
            var leg = c.Engine.CreateObject("Leg", gantry.Transform);
            leg.Transform.LocalPosition = new Vector3(side * span / 2f, height / 2f, 0f);
            leg.Transform.LocalScale = new Vector3(0.3f, height, 0.3f);
            leg.AddComponent(new MeshRenderer { Mesh = Mesh.Box, Material = c.Look.Trim });
            leg.AddComponent(new BoxCollider { Size = Vector3.One });
        }
        c.Prop("Beam", gantry.Transform, Mesh.Box, c.Look.Trim, new Vector3(0f, height, -0.35f), new Vector3(span + 0.3f, 0.3f, 0.3f));
        var pivot = c.Engine.CreateObject(name + " Pivot", gantry.Transform);
        pivot.Transform.LocalPosition = new Vector3(0f, height, 0f);
        c.Prop("Arm", pivot.Transform, Mesh.Box, c.Look.Trim, new Vector3(0f, -1.5f, 0f), new Vector3(0.15f, 3f, 0.15f));
        c.SweepingHazard(name + " Head", pivot.Transform, new Vector3(0f, -3.3f, 0f),
            new Vector3(1.1f, 0.8f, 0.8f), new Vector3(1.1f, 1.1f, 1.1f));
        var swing = pivot.AddComponent(new Pendulum { Amplitude = 65f, Period = period, Phase = phase });

        // The head sweeps the way within about 15° of the bottom. Go once it has swung a little past that on its
        // way out, not later: then it is away for most of half a swing, time enough to sprint under.
        c.Walk(ground + new Vector3(0f, 0f, 1.2f), until: () => swing.Rising && MathF.Abs(swing.Angle) is > 18f and < 42f);
        c.Walk(ground - new Vector3(0f, 0f, 1.2f), sprint: true);
        return swing;
    }
}
