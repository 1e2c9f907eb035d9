namespace SummitRun.Platform.Rendering;

/// <summary>The GLSL 330 shaders of the window renderer (public so the benchmark can draw with the very same).</summary>
public static class RaylibShaders
{
    /// <summary>The tone curve both surface shaders end on: bright sunlit colours roll off towards white instead of clipping.</summary>
    const string Shoulder = """
        vec3 shoulder(vec3 c)
        {
            vec3 over = max(c - 0.8, 0.0);
            return min(c, 0.8) + 0.2 * over / (over + 0.2);
        }
        """;

    /// <summary>
    /// Lit and unlit surfaces, one draw for many copies (the instance matrix is a vertex attribute). The light is
    /// worked out here, once a vertex: it comes from the sun and the sky, which are the same everywhere, so on a
    /// flat face it is the same as per pixel and on a round one it differs by a shade at most. What reaches the
    /// pixels is only what they cannot do without (software GL pays for every value handed on, per triangle and
    /// per pixel): a plain surface hands on its finished colour, a textured one its tint and texture coordinates.
    /// With <c>VERTEX_FOG</c> (solid surfaces whose triangles are small for their distance, see
    /// <see cref="VertexFogStray"/>) the fog is worked out here too, from the vertex's distance to <c>eye</c>. A
    /// plain surface hands it on mixed into its colour, a textured one as its tint's alpha, unused by solids.
    /// </summary>
    public const string SurfaceVertex = $$"""
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        in mat4 instanceTransform;
        uniform mat4 mvp;
        uniform vec4 texTiling;
        uniform vec4 baseColor;
        uniform vec3 emission;
        uniform vec3 sunDirection;
        uniform vec3 sunColor;
        uniform vec3 ambientColor;
        uniform vec4 surface;
        uniform vec4 fog;
        uniform vec3 eye;
        #ifdef UNTEXTURED
        out vec4 fragLit;
        #else
        out vec2 fragTexCoord;
        out vec4 fragTint;
        #endif
        #ifdef SHADOWED
        uniform mat4 shadowMatrix;
        out vec3 fragShadow;
        out vec4 fragSun;
        #endif
        #ifdef LAYERED
        uniform vec4 detailTiling;
        out vec2 fragDetail;
        #endif
        {{Shoulder}}
        void main()
        {
            vec4 world = instanceTransform * vec4(vertexPosition, 1.0);
            // Inverse-transpose of a rotate-and-scale matrix without a division by the determinant.
            vec3 s2 = vec3(dot(instanceTransform[0].xyz, instanceTransform[0].xyz),
                           dot(instanceTransform[1].xyz, instanceTransform[1].xyz),
                           dot(instanceTransform[2].xyz, instanceTransform[2].xyz));
            vec3 n = normalize(mat3(instanceTransform) * (vertexNormal / max(s2, vec3(1e-8))));
            float diffuse = max(dot(n, -sunDirection), 0.0);
            // Sky light from above, a little less bounce from below.
            vec3 ambient = ambientColor * (0.82 + 0.18 * n.y);
        #ifdef SHADOWED
            // The sun's share is handed on apart, for the pixel to take away where the shadow map says so.
            vec3 light = mix(vec3(1.0), ambient, surface.x);
            vec3 sunLight = sunColor * (diffuse * surface.x);
            fragShadow = (shadowMatrix * world).xyz;
        #else
            vec3 light = mix(vec3(1.0), ambient + sunColor * diffuse, surface.x);
        #endif
        #ifdef UNTEXTURED
            vec4 base = baseColor * vertexColor;
        #ifdef SHADOWED
            fragLit = vec4(base.rgb * light + emission, mix(base.a, 1.0, surface.z));
            fragSun = vec4(base.rgb * sunLight, 0.0);
        #else
            fragLit = vec4(shoulder(base.rgb * light + emission), mix(base.a, 1.0, surface.z));
        #endif
        #else
            fragTint = vec4(vertexColor.rgb * light, vertexColor.a);
        #ifdef SHADOWED
            fragSun = vec4(vertexColor.rgb * sunLight, 0.0);
        #endif
        #ifdef LAYERED
            // Both pictures laid on the ground from above, by the metre.
            fragTexCoord = world.xz * texTiling.xy + texTiling.zw;
            fragDetail = world.xz * detailTiling.xy + detailTiling.zw;
        #else
            vec2 uv = vertexTexCoord * texTiling.xy + texTiling.zw;
            fragTexCoord = vec2(uv.x, 1.0 - uv.y);
        #endif
        #endif
        #ifdef VERTEX_FOG
            float fogAmount = 1.0 - exp(-fog.w * distance(world.xyz, eye));
        #ifdef UNTEXTURED
        #ifdef SHADOWED
            fragSun.a = fogAmount;
        #else
            fragLit.rgb = mix(fragLit.rgb, fog.rgb, fogAmount);
        #endif
        #else
            fragTint.a = fogAmount;
        #endif
        #endif
            gl_Position = mvp * world;
        }
        """;

