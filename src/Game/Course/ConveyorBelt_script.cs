using SummitRun.Platform.Physics;

namespace SummitRun.Game.Course;

/// <summary>
/// A conveyor belt: every body lying on it moves at exactly the belt's velocity. A body is listed once per contact
/// that began, so one that touches with two colliders keeps moving until both contacts have ended. The belt's own
/// collider carries the same velocity as its surface's, so a character standing on it is carried too.
/// </summary>
public sealed class ConveyorBelt_script : Component
{
    /// <summary>Belt speed factor.</summary>
    public float speed;

    /// <summary>Belt direction in world space; its length scales the speed.</summary>
    public Vector3 direction;

    /// <summary>What touches the belt now, in order of arrival (a body may stand in it more than once).</summary>
    public List<SceneObject> onBelt = new();

    protected override void OnCollisionEnter(Collision collision) => ContactBegan(Owner(collision.Collider));

    protected override void OnCollisionExit(Collision collision) => ContactEnded(Owner(collision.Collider));

    Collider? surface;

    protected override void OnFirstFrame() => surface = GetComponent<Collider>();

    protected override void OnFrame()
    {
        var velocity = speed * direction;
        if (surface != null) surface.SurfaceVelocity = velocity;
        for (int i = 0; i < onBelt.Count; i++)
        {
            var entry = onBelt[i];
            if (entry.IsDestroyed) continue;
            var body = entry.GetComponent<Rigidbody>();
            if (body != null) body.Velocity = velocity;
        }
    }

    /// <summary>A contact with <paramref name="obj"/> began: it is listed (again).</summary>
    internal void ContactBegan(SceneObject obj) => onBelt.Add(obj);

    /// <summary>A contact with <paramref name="obj"/> ended: its first listing goes.</summary>
    internal void ContactEnded(SceneObject obj) => onBelt.Remove(obj);

    /// <summary>The object that moves when the collider does: its body's, or its own.</summary>
    static SceneObject Owner(Collider collider) => collider.AttachedRigidbody?.Object ?? collider.Object;
}
