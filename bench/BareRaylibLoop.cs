/*
 * Times a fixed scene drawn straight through raylib. Run opens a BareWindow, uploads four
 * primitives through Upload, and turns each RenderBenchScene placement into a matrix in an opaque
 * group or the glass list before timing starts. Each frame then draws opaque groups, ground, sky,
 * glass and UI, in that order, because sky and glass test depth without writing it. Upload needs
 * an open window, and BareDrawListLoop calls it too for its own meshes.
 */
using System.Diagnostics;
using System.Numerics;
using Raylib_cs;
using SummitRun.Platform.Rendering;
using RlColor = Raylib_cs.Color;

namespace SummitRun.Bench;

/// <summary>
/// The same scene drawn by a hand-written raylib loop with no engine: fixed matrices built once, the same
/// shaders, one instanced draw per mesh and colour, the see-through ones sorted back to front each frame, the
/// sky dome, and 30 plain UI shapes and texts. The yardstick for the engine's overhead.
/// </summary>
public static class BareRaylibLoop
{
    /// <summary>Runs the loop in its own window; returns the measured frame times in milliseconds.</summary>
    public static unsafe double[] Run(int warmup, int samples)
    {
        var w = new BareWindow("Summit Run — bare raylib", fogDensity: 0.012f);
        // The very same geometry as the engine's primitives, mirrored in X for raylib's right-handed camera.
        var cube = Upload(SummitRun.Platform.Rendering.Mesh.Box);
        var cylinder = Upload(SummitRun.Platform.Rendering.Mesh.Cylinder);
        var plane = Upload(SummitRun.Platform.Rendering.Mesh.Plane);
        var sphere = Upload(SummitRun.Platform.Rendering.Mesh.Sphere);

        int colours = RenderBenchScene.Palette.Length;
        var camPosAtBuild = RenderBenchScene.CameraPosition;
        // Boxes fill the first half and cylinders the second, one slot per palette colour: with 6
        // colours, a cylinder of colour 2 goes to slot 8, and 8 % 6 gives the colour back when
        // drawing.
        var groups = new List<Matrix4x4>[2 * colours];
        for (int i = 0; i < groups.Length; i++) groups[i] = [];
        var glass = new List<(Matrix4x4 M, Vector3 P, int C, bool Cyl)>();
        for (int i = 0; i < RenderBenchScene.Count; i++)
        {
            var (pos, scale, yaw, cyl, colour, transparent) = RenderBenchScene.Layout(i);
            // Mirror X so raylib's right-handed camera sees the left-handed layout the same way round.
            var pMirror = new Vector3(-pos.X, pos.Y, pos.Z);
            // Mirroring X reverses the sense of a turn about Y, hence the negated yaw. The product
            // is built for row vectors; the transpose gives raylib its layout and puts the
            // translation in M14, M24 and M34, which the sort below reads.
            var m = Matrix4x4.CreateScale(scale) * Matrix4x4.CreateRotationY(-yaw * MathF.PI / 180f) * Matrix4x4.CreateTranslation(pMirror);
            if (transparent) glass.Add((Matrix4x4.Transpose(m), pMirror, colour, cyl));
            else groups[(cyl ? colours : 0) + colour].Add(Matrix4x4.Transpose(m));
        }
        // Near to far inside each group, as a careful hand-written loop would.
        foreach (var g in groups) g.Sort((a, b) => (a.M14 * a.M14 + (a.M34 - camPosAtBuild.Z) * (a.M34 - camPosAtBuild.Z)).CompareTo(b.M14 * b.M14 + (b.M34 - camPosAtBuild.Z) * (b.M34 - camPosAtBuild.Z)));
        var arrays = new Matrix4x4[groups.Length][];
        for (int i = 0; i < groups.Length; i++) arrays[i] = groups[i].ToArray();
        var sorted = glass.ToArray();
        var keys = new float[sorted.Length];

        var camPos = RenderBenchScene.CameraPosition;
        float pitch = RenderBenchScene.CameraPitch * MathF.PI / 180f;
        // A positive pitch looks down: 0 gives straight ahead along +Z, 90 degrees gives straight
        // down. X is mirrored only when the camera is built.
        var target = camPos + new Vector3(0, -MathF.Sin(pitch), MathF.Cos(pitch));
        var camera = new Camera3D(new Vector3(-camPos.X, camPos.Y, camPos.Z), new Vector3(-target.X, target.Y, target.Z), Vector3.UnitY, 60f, CameraProjection.Perspective);
        w.SetView(camera.FovY);

        // If the window is closed early, the entries not reached stay 0.
        var times = new double[samples];
        long last = Stopwatch.GetTimestamp();
        for (int frame = 0; frame < warmup + samples && !Raylib.WindowShouldClose(); frame++)
        {
            Raylib.BeginDrawing();
            Raylib.ClearBackground(new RlColor(204, 224, 245, 255));
            Raylib.BeginMode3D(camera);
            w.Set(w.LocSurface, new Vector4(1, -1, 1, 0));
            for (int g = 0; g < arrays.Length; g++)
            {
                if (arrays[g].Length == 0) continue;
                var c = RenderBenchScene.Palette[g % colours];
                w.Set(w.LocBase, new Vector4(c.R, c.G, c.B, 1));
                fixed (Matrix4x4* p = arrays[g]) Raylib.DrawMeshInstanced(g < colours ? cube : cylinder, w.Material, p, arrays[g].Length);
            }
            // The ground after the props (fewer hidden pixels shaded), the sky last, behind everything.
            w.Set(w.LocBase, new Vector4(0.56f, 0.8f, 0.42f, 1));
            // Centred on X = 0, so the ground needs no mirroring.
            var ground = Matrix4x4.Transpose(Matrix4x4.CreateScale(30, 1, 30) * Matrix4x4.CreateTranslation(0, 0, 60));
            Raylib.DrawMeshInstanced(plane, w.Material, &ground, 1);
            // Depth writes stay off through the glass pass too, so panes don't hide one another.
            // They must be back on before the next frame, or its clear would leave the old depth
            // in place.
            Rlgl.DisableDepthMask();
            // The camera sits inside the sphere and sees its inner faces.
            Rlgl.DisableBackfaceCulling();
            Raylib.DrawMesh(sphere, w.SkyMaterial, Matrix4x4.Transpose(Matrix4x4.CreateScale(340) * Matrix4x4.CreateTranslation(camera.Position)));
            Rlgl.EnableBackfaceCulling();
            // Negated so that an ascending sort puts the farthest first: distances 5 and 10 give
            // -25 and -100, and -100 leads. The sort reorders both arrays together, so keys are
            // recomputed from the current order.
            for (int i = 0; i < sorted.Length; i++) keys[i] = -Vector3.DistanceSquared(sorted[i].P, camera.Position);
            Array.Sort(keys, sorted);
            w.Set(w.LocSurface, new Vector4(1, -1, 0, 0));
            for (int i = 0; i < sorted.Length; i++)
            {
                var c = RenderBenchScene.GlassPalette[sorted[i].C];
                w.Set(w.LocBase, new Vector4(c.R, c.G, c.B, c.A));
                var m = sorted[i].M;
                Raylib.DrawMeshInstanced(sorted[i].Cyl ? cylinder : cube, w.Material, &m, 1);
            }
            Rlgl.EnableDepthMask();
            Raylib.EndMode3D();
            // Two rows of ten, alternately rounded and square: i = 13 lands at x 260, y 93 with
            // square corners.
            for (int i = 0; i < 20; i++)
                Raylib.DrawRectangleRounded(new Rectangle(20 + (i % 10) * 80, 20 + (i / 10) * 73, 67, 60), i % 2 == 0 ? 0.5f : 0f, 8, new RlColor(230, 220, 200, 230));
            for (int i = 0; i < 10; i++)
                Raylib.DrawTextEx(w.Font, "1250", new Vector2(25 + i * 80, 40), 27, 0, new RlColor(25, 50, 97, 255));
            Raylib.EndDrawing();
            long now = Stopwatch.GetTimestamp();
            // Measured from the end of one frame to the end of the next, so presenting is
            // included.
            if (frame >= warmup) times[frame - warmup] = (now - last) * 1000.0 / Stopwatch.Frequency;
            last = now;
        }
        // Meshes go before the window, whose closing ends the GL context they live in.
        Raylib.UnloadMesh(cube);
        Raylib.UnloadMesh(cylinder);
        Raylib.UnloadMesh(plane);
        Raylib.UnloadMesh(sphere);
        w.Dispose();
        return times;
    }

