using System.Numerics;

namespace SummitRun.Platform.Core;

/// <summary>
/// Position, rotation and scale of a scene object relative to its parent, with cached world matrices.
/// Writing any local value marks this transform and its children dirty; world values are recomputed on demand.
/// </summary>
public sealed class Transform
{
    Vector3 localPosition;
    Quaternion localRotation = Quaternion.Identity;
    Vector3 localScale = Vector3.One;
    Transform? parent;
    readonly List<Transform> children = new();
    Matrix4x4 worldMatrix = Matrix4x4.Identity;
    Quaternion worldRotation = Quaternion.Identity;
    bool dirty = true;
    int version;

    internal Transform(SceneObject owner) { Object = owner; }

    /// <summary>The scene object this transform belongs to.</summary>
    public SceneObject Object { get; }

    /// <summary>The parent transform, or null at the scene root.</summary>
    public Transform? Parent => parent;

    /// <summary>Number of direct children.</summary>
    public int ChildCount => children.Count;

    /// <summary>Child by index, in the order children were attached.</summary>
    public Transform GetChild(int index) => children[index];

    /// <summary>Incremented whenever this transform's world pose may have changed (own or ancestor write).</summary>
    public int Version { get { EnsureWorld(); return version; } }

    /// <summary>Position in the parent's space (world space at the root), in metres; writing it moves the children too.</summary>
    public Vector3 LocalPosition
    {
        get => localPosition;
        set { localPosition = value; MarkDirty(); }
    }

    /// <summary>Rotation relative to the parent; normalised when written.</summary>
    public Quaternion LocalRotation
    {
        get => localRotation;
        set { localRotation = Quaternion.Normalize(value); MarkDirty(); }
    }

    /// <summary>Scale along the local axes, (1, 1, 1) by default; multiplies down to the children.</summary>
    public Vector3 LocalScale
    {
        get => localScale;
        set { localScale = value; MarkDirty(); }
    }

    /// <summary>Local rotation as Euler angles in degrees.</summary>
    public Vector3 LocalEulerAngles
    {
        get => MathUtil.ToEuler(localRotation);
        set => LocalRotation = MathUtil.Euler(value);
    }

    /// <summary>World position in metres; setting it moves the object (and its children) so that it lands there whatever the parent's pose.</summary>
    public Vector3 Position
    {
        get { EnsureWorld(); return worldMatrix.Translation; }
        set
        {
            if (parent == null) LocalPosition = value;
            else
            {
                Matrix4x4.Invert(parent.WorldMatrix, out var inv);
                LocalPosition = Vector3.Transform(value, inv);
            }
        }
    }

    /// <summary>World rotation; setting it turns the object so that it ends up with this orientation in the world whatever the parent's.</summary>
    public Quaternion Rotation
    {
        get { EnsureWorld(); return worldRotation; }
        set
        {
            if (parent == null) LocalRotation = value;
            else LocalRotation = Quaternion.Concatenate(value, Quaternion.Inverse(parent.Rotation));
        }
    }

    /// <summary>World rotation as Euler angles in degrees, each in [0, 360).</summary>
    public Vector3 EulerAngles
    {
        get => MathUtil.ToEuler(Rotation);
        set => Rotation = MathUtil.Euler(value);
    }

    /// <summary>Scale in world space, ignoring rotation skew (product of the local scales up the chain).</summary>
    public Vector3 LossyScale => parent == null ? localScale : localScale * parent.LossyScale;

    /// <summary>Local-to-world matrix (row-vector convention: <c>Vector3.Transform(p, WorldMatrix)</c>).</summary>
    public Matrix4x4 WorldMatrix { get { EnsureWorld(); return worldMatrix; } }

