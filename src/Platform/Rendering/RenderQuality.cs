namespace SummitRun.Platform.Rendering;

/// <summary>How much the window spends on looks.</summary>
public enum RenderQuality
{
    /// <summary>No sun shadows and no multisampling: for a slow machine or a very large window.</summary>
    Low,
    /// <summary>Sun shadows, and edges smoothed with multisampling.</summary>
    High,
}
