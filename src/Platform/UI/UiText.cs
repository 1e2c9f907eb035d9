using SummitRun.Platform.Core;
using SummitRun.Platform.Tweens;

namespace SummitRun.Platform.UI;

/// <summary>
/// A text label laid out inside its element: font size in canvas units, colour, alignment, an optional outline
/// and a per-character alpha (for text that types or fades in letter by letter).
/// </summary>
public sealed class UiText : UiGraphic, ICharacterAlphaTarget
{
    string text = "";
    float[] charAlpha = [];
    bool charAlphaUsed;

    /// <summary>The text shown. Changing it keeps per-character alpha for characters that still exist.</summary>
    public string Text
    {
        get => text;
        set
        {
            value ??= "";
            if (ReferenceEquals(text, value)) return;
            // Characters that no longer exist forget their alpha.
            for (int i = value.Length; i < text.Length; i++) charAlpha[i] = 1f;
            text = value;
            if (charAlpha.Length < value.Length)
            {
                int old = charAlpha.Length;
                Array.Resize(ref charAlpha, Math.Max(value.Length, old * 2));
                for (int i = old; i < charAlpha.Length; i++) charAlpha[i] = 1f;
            }
        }
    }

    /// <summary>Font size in canvas units.</summary>
    public float FontSize { get; set; } = 36f;

    /// <summary>Where the text sits in its rectangle.</summary>
    public UiTextAlign Align { get; set; } = UiTextAlign.Center;

    /// <summary>Outline width in canvas units (0 = none).</summary>
    public float Outline { get; set; }

    /// <summary>Outline colour (its alpha multiplies with the canvas groups' alpha).</summary>
    public Color OutlineColor { get; set; } = Color.Black;

    /// <summary>Number of characters whose alpha can be set (the length of <see cref="Text"/>).</summary>
    public int CharacterCount => text.Length;

    /// <summary>Sets one character's alpha multiplier (0..1); out-of-range indices are ignored.</summary>
    public void SetCharacterAlpha(int index, float alpha)
    {
        if ((uint)index >= (uint)text.Length) return;
        charAlpha[index] = Math.Clamp(alpha, 0f, 1f);
        charAlphaUsed = true;
    }

    /// <summary>One character's alpha multiplier (1 when never set).</summary>
    public float GetCharacterAlpha(int index) => (uint)index < (uint)text.Length ? charAlpha[index] : 1f;

    /// <summary>Sets every character's alpha back to 1.</summary>
    public void ResetCharacterAlpha()
    {
        for (int i = 0; i < charAlpha.Length; i++) charAlpha[i] = 1f;
        charAlphaUsed = false;
    }

    internal override void Emit(UiDrawList list, UiSystem ui, in UiFrame frame, float alpha)
    {
        if (text.Length == 0) return;
        var color = DrawColor(alpha);
        if (color.A <= 0f) return;
        ref var cmd = ref list.Add();
        cmd.Kind = UiDrawKind.Text;
        FillGeometry(ref cmd, ui, frame);
        cmd.Color = color;
        cmd.Text = text;
        cmd.FontSize = FontSize * ui.Scale * MathF.Abs(frame.Scale.Y);
        cmd.Align = Align;
        cmd.CharAlpha = charAlphaUsed ? charAlpha : null;
        cmd.Outline = Outline * ui.Scale * MathF.Abs(frame.Scale.Y);
        var oc = OutlineColor;
        oc.A *= alpha;
        cmd.OutlineColor = oc;
    }
}
