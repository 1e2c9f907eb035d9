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
/// ones sorted back to front each frame, the sun's shadow map when the engine drew one (<see cref="BareShadowMap"/>),
/// the sky dome, and the view's UI commands drawn the plain raylib way
/// (<see cref="BareUiReplay"/>). The yardstick for what the engine adds on top of drawing the same things.
/// </summary>
public static class BareDrawListLoop
{
    /// <summary>What one viewpoint drew: its surfaces and its camera.</summary>
    /// <remarks>With a <paramref name="ShadowStrength"/> above 0 the engine drew the sun's shadow map from
    /// <paramref name="ShadowViewProjection"/> (world → map clip, row vectors), its casters the surfaces marked shadowed.</remarks>
    public sealed record View(List<DrawnSurface> Surfaces, UiDrawCommand[] Ui, Vector3 Position, Vector3 Forward, Vector3 Up, float FieldOfView,
        Matrix4x4 ShadowViewProjection = default, float ShadowStrength = 0f);

    /// <summary>
    /// Runs every view in turn in one window, with its UI or (with <paramref name="drawUi"/> false) the 3D alone;
    /// returns each view's frame times in milliseconds. With <paramref name="smoothEdges"/> the 3D goes into a picture
    /// of the window's size first and is drawn onto the window through the engine's edge-smoothing shader, as the
    /// engine does on high quality.
    /// </summary>
    public static unsafe List<double[]> Run(IReadOnlyList<View> views, int warmup, int samples, int width, int height, bool smoothEdges, bool drawUi = true)
    {
        var w = new BareWindow("Summit Run — bare raylib, play scene draw list", fogDensity: 0.004f, width, height);
        var scene = default(RenderTexture2D);
        var smooth = default(Shader);
        int texelLocation = -1;
        if (smoothEdges)
        {
            scene = Raylib.LoadRenderTexture(Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
            Raylib.SetTextureFilter(scene.Texture, TextureFilter.Bilinear);
            Raylib.SetTextureWrap(scene.Texture, TextureWrap.Clamp);
            smooth = Raylib.LoadShaderFromMemory(null, RaylibShaders.SmoothEdgesFragment);
            texelLocation = Raylib.GetShaderLocation(smooth, "texel");
            Raylib.SetShaderValue(smooth, texelLocation, new Vector2(1f / scene.Texture.Width, 1f / scene.Texture.Height), ShaderUniformDataType.Vec2);
        }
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
        BareShadowMap? shadowMap = null;
        int instanceLocation = w.Shader.Locs[(int)ShaderLocationIndex.MatrixModel];
        var results = new List<double[]>();
        foreach (var view in views)
        {
            var opaque = new Dictionary<(Mesh, int, Vector4, bool), List<Matrix4x4>>();
            var casters = new Dictionary<(Mesh, int), List<Matrix4x4>>();
            bool shadowed = view.ShadowStrength > 0f;
            if (shadowed && shadowMap == null)
                shadowMap = new BareShadowMap(1024, instanceLocation, new Vector4(0.8f, 0.88f, 0.96f, 0.004f),
                    Vector3.Normalize(new Vector3(0.32f, -0.77f, 0.56f)), new Vector3(0.85f, 0.82f, 0.75f), new Vector3(0.5f, 0.55f, 0.64f));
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
                bool inMap = shadowed && s.Shadowed;
                if (!opaque.TryGetValue((s.Mesh, s.Submesh, colour, inMap), out var list)) opaque[(s.Mesh, s.Submesh, colour, inMap)] = list = new();
                list.Add(m);
                if (!inMap) continue;
                if (!casters.TryGetValue((s.Mesh, s.Submesh), out var cast)) casters[(s.Mesh, s.Submesh)] = cast = new();
                cast.Add(m);
            }
            var groups = new List<(Raylib_cs.Mesh Mesh, Vector4 C, Matrix4x4[] Ms, bool Shadowed)>();
            foreach (var (key, list) in opaque) groups.Add((Get(key.Item1, key.Item2), key.Item3, list.ToArray(), key.Item4));
            var casterGroups = new List<(Raylib_cs.Mesh Mesh, Matrix4x4[] Ms)>();
            foreach (var (key, list) in casters) casterGroups.Add((Get(key.Item1, key.Item2), list.ToArray()));
            // The bare loop's world is the engine's mirrored in X: the map looks at it through the mirror.
            var lightViewProjection = Matrix4x4.Transpose(mirror * view.ShadowViewProjection);
            var shadowLookup = Matrix4x4.Transpose(mirror * view.ShadowViewProjection * Matrix4x4.CreateScale(0.5f) * Matrix4x4.CreateTranslation(0.5f, 0.5f, 0.5f - 0.00025f));
            var sorted = glass.ToArray();
            var keys = new float[sorted.Length];
            var eye = new Vector3(-view.Position.X, view.Position.Y, view.Position.Z);
            var ahead = view.Position + view.Forward;
            var camera = new Camera3D(eye, new Vector3(-ahead.X, ahead.Y, ahead.Z), new Vector3(-view.Up.X, view.Up.Y, view.Up.Z), view.FieldOfView, CameraProjection.Perspective);
            w.SetView(view.FieldOfView);
            if (shadowMap != null)
            {
                var (ray, depth) = RaylibShaders.FogView(view.FieldOfView, (float)Rlgl.GetCullDistanceNear(), (float)Rlgl.GetCullDistanceFar(), Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
                shadowMap.SetView(ray, depth);
                Raylib.SetShaderValueMatrix(shadowMap.Shadowed, shadowMap.LocShadowMatrix, shadowLookup);
                Raylib.SetShaderValue(shadowMap.Shadowed, shadowMap.LocShadowParams, new Vector4(view.ShadowStrength, 0, 0, 0), ShaderUniformDataType.Vec4);
                Raylib.SetShaderValue(shadowMap.Shadowed, shadowMap.LocSurface, new Vector4(1, -1, 1, 0), ShaderUniformDataType.Vec4);
            }

            ui.Prepare(view.Ui);
            var times = new double[samples];
            long last = Stopwatch.GetTimestamp();
            for (int frame = 0; frame < warmup + samples && !Raylib.WindowShouldClose(); frame++)
            {
                Raylib.BeginDrawing();
                if (smoothEdges) Raylib.BeginTextureMode(scene);
                Raylib.ClearBackground(new RlColor(204, 224, 245, 255));
                if (shadowed && shadowMap != null)
                {
                    // The casters' depth from the sun, back faces only (the mirror turns the engine's back faces
                    // into GL's front ones), as the engine draws its map.
                    Rlgl.DrawRenderBatchActive();
                    Rlgl.EnableFramebuffer(shadowMap.Framebuffer);
                    Rlgl.Viewport(0, 0, shadowMap.Size, shadowMap.Size);
                    Rlgl.ClearScreenBuffers();
                    Rlgl.EnableDepthTest();
                    Rlgl.SetCullFace(0);
                    Rlgl.SetMatrixProjection(lightViewProjection);
                    Rlgl.SetMatrixModelView(Matrix4x4.Identity);
                    foreach (var g in casterGroups)
                        fixed (Matrix4x4* p = g.Ms) Raylib.DrawMeshInstanced(g.Mesh, shadowMap.DepthMaterial, p, g.Ms.Length);
                    if (smoothEdges) Rlgl.EnableFramebuffer(scene.Id);
                    else Rlgl.DisableFramebuffer();
                    Rlgl.Viewport(0, 0, Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
                    Rlgl.SetCullFace(1);
                }
                Raylib.BeginMode3D(camera);
                w.Set(w.LocSurface, new Vector4(1, -1, 1, 0));
                foreach (var g in groups)
                {
                    if (g.Shadowed && shadowMap != null)
                    {
                        Raylib.SetShaderValue(shadowMap.Shadowed, shadowMap.LocBase, g.C, ShaderUniformDataType.Vec4);
                        fixed (Matrix4x4* p = g.Ms) Raylib.DrawMeshInstanced(g.Mesh, shadowMap.ShadowedMaterial, p, g.Ms.Length);
                        continue;
                    }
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
                if (smoothEdges)
                {
                    Raylib.EndTextureMode();
                    int sw = scene.Texture.Width, sh = scene.Texture.Height;
                    Raylib.BeginShaderMode(smooth);
                    Raylib.DrawTexturePro(scene.Texture, new Rectangle(0, 0, sw, -sh), new Rectangle(0, 0, Raylib.GetScreenWidth(), Raylib.GetScreenHeight()), Vector2.Zero, 0f, RlColor.White);
                    Raylib.EndShaderMode();
                }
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
        shadowMap?.Dispose();
        if (smoothEdges)
        {
            Raylib.UnloadRenderTexture(scene);
            Raylib.UnloadShader(smooth);
        }
        w.Dispose();
        return results;
    }
}
