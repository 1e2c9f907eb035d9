using SummitRun.Platform.Core;

namespace SummitRun.Platform.UI;

/// <summary>
/// Something a UI element draws (an image or a text). It draws in its object's <see cref="RectTransform"/>, in
/// hierarchy order, with the alpha of the enclosing <see cref="CanvasGroup"/>s multiplied in.
/// </summary>
public abstract class UiGraphic : Component
{
    /// <summary>Colour (tint for textures); its alpha multiplies with the canvas groups' alpha.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>When true, the element takes pointer presses (they do not reach the game or elements below).</summary>
    public bool RaycastTarget { get; set; }

    /// <summary>A button that tints this graphic by its state (set by the button).</summary>
    internal UiButton? TintSource;

    internal Color DrawColor(float alpha)
    {
        var c = Color;
        var tint = TintSource;
        if (tint != null && tint.IsActiveAndEnabled && tint.TargetGraphic == this) c *= tint.CurrentTint;
        c.A *= alpha;
        return c;
    }

    /// <summary>Adds this graphic's draw commands for its element laid out at <paramref name="frame"/>.</summary>
    internal abstract void Emit(UiDrawList list, UiSystem ui, in UiFrame frame, float alpha);

    internal static void FillGeometry(ref UiDrawCommand cmd, UiSystem ui, in UiFrame frame)
    {
        float k = ui.Scale;
        var pivot = ui.CanvasToScreen(frame.Position);
        float w = frame.Size.X * MathF.Abs(frame.Scale.X) * k;
        float h = frame.Size.Y * MathF.Abs(frame.Scale.Y) * k;
        cmd.Pivot = pivot;
        cmd.Width = w;
        cmd.Height = h;
        cmd.X = pivot.X - frame.Pivot.X * w;
        cmd.Y = pivot.Y - (1f - frame.Pivot.Y) * h;
        cmd.Rotation = -frame.Rotation;
    }
}
