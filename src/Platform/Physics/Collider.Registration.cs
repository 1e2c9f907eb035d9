namespace SummitRun.Platform.Physics;

public abstract partial class Collider
{
    internal void OnShapeChanged() { }
}
