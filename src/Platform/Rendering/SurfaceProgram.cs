using Raylib_cs;

namespace SummitRun.Platform.Rendering;

/// <summary>One compiled variant of the surface shader with its material and uniform locations.</summary>
internal sealed class SurfaceProgram
{
    public Shader Shader;
    public Raylib_cs.Material Material;
    public SurfaceLocations Locations;

    /// <summary>Compiles the variant; <paramref name="alphaTest"/> adds the discard of pixels under the cutoff.</summary>
    public unsafe SurfaceProgram(bool alphaTest)
    {
        var fragment = alphaTest ? RaylibShaders.SurfaceFragment.Replace("#version 330", "#version 330\n#define ALPHA_TEST 1") : RaylibShaders.SurfaceFragment;
        Shader = Raylib.LoadShaderFromMemory(RaylibShaders.SurfaceVertex, fragment);
        int instanceLoc = Raylib.GetShaderLocationAttrib(Shader, "instanceTransform");
        if (instanceLoc < 0) throw new InvalidOperationException("The surface shader did not compile (no instanceTransform attribute).");
        Shader.Locs[(int)ShaderLocationIndex.MatrixModel] = instanceLoc;
        Locations = new SurfaceLocations(Shader);
        Material = Raylib.LoadMaterialDefault();
        Material.Shader = Shader;
    }

    /// <summary>Frees the shader and the material's map array (the material owns nothing else).</summary>
    public unsafe void Unload()
    {
        Raylib.MemFree(Material.Maps);
        Raylib.UnloadShader(Shader);
    }
}
