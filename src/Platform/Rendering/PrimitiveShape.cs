namespace SummitRun.Platform.Rendering;

/// <summary>The built-in mesh shapes.</summary>
public enum PrimitiveShape : byte { Custom, Box, Cylinder, Sphere, Capsule, Plane, Quad, Wedge }
