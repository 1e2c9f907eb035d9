/*
 * Sets up a small headless scene for rendering tests and hands back what a frame drew. The
 * constructor ties the host to Renderer and adds a tagged camera; a test then places objects with
 * Box, calls Frame and checks the record. Solid and SeeThrough supply the materials.
 */
using System.Numerics;
using SummitRun.Platform.Core;
using SummitRun.Platform.Hosting;
using SummitRun.Platform.Rendering;

namespace SummitRun.Platform.Tests.Rendering;

/// <summary>A headless engine with a recording renderer and a main camera at the origin looking along +Z.</summary>
internal sealed class RenderFixture
{
    public readonly HeadlessHost Host;
    public readonly NullRenderer Renderer = new();
    public readonly Camera Camera;

    public RenderFixture()
    {
        Host = new HeadlessHost(renderer: Renderer);
        var cam = Engine.CreateObject("Main Camera");
        cam.Tag = Camera.MainCameraTag;
        Camera = cam.AddComponent(new Camera());
    }

    public Engine Engine => Host.Engine;

    public RenderRecord Frame()
    {
        // The step must come first: Last is read after it, so the record belongs to the frame just
        // run.
        Host.Step();
        return Renderer.Last;
    }

    public MeshRenderer Box(string name, Vector3 position, Material material, Mesh? mesh = null)
    {
        var o = Engine.CreateObject(name);
        o.Transform.LocalPosition = position;
        return o.AddComponent(new MeshRenderer { Mesh = mesh ?? Mesh.Box, Materials = [material] });
    }

    public static Material Solid(string name, Color c) => new(name) { Color = c };

    public static Material SeeThrough(string name, float alpha)
    {
        var m = new Material(name) { Color = new Color(0.5f, 0.8f, 1f, alpha) };
        // With alpha 0.25 these factors give a quarter of the pane's colour plus three quarters of
        // what lies behind it.
        m.SetInt("_SrcBlend", (int)BlendFactor.SrcAlpha);
        m.SetInt("_DstBlend", (int)BlendFactor.OneMinusSrcAlpha);
        m.SetInt("_ZWrite", 0);
        m.EnableKeyword("_ALPHABLEND_ON");
        m.RenderQueue = Material.TransparentQueue;
        return m;
    }
}
