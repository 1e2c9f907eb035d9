using System.Numerics;
using SummitRun.Platform.Core;

namespace SummitRun.Platform.Rendering;

/// <summary>
/// How a surface looks: colour, texture with offset and scale, emission, and how it blends. Opaque by default;
/// a material becomes see-through when its render queue is 2500 or more, or when the queue is the shader's own
/// (−1) and the "_ALPHABLEND_ON" or "_ALPHAPREMULTIPLY_ON" keyword is on. Blending follows the integer
/// properties "_SrcBlend" / "_DstBlend" (<see cref="BlendFactor"/> numbers) and depth writing "_ZWrite" (0/1);
/// "_ALPHATEST_ON" discards pixels below "_Cutoff". A textured material with "_EdgeHighlight" above 0 lights up the
/// edges of its picture's span (on a box, every face's edges) by that share, about a pixel and a half wide. The same instance may be shared by many renderers: changing it
/// changes them all, so copy it (<see cref="Material(Material)"/>) for a per-object look.
/// </summary>
public sealed class Material
{
    /// <summary>The queue of opaque geometry.</summary>
    public const int GeometryQueue = 2000;
    /// <summary>The queue of alpha-tested geometry.</summary>
    public const int AlphaTestQueue = 2450;
    /// <summary>The queue of see-through geometry, drawn back to front after the opaque.</summary>
    public const int TransparentQueue = 3000;

    static int nextId;
    readonly Dictionary<string, float> floats = new(StringComparer.Ordinal);
    readonly Dictionary<string, int> ints = new(StringComparer.Ordinal);
    readonly Dictionary<string, Color> colors = new(StringComparer.Ordinal);
    readonly HashSet<string> keywords = new(StringComparer.Ordinal);

    /// <summary>
    /// An opaque white material drawn with <paramref name="shader"/> (blend One / Zero, depth writing on, cut-off 0.5);
    /// the procedural sky shader also gets its default atmosphere, exposure, sun size, sky tint and ground colour.
    /// </summary>
    public Material(string name = "material", MaterialShader shader = MaterialShader.Lit)
    {
        Name = name;
        Shader = shader;
        Id = Interlocked.Increment(ref nextId);
        ints["_SrcBlend"] = (int)BlendFactor.One;
        ints["_DstBlend"] = (int)BlendFactor.Zero;
        ints["_ZWrite"] = 1;
        floats["_Cutoff"] = 0.5f;
        if (shader == MaterialShader.ProceduralSky)
        {
            floats["_AtmosphereThickness"] = 1f;
            floats["_Exposure"] = 1.3f;
            floats["_SunSize"] = 0.04f;
            colors["_SkyTint"] = new Color(0.5f, 0.5f, 0.5f);
            colors["_GroundColor"] = new Color(0.42f, 0.45f, 0.40f);
        }
    }

    /// <summary>A copy of <paramref name="source"/> (its own properties from now on; the texture is shared).</summary>
    public Material(Material source) : this(source.Name, source.Shader)
    {
        Color = source.Color;
        Texture = source.Texture;
        TextureOffset = source.TextureOffset;
        TextureScale = source.TextureScale;
        EmissionColor = source.EmissionColor;
        RenderQueue = source.RenderQueue;
        DetailTexture = source.DetailTexture;
        DetailScale = source.DetailScale;
        DetailOffset = source.DetailOffset;
        foreach (var kv in source.floats) floats[kv.Key] = kv.Value;
        foreach (var kv in source.ints) ints[kv.Key] = kv.Value;
        foreach (var kv in source.colors) colors[kv.Key] = kv.Value;
        foreach (var k in source.keywords) keywords.Add(k);
    }

    /// <summary>Name for logs and debugging; need not be unique.</summary>
    public string Name { get; set; }

    /// <summary>A unique number (draw sorting and batching).</summary>
    public int Id { get; }

    /// <summary>The shader that draws it: lit, unlit or the procedural sky. Changing it keeps the properties.</summary>
    public MaterialShader Shader { get; set; }

    /// <summary>Main colour ("_Color"); its alpha is the opacity when the material is see-through.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>Main texture ("_MainTex"), multiplied with <see cref="Color"/>, or null.</summary>
    public Texture? Texture { get; set; }

    /// <summary>Texture coordinate offset, added after scaling (scrolling belts change it every frame).</summary>
    public Vector2 TextureOffset { get; set; }

    /// <summary>Texture coordinate scale (tiling).</summary>
    public Vector2 TextureScale { get; set; } = Vector2.One;

    /// <summary>
    /// A second picture over <see cref="Texture"/>, or null. With it the surface is layered: both pictures are laid
    /// on the ground from above, in metres of world X and Z (so a stretched box does not stretch them), each with its
    /// own scale and offset, and where the two overlap the brighter shows. Flowing lava moves the two at different
    /// speeds. Layered surfaces are drawn solid and take no shadow.
    /// </summary>
    public Texture? DetailTexture { get; set; }

    /// <summary>Repeats of <see cref="DetailTexture"/> per metre.</summary>
    public Vector2 DetailScale { get; set; } = Vector2.One;

    /// <summary>Offset of <see cref="DetailTexture"/>, added after scaling.</summary>
    public Vector2 DetailOffset { get; set; }

    /// <summary>Glow added on top of the lit colour ("_EmissionColor"; black = none). Hazards glow with it.</summary>
    public Color EmissionColor { get; set; } = Color.Black;

