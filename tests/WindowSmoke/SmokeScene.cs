/*
 * Builds the scene that the smoke program photographs and measures. Build sets the render state,
 * creates the camera, light, solids, effects and UI on the given engine, and returns a SmokeScene
 * holding the objects whose positions are probed later. Solid does the repeated work for meshes,
 * and Disc draws the timer's texture in memory. Sizes and positions depend on each other: the
 * probes in Program rely on which object covers which from the origin, so a moved object can
 * change what a probe sees.
 */
using System.Numerics;
using SummitRun.Platform.Core;
using SummitRun.Platform.Physics;
using SummitRun.Platform.Rendering;
using SummitRun.Platform.UI;

namespace SummitRun.WindowSmoke;

/// <summary>
/// A small fixed scene that shows every kind of drawing once: sky, grass and a stone path, a lit box, a
/// see-through pane in front of a red box on the right, a far box in the fog, a world label, sparkles, a UI
/// button and a title label. The camera sits at the origin looking along +Z.
/// </summary>
public sealed class SmokeScene
{
    /// <summary>
    /// Colours are channels from 0 to 1 with an optional alpha. TitleColor is also what the program
    /// searches for when it counts the title's pixels.
    /// </summary>
    public static readonly Color Grass = new(0.56f, 0.80f, 0.42f);
    public static readonly Color Stone = new(0.90f, 0.86f, 0.78f);
    public static readonly Color Sand = new(0.98f, 0.80f, 0.50f);
    public static readonly Color Red = new(0.92f, 0.16f, 0.12f);
    public static readonly Color Glass = new(0.55f, 0.82f, 1.0f, 0.59f);
    public static readonly Color FarColor = new(0.20f, 0.24f, 0.30f);
    public static readonly Color FogColor = new(0.80f, 0.88f, 0.96f);
    public static readonly Color TitleColor = new(0.10f, 0.20f, 0.38f);

    /// <summary>
    /// Null until Build assigns them; an instance made with the constructor alone has nothing to
    /// probe.
    /// </summary>
    public Camera Camera = null!;
    public Transform Ball = null!;
    public Transform LitBox = null!, RedBox = null!, GlassPane = null!, FarBox = null!;
    public RectTransform Title = null!, Button = null!, Bar = null!, Timer = null!;
    public static readonly Color BarColor = new(0.25f, 0.75f, 0.35f);
    public static readonly Color TimerColor = new(0.55f, 0.30f, 0.85f);

