using SummitRun.Platform.Core;

namespace SummitRun.Platform.Rendering;

/// <summary>
/// Text floating in the world at its object's position, centred there (lines split by '\n'). Either turned to
/// face the camera, or fixed to the object: then it reads from the object's −Z side, left to right along its +X
/// (like a quad), so a sign faces a player looking along +Z at it. Not lit; fogged like the rest.
/// </summary>
public sealed class WorldText : Component, IRenderSlot
{
    /// <summary>The text to draw; '\n' starts a new line, empty draws nothing.</summary>
    public string Text { get; set; } = "";

    /// <summary>Height of a line in world units (scaled by the object's scale).</summary>
    public float Size { get; set; } = 0.5f;

    /// <summary>Colour of the letters (white by default); alpha fades them.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>Dark edge for legibility (alpha 0 = none).</summary>
    public Color OutlineColor { get; set; } = Color.Clear;

    /// <summary>Turned towards the camera every frame (true) or fixed to the object (false).</summary>
    public bool FaceCamera { get; set; } = true;

    int IRenderSlot.RenderSlot { get; set; } = -1;

    /// <summary>Joins the texts drawn each frame.</summary>
    protected internal override void OnEnabled() => RenderScene.For(Engine).Texts.Add(this);

    /// <summary>Leaves the texts drawn each frame.</summary>
    protected internal override void OnDisabled() => RenderScene.For(Engine).Texts.Remove(this);
}