    /// <summary>
    /// A negative submesh takes all triangles. The whole vertex array is copied either way, since
    /// indices point into it. Normals and UVs must be present, and indices are cut to 16 bits, so
    /// larger meshes must be kept out by the caller, who also unloads the result.
    /// </summary>
    internal static unsafe Raylib_cs.Mesh Upload(SummitRun.Platform.Rendering.Mesh source, int submesh = -1)
    {
        var v = source.Vertices;
        var n = source.Normals!;
        var uv = source.Uvs!;
        var t = submesh < 0 ? source.Triangles : source.GetTriangles(submesh);
        var m = new Raylib_cs.Mesh(v.Length, t.Length / 3);
        m.AllocVertices();
        m.AllocNormals();
        m.AllocTexCoords();
        m.AllocColors();
        m.AllocIndices();
        var pv = m.VerticesAs<Vector3>();
        var pn = m.NormalsAs<Vector3>();
        var pt = m.TexCoordsAs<Vector2>();
        var pc = m.ColorsAs<byte>();
        var pi = m.IndicesAs<ushort>();
        for (int i = 0; i < v.Length; i++)
        {
            pv[i] = new Vector3(-v[i].X, v[i].Y, v[i].Z);
            pn[i] = new Vector3(-n[i].X, n[i].Y, n[i].Z);
            pt[i] = uv[i];
            pc[i * 4] = pc[i * 4 + 1] = pc[i * 4 + 2] = pc[i * 4 + 3] = 255;
        }
        for (int i = 0; i < t.Length; i++) pi[i] = (ushort)t[i];
        Raylib.UploadMesh(ref m, false);
        return m;
    }
}
