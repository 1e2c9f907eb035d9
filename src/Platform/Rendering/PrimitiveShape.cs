namespace SummitRun.Platform.Rendering;

/// <summary>The built-in mesh shapes.</summary>
public enum PrimitiveShape : byte
{
    /// <summary>Not a built-in shape: geometry made in code.</summary>
    Custom,
    /// <summary>The unit cube, <see cref="Mesh.Box"/>.</summary>
    Box,
    /// <summary>The cylinder along Y of diameter 1 and height 2, <see cref="Mesh.Cylinder"/>.</summary>
    Cylinder,
    /// <summary>The sphere of diameter 1, <see cref="Mesh.Sphere"/>.</summary>
    Sphere,
    /// <summary>The capsule along Y of diameter 1 and height 2, <see cref="Mesh.Capsule"/>.</summary>
    Capsule,
    /// <summary>The 10 × 10 ground plane facing +Y, <see cref="Mesh.Plane"/>.</summary>
    Plane,
    /// <summary>The 1 × 1 quad facing −Z, <see cref="Mesh.Quad"/>.</summary>
    Quad,
    /// <summary>The ramp in the unit cube rising towards +Z, <see cref="Mesh.Wedge"/>.</summary>
    Wedge,
}
