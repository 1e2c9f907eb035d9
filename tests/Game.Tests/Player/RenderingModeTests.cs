using SummitRun.Platform.Rendering;
using SummitRun.Game.Player;

namespace SummitRun.Game.Tests.Player;

public class RenderingModeTests
{
    [Theory]
    // mode, _SrcBlend, _DstBlend, _ZWrite, alpha test, alpha blend, premultiply, queue
    [InlineData(RenderingMode.Transparent, 5, 10, 0, true, false, true, 3000)]
    [InlineData(RenderingMode.Opaque, 1, 0, 1, false, false, false, -1)]
    public void A_rendering_mode_sets_the_blend_depth_keywords_and_queue_of_its_look(
        RenderingMode mode, int src, int dst, int zWrite, bool alphaTest, bool alphaBlend, bool premultiply, int queue)
    {
        // Start from the other look, so every value has to change.
        var material = new Material("skin");
        if (mode == RenderingMode.Opaque) material.MakeTransparent();
        else material.EnableKeyword("_ALPHABLEND_ON");

        ThirdPersonController.SetRenderingMode(material, mode);

        Assert.Equal((src, dst, zWrite), (material.GetInt("_SrcBlend"), material.GetInt("_DstBlend"), material.GetInt("_ZWrite")));
        Assert.Equal((alphaTest, alphaBlend, premultiply),
            (material.IsKeywordEnabled("_ALPHATEST_ON"), material.IsKeywordEnabled("_ALPHABLEND_ON"), material.IsKeywordEnabled("_ALPHAPREMULTIPLY_ON")));
        Assert.Equal(queue, material.RenderQueue);
    }

    [Fact]
    public void The_cutout_mode_changes_nothing()
    {
        var material = new Material("skin");
        material.MakeTransparent();
        ThirdPersonController.SetRenderingMode(material, RenderingMode.TransparentCutout);
        Assert.Equal(10, material.GetInt("_DstBlend"));
        Assert.True(material.IsKeywordEnabled("_ALPHABLEND_ON"));
        Assert.Equal(Material.TransparentQueue, material.RenderQueue);
    }
}
