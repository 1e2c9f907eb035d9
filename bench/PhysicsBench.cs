/*
 * Times a physics step on a generated course and shows how the cost changes with ten times the
 * static boxes. Run has BuildCourse make a fresh host for each measurement and passes its Step to
 * Measure.Run. The moving parts are equal in number on both courses, so the two step times differ
 * mainly by the statics. Shuttle moves its body in the physics step, while Runner steers the
 * character once a frame.
 */
using System.Numerics;
using SummitRun.Platform.Core;
using SummitRun.Platform.Hosting;
using SummitRun.Platform.Physics;

namespace SummitRun.Bench;

/// <summary>
/// Physics at course scale: 1,500 static boxes, 60 trigger volumes, 40 kinematic movers (shuttles and turntables),
/// 20 dynamic crates and one character walking and jumping. One frame of 0.02 s runs exactly one physics step.
/// Run again with 15,000 static boxes: statics that do not move must cost (almost) nothing per step.
/// </summary>
public static class PhysicsBench
{
    public static int Run(string[] args)
    {
        // A first pass warms the JIT, so neither figure pays for compiling.
        Measure.Run(BuildCourse(1500).Step, warmup: 1500, samples: 100);
        // Only the time is kept here; the printed allocation figure comes from the smaller course.
        // Warm-up and sample counts match the next call, so the two medians can be compared.
        var (us10, _) = Measure.Run(BuildCourse(15000).Step, warmup: 1000, samples: 2000);
        var (us, alloc) = Measure.Run(BuildCourse(1500).Step, warmup: 1000, samples: 2000);
        Console.WriteLine($"physics_step_us={us:0.0}");
        Console.WriteLine($"physics_alloc_bytes={alloc:0}");
        Console.WriteLine($"physics_step_us_10x={us10:0.0}");
        return 0;
    }

    static HeadlessHost BuildCourse(int statics)
    {
        var host = new HeadlessHost(new EngineOptions { StrictErrors = true }, frameDuration: 0.02f);
        var e = host.Engine;
        // The fixed seed repeats the layout on each build. A block takes four draws in a set order
        // (height, angle, width, depth), so adding or moving a draw changes all that follow.
        var rnd = new Random(7);
        // The course runs along +z; it gets longer, not denser, with more statics.
        int rows = statics / 30;
        // 1,500 statics give 50 rows and a length of 100; 15,000 give 500 rows and 1,000.
        float length = rows * 2f;
        using (e.BeginBuild())
        {
            var floor = e.CreateObject("Floor");
            floor.Transform.Position = new Vector3(0f, -0.5f, length / 2f);
            floor.AddComponent(new BoxCollider { Size = new Vector3(80f, 1f, length + 20f) });
            var scenery = e.CreateObject("Scenery");
            // One fewer than asked for, because the floor is itself a static box.
            for (int i = 0; i < statics - 1; i++)
            {
                var o = e.CreateObject("Block", scenery.Transform);
                int row = i / 30, col = i % 30;
                // Leave a walking lane down the middle.
                float x = (col - 15) * 2.5f + (col >= 15 ? 4f : -4f);
                o.Transform.LocalPosition = new Vector3(x, 0.5f + (float)rnd.NextDouble(), row * 2f);
                o.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, (float)rnd.NextDouble());
                o.AddComponent(new BoxCollider { Size = new Vector3(1f + (float)rnd.NextDouble(), 1f, 1f + (float)rnd.NextDouble()) });
            }
            for (int i = 0; i < 60; i++)
            {
                var zone = e.CreateObject("Zone");
                zone.Transform.Position = new Vector3(0f, 1f, 5f + i * 3f);
                zone.AddComponent(new BoxCollider { Size = new Vector3(3f, 2f, 1f), IsTrigger = true });
                zone.AddComponent<Counter>();
            }
            for (int i = 0; i < 40; i++)
            {
                var mover = e.CreateObject(i % 2 == 0 ? "Shuttle" : "Turntable");
                var at = new Vector3(i % 2 == 0 ? -12f : 12f, 0.25f, 4f + i * 4f);
                mover.Transform.Position = at;
                mover.AddComponent(new BoxCollider { Size = new Vector3(3f, 0.5f, 3f) });
                var rb = mover.AddComponent(new Rigidbody { IsKinematic = true });
                if (i % 2 == 0) mover.AddComponent(new Shuttle { From = at, To = at + new Vector3(0f, 2f, 0f) });
                else rb.AngularVelocity = new Vector3(0f, 1f, 0f);
                // The first 20 movers, ten of each kind, carry a crate that starts 0.35 above the
                // mover's top.
                if (i < 20)
                {
                    var crate = e.CreateObject("Crate");
                    crate.Transform.Position = at + new Vector3(0f, 1f, 0f);
                    crate.AddComponent(new BoxCollider { Size = new Vector3(0.8f) });
                    crate.AddComponent(new Rigidbody { Mass = 2f });
                }
            }
            var player = e.CreateObject("Player");
            player.Layer = PhysicsLayers.Player;
            var cc = player.AddComponent(new CharacterController { Radius = 0.28f, Height = 1.8f, Center = new Vector3(0f, 0.93f, 0f) });
            // The runner turns at 100 on the small course and at 180 on the large one, which keeps
            // it among the zones, the last of which is at z = 182.
            player.AddComponent(new Runner { Controller = cc, Length = MathF.Min(length, 180f) });
        }
        host.RunFrames(5);
        return host;
    }

    sealed class Counter : Component
    {
        public int Inside;
        protected override void OnTriggerEnter(Collider other) => Inside++;
        protected override void OnTriggerExit(Collider other) => Inside--;
    }

    sealed class Shuttle : Component
    {
        public Vector3 From, To;
        float t;

        protected override void OnPhysicsStep()
        {
            t += Time.Delta;
            // Eases from 0 at t = 0 to 1 at t = π and back by 2π, so the shuttle starts at From
            // without a jolt.
            float s = 0.5f - 0.5f * MathF.Cos(t);
            GetComponent<Rigidbody>()!.MovePosition(Vector3.Lerp(From, To, s));
        }
    }

    /// <summary>Runs up and down the lane, jumping every second, with the ground test the player uses.</summary>
    sealed class Runner : Component
    {
        public CharacterController Controller = null!;
        public float Length;
        float vy, clock;
        int dir = 1;
        /// <summary>
        /// Leaves out the player's own layer, or the ground test could find the runner itself.
        /// </summary>
        readonly LayerMask ground = LayerMask.Everything & ~LayerMask.FromLayer(PhysicsLayers.Player);

        protected override void OnFrame()
        {
            float dt = Time.Delta;
            clock += dt;
            // The sphere reaches 0.05 below the player's position, so slight gaps still count as
            // ground.
            bool grounded = Engine.Physics.CheckSphere(Transform.Position + new Vector3(0f, 0.2f, 0f), 0.25f, ground);
            // Only a falling speed is reset, so a jump just begun is not cancelled while the
            // sphere still touches the ground.
            if (grounded && vy < 0f) vy = -2f;
            // The clock also runs in the air. A jump at 5 lasts about 1.02 s on level ground, so
            // the next one follows almost on landing.
            if (grounded && clock > 1f) { vy = 5f; clock = 0f; }
            vy -= 9.81f * dt;
            var z = Transform.Position.Z;
            if (z > Length) dir = -1;
            if (z < 1f) dir = 1;
            Controller.Move(new Vector3(0f, vy, 6f * dir) * dt);
        }
    }
}