    /// <summary>
    /// <paramref name="shader"/> (either surface shader) for surfaces without a picture: the finished colour
    /// handed on instead of a tint and texture coordinates, and no texture read.
    /// </summary>
    public static string Untextured(string shader) => WithDefine(shader, "UNTEXTURED");

    /// <summary>A GLSL 330 <paramref name="shader"/> with <paramref name="name"/> defined, which picks one of its variants.</summary>
    public static string WithDefine(string shader, string name) => shader.Replace("#version 330", "#version 330\n#define " + name + " 1");

    /// <summary>
    /// How far the fog worked out per vertex may stray from the fog per pixel (as a share of the way to the fog
    /// colour) for a surface to take it: about two steps of an 8-bit channel between the fog and a ground colour.
    /// </summary>
    public const float VertexFogTolerance = 0.02f;

    /// <summary>
    /// About how far the fog worked out per vertex strays from the fog per pixel on a triangle of longest edge
    /// <paramref name="edge"/> whose nearest point is <paramref name="near"/> from the eye (taken as at least 1),
    /// with fog <paramref name="density"/> k: e^(−kd)·k·L²/8·(1/d + k), the bend of the distance over the triangle
    /// and the bend of the fog's curve, both fading with the fog already there. It errs on the high side.
    /// </summary>
    public static float VertexFogStray(float edge, float near, float density)
    {
        float d = MathF.Max(near, 1f);
        return MathF.Exp(-density * d) * density * edge * edge * 0.125f * (1f / d + density);
    }