    /// <summary>The world direction of local +Z (unit length; the way the object faces).</summary>
    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);
    /// <summary>The world direction of local +X (unit length).</summary>
    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);
    /// <summary>The world direction of local +Y (unit length).</summary>
    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    /// <summary>Sets world position and rotation in one write.</summary>
    public void SetPositionAndRotation(Vector3 position, Quaternion rotation)
    {
        Rotation = rotation;
        Position = position;
    }

    /// <summary>A point from this transform's local space to world space.</summary>
    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, WorldMatrix);

    /// <summary>A direction from local space to world space (rotation only).</summary>
    public Vector3 TransformDirection(Vector3 local) => Vector3.Transform(local, Rotation);

    /// <summary>A world point into this transform's local space.</summary>
    public Vector3 InverseTransformPoint(Vector3 world)
    {
        Matrix4x4.Invert(WorldMatrix, out var inv);
        return Vector3.Transform(world, inv);
    }

    /// <summary>Turns the transform so its forward axis points at <paramref name="target"/>, keeping world up.</summary>
    public void LookAt(Vector3 target) => LookAt(target, Vector3.UnitY);

    /// <summary>Turns the transform so its forward axis points at <paramref name="target"/>.</summary>
    public void LookAt(Vector3 target, Vector3 up)
    {
        var dir = target - Position;
        if (dir.LengthSquared() < 1e-12f) return;
        Rotation = LookRotation(dir, up);
    }

    /// <summary>Rotation whose forward is <paramref name="forward"/> and whose up is as close to <paramref name="up"/> as possible.</summary>
    public static Quaternion LookRotation(Vector3 forward, Vector3 up)
    {
        var f = Vector3.Normalize(forward);
        var r = Vector3.Cross(up, f);
        if (r.LengthSquared() < 1e-10f) r = Vector3.Cross(Vector3.UnitX, f);
        if (r.LengthSquared() < 1e-10f) r = Vector3.Cross(Vector3.UnitZ, f);
        r = Vector3.Normalize(r);
        var u = Vector3.Cross(f, r);
        // Rows are the images of the local axes (row-vector convention).
        var m = new Matrix4x4(r.X, r.Y, r.Z, 0, u.X, u.Y, u.Z, 0, f.X, f.Y, f.Z, 0, 0, 0, 0, 1);
        return Quaternion.Normalize(Quaternion.CreateFromRotationMatrix(m));
    }

    /// <summary>Turns by Euler angles in degrees about the local axes.</summary>
    public void Rotate(Vector3 eulerDegrees) => LocalRotation = Quaternion.Concatenate(MathUtil.Euler(eulerDegrees), localRotation);

    /// <summary>Turns by Euler angles in degrees about the world axes.</summary>
    public void RotateWorld(Vector3 eulerDegrees) => Rotation = Quaternion.Concatenate(Rotation, MathUtil.Euler(eulerDegrees));

    /// <summary>
    /// Attaches this transform under <paramref name="newParent"/> (null: the scene root). With
    /// <paramref name="keepWorldPosition"/> the world pose is kept; otherwise the local values are kept.
    /// </summary>
    public void SetParent(Transform? newParent, bool keepWorldPosition = true)
    {
        if (newParent == parent) return;
        for (var p = newParent; p != null; p = p.parent)
            if (p == this) throw new InvalidOperationException($"'{Object.Name}' cannot be parented under its own descendant.");
        Vector3 wp = default; Quaternion wr = default; Vector3 ws = default;
        if (keepWorldPosition) { wp = Position; wr = Rotation; ws = LossyScale; }
        bool wasActive = Object.ActiveInHierarchy;
        parent?.children.Remove(this);
        parent = newParent;
        newParent?.children.Add(this);
        Object.Engine.StructureVersion++;
        if (keepWorldPosition)
        {
            var ps = newParent?.LossyScale ?? Vector3.One;
            localScale = new Vector3(ps.X != 0 ? ws.X / ps.X : ws.X, ps.Y != 0 ? ws.Y / ps.Y : ws.Y, ps.Z != 0 ? ws.Z / ps.Z : ws.Z);
            Rotation = wr;
            Position = wp;
        }
        MarkDirty();
        Object.OnParentChanged(wasActive);
    }

    /// <summary>Finds a direct child by name, or null.</summary>
    public Transform? Find(string name)
    {
        for (int i = 0; i < children.Count; i++)
            if (children[i].Object.Name == name) return children[i];
        return null;
    }

    /// <summary>True when this transform is <paramref name="other"/> or one of its descendants.</summary>
    public bool IsChildOf(Transform other)
    {
        for (var t = this; t != null; t = t.parent) if (t == other) return true;
        return false;
    }

    /// <summary>Set by the physics world on transforms that own colliders or bodies: told when the pose may have changed.</summary>
    internal Physics.ITransformWatcher? PhysicsWatcher;

    /// <summary>Set on transforms that carry a UI element: their scale and turn are part of the UI layout.</summary>
    internal bool CarriesUi;

    internal void DetachChildrenForDestroy()
    {
        children.Clear();
        Object.Engine.StructureVersion++;
    }

    internal void RemoveFromParentForDestroy()
    {
        Object.Engine.StructureVersion++;
        parent?.children.Remove(this);
        parent = null;
    }

    void MarkDirty()
    {
        if (CarriesUi) Object.Engine.Ui.LayoutInputChanged();
        PhysicsWatcher?.TransformChanged();
        if (dirty) { version++; return; }
        dirty = true;
        version++;
        for (int i = 0; i < children.Count; i++) children[i].MarkDirty();
    }

    void EnsureWorld()
    {
        if (!dirty) return;
        var local = Matrix4x4.CreateScale(localScale) * Matrix4x4.CreateFromQuaternion(localRotation);
        local.Translation = localPosition;
        if (parent != null)
        {
            worldMatrix = local * parent.WorldMatrix;
            worldRotation = Quaternion.Normalize(Quaternion.Concatenate(localRotation, parent.Rotation));
        }
        else
        {
            worldMatrix = local;
            worldRotation = localRotation;
        }
        dirty = false;
    }
}
