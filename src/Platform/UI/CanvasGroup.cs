using SummitRun.Platform.Core;

namespace SummitRun.Platform.UI;

/// <summary>
/// Controls a whole UI subtree at once: its alpha multiplies into every graphic below, and it can make the subtree
/// non-interactable (buttons ignore the pointer) or transparent to the pointer (presses pass through to what is below).
/// </summary>
public sealed class CanvasGroup : Component
{
    float alpha = 1f;
    bool interactable = true, blocksRaycasts = true;

    /// <summary>0..1, multiplied with the alpha of enclosing groups.</summary>
    public float Alpha
    {
        get => alpha;
        set
        {
            float v = Math.Clamp(value, 0f, 1f);
            if (BitConverter.SingleToInt32Bits(alpha) == BitConverter.SingleToInt32Bits(v)) return;
            alpha = v;
            Changed();
        }
    }

    /// <summary>When false, buttons and controls below take no clicks (they still block the pointer).</summary>
    public bool Interactable
    {
        get => interactable;
        set { if (interactable == value) return; interactable = value; Changed(); }
    }

    /// <summary>When false, nothing below takes the pointer: presses go to what lies underneath.</summary>
    public bool BlocksRaycasts
    {
        get => blocksRaycasts;
        set { if (blocksRaycasts == value) return; blocksRaycasts = value; Changed(); }
    }

    void Changed()
    {
        if (Object != null) Engine.Ui.LayoutInputChanged();
    }
}
