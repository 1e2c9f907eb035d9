using SummitRun.Platform.Rendering;

namespace SummitRun.Game.Art;

public sealed partial class Palette
{
    /// <summary>Meadow steps: light stone under green lawns, wooden props and leafy trees.</summary>
    public readonly StageLook Meadow;
    /// <summary>Clockwork works: grey steel with warm copper and brass gear wheels.</summary>
    public readonly StageLook Works;
    /// <summary>Quiz temple: white marble with sandstone columns and gold trim.</summary>
    public readonly StageLook Temple;
    /// <summary>Sky lifts: pale cloud stone with sky-blue tops and bright balloons.</summary>
    public readonly StageLook Sky;
    /// <summary>Summit: dark rock under snow, pines and the flag.</summary>
    public readonly StageLook Summit;

    /// <summary>Conveyor belt rubber: dark, with light chevrons pointing the way it runs (texture v).</summary>
    public readonly Material Belt;

    /// <summary>The five looks in climbing order.</summary>
    public StageLook[] Stages => [Meadow, Works, Temple, Sky, Summit];

    /// <summary>How strongly the edges of a stage's pads light up, so every edge reads from afar (and the jump with it).</summary>
    public const float PadEdgeHighlight = 0.55f;

    StageLook MeadowLook() => new("Meadow",
        Face("Meadow Stone", SurfaceTextures.MeadowSide()), Face("Meadow Lawn", SurfaceTextures.Lawn()), Wood, Leaves);

    static StageLook WorksLook(Texture stone) => new("Works",
        Face("Works Steel", SurfaceTextures.WorksSide()),
        Face("Works Plate", SurfaceTextures.WorksTop()),
        new Material("Works Copper") { Color = new Color(0.80f, 0.46f, 0.24f) },
        new Material("Works Brass") { Color = new Color(0.90f, 0.72f, 0.30f), EmissionColor = new Color(0.10f, 0.07f, 0.0f) });

    static StageLook TempleLook(Texture stone) => new("Temple",
        Face("Temple Sandstone", SurfaceTextures.TempleSide()),
        Face("Temple Marble", SurfaceTextures.TempleTop()),
        new Material("Temple Column") { Color = new Color(0.96f, 0.92f, 0.84f) },
        new Material("Temple Gold") { Color = new Color(0.98f, 0.78f, 0.25f), EmissionColor = new Color(0.18f, 0.12f, 0.0f) });

    static StageLook SkyLook(Texture stone) => new("Sky",
        Face("Sky Cloudstone", SurfaceTextures.SkySide()),
        Face("Sky Top", SurfaceTextures.SkyTop()),
        new Material("Sky Rope") { Color = new Color(0.85f, 0.80f, 0.70f) },
        new Material("Sky Balloon") { Color = new Color(1.0f, 0.55f, 0.75f), EmissionColor = new Color(0.10f, 0.02f, 0.05f) });

    static StageLook SummitLook(Texture stone) => new("Summit",
        Face("Summit Rock", SurfaceTextures.SummitSide()),
        Face("Summit Snow", SurfaceTextures.SummitTop(), new Color(0.08f, 0.08f, 0.10f)),
        new Material("Summit Pine Trunk") { Color = new Color(0.40f, 0.28f, 0.18f) },
        new Material("Summit Pine") { Color = new Color(0.16f, 0.42f, 0.30f) });

    /// <summary>A pad face: its picture spans each face once, and its edges light up.</summary>
    static Material Face(string name, Texture picture, Color emission = default)
    {
        var m = new Material(name) { Color = Color.White, Texture = picture, EmissionColor = emission.A > 0f ? emission : Color.Black };
        m.SetFloat("_EdgeHighlight", PadEdgeHighlight);
        return m;
    }

    static Material BeltMaterial()
    {
        const int size = 32;
        var tex = new Texture("belt", size, size);
        for (int y = 0; y < size; y++)
        {
            for (int x = 0; x < size; x++)
            {
                // A chevron: a stripe whose height follows the distance from the middle column.
                int v = (y + System.Math.Abs(x - size / 2)) % size;
                bool stripe = v < 6;
                byte c = stripe ? (byte)200 : (byte)52;
                tex.SetPixel(x, y, c, stripe ? (byte)190 : (byte)54, stripe ? (byte)60 : (byte)60);
            }
        }
        tex.MarkChanged();
        return new Material("Belt") { Color = Color.White, Texture = tex, TextureScale = new(1f, 4f) };
    }
}
