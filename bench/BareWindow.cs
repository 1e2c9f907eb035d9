using System.Numerics;
using Raylib_cs;
using SummitRun.Platform.Rendering;
using Material = Raylib_cs.Material;
using Font = Raylib_cs.Font;
using Shader = Raylib_cs.Shader;

namespace SummitRun.Bench;

/// <summary>
/// What both bare raylib loops open: an uncapped window, the engine's surface shader (instanced) and sky shader on
/// materials of their own, lit as the benchmark scenes are, with the given fog density, and the UI font.
/// </summary>
sealed class BareWindow : IDisposable
{
    public readonly Shader Shader, Sky;
    public readonly Material Material, SkyMaterial;
    public readonly Font Font;
    public readonly int LocBase, LocSurface;

    public BareWindow(string title, float fogDensity, int width = 1280, int height = 720, bool multisample = false)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.AlwaysRunWindow | (multisample ? ConfigFlags.Msaa4xHint : 0));
        // Right after the engine's window closed, a large window sometimes fails to open on a virtual display
        // (measured here at 1920x1080); a second or third try a moment later opens it.
        for (int attempt = 0; ; attempt++)
        {
            Raylib.InitWindow(width, height, title);
            if (Raylib.IsWindowReady()) break;
            if (attempt == 2)
                throw new InvalidOperationException($"the bare loop's {width}x{height} window did not open (give the display more room than the window, e.g. xvfb-run -s \"-screen 0 2560x1440x24\")");
            Thread.Sleep(1000);
        }
        Raylib.SetTargetFPS(0);
        // Neither loop draws pictures: the plain-colour variant, as the engine draws untextured materials.
        var shader = Raylib.LoadShaderFromMemory(RaylibShaders.Untextured(RaylibShaders.SurfaceVertex), RaylibShaders.Untextured(RaylibShaders.SurfaceFragment));
        unsafe { shader.Locs[(int)ShaderLocationIndex.MatrixModel] = Raylib.GetShaderLocationAttrib(shader, "instanceTransform"); }
        Shader = shader;
        Sky = Raylib.LoadShaderFromMemory(RaylibShaders.SkyVertex, RaylibShaders.SkyFragment);
        var mat = Raylib.LoadMaterialDefault();
        mat.Shader = Shader;
        Material = mat;
        var skyMat = Raylib.LoadMaterialDefault();
        skyMat.Shader = Sky;
        SkyMaterial = skyMat;
        Font = Raylib.LoadFontEx(TextMetrics.FontPath, TextMetrics.AtlasSize, null, 0);
        LocBase = Raylib.GetShaderLocation(Shader, "baseColor");
        LocSurface = Raylib.GetShaderLocation(Shader, "surface");
        var fog = new Vector4(0.8f, 0.88f, 0.96f, fogDensity);
        Raylib.SetShaderValue(Shader, Raylib.GetShaderLocation(Shader, "texTiling"), new Vector4(1, 1, 0, 0), ShaderUniformDataType.Vec4);
        Raylib.SetShaderValue(Shader, Raylib.GetShaderLocation(Shader, "fog"), fog, ShaderUniformDataType.Vec4);
        Raylib.SetShaderValue(Shader, Raylib.GetShaderLocation(Shader, "sunDirection"), Vector3.Normalize(new Vector3(0.32f, -0.77f, 0.56f)), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, Raylib.GetShaderLocation(Shader, "sunColor"), new Vector3(0.85f, 0.82f, 0.75f), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, Raylib.GetShaderLocation(Shader, "ambientColor"), new Vector3(0.5f, 0.55f, 0.64f), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Sky, Raylib.GetShaderLocation(Sky, "sunToward"), Vector3.Normalize(new Vector3(-0.32f, 0.77f, -0.56f)), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Sky, Raylib.GetShaderLocation(Sky, "skyParams"), new Vector4(1f, 1.3f, 0.04f, 0), ShaderUniformDataType.Vec4);
        Raylib.SetShaderValue(Sky, Raylib.GetShaderLocation(Sky, "skyTint"), new Vector3(0.5f), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Sky, Raylib.GetShaderLocation(Sky, "groundColor"), new Vector3(0.42f, 0.45f, 0.4f), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Sky, Raylib.GetShaderLocation(Sky, "fog"), fog, ShaderUniformDataType.Vec4);
    }

    /// <summary>Hands the surface shader's fog what it needs of the view (raylib's own near and far planes).</summary>
    public void SetView(float fieldOfView)
    {
        var (ray, depth) = RaylibShaders.FogView(fieldOfView, (float)Rlgl.GetCullDistanceNear(), (float)Rlgl.GetCullDistanceFar(), Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        Raylib.SetShaderValue(Shader, Raylib.GetShaderLocation(Shader, "fogRay"), ray, ShaderUniformDataType.Vec4);
        Raylib.SetShaderValue(Shader, Raylib.GetShaderLocation(Shader, "fogDepth"), depth, ShaderUniformDataType.Vec3);
    }

    /// <summary>Sets a vec4 uniform of the surface shader.</summary>
    public void Set(int loc, Vector4 v) => Raylib.SetShaderValue(Shader, loc, v, ShaderUniformDataType.Vec4);

    /// <summary>Unloads the font and both materials (with their shaders) and closes the window.</summary>
    public void Dispose()
    {
        Raylib.UnloadFont(Font);
        Raylib.UnloadMaterial(Material);
        Raylib.UnloadMaterial(SkyMaterial);
        Raylib.CloseWindow();
    }
}
