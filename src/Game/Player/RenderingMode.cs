namespace SummitRun.Game.Player;

/// <summary>How a material is drawn while the character blinks after a revival.</summary>
public enum RenderingMode
{
    Opaque = 0,
    Transparent = 1,
    TransparentCutout = 2,
}
