using System.Numerics;
using SummitRun.Platform.Core;

namespace SummitRun.Platform.Rendering;

/// <summary>
/// Where the sun's shadow map looks this frame: a square of <see cref="Extent"/> metres seen along the sun's
/// direction, centred a little ahead of the camera, and how strongly its shadows show (they fade as the sun sinks
/// and are off at night). The square moves in whole texels of the map, so shadow edges stand still while the
/// camera moves and turns; only a change of the sun's direction moves them.
/// </summary>
public sealed class SunShadow
{
    /// <summary>How far along the light the map reaches on either side of its centre, metres.</summary>
    public const float DepthReach = 90f;

    /// <summary>Whether the map is drawn this frame (there is a sun above the horizon and shadows are on).</summary>
    public bool Active { get; private set; }

    /// <summary>How dark the shadows are, 0 (none) to 1 (the sun's light fully blocked).</summary>
    public float Strength { get; private set; }

    /// <summary>The direction light travels (the sun's), normalised.</summary>
    public Vector3 Direction { get; private set; } = -Vector3.UnitY;

    /// <summary>Width of the square the map covers, metres.</summary>
    public float Extent { get; private set; } = 40f;

    /// <summary>Texels along each side of the map.</summary>
    public int MapSize { get; private set; } = 1024;

    /// <summary>World → the map's clip space (−1..1 on each axis), row-vector convention.</summary>
    public Matrix4x4 ViewProjection { get; private set; } = Matrix4x4.Identity;

    /// <summary>The centre of the square in the world, on the plane through the focus.</summary>
    public Vector3 Centre { get; private set; }

    // The light's axes: across the map, up the map, and along the light.
    Vector3 right = Vector3.UnitX, up = Vector3.UnitZ;

    /// <summary>
    /// Works the frame's map out from the settings, the sun and the camera. The map is centred a third of its
    /// width ahead of the camera along the ground, so what lies in front of the player is covered.
    /// </summary>
    public void Update(RenderSettings settings, Light? sun, Vector3 cameraPosition, Vector3 cameraForward)
    {
        Extent = MathF.Max(1f, settings.ShadowExtent);
        MapSize = Math.Clamp(settings.ShadowMapSize, 64, 4096);
        Strength = settings.Shadows && sun != null ? StrengthFor(sun.Direction, sun.Intensity) * MathUtil.Clamp01(settings.ShadowStrength) : 0f;
        Active = Strength > 0.01f;
        if (!Active) return;
        var flat = new Vector3(cameraForward.X, 0f, cameraForward.Z);
        var focus = cameraPosition + (flat.LengthSquared() > 1e-6f ? Vector3.Normalize(flat) * (Extent / 3f) : Vector3.Zero);
        Place(Vector3.Normalize(sun!.Direction), focus);
    }

    /// <summary>
    /// How strong the sun's shadows are for a sun shining along <paramref name="direction"/> at
    /// <paramref name="intensity"/>: none below the horizon, fading in over the first ten degrees or so of its
    /// height, and weaker for a dim sun.
    /// </summary>
    public static float StrengthFor(Vector3 direction, float intensity)
    {
        if (direction.LengthSquared() < 1e-8f) return 0f;
        float height = -Vector3.Normalize(direction).Y;
        float t = MathUtil.Clamp01((height - 0.02f) / 0.18f);
        return t * t * (3f - 2f * t) * MathUtil.Clamp01(intensity / 0.6f);
    }

    /// <summary>Points the map along <paramref name="direction"/> and centres it on <paramref name="focus"/>, snapped to whole texels.</summary>
    public void Place(Vector3 direction, Vector3 focus)
    {
        var f = Vector3.Normalize(direction);
        var reference = MathF.Abs(f.Y) > 0.99f ? Vector3.UnitZ : Vector3.UnitY;
        right = Vector3.Normalize(Vector3.Cross(reference, f));
        up = Vector3.Cross(f, right);
        Direction = f;
        float texel = Extent / MapSize;
        float cx = MathF.Round(Vector3.Dot(focus, right) / texel) * texel;
        float cy = MathF.Round(Vector3.Dot(focus, up) / texel) * texel;
        float cz = Vector3.Dot(focus, f);
        Centre = right * cx + up * cy + f * cz;
        float h = Extent * 0.5f;
        ViewProjection = new Matrix4x4(
            right.X / h, up.X / h, f.X / DepthReach, 0f,
            right.Y / h, up.Y / h, f.Y / DepthReach, 0f,
            right.Z / h, up.Z / h, f.Z / DepthReach, 0f,
            -cx / h, -cy / h, -cz / DepthReach, 1f);
    }

    /// <summary>True when a sphere reaches into the square the map covers (at any depth along the light).</summary>
    public bool Covers(Vector3 centre, float radius)
    {
        var d = centre - Centre;
        float h = Extent * 0.5f + radius;
        return MathF.Abs(Vector3.Dot(d, right)) <= h && MathF.Abs(Vector3.Dot(d, up)) <= h && MathF.Abs(Vector3.Dot(d, Direction)) <= DepthReach + radius;
    }
}
