using SummitRun.Platform.Rendering;

namespace SummitRun.Game.Art;

/// <summary>
/// How one stage of the climb looks: the sides of its pads, the surface walked on, and two materials for its
/// props. Safe ground stays light in every stage; the stage shows in its tones and its props.
/// </summary>
public sealed class StageLook
{
    public StageLook(string name, Material side, Material top, Material trim, Material accent)
    {
        Name = name;
        Side = side;
        Top = top;
        Trim = trim;
        Accent = accent;
    }

    public string Name { get; }
    /// <summary>The body of a pad.</summary>
    public Material Side { get; }
    /// <summary>The surface a player walks on.</summary>
    public Material Top { get; }
    /// <summary>The main material of the stage's props (trunks, gear wheels, columns, posts).</summary>
    public Material Trim { get; }
    /// <summary>The second prop material (leaves, brass, gold leaf, balloons, snow).</summary>
    public Material Accent { get; }
}
