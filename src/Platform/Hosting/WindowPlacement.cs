namespace SummitRun.Platform.Hosting;

/// <summary>
/// Where a plain window goes after the host changes its size: a window that still lies wholly on its monitor stays
/// where the player put it; one that would now run over the monitor's right or bottom edge is centred on the monitor
/// instead, its top-left corner never above or left of the monitor's, so its title bar and the top of the game stay
/// in reach even when it is larger than the monitor.
/// </summary>
public static class WindowPlacement
{
    /// <summary>
    /// The window's new top-left corner (screen pixels) for a window of <paramref name="width"/> × <paramref name="height"/>
    /// now at <paramref name="x"/>, <paramref name="y"/>, on the monitor whose top-left corner is at
    /// <paramref name="monitorX"/>, <paramref name="monitorY"/> and whose size is <paramref name="monitorWidth"/> ×
    /// <paramref name="monitorHeight"/>. A monitor of no size (not known) leaves the window where it is.
    /// </summary>
    public static (int X, int Y) Fit(int x, int y, int width, int height, int monitorX, int monitorY, int monitorWidth, int monitorHeight)
    {
        if (monitorWidth <= 0 || monitorHeight <= 0) return (x, y);
        bool fits = x >= monitorX && y >= monitorY && x + width <= monitorX + monitorWidth && y + height <= monitorY + monitorHeight;
        if (fits) return (x, y);
        return (monitorX + Math.Max(0, (monitorWidth - width) / 2), monitorY + Math.Max(0, (monitorHeight - height) / 2));
    }
}
