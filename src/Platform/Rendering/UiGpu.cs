using System.Numerics;
using Raylib_cs;

namespace SummitRun.Platform.Rendering;

/// <summary>
/// The GL side of the UI pass: one vertex buffer holding a frame's <see cref="UiBatch"/> triangles and the UI
/// shaders: the shape shader (texture × colour, cut to a rounded rectangle), its plain twin for shapes without a
/// picture (colour only: software GL pays dearly for a texture read, even of a white pixel) and the text outline
/// shaders (from the outline field, or a glyph's eight shifted copies in one pass). Needs the window's GL context.
/// </summary>
internal sealed unsafe class UiGpu : IDisposable
{
    // Raylib binds these attribute names to fixed locations when it links a shader.
    const uint AttribPosition = 0, AttribUv = 1, AttribB = 2, AttribColor = 3, AttribA = 4;

    readonly Shader shape, plain, outline, fieldOutline;
    readonly int shapeMvp, plainMvp, outlineMvp, fieldOutlineMvp;
    // Shapes with this texture (the white pixel) are drawn with the plain shader.
    readonly uint white;
    uint vao, vbo;
    int capacity;

    /// <summary>The texture of the font's <see cref="OutlineField"/> (0 while there is none): outlines textured with it read it as one.</summary>
    public uint FieldTexture { get; set; }

    /// <summary>Compiles the shaders; shapes textured with <paramref name="whiteTexture"/> count as plain.</summary>
    public UiGpu(uint whiteTexture)
    {
        white = whiteTexture;
        shape = Raylib.LoadShaderFromMemory(Vertex, ShapeFragment);
        plain = Raylib.LoadShaderFromMemory(Vertex, RaylibShaders.WithDefine(ShapeFragment, "PLAIN"));
        outline = Raylib.LoadShaderFromMemory(Vertex, OutlineFragment);
        fieldOutline = Raylib.LoadShaderFromMemory(Vertex, FieldOutlineFragment);
        shapeMvp = Raylib.GetShaderLocation(shape, "mvp");
        plainMvp = Raylib.GetShaderLocation(plain, "mvp");
        outlineMvp = Raylib.GetShaderLocation(outline, "mvp");
        fieldOutlineMvp = Raylib.GetShaderLocation(fieldOutline, "mvp");
        // They read their picture from texture unit 0, always.
        int unit = 0;
        foreach (var s in (ReadOnlySpan<Shader>)[shape, outline, fieldOutline])
        {
            Rlgl.EnableShader(s.Id);
            Rlgl.SetUniform(Raylib.GetShaderLocation(s, "texture0"), &unit, (int)ShaderUniformDataType.Int, 1);
        }
        Rlgl.DisableShader();
    }

    /// <summary>Uploads the batch's triangles and draws them, draw by draw, over what is on the screen.</summary>
    public void Draw(UiBatch batch)
    {
        var vertices = batch.Vertices;
        if (vertices.Length == 0) return;
        Rlgl.DrawRenderBatchActive();
        EnsureCapacity(vertices.Length);
        Rlgl.EnableVertexArray(vao);
        fixed (UiVertex* p = vertices) Rlgl.UpdateVertexBuffer(vbo, p, vertices.Length * sizeof(UiVertex), 0);
        Rlgl.DisableBackfaceCulling();
        var mvp = Rlgl.GetMatrixProjection() * Rlgl.GetMatrixModelview();
        Rlgl.EnableShader(outline.Id);
        Rlgl.SetUniformMatrix(outlineMvp, mvp);
        Rlgl.EnableShader(fieldOutline.Id);
        Rlgl.SetUniformMatrix(fieldOutlineMvp, mvp);
        Rlgl.EnableShader(plain.Id);
        Rlgl.SetUniformMatrix(plainMvp, mvp);
        Rlgl.EnableShader(shape.Id);
        Rlgl.SetUniformMatrix(shapeMvp, mvp);
        uint program = shape.Id, texture = 0;
        Rlgl.ActiveTextureSlot(0);
        foreach (ref readonly var d in batch.Draws)
        {
            uint wanted = d.Key.Outline ? (FieldTexture != 0 && d.Key.Texture == FieldTexture ? fieldOutline.Id : outline.Id) : d.Key.Texture == white ? plain.Id : shape.Id;
            if (wanted != program)
            {
                program = wanted;
                Rlgl.EnableShader(program);
            }
            if (d.Key.Texture != texture)
            {
                texture = d.Key.Texture;
                Rlgl.EnableTexture(texture);
            }
            Rlgl.DrawVertexArray(d.Start, d.Count);
        }
        Rlgl.DisableTexture();
        Rlgl.DisableShader();
        Rlgl.DisableVertexArray();
        Rlgl.EnableBackfaceCulling();
    }

