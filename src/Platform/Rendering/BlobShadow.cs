using System.Numerics;
using SummitRun.Platform.Core;
using SummitRun.Platform.Physics;

namespace SummitRun.Platform.Rendering;

/// <summary>
/// A soft dark disc on the ground under its object (a cheap shadow that tells the player where they will land).
/// The ground is found with a downward ray every late frame; it fades and widens with height.
/// </summary>
public sealed class BlobShadow : Component, IRenderSlot
{
    /// <summary>Radius of the disc when the object stands on the ground.</summary>
    public float Radius { get; set; } = 0.5f;

    /// <summary>Darkness when standing on the ground (0..1).</summary>
    public float Opacity { get; set; } = 0.45f;

    /// <summary>Beyond this height above the ground no shadow shows.</summary>
    public float MaxDistance { get; set; } = 12f;

    /// <summary>Layers the shadow falls on (not the player's, nor "Ignore Raycast").</summary>
    public LayerMask GroundMask { get; set; } = new(~((1 << PhysicsLayers.IgnoreRaycast) | (1 << PhysicsLayers.Player)));

    /// <summary>Whether ground was found this frame.</summary>
    public bool HasGround { get; private set; }

    /// <summary>Where the shadow lies this frame.</summary>
    public Vector3 GroundPoint { get; private set; }

    /// <summary>The ground's normal there.</summary>
    public Vector3 GroundNormal { get; private set; } = Vector3.UnitY;

    /// <summary>The height of the object above <see cref="GroundPoint"/>.</summary>
    public float Height { get; private set; }

    bool IsOwn(Collider c)
    {
        var t = c.Transform;
        return t == Transform || t.IsChildOf(Transform);
    }

    int IRenderSlot.RenderSlot { get; set; } = -1;

    /// <summary>Joins the shadows drawn each frame (from its next late frame, once ground is found).</summary>
    protected internal override void OnEnabled() => RenderScene.For(Engine).Shadows.Add(this);

    /// <summary>Leaves the shadows drawn each frame.</summary>
    protected internal override void OnDisabled() => RenderScene.For(Engine).Shadows.Remove(this);

    /// <summary>
    /// Finds the ground under the object with a ray, after everything has moved this frame, so the shadow is drawn
    /// where the object now is (not at all in an engine that is never drawn).
    /// </summary>
    protected internal override void OnLateFrame()
    {
        if (Engine.Drawn) FindGround();
    }

    /// <summary>Finds the ground now by a downward ray through the physics world.</summary>
    public void FindGround()
    {
        var origin = Transform.Position + new Vector3(0, 0.05f, 0);
        float left = MaxDistance + 0.05f;
        // Skip the object's own colliders: cast again from just below them.
        for (int tries = 0; tries < 4 && left > 0f; tries++)
        {
            if (!Engine.Physics.Raycast(origin, -Vector3.UnitY, out var hit, left, GroundMask)) break;
            if (IsOwn(hit.Collider))
            {
                float step = hit.Distance + 0.01f;
                origin.Y -= step;
                left -= step;
                continue;
            }
            GroundPoint = hit.Point;
            GroundNormal = hit.Normal;
            Height = MathF.Max(0f, Transform.Position.Y - hit.Point.Y);
            HasGround = true;
            return;
        }
        HasGround = false;
        Height = MaxDistance;
    }
}
