/*
 * Builds a rideable cart and its track from one list of course-space points. MineCart turns the
 * points into a world-space SplinePath, has Rail bake the track mesh from it, then hands the same
 * path to the cart's SplinePositioner, so both follow one curve. That curve runs at the cart's
 * floor top, so wheel and track heights are drops below it and must be changed together. The
 * TestRay is added last, once trigger, body and positioner are on the cart.
 */
using System.Numerics;
using SummitRun.Game.Art;
using SummitRun.Platform.Core;
using SummitRun.Platform.Physics;
using SummitRun.Platform.Rendering;
using SummitRun.Platform.Splines;

namespace SummitRun.Game.Course;

public static partial class MechanismKit
{
    /// <summary>
    /// A purple mine cart (<see cref="TestRay"/>) on a rail through <paramref name="railPoints"/> (course space, the
    /// height of the cart's floor top). It waits at distance 1; riders who stay in it 2 seconds are offered the ride.
    /// The rail's sleepers and bars are one merged mesh. Keep solid scenery out of the tub along the whole rail.
    /// </summary>
    public static TestRay MineCart(CourseBuilder c, string name, ReadOnlySpan<Vector3> railPoints)
    {
        var e = c.Engine;
        var world = new Vector3[railPoints.Length];
        for (int i = 0; i < railPoints.Length; i++) world[i] = c.Root.TransformPoint(railPoints[i]);
        var path = new SplinePath(world);
        Rail(c, name, path);

        var cart = e.CreateObject(name, c.Root);
        cart.Layer = PhysicsLayers.Ground;
        // Children 0 and 1: the axles with their wheels.
        for (int a = 0; a < 2; a++)
        {
            // Made before anything else under the cart, because the axles must keep child indices
            // 0 and 1.
            var axle = e.CreateObject(a == 0 ? "Front Wheels" : "Rear Wheels", cart.Transform);
            axle.Transform.LocalPosition = new Vector3(0f, -0.45f, a == 0 ? 0.75f : -0.75f);
            for (int side = -1; side <= 1; side += 2)
            {
                var wheel = Look(e, "Wheel", axle.Transform, new Vector3(side * 0.62f, 0f, 0f), new Vector3(0.5f, 0.1f, 0.5f), c.Palette.StoneDark, Mesh.Cylinder);
                // The cylinder's axis is its local Y, so a quarter turn about Z lays it along the
                // axle.
                wheel.Transform.LocalRotation = MathUtil.Euler(0f, 0f, 90f);
                Look(e, "Spoke", axle.Transform, new Vector3(side * 0.68f, 0f, 0f), new Vector3(0.04f, 0.42f, 0.08f), c.Palette.Panel);
            }
        }
        const float w = 1.5f, l = 2.2f, h = 0.8f, t = 0.1f;
        // Centred 0.1 below the origin and 0.2 thick, so the floor's top lies exactly on the path.
        Solid(cart, new Vector3(0f, -0.1f, 0f), new Vector3(w, 0.2f, l), c.Palette.Ride);
        Solid(cart, new Vector3(-w / 2f + t / 2f, h / 2f, 0f), new Vector3(t, h, l), c.Palette.Ride);
        Solid(cart, new Vector3(w / 2f - t / 2f, h / 2f, 0f), new Vector3(t, h, l), c.Palette.Ride);
        Solid(cart, new Vector3(0f, h / 2f, l / 2f - t / 2f), new Vector3(w, h, t), c.Palette.Ride);
        Solid(cart, new Vector3(0f, h / 2f, -l / 2f + t / 2f), new Vector3(w, h, t), c.Palette.Ride);
        for (int side = -1; side <= 1; side += 2)
        {
            Look(e, "Rim", cart.Transform, new Vector3(side * (w / 2f - t / 2f), h + 0.03f, 0f), new Vector3(t + 0.08f, 0.06f, l + 0.08f), c.Palette.Wood);
            Look(e, "Rim", cart.Transform, new Vector3(0f, h + 0.03f, side * (l / 2f - t / 2f)), new Vector3(w + 0.08f, 0.06f, t + 0.08f), c.Palette.Wood);
        }
        // Fits inside the walls with 0.05 to spare on each side: 1.5 - 0.2 - 0.1 = 1.2 wide and
        // 1.9 long, from 0.1 to 1.7 above the floor. Someone standing beside the tub stays outside
        // it.
        cart.AddComponent(new BoxCollider { IsTrigger = true, Center = new Vector3(0f, 0.9f, 0f), Size = new Vector3(w - 2f * t - 0.1f, 1.6f, l - 2f * t - 0.1f) });
        cart.AddComponent(new Rigidbody { IsKinematic = true, UseGravity = false });
        var positioner = cart.AddComponent(new SplinePositioner { Path = path });
        positioner.SetDistance(1f);
        var label = e.CreateObject(name + " Sign", c.Root);
        label.Transform.Position = path.PointAtDistance(0f) + new Vector3(0f, 2.6f, 0f);
        label.AddComponent(new WorldText { Text = "MINE CART\nhop in and wait", Size = 0.28f, Color = Color.White, OutlineColor = new Color(0.3f, 0.1f, 0.45f) });
        return cart.AddComponent(new TestRay());
    }

    /// <summary>Sleepers every metre and two bars, laid under the cart's wheels along the path, as one mesh.</summary>
    static void Rail(CourseBuilder c, string name, SplinePath path)
    {
        var kit = new MeshKit(2);
        float step = 1f;
        // A path 3.4 long gets sleepers at 0, 1, 2 and 3, with bar pieces of 1, 1, 1 and 0.4. If
        // the length is a whole number, the last sleeper has no bar after it.
        for (float d = 0f; d <= path.Length; d += step)
        {
            var p = path.PointAtDistance(d) - new Vector3(0f, 0.75f, 0f);
            var r = path.RotationAtDistance(d);
            kit.Add(Mesh.Box, Matrix4x4.CreateScale(1.8f, 0.12f, 0.3f) * Matrix4x4.CreateFromQuaternion(r) * Matrix4x4.CreateTranslation(p), 0);
            float seg = MathF.Min(step, path.Length - d);
            if (seg <= 0.01f) continue;
            var mid = path.PointAtDistance(d + seg / 2f) - new Vector3(0f, 0.66f, 0f);
            var rm = path.RotationAtDistance(d + seg / 2f);
            for (int side = -1; side <= 1; side += 2)
            {
                var off = Vector3.Transform(new Vector3(side * 0.62f, 0f, 0f), rm);
                // Each straight piece is centred on its stretch and turned to the path there; the
                // extra 0.04 overlaps its neighbours to cover the joints on bends.
                kit.Add(Mesh.Box, Matrix4x4.CreateScale(0.1f, 0.1f, seg + 0.04f) * Matrix4x4.CreateFromQuaternion(rm) * Matrix4x4.CreateTranslation(mid + off), 1);
            }
        }
        // Left without a parent because the mesh is already in world space; under the course root,
        // that root's transform would apply twice.
        var rail = c.Engine.CreateObject(name + " Rail");
        // Material order matches the slots used above: 0 sleepers, 1 bars.
        rail.AddComponent(new MeshRenderer { Mesh = kit.ToMesh(name + " Rail"), Materials = new List<Material> { c.Palette.Wood, c.Palette.StoneDark } });
    }
}