    void EnsureCapacity(int count)
    {
        if (count <= capacity) return;
        ReleaseBuffers();
        capacity = Math.Max(count, Math.Max(4096, capacity * 2));
        vao = Rlgl.LoadVertexArray();
        Rlgl.EnableVertexArray(vao);
        vbo = Rlgl.LoadVertexBuffer(null, capacity * sizeof(UiVertex), true);
        int stride = sizeof(UiVertex);
        Rlgl.SetVertexAttribute(AttribPosition, 2, SystemGl.Float, false, stride, 0);
        Rlgl.SetVertexAttribute(AttribUv, 2, SystemGl.Float, false, stride, 8);
        Rlgl.SetVertexAttribute(AttribColor, 4, SystemGl.UnsignedByte, true, stride, 16);
        Rlgl.SetVertexAttribute(AttribA, 4, SystemGl.Float, false, stride, 20);
        Rlgl.SetVertexAttribute(AttribB, 3, SystemGl.Float, false, stride, 36);
        Rlgl.EnableVertexAttribute(AttribPosition);
        Rlgl.EnableVertexAttribute(AttribUv);
        Rlgl.EnableVertexAttribute(AttribColor);
        Rlgl.EnableVertexAttribute(AttribA);
        Rlgl.EnableVertexAttribute(AttribB);
        Rlgl.DisableVertexArray();
    }

    void ReleaseBuffers()
    {
        if (vao == 0) return;
        Rlgl.UnloadVertexBuffer(vbo);
        Rlgl.UnloadVertexArray(vao);
        vao = vbo = 0;
    }

    public void Dispose()
    {
        ReleaseBuffers();
        Raylib.UnloadShader(shape);
        Raylib.UnloadShader(plain);
        Raylib.UnloadShader(outline);
        Raylib.UnloadShader(fieldOutline);
    }

    const string Vertex = """
        #version 330
        in vec2 vertexPosition;
        in vec2 vertexTexCoord;
        in vec4 vertexColor;
        in vec4 vertexTangent;
        in vec3 vertexNormal;
        uniform mat4 mvp;
        out vec2 fragTexCoord;
        out vec4 fragColor;
        out vec4 fragA;
        out vec3 fragB;
        void main()
        {
            fragTexCoord = vertexTexCoord;
            fragColor = vertexColor;
            fragA = vertexTangent;
            fragB = vertexNormal;
            gl_Position = mvp * vec4(vertexPosition, 0.0, 1.0);
        }
        """;

    /// <summary>
    /// Texture × colour inside a rounded rectangle (a = pixel from the centre, b = half size less radius, radius);
    /// with <c>PLAIN</c>, the colour alone (for shapes whose picture is the white pixel).
    /// </summary>
    const string ShapeFragment = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        in vec4 fragA;
        in vec3 fragB;
        uniform sampler2D texture0;
        out vec4 finalColor;
        void main()
        {
            vec2 q = abs(fragA.xy) - fragB.xy;
            float d = length(max(q, 0.0)) - fragB.z;
        #ifdef PLAIN
            finalColor = fragColor * step(d, 0.001);
        #else
            finalColor = texture(texture0, fragTexCoord) * fragColor * step(d, 0.001);
        #endif
        }
        """;

    /// <summary>
    /// A glyph's outline: its copies shifted to eight points round a circle, each laid over the last in the outline
    /// colour, in one pass. A copy is empty outside the glyph's own cell of the atlas (a = the cell, b = the reach
    /// and the mip level the copies read).
    /// </summary>
    const string OutlineFragment = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        in vec4 fragA;
        in vec3 fragB;
        uniform sampler2D texture0;
        out vec4 finalColor;
        float copyAt(vec2 uv)
        {
            vec2 inside = step(fragA.xy, uv) * step(uv, fragA.zw);
            return textureLod(texture0, uv, fragB.z).a * inside.x * inside.y;
        }
        void main()
        {
            const float s = 0.70710678;
            vec2 r = fragB.xy;
            float clear = 1.0;
            clear *= 1.0 - fragColor.a * copyAt(fragTexCoord - vec2(r.x, 0.0));
            clear *= 1.0 - fragColor.a * copyAt(fragTexCoord - vec2(s * r.x, s * r.y));
            clear *= 1.0 - fragColor.a * copyAt(fragTexCoord - vec2(0.0, r.y));
            clear *= 1.0 - fragColor.a * copyAt(fragTexCoord - vec2(-s * r.x, s * r.y));
            clear *= 1.0 - fragColor.a * copyAt(fragTexCoord - vec2(-r.x, 0.0));
            clear *= 1.0 - fragColor.a * copyAt(fragTexCoord - vec2(-s * r.x, -s * r.y));
            clear *= 1.0 - fragColor.a * copyAt(fragTexCoord - vec2(0.0, -r.y));
            clear *= 1.0 - fragColor.a * copyAt(fragTexCoord - vec2(s * r.x, -s * r.y));
            finalColor = vec4(fragColor.rgb, 1.0 - clear);
        }
        """;

    /// <summary>
    /// A glyph's outline read from the font's outline field: the pixel is in the outline where it lies within
    /// the reach of the glyph, with a pixel-wide soft edge (b = the reach in atlas texels and the screen pixels
    /// an atlas texel spans).
    /// </summary>
    static readonly string FieldOutlineFragment = $$"""
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        in vec3 fragB;
        uniform sampler2D texture0;
        out vec4 finalColor;
        void main()
        {
            float distance = texture(texture0, fragTexCoord).r * {{OutlineField.Reach}}.0;
            float cover = clamp((fragB.x - distance) * fragB.y + 0.5, 0.0, 1.0);
            finalColor = vec4(fragColor.rgb, fragColor.a * cover);
        }
        """;
}
