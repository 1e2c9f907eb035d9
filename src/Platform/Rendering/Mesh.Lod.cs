namespace SummitRun.Platform.Rendering;

public sealed partial class Mesh
{
    /// <summary>
    /// How many pixels across a curved piece of <see cref="CoarseDetail"/> may shrink to before the renderer draws
    /// <see cref="Coarse"/> in its place. A 12-sided outline strays about half a pixel from the true round at this
    /// size (the primitives scale their other switches to it).
    /// </summary>
    public const float CoarsePixels = 32f;

    /// <summary>
    /// A lighter stand-in with the same submeshes and the same look from afar (fewer sides on its round pieces),
    /// drawn instead of this mesh while a piece of <see cref="CoarseDetail"/> would span fewer than
    /// <see cref="CoarsePixels"/> on screen. It may have a coarser one of its own. Null when there is none.
    /// </summary>
    public Mesh? Coarse { get; set; }

    /// <summary>
    /// The size, in this mesh's own units, that decides when <see cref="Coarse"/> is drawn instead: the size of its
    /// largest piece that the stand-in simplifies, scaled so that <see cref="CoarsePixels"/> is the switch.
    /// </summary>
    public float CoarseDetail { get; set; }
}
