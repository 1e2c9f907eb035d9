using System.Numerics;

namespace SummitRun.Platform.Rendering;

/// <summary>One submesh to draw this frame with its material and world matrix.</summary>
internal struct DrawItem
{
    public MeshRenderer Renderer;
    public Mesh Mesh;
    public Material Material;
    public int Submesh;
    public Matrix4x4 World;
    /// <summary>The largest scale along the world matrix's axes.</summary>
    public float Scale;
    /// <summary>Distance from the camera to the nearest point of its bounding sphere (negative inside it).</summary>
    public float Near;
    /// <summary>Squared distance from the camera (back-to-front order of see-through items).</summary>
    public float Distance;
    /// <summary>The world centre of its bounding sphere.</summary>
    public Vector3 Centre;
    /// <summary>The radius of its bounding sphere in the world.</summary>
    public float Radius;
    /// <summary>Whether it lies in the sun's shadow map this frame: it casts into it and receives from it.</summary>
    public bool Shadowed;
    /// <summary>Queue, material, mesh and submesh packed for a quick ordering.</summary>
    public ulong SortKey;
}
