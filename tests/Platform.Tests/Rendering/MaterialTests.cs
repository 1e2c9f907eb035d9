/*
 * Checks the state a material derives from its queue, keywords and named properties, without
 * drawing anything. Transparency is read through IsTransparent, and the blend factors both as
 * typed members and as integers under their property names, so the two views have to stay in step.
 * Copies and the sky material are checked through the same accessors.
 */
using SummitRun.Platform.Core;
using SummitRun.Platform.Rendering;

namespace SummitRun.Platform.Tests.Rendering;

public sealed class MaterialTests
{
    /// <summary>
    /// A queue of -1 leaves the choice to the keywords, while a set queue wins over them: 2000
    /// stays opaque even with the blend keyword on. Alpha test by itself does not count as
    /// see-through.
    /// </summary>
    public static TheoryData<string, int, string?, bool> Cases => new()
    {
        { "plain", -1, null, false },
        { "queue 3000", 3000, null, true },
        { "alpha blend keyword, own queue", -1, "_ALPHABLEND_ON", true },
        { "premultiplied keyword, own queue", -1, "_ALPHAPREMULTIPLY_ON", true },
        { "alpha test keyword", -1, "_ALPHATEST_ON", false },
        { "blend keyword but forced opaque queue", 2000, "_ALPHABLEND_ON", false },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void See_through_follows_the_render_queue_and_the_blend_keywords(string what, int queue, string? keyword, bool transparent)
    {
        // The alpha of 0.59 is there in every case, the opaque ones included, so a colour's alpha
        // alone must not make a material transparent.
        var m = new Material(what) { RenderQueue = queue, Color = new Color(1, 1, 1, 0.59f) };
        if (keyword != null) m.EnableKeyword(keyword);
        Assert.Equal(transparent, m.IsTransparent);
    }

    [Fact]
    public void Switching_to_transparent_sets_blending_depth_writing_and_queue_and_back()
    {
        var m = new Material();
        Assert.Equal((BlendFactor.One, BlendFactor.Zero, true), (m.SrcBlend, m.DstBlend, m.ZWrite));
        m.MakeTransparent();
        Assert.Equal((BlendFactor.SrcAlpha, BlendFactor.OneMinusSrcAlpha, false, 3000), (m.SrcBlend, m.DstBlend, m.ZWrite, m.EffectiveQueue));
        // The same factors read by name as integers: SrcAlpha is 5 and OneMinusSrcAlpha is 10, so
        // renumbering the enum would break this.
        Assert.Equal(5, m.GetInt("_SrcBlend"));
        Assert.Equal(10, m.GetInt("_DstBlend"));
        m.MakeOpaque();
        Assert.False(m.IsTransparent);
        Assert.True(m.ZWrite);
    }

    [Fact]
    public void A_copy_keeps_the_look_but_changes_on_its_own()
    {
        var m = new Material("Belt") { Color = Color.Red, TextureOffset = new(0.25f, 0) };
        m.SetFloat("_Glossiness", 0.3f);
        m.EnableKeyword("_ALPHATEST_ON");
        var copy = new Material(m);
        // The changes are made after copying; had the two shared their values, the original would
        // now show blue and 0.9.
        copy.Color = Color.Blue;
        copy.SetFloat("_Glossiness", 0.9f);

        Assert.Equal(Color.Red, m.Color);
        Assert.Equal(0.3f, m.GetFloat("_Glossiness"));
        Assert.Equal(0.9f, copy.GetFloat("_Glossiness"));
        Assert.Equal(m.TextureOffset, copy.TextureOffset);
        Assert.True(copy.IsKeywordEnabled("_ALPHATEST_ON"));
        Assert.NotEqual(m.Id, copy.Id);
    }

    [Fact]
    public void The_main_and_emission_colours_are_reachable_by_property_name()
    {
        var m = new Material();
        m.SetColor("_Color", Color.Green);
        m.SetColor("_EmissionColor", Color.Red);
        Assert.Equal(Color.Green, m.Color);
        Assert.Equal(Color.Red, m.EmissionColor);
        Assert.Equal(Color.Red, m.GetColor("_EmissionColor"));
    }

    [Fact]
    public void The_sky_has_the_parameters_day_and_night_drive()
    {
        var sky = Material.CreateSky();
        Assert.Equal(MaterialShader.ProceduralSky, sky.Shader);
        // Asked before anything is set, so the properties must come from CreateSky and not from
        // the SetFloat below.
        Assert.True(sky.HasProperty("_AtmosphereThickness") && sky.HasProperty("_Exposure"));
        sky.SetFloat("_Exposure", 0.4f);
        Assert.Equal(0.4f, sky.GetFloat("_Exposure"));
    }
}
