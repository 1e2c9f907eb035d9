using System.Numerics;

namespace SummitRun.Platform.Rendering;

/// <summary>One surface a frame drew: a submesh of a mesh with a material at a world pose (see <see cref="RaylibRenderer.CaptureInto"/>).</summary>
/// <param name="Mesh">The mesh drawn.</param>
/// <param name="Submesh">Which of its submeshes.</param>
/// <param name="Material">The material it was drawn with.</param>
/// <param name="World">Its world matrix (row vectors, as System.Numerics).</param>
/// <param name="Transparent">True for a see-through surface (drawn after the opaque ones, back to front).</param>
/// <param name="Shadowed">True for a surface inside the sun's shadow map: it was drawn into the map and read it back.</param>
public readonly record struct DrawnSurface(Mesh Mesh, int Submesh, Material Material, Matrix4x4 World, bool Transparent, bool Shadowed = false);
