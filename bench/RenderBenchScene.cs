/*
 * Builds a fixed scene for timing whole frames. Layout works out each prop from its index and
 * constants alone, so a second caller gets identical placement without sharing any state. Build
 * sets the render settings, then adds camera, sun, ground, props and UI to the engine it is given;
 * RenderBench calls it once the window has started. The colour index from Layout points into
 * GlassPalette for see-through props and into Palette for the rest.
 */
using System.Numerics;
using SummitRun.Platform.Core;
using SummitRun.Platform.Rendering;
using SummitRun.Platform.UI;

namespace SummitRun.Bench;

/// <summary>
/// The render benchmark's scene: 1,000 lit primitives (boxes and cylinders, 50 of them see-through) laid out in
/// view of the camera, ground, sky, fog and a sun, plus 30 UI elements. <see cref="Layout"/> gives the same
/// placement to the bare raylib loop.
/// </summary>
public static class RenderBenchScene
{
    public const int Count = 1000;
    public const int TransparentEvery = 20;

    /// <summary>
    /// Layout also reads the Z of this position, so moving the camera along Z changes how widely
    /// the props are spread.
    /// </summary>
    public static readonly Vector3 CameraPosition = new(0, 9, -8);
    public const float CameraPitch = 13f;

    public static readonly Color[] Palette =
    [
        new(0.90f, 0.86f, 0.78f), new(0.56f, 0.80f, 0.42f), new(0.98f, 0.80f, 0.50f), new(0.45f, 0.65f, 0.95f),
        new(0.95f, 0.45f, 0.30f), new(0.75f, 0.55f, 0.90f), new(0.98f, 0.92f, 0.55f), new(0.70f, 0.72f, 0.75f),
    ];

    public static readonly Color[] GlassPalette = [new(0.55f, 0.82f, 1.0f, 0.55f), new(1.0f, 0.7f, 0.85f, 0.5f)];

    /// <summary>Object <paramref name="i"/>: position, scale, yaw, whether a cylinder, colour index, see-through.</summary>
    public static (Vector3 Position, Vector3 Scale, float Yaw, bool Cylinder, int Colour, bool Transparent) Layout(int i)
    {
        const int columns = 40;
        int row = i / columns, col = i % columns;
        // With 40 columns, 1,000 props make 25 rows, running from z = 9 to z = 85.8.
        float z = 9f + row * 3.2f;
        // The row's half width grows with its distance from the camera, so far rows still span the
        // view: 14.45 at the first row, 79.73 at the last.
        float half = (z - CameraPosition.Z) * 0.85f;
        // Props sit at the middle of equal cells, which keeps the row centred on x = 0. In the
        // first row a cell is 0.7225 wide, so column 0 lands at about -14.09 and neighbours
        // overlap.
        float x = -half + (col + 0.5f) * (2f * half / columns);
        bool cylinder = (i * 7 + row) % 3 == 0;
        // Ten sizes, from 1.1 to 1.82 in steps of 0.08.
        float size = 1.1f + (i * 37 % 10) * 0.08f;
        var scale = cylinder ? new Vector3(size, size * 0.6f, size) : new Vector3(size, size * (0.8f + (i % 5) * 0.2f), size);
        // Stands the prop on y = 0: a box spans half its height either side of its centre, a
        // cylinder its full Y scale. Prop 0 is a cylinder of Y scale 0.66 at y = 0.66; prop 1 is a
        // box 1.66 high at y = 0.83.
        float y = cylinder ? scale.Y : scale.Y * 0.5f;
        // True for 10, 30, 50 and so on up to 990, which gives the 50 see-through props.
        bool transparent = i % TransparentEvery == TransparentEvery / 2;
        // See-through indices are all even, so a plain remainder by two would pick one glass
        // colour only; dividing by 20 first makes them alternate (10 gives 0, 30 gives 1, 50 gives
        // 0).
        return (new Vector3(x, y, z), scale, (i * 23) % 90, cylinder, transparent ? i / TransparentEvery % GlassPalette.Length : i % Palette.Length, transparent);
    }

