using SummitRun.Platform.Rendering;

namespace SummitRun.Game.Art;

/// <summary>
/// The course's colour language, one material each: safe ground in light stone and grass, checkpoints green until
/// reached and gold after, hazards red and glowing, lava orange, moving platforms blue, rides purple, quiz and
/// door panels white. Textures are painted in code.
/// </summary>
public sealed partial class Palette
{
    public readonly Material Stone;
    public readonly Material StoneDark;
    public readonly Material Grass;
    public readonly Material Wood;
    public readonly Material Leaves;
    public readonly Material CheckpointIdle;
    public readonly Material CheckpointReached;
    public readonly Material Hazard;
    public readonly Material Lava;
    public readonly Material Moving;
    public readonly Material Ride;
    public readonly Material Panel;
    public readonly Material Flag;
    public readonly Material GroundMarker;

    /// <summary>The lava's own glow at rest (LavaFlow pulses it).</summary>
    public static readonly Color LavaGlow = new(0.10f, 0.025f, 0f);

    public Palette()
    {
        var stoneTex = Noise("stone", 64, new Color(0.86f, 0.84f, 0.78f), new Color(0.74f, 0.72f, 0.66f), 7, tiles: true);
        var grassTex = Noise("grass", 64, new Color(0.50f, 0.80f, 0.36f), new Color(0.38f, 0.68f, 0.28f), 11, tiles: false);

        Stone = new Material("Stone") { Color = Color.White, Texture = stoneTex, TextureScale = new(1f, 1f) };
        StoneDark = new Material("StoneDark") { Color = new Color(0.72f, 0.70f, 0.66f), Texture = stoneTex };
        Grass = new Material("Grass") { Color = Color.White, Texture = grassTex };
        Wood = new Material("Wood") { Color = new Color(0.55f, 0.38f, 0.22f) };
        Leaves = new Material("Leaves") { Color = new Color(0.30f, 0.62f, 0.28f) };
        CheckpointIdle = new Material("CheckpointIdle") { Color = new Color(0.25f, 0.85f, 0.45f), EmissionColor = new Color(0.05f, 0.25f, 0.10f) };
        CheckpointReached = new Material("CheckpointReached") { Color = new Color(1f, 0.80f, 0.18f), EmissionColor = new Color(0.45f, 0.30f, 0.02f) };
        Hazard = new Material("Hazard") { Color = new Color(0.95f, 0.18f, 0.12f), EmissionColor = new Color(0.55f, 0.05f, 0.02f) };
        // Two layers laid by the metre: plates of crust about two and a half metres across, and melt over them that
        // LavaFlow moves along at its own pace.
        Lava = new Material("Lava", MaterialShader.Unlit)
        {
            Color = Color.White,
            Texture = LavaTextures.Crust(),
            TextureScale = new(1f / 15f, 1f / 15f),
            DetailTexture = LavaTextures.Flow(),
            DetailScale = new(1f / 22f, 1f / 22f),
            EmissionColor = LavaGlow,
        };
        Moving = new Material("Moving") { Color = new Color(0.30f, 0.55f, 0.95f) };
        Ride = new Material("Ride") { Color = new Color(0.62f, 0.36f, 0.88f) };
        Panel = new Material("Panel") { Color = new Color(0.97f, 0.97f, 0.95f) };
        Flag = new Material("Flag") { Color = new Color(0.98f, 0.35f, 0.25f) };
        GroundMarker = new Material("GroundMarker", MaterialShader.Unlit) { Color = new Color(1f, 1f, 1f, 0.35f) };
        GroundMarker.MakeTransparent();
        Belt = BeltMaterial();
        Meadow = MeadowLook();
        Works = WorksLook(stoneTex);
        Temple = TempleLook(stoneTex);
        Sky = SkyLook(stoneTex);
        Summit = SummitLook(stoneTex);
    }

    /// <summary>A soft two-tone noise picture; with <paramref name="tiles"/> faint grout lines make stone tiles.</summary>
    static Texture Noise(string name, int size, Color a, Color b, int seed, bool tiles)
    {
        var tex = new Texture(name, size, size);
        var rng = new Random(seed);
        var coarse = new float[9, 9];
        for (int y = 0; y < 9; y++) for (int x = 0; x < 9; x++) coarse[x, y] = (float)rng.NextDouble();
        for (int y = 0; y < size; y++)
        {
            for (int x = 0; x < size; x++)
            {
                float fx = x / (float)size * 8f, fy = y / (float)size * 8f;
                int ix = (int)fx, iy = (int)fy;
                float tx = fx - ix, ty = fy - iy;
                float n = Lerp(Lerp(coarse[ix, iy], coarse[ix + 1, iy], tx), Lerp(coarse[ix, iy + 1], coarse[ix + 1, iy + 1], tx), ty);
                n = 0.7f * n + 0.3f * (float)rng.NextDouble();
                var c = Color.Lerp(a, b, n);
                if (tiles && (x % 32 == 0 || y % 32 == 0)) c = c * 0.85f;
                tex.SetPixel(x, y, (byte)(c.R * 255), (byte)(c.G * 255), (byte)(c.B * 255));
            }
        }
        tex.MarkChanged();
        return tex;
    }

    static float Lerp(float a, float b, float t) => a + (b - a) * t;
}
