using System.Numerics;
using Raylib_cs;
using SummitRun.Platform.Core;

namespace SummitRun.Platform.Rendering;

public sealed partial class RaylibRenderer
{
    // The 3D picture before its edges are smoothed (none until first asked for, or when GL refused it).
    RenderTexture2D sceneTarget;
    uint sceneFramebuffer;
    // Where this frame's scene goes: the picture above while it is being drawn for smoothing, else 0 (the window).
    uint sceneDrawTarget;
    Shader smoothShader;
    int smoothTexelLocation = -1;
    bool smoothingUnavailable;

    /// <summary>
    /// Points the scene's drawing at an offscreen picture of the window's size, for <see cref="EndSmoothedScene"/>
    /// to smooth onto the window; false (drawing straight into the window) when GL cannot give one. Asking for a
    /// multisampled window is not enough: a software GL on a virtual display reports four samples a pixel and
    /// still fills each pixel from one, so its edges stay stair-stepped.
    /// </summary>
    bool BeginSmoothedScene()
    {
        if (smoothingUnavailable) return false;
        int w = Math.Max(1, Raylib.GetRenderWidth()), h = Math.Max(1, Raylib.GetRenderHeight());
        if (sceneFramebuffer == 0 || sceneTarget.Texture.Width != w || sceneTarget.Texture.Height != h)
        {
            if (sceneFramebuffer != 0) Raylib.UnloadRenderTexture(sceneTarget);
            sceneFramebuffer = 0;
            sceneTarget = Raylib.LoadRenderTexture(w, h);
            if (sceneTarget.Id == 0 || sceneTarget.Texture.Id == 0)
            {
                smoothingUnavailable = true;
                Log.Warn("could not make the picture that smooths edges; edges are drawn unsmoothed");
                return false;
            }
            // The pass reads between texels along an edge: filtered, and never from beyond the border.
            Raylib.SetTextureFilter(sceneTarget.Texture, TextureFilter.Bilinear);
            Raylib.SetTextureWrap(sceneTarget.Texture, TextureWrap.Clamp);
            if (smoothShader.Id == 0)
            {
                smoothShader = Raylib.LoadShaderFromMemory(null, RaylibShaders.SmoothEdgesFragment);
                smoothTexelLocation = Raylib.GetShaderLocation(smoothShader, "texel");
            }
            sceneFramebuffer = sceneTarget.Id;
        }
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableFramebuffer(sceneFramebuffer);
        Rlgl.Viewport(0, 0, w, h);
        sceneDrawTarget = sceneFramebuffer;
        return true;
    }

    /// <summary>Back to the window, and the smoothed 3D picture drawn over all of it (the UI then goes on top, crisp).</summary>
    void EndSmoothedScene()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableFramebuffer();
        sceneDrawTarget = 0;
        int w = sceneTarget.Texture.Width, h = sceneTarget.Texture.Height;
        Rlgl.Viewport(0, 0, w, h);
        Raylib.SetShaderValue(smoothShader, smoothTexelLocation, new Vector2(1f / w, 1f / h), ShaderUniformDataType.Vec2);
        Rlgl.DisableDepthTest();
        Rlgl.SetBlendMode(BlendMode.Alpha);
        Raylib.BeginShaderMode(smoothShader);
        // A render texture's rows run bottom-up: read it flipped, and stretch it over the window's points.
        Raylib.DrawTexturePro(sceneTarget.Texture, new Rectangle(0, 0, w, -h), new Rectangle(0, 0, ScreenWidth, ScreenHeight), Vector2.Zero, 0f, RlColorWhite);
        Raylib.EndShaderMode();
        Rlgl.DrawRenderBatchActive();
    }

    static readonly Raylib_cs.Color RlColorWhite = new(255, 255, 255, 255);

    void UnloadSmoothing()
    {
        if (sceneFramebuffer != 0) Raylib.UnloadRenderTexture(sceneTarget);
        sceneFramebuffer = sceneDrawTarget = 0;
        if (smoothShader.Id != 0) Raylib.UnloadShader(smoothShader);
        smoothShader = default;
    }
}
