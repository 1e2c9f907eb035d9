using SummitRun.Platform.Core;

namespace SummitRun.Platform.Sky;

/// <summary>
/// The time of day of the sky, from 0 to 1 (0 and 1 midnight, 0.5 noon). Components that drive the day-night cycle
/// write <see cref="timeOfDay"/>; the renderer does not read it, so whatever turns the sun and tunes the sky
/// material must follow it.
/// </summary>
public sealed class SkyController : Component
{
    /// <summary>Time of day, 0 to 1; values a little outside the range are allowed while a sweep turns.</summary>
    public float timeOfDay = 0.5f;
}