    /// <summary>Draw order queue; −1 means the shader's own (2000 opaque, 3000 when alpha blending is on).</summary>
    public int RenderQueue { get; set; } = -1;

    /// <summary>The queue actually used.</summary>
    public int EffectiveQueue
    {
        get
        {
            if (RenderQueue >= 0) return RenderQueue;
            if (keywords.Count > 0 && (keywords.Contains("_ALPHABLEND_ON") || keywords.Contains("_ALPHAPREMULTIPLY_ON"))) return TransparentQueue;
            if (keywords.Count > 0 && keywords.Contains("_ALPHATEST_ON")) return AlphaTestQueue;
            return GeometryQueue;
        }
    }

    /// <summary>True when drawn in the see-through pass (back to front, blended).</summary>
    public bool IsTransparent => EffectiveQueue >= 2500;

    /// <summary>Source blend factor ("_SrcBlend").</summary>
    public BlendFactor SrcBlend => (BlendFactor)GetInt("_SrcBlend");

    /// <summary>Destination blend factor ("_DstBlend").</summary>
    public BlendFactor DstBlend => (BlendFactor)GetInt("_DstBlend");

    /// <summary>Whether drawing writes depth ("_ZWrite" ≠ 0).</summary>
    public bool ZWrite => GetInt("_ZWrite") != 0;

    /// <summary>Whether pixels with alpha under "_Cutoff" are dropped.</summary>
    public bool AlphaTest => keywords.Count > 0 && keywords.Contains("_ALPHATEST_ON");

    /// <summary>Sets an integer property ("_SrcBlend", "_DstBlend", "_ZWrite", ...); read by <see cref="GetInt"/>.</summary>
    public void SetInt(string name, int value) => ints[name] = value;

    /// <summary>An integer property; a float set under that name is truncated; 0 when neither was set.</summary>
    public int GetInt(string name) => ints.TryGetValue(name, out var v) ? v : (floats.TryGetValue(name, out var f) ? (int)f : 0);

    /// <summary>Sets a float property; the integer properties "_SrcBlend", "_DstBlend", "_ZWrite" and "_Mode" follow it (truncated).</summary>
    public void SetFloat(string name, float value)
    {
        floats[name] = value;
        if (name is "_SrcBlend" or "_DstBlend" or "_ZWrite" or "_Mode") ints[name] = (int)value;
    }

    /// <summary>A float property; an integer set under that name is converted; 0 when neither was set.</summary>
    public float GetFloat(string name) => floats.TryGetValue(name, out var v) ? v : (ints.TryGetValue(name, out var i) ? i : 0f);

    /// <summary>Sets a colour property; "_Color" is <see cref="Color"/> and "_EmissionColor" <see cref="EmissionColor"/>.</summary>
    public void SetColor(string name, Color value)
    {
        if (name == "_Color") Color = value;
        else if (name == "_EmissionColor") EmissionColor = value;
        else colors[name] = value;
    }

    /// <summary>A colour property; "_Color" is <see cref="Color"/>, "_EmissionColor" <see cref="EmissionColor"/>; black when never set.</summary>
    public Color GetColor(string name)
    {
        if (name == "_Color") return Color;
        if (name == "_EmissionColor") return EmissionColor;
        return colors.TryGetValue(name, out var c) ? c : Color.Black;
    }

    /// <summary>True when the property has been set (or is one of the material's own).</summary>
    public bool HasProperty(string name) =>
        name is "_Color" or "_EmissionColor" or "_MainTex" || floats.ContainsKey(name) || ints.ContainsKey(name) || colors.ContainsKey(name);

    /// <summary>Turns a shader switch on ("_ALPHABLEND_ON", "_ALPHAPREMULTIPLY_ON", "_ALPHATEST_ON" are the ones drawing honours).</summary>
    public void EnableKeyword(string keyword) => keywords.Add(keyword);

    /// <summary>Turns a shader switch off (no effect when it was off).</summary>
    public void DisableKeyword(string keyword) => keywords.Remove(keyword);

    /// <summary>True while the switch is on.</summary>
    public bool IsKeywordEnabled(string keyword) => keywords.Contains(keyword);

    /// <summary>Switches to the see-through look: blended by alpha, no depth writing, queue 3000.</summary>
    public void MakeTransparent()
    {
        SetInt("_SrcBlend", (int)BlendFactor.SrcAlpha);
        SetInt("_DstBlend", (int)BlendFactor.OneMinusSrcAlpha);
        SetInt("_ZWrite", 0);
        DisableKeyword("_ALPHATEST_ON");
        EnableKeyword("_ALPHABLEND_ON");
        DisableKeyword("_ALPHAPREMULTIPLY_ON");
        RenderQueue = TransparentQueue;
    }

    /// <summary>Switches back to the solid look.</summary>
    public void MakeOpaque()
    {
        SetInt("_SrcBlend", (int)BlendFactor.One);
        SetInt("_DstBlend", (int)BlendFactor.Zero);
        SetInt("_ZWrite", 1);
        DisableKeyword("_ALPHATEST_ON");
        DisableKeyword("_ALPHABLEND_ON");
        DisableKeyword("_ALPHAPREMULTIPLY_ON");
        RenderQueue = -1;
    }

    /// <summary>A new procedural sky material (float parameters "_AtmosphereThickness", "_Exposure", "_SunSize").</summary>
    public static Material CreateSky(string name = "Sky") => new(name, MaterialShader.ProceduralSky);

    /// <summary>The material's name.</summary>
    public override string ToString() => Name;
}