    /// <summary>
    /// Surfaces' pixels: texture × colour × the vertex's light, plus emission, with a soft roll-off of bright
    /// colours, alpha cut-off and fog. The fog goes by the distance to the eye, worked out from the pixel's place
    /// on the screen and its depth (<c>fogRay</c>: 2 / viewport size and the view's half-extent at unit depth;
    /// <c>fogDepth</c>: 2·far·near, far + near, far − near), so it needs nothing handed on; or, with
    /// <c>VERTEX_FOG</c>, it comes worked out from the vertices.
    /// </summary>
    public const string SurfaceFragment = $$"""
        #version 330
        #ifdef UNTEXTURED
        in vec4 fragLit;
        #else
        in vec2 fragTexCoord;
        in vec4 fragTint;
        #endif
        #ifdef SHADOWED
        in vec3 fragShadow;
        in vec4 fragSun;
        uniform sampler2DShadow shadowMap;
        uniform vec4 shadowParams;
        #endif
        #ifdef LAYERED
        in vec2 fragDetail;
        uniform sampler2D detailMap;
        #endif
        uniform sampler2D texture0;
        uniform vec4 baseColor;
        uniform vec3 emission;
        uniform vec4 fog;
        uniform vec4 fogRay;
        uniform vec3 fogDepth;
        uniform vec4 surface;
        out vec4 finalColor;
        {{Shoulder}}
        void main()
        {
        #ifdef SHADOWED
            // One filtered comparison (the four nearest texels); outside the map's square the sun shines.
            float shade = texture(shadowMap, fragShadow);
            vec2 edge = abs(fragShadow.xy - 0.5);
            shade = 1.0 - shadowParams.x * (1.0 - shade) * step(max(edge.x, edge.y), 0.5);
        #endif
        #ifdef UNTEXTURED
        #ifdef SHADOWED
            vec4 lit = vec4(shoulder(fragLit.rgb + fragSun.rgb * shade), fragLit.a);
        #else
            vec4 lit = fragLit;
        #endif
        #else
            vec4 picture = texture(texture0, fragTexCoord);
        #ifdef LAYERED
            // Where the layers overlap the brighter shows: glowing veins over the crust.
            picture = max(picture, texture(detailMap, fragDetail));
        #endif
        #ifdef SHADOWED
            vec4 base = picture * baseColor * vec4(fragTint.rgb + fragSun.rgb * shade, fragTint.a);
        #else
            vec4 base = picture * baseColor * fragTint;
        #endif
        #ifdef ALPHA_TEST
            if (base.a < surface.y) discard;
        #endif
        #ifndef LAYERED
            if (surface.w > 0.0)
            {
                // The face's edges light up about a pixel and a half wide, at any distance: every edge reads.
                vec2 uv = fract(fragTexCoord);
                vec2 toEdge = min(uv, 1.0 - uv) / max(fwidth(fragTexCoord), vec2(1e-5));
                float rim = 1.0 - smoothstep(0.5, 1.7, min(toEdge.x, toEdge.y));
                base.rgb *= 1.0 + rim * surface.w;
            }
        #endif
            vec4 lit = vec4(shoulder(base.rgb + emission), mix(base.a, 1.0, surface.z));
        #endif
        #ifdef VERTEX_FOG
        #ifdef UNTEXTURED
        #ifdef SHADOWED
            finalColor = vec4(mix(lit.rgb, fog.rgb, fragSun.a), lit.a);
        #else
            finalColor = lit;
        #endif
        #else
            finalColor = vec4(mix(lit.rgb, fog.rgb, fragTint.a), lit.a);
        #endif
        #else
            vec2 ndc = gl_FragCoord.xy * fogRay.xy - 1.0;
            float depth = fogDepth.x / (fogDepth.y - (gl_FragCoord.z * 2.0 - 1.0) * fogDepth.z);
            float distance = depth * sqrt(1.0 + dot(ndc * fogRay.zw, ndc * fogRay.zw));
            float fogAmount = 1.0 - exp(-fog.w * distance);
            finalColor = vec4(mix(lit.rgb, fog.rgb, fogAmount), lit.a);
        #endif
        }
        """;

    /// <summary>The shadow map's pass: only the depth of each caster, seen from the sun.</summary>
    public const string DepthVertex = """
        #version 330
        in vec3 vertexPosition;
        in mat4 instanceTransform;
        uniform mat4 mvp;
        void main()
        {
            gl_Position = mvp * (instanceTransform * vec4(vertexPosition, 1.0));
        }
        """;

    /// <summary>The shadow map's pixels write nothing but their depth.</summary>
    public const string DepthFragment = """
        #version 330
        void main()
        {
        }
        """;

