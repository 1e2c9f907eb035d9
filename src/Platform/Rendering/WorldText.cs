using SummitRun.Platform.Core;
using SummitRun.Platform.Tweens;

namespace SummitRun.Platform.Rendering;

/// <summary>
/// Text floating in the world at its object's position, centred there (lines split by '\n'). Either turned to
/// face the camera, or fixed to the object: then it reads from the object's −Z side, left to right along its +X
/// (like a quad), so a sign faces a player looking along +Z at it. Not lit; fogged like the rest.
/// </summary>
public sealed class WorldText : Component, IRenderSlot, ICharacterAlphaTarget
{
    string text = "";
    float[] charAlpha = [];

    /// <summary>
    /// The text to draw; '\n' starts a new line, empty draws nothing. Characters that still exist after a change
    /// keep their own opacity.
    /// </summary>
    public string Text
    {
        get => text;
        set
        {
            value ??= "";
            if (ReferenceEquals(text, value)) return;
            for (int i = value.Length; i < text.Length && i < charAlpha.Length; i++) charAlpha[i] = 1f;
            text = value;
            if (charAlpha.Length < value.Length)
            {
                int old = charAlpha.Length;
                Array.Resize(ref charAlpha, Math.Max(value.Length, old * 2));
                for (int i = old; i < charAlpha.Length; i++) charAlpha[i] = 1f;
            }
        }
    }

    /// <summary>Number of characters whose opacity can be set (the length of <see cref="Text"/>).</summary>
    public int CharacterCount => text.Length;

    /// <summary>Opacity (0–1) of character <paramref name="index"/>, multiplying <see cref="Color"/>; 1 when never set.</summary>
    public float GetCharacterAlpha(int index) => (uint)index < (uint)text.Length ? charAlpha[index] : 1f;

    /// <summary>Sets the opacity (0–1) of character <paramref name="index"/> (a label typed in letter by letter); out-of-range indices are ignored.</summary>
    public void SetCharacterAlpha(int index, float alpha)
    {
        if ((uint)index >= (uint)text.Length) return;
        charAlpha[index] = Math.Clamp(alpha, 0f, 1f);
    }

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
