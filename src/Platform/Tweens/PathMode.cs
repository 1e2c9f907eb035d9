namespace SummitRun.Platform.Tweens;

/// <summary>The space a path tween moves in.</summary>
public enum PathMode
{
    /// <summary>Free motion in 3D; orientation (if asked) turns the forward axis along the path, world up kept.</summary>
    Full3D,

    /// <summary>
    /// Motion in the XY plane: the object keeps its start Z; orientation (if asked) turns it about Z so its right axis
    /// points along the path.
    /// </summary>
    SideScroller2D,
}