    /// <summary>
    /// Smooths the finished 3D picture's edges: where the brightness steps sharply between neighbours, the pixel
    /// is blended along the edge's direction (up to eight texels), so a stair-stepped line reads as a slope. Flat
    /// areas and soft gradients are passed through untouched. The pixel and its four diagonal neighbours are read
    /// as whole texels (the picture is drawn texel for pixel), unfiltered: for software GL a filtered read is
    /// four reads and their blend, and these five are every pixel's cost. Only the blend along an edge reads
    /// between texels.
    /// </summary>
    public const string SmoothEdgesFragment = """
        #version 330
        in vec2 fragTexCoord;
        uniform sampler2D texture0;
        uniform vec2 texel;
        out vec4 finalColor;
        float luma(vec3 c) { return dot(c, vec3(0.299, 0.587, 0.114)); }
        void main()
        {
            vec2 uv = fragTexCoord;
            ivec2 last = textureSize(texture0, 0) - 1;
            ivec2 p = clamp(ivec2(uv / texel), ivec2(0), last);
            ivec2 lo2 = max(p - 1, ivec2(0)), hi2 = min(p + 1, last);
            vec3 m = texelFetch(texture0, p, 0).rgb;
            float lm = luma(m);
            float nw = luma(texelFetch(texture0, ivec2(lo2.x, lo2.y), 0).rgb);
            float ne = luma(texelFetch(texture0, ivec2(hi2.x, lo2.y), 0).rgb);
            float sw = luma(texelFetch(texture0, ivec2(lo2.x, hi2.y), 0).rgb);
            float se = luma(texelFetch(texture0, ivec2(hi2.x, hi2.y), 0).rgb);
            float lo = min(lm, min(min(nw, ne), min(sw, se)));
            float hi = max(lm, max(max(nw, ne), max(sw, se)));
            if (hi - lo < max(0.0312, hi * 0.125)) { finalColor = vec4(m, 1.0); return; }
            vec2 dir = vec2((sw + se) - (nw + ne), (nw + sw) - (ne + se));
            float reduce = max((nw + ne + sw + se) * 0.03125, 1.0 / 128.0);
            float scale = 1.0 / (min(abs(dir.x), abs(dir.y)) + reduce);
            dir = clamp(dir * scale, vec2(-8.0), vec2(8.0)) * texel;
            vec3 a = 0.5 * (texture(texture0, uv - dir * (1.0 / 6.0)).rgb + texture(texture0, uv + dir * (1.0 / 6.0)).rgb);
            vec3 b = a * 0.5 + 0.25 * (texture(texture0, uv - dir * 0.5).rgb + texture(texture0, uv + dir * 0.5).rgb);
            float lb = luma(b);
            finalColor = vec4((lb < lo || lb > hi) ? a : b, 1.0);
        }
        """;

    /// <summary>The view's values for the fog's <c>fogRay</c> and <c>fogDepth</c> (see <see cref="SurfaceFragment"/>).</summary>
    public static (System.Numerics.Vector4 Ray, System.Numerics.Vector3 Depth) FogView(float fieldOfViewDegrees, float near, float far, int width, int height)
    {
        float t = MathF.Tan(fieldOfViewDegrees * MathF.PI / 360f);
        return (new System.Numerics.Vector4(2f / Math.Max(1, width), 2f / Math.Max(1, height), t * width / Math.Max(1, height), t),
            new System.Numerics.Vector3(2f * far * near, far + near, far - near));
    }