    public static SmokeScene Build(Engine engine)
    {
        var s = new SmokeScene();
        var r = engine.Render;
        r.Skybox = Material.CreateSky();
        r.Fog = true;
        r.FogColor = FogColor;
        // Density times distance is about 2.3 at the far box's front (z = 115) but only 0.16 at
        // the red box (z = 8.2), so fog changes the far one strongly and the near one little.
        r.FogDensity = 0.02f;
        r.AmbientColor = new Color(0.50f, 0.55f, 0.64f);

        var cam = engine.CreateObject("Main Camera");
        cam.Tag = Camera.MainCameraTag;
        // No position is set, so the camera stays at the origin, and a point's place on screen
        // follows from x/z and y/z.
        s.Camera = cam.AddComponent(new Camera { FieldOfView = 60f, FarClip = 400f });

        var sun = engine.CreateObject("Sun");
        sun.Transform.LocalRotation = MathUtil.Euler(50f, -30f, 0f);
        sun.AddComponent(new Light { Intensity = 0.85f, Color = new Color(1f, 0.96f, 0.88f) });

        var ground = Solid(engine, "Ground", Mesh.Plane, Grass, new Vector3(0, -1.5f, 60), new Vector3(30, 1, 30));
        ground.Object.AddComponent(new BoxCollider { Size = new Vector3(10, 0.001f, 10) });
        // The top lies at -1.45 + 0.1 = -1.35, which is 0.15 above the ground, so the two surfaces
        // do not fight for the same depth. It covers x from -1.6 to 1.6 and z from 0 to 40.
        var path = Solid(engine, "Path", Mesh.Box, Stone, new Vector3(0, -1.45f, 20), new Vector3(3.2f, 0.2f, 40));
        // Ground and path are the only objects with colliders; they are the surfaces on which the
        // ball's blob shadow can find its ground point.
        path.Object.AddComponent(new BoxCollider());
        s.Ball = Solid(engine, "Ball", Mesh.Sphere, new Color(0.40f, 0.70f, 1.0f), new Vector3(0.5f, -0.3f, 4.2f), new Vector3(0.7f, 0.7f, 0.7f));
        // Wider than the ball's own radius of 0.35. The camera looks down on the path past the
        // ball's lower edge, so the shadow's centre is not hidden by it.
        s.Ball.Object.AddComponent(new BlobShadow { Radius = 0.45f, Opacity = 0.5f });
        s.LitBox = Solid(engine, "Lit Box", Mesh.Box, Sand, new Vector3(-2.5f, 0, 7), new Vector3(1.6f, 1.6f, 1.6f), yaw: 40f);
        s.RedBox = Solid(engine, "Red Box", Mesh.Box, Red, new Vector3(2.5f, 0, 9), new Vector3(1.6f, 1.6f, 1.6f));
        var glass = new Material("Glass") { Color = Glass };
        // Ordinary alpha blending: 0.59 of the glass plus 0.41 of what is behind. Before light and
        // fog, red behind the pane gives 0.59 * 0.55 + 0.41 * 0.92 = 0.70 in the red channel.
        glass.SetInt("_SrcBlend", (int)BlendFactor.SrcAlpha);
        glass.SetInt("_DstBlend", (int)BlendFactor.OneMinusSrcAlpha);
        // The pane writes no depth and is queued with the transparent materials, so the solids
        // behind it are there to blend with when it is drawn.
        glass.SetInt("_ZWrite", 0);
        glass.EnableKeyword("_ALPHABLEND_ON");
        glass.RenderQueue = Material.TransparentQueue;
        // Spans x from 0.43 to 1.83 with its front at z = 5.35. From the origin it covers the red
        // box's centre but leaves a strip at the right of that box free.
        s.GlassPane = Solid(engine, "Glass Pane", Mesh.Box, glass, new Vector3(1.13f, 0, 5.5f), new Vector3(1.4f, 1.4f, 0.3f));
        s.FarBox = Solid(engine, "Far Box", Mesh.Box, FarColor, new Vector3(-14, 3, 120), new Vector3(10, 10, 10));
        Solid(engine, "Post", Mesh.Cylinder, Stone, new Vector3(-1.2f, -0.9f, 4.5f), new Vector3(0.4f, 0.6f, 0.4f));

        var label = engine.CreateObject("Start Label");
        label.Transform.LocalPosition = new Vector3(-2.5f, 1.55f, 7);
        label.AddComponent(new WorldText { Text = "START", Size = 0.55f, Color = new Color(0.15f, 0.25f, 0.45f) });

        var sparkles = engine.CreateObject("Sparkles");
        sparkles.Transform.LocalPosition = new Vector3(2.5f, 1.0f, 9);
        sparkles.AddComponent(new ParticleEffect { Looping = true, BurstCount = 30, EmissionRate = 40, StartColor = new Color(1f, 0.9f, 0.4f), StartSize = 0.18f, StartSpeed = 2.5f, Gravity = 2f, SpreadAngle = 50f });

        var title = engine.CreateObject("Title");
        // Anchor and pivot are the same corner, so the position is the offset of that corner from
        // the screen's; y grows upwards here, and -36 therefore moves the title down from the top.
        s.Title = title.AddComponent(new RectTransform { AnchorMin = new(0, 1), AnchorMax = new(0, 1), Pivot = new(0, 1), AnchoredPosition = new(48, -36), SizeDelta = new(760, 110) });
        title.AddComponent(new UiText { Text = "Summit Run", FontSize = 84, Align = UiTextAlign.TopLeft, Color = TitleColor });

        var button = engine.CreateObject("Play Button");
        s.Button = button.AddComponent(new RectTransform { AnchorMin = new(0.5f, 0), AnchorMax = new(0.5f, 0), Pivot = new(0.5f, 0), AnchoredPosition = new(0, 70), SizeDelta = new(440, 130) });
        var img = button.AddComponent(new UiImage { Color = new Color(1f, 0.6f, 0.18f), CornerRadius = 36 });
        button.AddComponent(new UiButton { TargetGraphic = img });
        var text = engine.CreateObject("Play Label", button.Transform);
        // Stretched over its parent, so the label follows the button's size.
        text.AddComponent(new RectTransform().Stretch());
        text.AddComponent(new UiText { Text = "PLAY", FontSize = 72, Color = Color.White, Outline = 3, OutlineColor = new Color(0.55f, 0.25f, 0.05f) });
        var track = engine.CreateObject("Progress Track");
        // Six units larger than the bar on each side: 60 - 54 = 6 and 412 - 2 * 6 = 400. It also
        // shows through where the half-filled bar ends.
        track.AddComponent(new RectTransform { AnchorMin = new(0, 0), AnchorMax = new(0, 0), Pivot = new(0, 0), AnchoredPosition = new(54, 74), SizeDelta = new(412, 62) });
        track.AddComponent(new UiImage { Color = new Color(0.10f, 0.20f, 0.38f, 0.55f), CornerRadius = 31 });
        var bar = engine.CreateObject("Progress Bar");
        s.Bar = bar.AddComponent(new RectTransform { AnchorMin = new(0, 0), AnchorMax = new(0, 0), Pivot = new(0, 0), AnchoredPosition = new(60, 80), SizeDelta = new(400, 50) });
        bar.AddComponent(new UiImage { Color = BarColor, FillMethod = UiFillMethod.Horizontal, FillAmount = 0.5f, CornerRadius = 25 });
        var timer = engine.CreateObject("Timer");
        s.Timer = timer.AddComponent(new RectTransform { AnchorMin = new(1, 0), AnchorMax = new(1, 0), Pivot = new(1, 0), AnchoredPosition = new(-80, 60), SizeDelta = new(160, 160) });
        // A quarter of the dial is filled. The white disc takes the timer's colour, and its clear
        // corners make the square image look round.
        timer.AddComponent(new UiImage { Color = TimerColor, FillMethod = UiFillMethod.Radial360, FillAmount = 0.25f, Texture = Disc(128) });
        return s;
    }

