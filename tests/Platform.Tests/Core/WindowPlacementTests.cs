using SummitRun.Platform.Hosting;

namespace SummitRun.Platform.Tests.Core;

public class WindowPlacementTests
{
    [Theory]
    // Still wholly on the monitor: left where the player put it.
    [InlineData(320, 180, 1600, 900, 0, 0, 1920, 1080, 320, 180)]
    [InlineData(0, 0, 1920, 1080, 0, 0, 1920, 1080, 0, 0)]
    // Grown over the right and bottom edges: centred on the monitor.
    [InlineData(320, 180, 1920, 1080, 0, 0, 1920, 1080, 0, 0)]
    [InlineData(700, 100, 1600, 900, 0, 0, 1920, 1080, 160, 90)]
    [InlineData(100, 400, 1280, 720, 0, 0, 1920, 1080, 320, 180)]
    // Larger than the monitor: its top-left corner at the monitor's, never off above or to the left.
    [InlineData(320, 180, 2560, 1440, 0, 0, 1920, 1080, 0, 0)]
    [InlineData(0, 0, 1600, 900, 0, 0, 1280, 720, 0, 0)]
    // A second monitor to the right of the first.
    [InlineData(3000, 200, 1920, 1080, 1920, 0, 2560, 1440, 2240, 180)]
    [InlineData(2000, 100, 1280, 720, 1920, 0, 2560, 1440, 2000, 100)]
    // Off the monitor to the left or above (it was moved there): brought back.
    [InlineData(-50, 10, 1280, 720, 0, 0, 1920, 1080, 320, 180)]
    // No monitor known: left alone.
    [InlineData(320, 180, 2560, 1440, 0, 0, 0, 0, 320, 180)]
    public void A_window_that_no_longer_fits_its_monitor_is_centred_on_it_and_one_that_fits_stays(
        int x, int y, int width, int height, int mx, int my, int mw, int mh, int wantX, int wantY)
    {
        Assert.Equal((wantX, wantY), WindowPlacement.Fit(x, y, width, height, mx, my, mw, mh));
    }
}
