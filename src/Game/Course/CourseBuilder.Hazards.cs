using System.Numerics;
using SummitRun.Platform.Core;
using SummitRun.Platform.Physics;
using SummitRun.Platform.Rendering;

namespace SummitRun.Game.Course;

public sealed partial class CourseBuilder
{
    /// <summary>A red, glowing hazard that sends the player back to the checkpoint when touched.</summary>
    public SceneObject Trap(string name, Vector3 centre, Vector3 size, Mesh? mesh = null)
    {
        var o = Engine.CreateObject(name, Root);
        o.Tag = "Trap";
        o.Transform.LocalPosition = centre;
        o.Transform.LocalScale = size;
        o.AddComponent(new MeshRenderer { Mesh = mesh ?? Mesh.Box, Material = Palette.Hazard });
        o.AddComponent(new BoxCollider { Size = Vector3.One });
        Traps.Add(o.AddComponent(new TrapTouch()));
        return o;
    }

    /// <summary>
    /// A bar that sweeps round a post at knee height across the way: jump it as it comes. The post stands at
    /// <paramref name="ground"/>; the bar starts across at <paramref name="yaw"/> degrees.
    /// </summary>
    public SceneObject SpinningBar(string name, Vector3 ground, float length, float yaw = 90f)
    {
        var hub = Engine.CreateObject(name, Root);
        hub.Transform.LocalPosition = ground;
        hub.Transform.LocalRotation = MathUtil.Euler(0f, yaw, 0f);
        var post = Engine.CreateObject("Post", hub.Transform);
        post.Transform.LocalPosition = new Vector3(0f, 0.35f, 0f);
        post.Transform.LocalScale = new Vector3(0.5f, 0.7f, 0.5f);
        post.AddComponent(new MeshRenderer { Mesh = Mesh.Cylinder, Material = Look.Trim });
        var bar = Engine.CreateObject(name + " Bar", hub.Transform);
        bar.Tag = "Trap";
        bar.Transform.LocalPosition = new Vector3(0f, 0.4f, 0f);
        bar.Transform.LocalScale = new Vector3(0.25f, 0.25f, length);
        bar.AddComponent(new MeshRenderer { Mesh = Mesh.Box, Material = Palette.Hazard });
        bar.AddComponent(new BoxCollider { Size = Vector3.One });
        Traps.Add(bar.AddComponent(new TrapTouch()));
        return hub;
    }

    /// <summary>
    /// A hammer hung from a gantry over the way, swinging across it: run under it as it swings clear. The gantry
    /// stands over <paramref name="ground"/>, spanning along X; it rests swung out to one side.
    /// </summary>
    public SceneObject Hammer(string name, Vector3 ground, float span = 7f, float swingDegrees = 55f, float yaw = 0f)
    {
        var gantry = Engine.CreateObject(name, Root);
        gantry.Transform.LocalPosition = ground;
        gantry.Transform.LocalRotation = MathUtil.Euler(0f, yaw, 0f);
        const float height = 4.2f;
        for (int side = -1; side <= 1; side += 2)
        {
            var leg = Engine.CreateObject("Leg", gantry.Transform);
            leg.Transform.LocalPosition = new Vector3(side * span / 2f, height / 2f, 0f);
            leg.Transform.LocalScale = new Vector3(0.3f, height, 0.3f);
            leg.AddComponent(new MeshRenderer { Mesh = Mesh.Box, Material = Look.Trim });
            leg.AddComponent(new BoxCollider { Size = Vector3.One });
        }
        var beam = Engine.CreateObject("Beam", gantry.Transform);
        beam.Transform.LocalPosition = new Vector3(0f, height, 0f);
        beam.Transform.LocalScale = new Vector3(span + 0.3f, 0.3f, 0.3f);
        beam.AddComponent(new MeshRenderer { Mesh = Mesh.Box, Material = Look.Trim });
        var pivot = Engine.CreateObject(name + " Pivot", gantry.Transform);
        pivot.Transform.LocalPosition = new Vector3(0f, height, 0f);
        pivot.Transform.LocalRotation = MathUtil.Euler(0f, 0f, swingDegrees);
        var arm = Engine.CreateObject("Arm", pivot.Transform);
        arm.Transform.LocalPosition = new Vector3(0f, -1.5f, 0f);
        arm.Transform.LocalScale = new Vector3(0.15f, 3f, 0.15f);
        arm.AddComponent(new MeshRenderer { Mesh = Mesh.Box, Material = Look.Trim });
        var head = Engine.CreateObject(name + " Head", pivot.Transform);
        head.Tag = "Trap";
        head.Transform.LocalPosition = new Vector3(0f, -3.3f, 0f);
        head.Transform.LocalScale = new Vector3(1.1f, 0.8f, 0.8f);
        head.AddComponent(new MeshRenderer { Mesh = Mesh.Box, Material = Palette.Hazard });
        head.AddComponent(new BoxCollider { Size = Vector3.One });
        Traps.Add(head.AddComponent(new TrapTouch()));
        return pivot;
    }
}
