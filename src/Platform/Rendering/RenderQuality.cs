namespace SummitRun.Platform.Rendering;

/// <summary>How much the window spends on looks.</summary>
public enum RenderQuality
{
    /// <summary>No sun shadows and no edge smoothing: for a slow machine or a very large window.</summary>
    Low,
    /// <summary>Sun shadows, and the world's edges smoothed by a pass over the finished 3D picture.</summary>
    High,
}
