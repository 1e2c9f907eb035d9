using System.Diagnostics;
using System.Numerics;
using Raylib_cs;
using SummitRun.Platform.Rendering;
using SummitRun.Platform.UI;
using RlColor = Raylib_cs.Color;
using Mesh = SummitRun.Platform.Rendering.Mesh;

namespace SummitRun.Bench;

/// <summary>
/// Replays a draw list captured from the play scene with a hand-written raylib loop and no engine: each
/// submesh uploaded once, one instanced draw per submesh and colour for the opaque surfaces, the see-through
/// ones sorted back to front each frame, the sky dome, and the view's UI commands drawn the plain raylib way
/// (<see cref="BareUiReplay"/>). The yardstick for what the engine adds on top of drawing the same things.
/// </summary>
public static class BareDrawListLoop
{
    /// <summary>What one viewpoint drew: its surfaces and its camera.</summary>
    public sealed record View(List<DrawnSurface> Surfaces, UiDrawCommand[] Ui, Vector3 Position, Vector3 Forward, Vector3 Up, float FieldOfView);

    /// <summary>
    /// Runs every view in turn in one window, with its UI or (with <paramref name="drawUi"/> false) the 3D alone;
    /// returns each view's frame times in milliseconds.
    /// </summary>
    public static unsafe List<double[]> Run(IReadOnlyList<View> views, int warmup, int samples, int width, int height, bool multisample, bool drawUi = true)
    {
        var w = new BareWindow("Summit Run — bare raylib, play scene draw list", fogDensity: 0.004f, width, height, multisample);
        var sphere = BareRaylibLoop.Upload(Mesh.Sphere);

        // Raylib's camera is right-handed: mirror X, in the meshes (at upload) and in the poses (S·M·S).
        var mirror = Matrix4x4.CreateScale(-1f, 1f, 1f);
        var uploaded = new Dictionary<(Mesh, int), Raylib_cs.Mesh>();
        Raylib_cs.Mesh Get(Mesh m, int sub)
        {
            if (!uploaded.TryGetValue((m, sub), out var r)) uploaded[(m, sub)] = r = BareRaylibLoop.Upload(m, m.SubMeshCount > 1 ? sub : -1);
            return r;
        }

        using var ui = new BareUiReplay();
        var results = new List<double[]>();
        foreach (var view in views)
        {
            var opaque = new Dictionary<(Mesh, int, Vector4), List<Matrix4x4>>();
            var glass = new List<(Raylib_cs.Mesh Mesh, Matrix4x4 M, Vector3 P, Vector4 C)>();
            foreach (var s in view.Surfaces)
            {
                // Meshes beyond 16-bit indices stay out of the replay: the engine cannot draw them either (it warns
                // and skips them), and the course's merged scenery is cut into chunks below that.
                if (s.Mesh.Vertices.Length > ushort.MaxValue) continue;
                var m = Matrix4x4.Transpose(mirror * s.World * mirror);
                var c = s.Material.Color;
                var colour = new Vector4(c.R, c.G, c.B, c.A);
                var rl = Get(s.Mesh, s.Submesh);
                if (s.Transparent) { glass.Add((rl, m, new Vector3(-s.World.M41, s.World.M42, s.World.M43), colour)); continue; }
                if (!opaque.TryGetValue((s.Mesh, s.Submesh, colour), out var list)) opaque[(s.Mesh, s.Submesh, colour)] = list = new();
                list.Add(m);
            }
            var groups = new List<(Raylib_cs.Mesh Mesh, Vector4 C, Matrix4x4[] Ms)>();
            foreach (var (key, list) in opaque) groups.Add((Get(key.Item1, key.Item2), key.Item3, list.ToArray()));
            var sorted = glass.ToArray();
            var keys = new float[sorted.Length];
            var eye = new Vector3(-view.Position.X, view.Position.Y, view.Position.Z);
            var ahead = view.Position + view.Forward;
            var camera = new Camera3D(eye, new Vector3(-ahead.X, ahead.Y, ahead.Z), new Vector3(-view.Up.X, view.Up.Y, view.Up.Z), view.FieldOfView, CameraProjection.Perspective);
            w.SetView(view.FieldOfView);

            ui.Prepare(view.Ui);
            var times = new double[samples];
            long last = Stopwatch.GetTimestamp();
            for (int frame = 0; frame < warmup + samples && !Raylib.WindowShouldClose(); frame++)
            {
                Raylib.BeginDrawing();
                Raylib.ClearBackground(new RlColor(204, 224, 245, 255));
                Raylib.BeginMode3D(camera);
                w.Set(w.LocSurface, new Vector4(1, -1, 1, 0));
                foreach (var g in groups)
                {
                    w.Set(w.LocBase, g.C);
                    fixed (Matrix4x4* p = g.Ms) Raylib.DrawMeshInstanced(g.Mesh, w.Material, p, g.Ms.Length);
                }
                Rlgl.DisableDepthMask();
                Rlgl.DisableBackfaceCulling();
                Raylib.DrawMesh(sphere, w.SkyMaterial, Matrix4x4.Transpose(Matrix4x4.CreateScale(800) * Matrix4x4.CreateTranslation(camera.Position)));
                Rlgl.EnableBackfaceCulling();
                for (int i = 0; i < sorted.Length; i++) keys[i] = -Vector3.DistanceSquared(sorted[i].P, camera.Position);
                Array.Sort(keys, sorted);
                w.Set(w.LocSurface, new Vector4(1, -1, 0, 0));
                for (int i = 0; i < sorted.Length; i++)
                {
                    w.Set(w.LocBase, sorted[i].C);
                    var m = sorted[i].M;
                    Raylib.DrawMeshInstanced(sorted[i].Mesh, w.Material, &m, 1);
                }
                Rlgl.EnableDepthMask();
                Raylib.EndMode3D();
                if (drawUi) ui.Draw(view.Ui, w.Font);
                Raylib.EndDrawing();
                long now = Stopwatch.GetTimestamp();
                if (frame >= warmup) times[frame - warmup] = (now - last) * 1000.0 / Stopwatch.Frequency;
                last = now;
            }
            results.Add(times);
        }
        foreach (var m in uploaded.Values) Raylib.UnloadMesh(m);
        Raylib.UnloadMesh(sphere);
        w.Dispose();
        return results;
    }
}
