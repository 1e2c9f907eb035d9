namespace SummitRun.Platform.Physics;

/// <summary>Told by a transform when its world pose may have changed, so physics re-syncs only moved objects.</summary>
internal interface ITransformWatcher
{
    void TransformChanged();
}