    /// <summary>A white disc with a smooth edge (round timers).</summary>
    static Texture Disc(int size)
    {
        var t = new Texture("Disc", size, size);
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                // Measured from the pixel's centre, hence the added 0.5, as a fraction of the size
                // from the middle; this keeps the disc symmetric.
                float dx = (x + 0.5f) / size - 0.5f, dy = (y + 0.5f) / size - 0.5f;
                // Distance inside the rim in pixels, cut to 0..1, which gives an edge one pixel
                // wide. At size 128, pixel (127, 64) gets about 0.498 and is half clear; the
                // corner (0, 0) is negative and becomes 0. The cut also keeps the byte cast below
                // in range.
                float edge = Math.Clamp((0.5f - MathF.Sqrt(dx * dx + dy * dy)) * size, 0f, 1f);
                t.SetPixel(x, y, 255, 255, 255, (byte)(edge * 255));
            }
        return t;
    }

    /// <summary>
    /// Gives each object its own material, so changing one solid's colour leaves the others alone.
    /// </summary>
    static Transform Solid(Engine engine, string name, Mesh mesh, Color color, Vector3 pos, Vector3 scale, float yaw = 0f) =>
        Solid(engine, name, mesh, new Material(name) { Color = color }, pos, scale, yaw);

    /// <summary>
    /// Takes a finished material, which the glass pane needs for its blend settings. Returns the
    /// transform because callers add components through its object and the program projects points
    /// with it.
    /// </summary>
    static Transform Solid(Engine engine, string name, Mesh mesh, Material material, Vector3 pos, Vector3 scale, float yaw = 0f)
    {
        var o = engine.CreateObject(name);
        o.Transform.LocalPosition = pos;
        o.Transform.LocalScale = scale;
        o.Transform.LocalRotation = MathUtil.Euler(0, yaw, 0);
        o.AddComponent(new MeshRenderer { Mesh = mesh, Materials = [material] });
        return o.Transform;
    }
}
