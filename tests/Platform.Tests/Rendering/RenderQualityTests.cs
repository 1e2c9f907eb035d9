using SummitRun.Platform.Rendering;

namespace SummitRun.Platform.Tests.Rendering;

public class RenderQualityTests
{
    [Theory]
    [InlineData(RenderQuality.High, true)]
    [InlineData(RenderQuality.Low, false)]
    public void High_quality_smooths_edges_and_casts_sun_shadows_and_low_does_neither(RenderQuality quality, bool on)
    {
        var s = new RenderSettings();
        // From the other quality first, so each switch is seen to set both ways.
        s.ApplyQuality(quality == RenderQuality.High ? RenderQuality.Low : RenderQuality.High);
        s.ApplyQuality(quality);
        Assert.Equal(quality, s.Quality);
        Assert.Equal(on, s.SmoothEdges);
        Assert.Equal(on, s.Shadows);
    }
}
