namespace SummitRun.Platform.Rendering;

/// <summary>The GLSL 330 shaders of the window renderer (public so the benchmark can draw with the very same).</summary>
public static class RaylibShaders
{
    /// <summary>Lit and unlit surfaces, one draw for many copies (the instance matrix is a vertex attribute).</summary>
    public const string SurfaceVertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        in mat4 instanceTransform;
        uniform mat4 mvp;
        uniform vec4 texTiling;
        out vec3 fragPosition;
        out vec3 fragNormal;
        out vec2 fragTexCoord;
        out vec4 fragColor;
        void main()
        {
            vec4 world = instanceTransform * vec4(vertexPosition, 1.0);
            // Inverse-transpose of a rotate-and-scale matrix without a division by the determinant.
            vec3 s2 = vec3(dot(instanceTransform[0].xyz, instanceTransform[0].xyz),
                           dot(instanceTransform[1].xyz, instanceTransform[1].xyz),
                           dot(instanceTransform[2].xyz, instanceTransform[2].xyz));
            fragNormal = mat3(instanceTransform) * (vertexNormal / max(s2, vec3(1e-8)));
            fragPosition = world.xyz;
            vec2 uv = vertexTexCoord * texTiling.xy + texTiling.zw;
            fragTexCoord = vec2(uv.x, 1.0 - uv.y);
            fragColor = vertexColor;
            gl_Position = mvp * world;
        }
        """;

    /// <summary>Surfaces' pixels: texture × colour × vertex colour, lit by sun and ambient (unless unlit), plus emission, with a soft roll-off of bright colours, alpha cut-off and fog.</summary>
    public const string SurfaceFragment = """
        #version 330
        in vec3 fragPosition;
        in vec3 fragNormal;
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec4 baseColor;
        uniform vec3 emission;
        uniform vec3 sunDirection;
        uniform vec3 sunColor;
        uniform vec3 ambientColor;
        uniform vec3 viewPosition;
        uniform vec4 fog;
        uniform vec4 surface;
        out vec4 finalColor;
        // Bright sunlit colours roll off towards white instead of clipping.
        vec3 shoulder(vec3 c)
        {
            vec3 over = max(c - 0.8, 0.0);
            return min(c, 0.8) + 0.2 * over / (over + 0.2);
        }
        void main()
        {
            vec4 base = texture(texture0, fragTexCoord) * baseColor * fragColor;
        #ifdef ALPHA_TEST
            if (base.a < surface.y) discard;
        #endif
            vec3 n = normalize(fragNormal);
            float diffuse = max(dot(n, -sunDirection), 0.0);
            // Sky light from above, a little less bounce from below.
            vec3 ambient = ambientColor * (0.82 + 0.18 * n.y);
            vec3 light = mix(vec3(1.0), ambient + sunColor * diffuse, surface.x);
            vec3 color = shoulder(base.rgb * light + emission);
            float fogAmount = 1.0 - exp(-fog.w * length(fragPosition - viewPosition));
            color = mix(color, fog.rgb, fogAmount);
            finalColor = vec4(color, mix(base.a, 1.0, surface.z));
        }
        """;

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
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    /// <summary>The procedural sky's pixels: a horizon-to-zenith gradient with a sun glow and disc, the ground colour below the horizon and fog haze along it; it darkens as the sun sinks.</summary>
    public const string SkyFragment = """
        #version 330
        in vec3 direction;
        flat in vec3 zenithColor;
        flat in vec3 horizonColor;
        flat in vec3 glowColor;
        flat in vec3 belowColor;
        flat in vec3 discColor;
        flat in vec3 discHaze;
        uniform vec3 sunToward;
        uniform vec4 fog;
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
            float disc = smoothstep(discHaze.x, discHaze.y, toSun);
            color += discColor * disc * step(-0.02, d.y);
            // Far fog melts into the horizon.
            float haze = discHaze.z * (1.0 - smoothstep(0.0, 0.22, abs(d.y)));
            color = mix(color, fog.rgb, haze);
            finalColor = vec4(color, 1.0);
        }
        """;
}
