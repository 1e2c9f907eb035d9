using System.Numerics;
using SummitRun.Platform.Rendering;

namespace SummitRun.Platform.UI;

/// <summary>
/// Draws its element's rectangle in a colour or a texture tinted by the colour, optionally with rounded corners
/// and partly filled (progress bars, radial timers).
/// </summary>
public sealed class UiImage : UiGraphic
{
    float fillAmount = 1f;

    /// <summary>The picture, or null for a plain colour rectangle.</summary>
    public Texture? Texture { get; set; }

    /// <summary>Corner radius in canvas units (plain rectangles).</summary>
    public float CornerRadius { get; set; }

    /// <summary>How the image is partly filled; <see cref="UiFillMethod.None"/> shows all of it.</summary>
    public UiFillMethod FillMethod { get; set; }

    /// <summary>0..1: how much of the image shows when a fill method is set.</summary>
    public float FillAmount
    {
        get => fillAmount;
        set => fillAmount = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Which end the fill grows from (left / bottom / clockwise from the top, or the other way).</summary>
    public UiFillOrigin FillOrigin { get; set; }

    /// <summary>Sets the element's size to the texture's size in pixels (canvas units).</summary>
    public void SetNativeSize()
    {
        var rt = GetComponent<RectTransform>();
        if (Texture == null || rt == null) return;
        rt.SizeDelta = new Vector2(Texture.Width, Texture.Height) - (rt.AnchorMax - rt.AnchorMin) * (rt.ParentRect?.Size ?? Engine.Ui.CanvasSize);
    }

    internal override void Emit(UiDrawList list, UiSystem ui, in UiFrame frame, float alpha)
    {
        var color = DrawColor(alpha);
        if (color.A <= 0f) return;
        if (FillMethod != UiFillMethod.None && fillAmount <= 0f) return;
        ref var cmd = ref list.Add();
        cmd.Kind = UiDrawKind.Image;
        FillGeometry(ref cmd, ui, frame);
        cmd.Color = color;
        cmd.Texture = Texture;
        cmd.CornerRadius = CornerRadius * ui.Scale * MathF.Min(MathF.Abs(frame.Scale.X), MathF.Abs(frame.Scale.Y));
        cmd.FillMethod = FillMethod;
        cmd.FillAmount = FillMethod == UiFillMethod.None ? 1f : fillAmount;
        cmd.FillReversed = FillOrigin == UiFillOrigin.End;
    }
}
