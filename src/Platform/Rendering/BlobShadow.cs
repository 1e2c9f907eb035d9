using System.Numerics;
using SummitRun.Platform.Core;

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

    /// <summary>Layers the shadow falls on.</summary>
    public int GroundMask { get; set; } = ~0;

    /// <summary>Whether ground was found this frame.</summary>
    public bool HasGround { get; private set; }

    /// <summary>Where the shadow lies this frame.</summary>
    public Vector3 GroundPoint { get; private set; }

    /// <summary>The ground's normal there.</summary>
    public Vector3 GroundNormal { get; private set; } = Vector3.UnitY;

    /// <summary>The height of the object above <see cref="GroundPoint"/>.</summary>
    public float Height { get; private set; }

    int IRenderSlot.RenderSlot { get; set; } = -1;

    protected internal override void OnEnabled() => RenderScene.For(Engine).Shadows.Add(this);

    protected internal override void OnDisabled() => RenderScene.For(Engine).Shadows.Remove(this);

    /// <summary>Finds the ground under the object.</summary>
    protected internal override void OnLateFrame() => FindGround();

    /// <summary>Finds the ground now (the renderer also calls it for shadows that have not had a late frame yet).</summary>
    public void FindGround()
    {
        var p = Transform.Position;
        // TODO(render): cast down through the physics world once it offers ray casts.
        GroundPoint = p;
        GroundNormal = Vector3.UnitY;
        Height = 0f;
        HasGround = true;
    }
}