    public static void Build(Engine engine)
    {
        var r = engine.Render;
        r.Skybox = Material.CreateSky();
        r.Fog = true;
        r.FogColor = new Color(0.80f, 0.88f, 0.96f);
        r.FogDensity = 0.012f;
        r.AmbientColor = new Color(0.50f, 0.55f, 0.64f);

        var cam = engine.CreateObject("Main Camera");
        cam.Tag = Camera.MainCameraTag;
        cam.Transform.LocalPosition = CameraPosition;
        cam.Transform.LocalRotation = MathUtil.Euler(CameraPitch, 0, 0);
        cam.AddComponent(new Camera { FieldOfView = 60f, FarClip = 400f });

        var sun = engine.CreateObject("Sun");
        sun.Transform.LocalRotation = MathUtil.Euler(50f, -30f, 0f);
        sun.AddComponent(new Light { Intensity = 0.85f });

        var ground = engine.CreateObject("Ground");
        ground.Transform.LocalPosition = new Vector3(0, 0, 60);
        ground.Transform.LocalScale = new Vector3(30, 1, 30);
        ground.AddComponent(new MeshRenderer { Mesh = Mesh.Plane, Materials = [new Material("Grass") { Color = new Color(0.56f, 0.80f, 0.42f) }] });

        // One material per palette entry, shared by the props of that colour; the arrays keep
        // palette order because Layout's colour index is used on them directly.
        var solid = new Material[Palette.Length];
        for (int i = 0; i < solid.Length; i++) solid[i] = new Material("Solid " + i) { Color = Palette[i] };
        var glass = new Material[GlassPalette.Length];
        for (int i = 0; i < glass.Length; i++)
        {
            glass[i] = new Material("Glass " + i) { Color = GlassPalette[i] };
            glass[i].MakeTransparent();
        }
        for (int i = 0; i < Count; i++)
        {
            var (pos, scale, yaw, cylinder, colour, transparent) = Layout(i);
            var o = engine.CreateObject("Prop " + i);
            o.Transform.LocalPosition = pos;
            o.Transform.LocalScale = scale;
            o.Transform.LocalRotation = MathUtil.Euler(0, yaw, 0);
            o.AddComponent(new MeshRenderer { Mesh = cylinder ? Mesh.Cylinder : Mesh.Box, Materials = [transparent ? glass[colour] : solid[colour]] });
        }

        for (int i = 0; i < 20; i++)
        {
            var e = engine.CreateObject("Panel " + i);
            // Two rows of ten, measured from the top left corner, with 20 units between
            // neighbours. Panel 13 is at 30 + 3 * 120 = 390 across and -30 - 110 = -140 down.
            e.AddComponent(new RectTransform { AnchorMin = new(0, 1), AnchorMax = new(0, 1), Pivot = new(0, 1), AnchoredPosition = new(30 + (i % 10) * 120, -30 - (i / 10) * 110), SizeDelta = new(100, 90) });
            e.AddComponent(new UiImage { Color = Palette[i % Palette.Length].WithAlpha(0.9f), CornerRadius = i % 2 == 0 ? 18 : 0 });
        }
        for (int i = 0; i < 10; i++)
        {
            var e = engine.CreateObject("Caption " + i);
            // The same rectangles as the first ten panels, so each caption shares its place with
            // one; change both formulas together.
            e.AddComponent(new RectTransform { AnchorMin = new(0, 1), AnchorMax = new(0, 1), Pivot = new(0, 1), AnchoredPosition = new(30 + i * 120, -30), SizeDelta = new(100, 90) });
            e.AddComponent(new UiText { Text = (i * 125).ToString(), FontSize = 40, Color = new Color(0.1f, 0.2f, 0.38f) });
        }
    }
}