    /// <summary>
    /// The sky dome: a sphere around the camera, shaded by view direction. Everything that depends only on the
    /// sky's settings is worked out here, once a vertex, and handed on unchanged (flat) to the pixels.
    /// </summary>
    public const string SkyVertex = """
        #version 330
        in vec3 vertexPosition;
        uniform mat4 mvp;
        uniform vec3 sunToward;
        uniform vec4 skyParams;
        uniform vec3 skyTint;
        uniform vec3 groundColor;
        uniform vec4 fog;
        out vec3 direction;
        flat out vec3 zenithColor;
        flat out vec3 horizonColor;
        flat out vec3 glowColor;
        flat out vec3 belowColor;
        flat out vec3 discColor;
        flat out vec3 discHaze;
        flat out vec4 cloudLight;
        flat out vec4 nightSky;
        void main()
        {
            direction = vertexPosition;
            float thickness = clamp(skyParams.x, 0.0, 5.0);
            float exposure = skyParams.y / 1.3;
            float sunSize = skyParams.z;
            float day = clamp(sunToward.y * 3.0 + 0.35, 0.0, 1.0);
            // It darkens as the sun sinks; the exposure scales everything but the fog haze.
            float light = mix(0.05, 1.0, day) * exposure;
            vec3 tint = skyTint * 2.0;
            vec3 horizon = mix(vec3(0.80, 0.89, 0.98), vec3(1.0, 0.62, 0.40), clamp((thickness - 1.0) * 0.5, 0.0, 1.0));
            horizon *= 0.35 + 0.65 * min(thickness, 1.0);
            zenithColor = vec3(0.30, 0.56, 0.95) * tint * min(thickness, 2.0) * light;
            horizonColor = horizon * light;
            glowColor = vec3(1.0, 0.78, 0.55) * 0.35 * min(thickness, 2.0) * light;
            belowColor = groundColor * light;
            discColor = vec3(1.0, 0.96, 0.86) * 1.5 * exposure;
            discHaze = vec3(cos(sunSize * 0.75), cos(sunSize * 0.55), clamp(fog.w * 60.0, 0.0, 1.0));
            // Clouds white by day, warm at dusk, a dim blue grey at night; their cover in w (0 without clouds).
            float dusk = clamp(1.0 - abs(sunToward.y) * 4.0, 0.0, 1.0);
            cloudLight = vec4(mix(mix(vec3(0.28, 0.32, 0.45), vec3(1.0), day), vec3(1.0, 0.72, 0.55), dusk * day) * exposure, skyParams.w);
            // At night a deep blue rather than black, with stars and the moon (opposite the sun) in w's strength.
            float night = clamp(-sunToward.y * 4.0 + 0.2, 0.0, 1.0);
            nightSky = vec4(vec3(0.035, 0.06, 0.16) * night, night);
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    /// <summary>
    /// The procedural sky's pixels: a horizon-to-zenith gradient with a sun glow and disc, the ground colour below
    /// the horizon and fog haze along it; it darkens as the sun sinks, to a deep blue night with stars and a moon.
    /// With a picture (its alpha the cover) a layer of clouds drifts overhead.
    /// </summary>
    public const string SkyFragment = """
        #version 330
        in vec3 direction;
        flat in vec3 zenithColor;
        flat in vec3 horizonColor;
        flat in vec3 glowColor;
        flat in vec3 belowColor;
        flat in vec3 discColor;
        flat in vec3 discHaze;
        flat in vec4 cloudLight;
        flat in vec4 nightSky;
        uniform vec3 sunToward;
        uniform vec4 fog;
        uniform vec4 cloudTiling;
        uniform sampler2D texture0;
        out vec4 finalColor;
        void main()
        {
            vec3 d = normalize(direction);
            float toSun = max(dot(d, sunToward), 0.0);
            // The glow is toSun to the 10th: multiplied out, far cheaper than pow for software GL.
            float t2 = toSun * toSun;
            float t4 = t2 * t2;
            vec3 sky = mix(horizonColor, zenithColor, sqrt(max(d.y, 0.0))) + glowColor * (t4 * t4 * t2);
            vec3 below = mix(horizonColor, belowColor, clamp(-d.y * 5.0, 0.0, 1.0));
            vec3 color = d.y >= 0.0 ? sky : below;
            if (nightSky.w > 0.0 && d.y > 0.0)
            {
                // Stars: a sparse hash of the direction's cell; the moon: a disc opposite the sun.
                vec3 cell = floor(d * 380.0);
                float h = fract(sin(dot(cell, vec3(12.9898, 78.233, 37.719))) * 43758.5453);
                float moon = smoothstep(0.99935, 0.99955, dot(d, -sunToward));
                color += nightSky.rgb + vec3(step(0.9975, h) * (0.5 + 0.5 * fract(h * 97.0))) * nightSky.w * smoothstep(0.0, 0.15, d.y);
                color = mix(color, vec3(0.92, 0.94, 1.0), moon * nightSky.w);
            }
            float disc = smoothstep(discHaze.x, discHaze.y, toSun);
            color += discColor * disc * step(-0.02, d.y);
            if (cloudLight.w > 0.0 && d.y > 0.0)
            {
                // A layer of clouds overhead, seen flatter towards the horizon; the picture's alpha is their cover.
                vec4 cloud = texture(texture0, d.xz / (d.y + 0.12) * cloudTiling.xy + cloudTiling.zw);
                float cover = cloud.a * cloudLight.w * smoothstep(0.02, 0.3, d.y);
                color = mix(color, cloudLight.rgb * (0.78 + 0.22 * cloud.r), cover);
            }
            // Far fog melts into the horizon.
            float haze = discHaze.z * (1.0 - smoothstep(0.0, 0.22, abs(d.y)));
            color = mix(color, fog.rgb, haze);
            finalColor = vec4(color, 1.0);
        }
        """;
}
