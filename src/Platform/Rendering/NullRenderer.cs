using SummitRun.Platform.Core;
using SummitRun.Platform.Hosting;
using SummitRun.Platform.UI;

namespace SummitRun.Platform.Rendering;

/// <summary>
/// A renderer for the headless host that draws nothing but records what the window would have drawn each frame:
/// the camera, the objects in draw order with their material colour and transparency, particles, labels,
/// shadows and the UI commands. Tests assert on <see cref="Last"/>.
/// </summary>
public sealed class NullRenderer : IFrameRenderer
{
    readonly FrameCollector collector = new();

    /// <summary>Screen size assumed for the view's aspect ratio (the headless screen is 1920 × 1080).</summary>
    public int ScreenWidth { get; set; } = 1920;
    /// <summary>Screen height assumed, in pixels (1080).</summary>
    public int ScreenHeight { get; set; } = 1080;

    /// <summary>Frames rendered so far.</summary>
    public int FrameCount { get; private set; }

    /// <summary>What the last frame drew.</summary>
    public RenderRecord Last { get; } = new();

    /// <summary>Records what this frame would draw into <see cref="Last"/> (replacing the previous frame's record) and counts the frame.</summary>
    public void Render(Engine engine)
    {
        FrameCount++;
        var r = Last;
        r.Clear();
        if (collector.Collect(engine, ScreenWidth, ScreenHeight))
        {
            r.Camera = collector.Camera;
            r.Sun = collector.Sun;
            r.SkyDrawn = engine.Render.Skybox != null;
            r.Fog = engine.Render.Fog;
            foreach (ref readonly var d in collector.Opaque) r.Objects.Add(new DrawnObject(d.Renderer, d.Mesh, d.Material, d.Submesh, false));
            foreach (ref readonly var d in collector.Transparent) r.Objects.Add(new DrawnObject(d.Renderer, d.Mesh, d.Material, d.Submesh, true));
            r.CulledCount = collector.CulledCount;
            var shadow = collector.Shadow;
            r.ShadowMapDrawn = shadow.Active;
            r.ShadowStrength = shadow.Active ? shadow.Strength : 0f;
            r.ShadowDirection = shadow.Direction;
            r.ShadowCentre = shadow.Centre;
            foreach (int i in collector.Casters)
            {
                ref readonly var d = ref collector.Opaque[i];
                r.ShadowCasters.Add(new DrawnObject(d.Renderer, d.Mesh, d.Material, d.Submesh, false));
            }
            var scene = RenderScene.For(engine);
            for (int i = 0; i < scene.Particles.Count; i++) r.ParticleCount += scene.Particles[i].AliveCount;
            for (int i = 0; i < scene.Texts.Count; i++) r.Texts.Add(scene.Texts[i]);
            for (int i = 0; i < scene.Shadows.Count; i++) r.Shadows.Add(scene.Shadows[i]);
        }
        collector.Clear();
        var ui = engine.Ui.DrawList;
        for (int i = 0; i < ui.Count; i++) r.Ui.Add(ui[i]);
    }
}
