using System.Numerics;
using SummitRun.Platform.Core;
using SummitRun.Platform.Input;

namespace SummitRun.Platform.UI;

public sealed partial class UiSystem
{
    /// <summary>Seconds a held direction waits before it repeats.</summary>
    public const float FocusRepeatDelay = 0.4f;

    /// <summary>Seconds between repeats of a held direction after the first.</summary>
    public const float FocusRepeatInterval = 0.12f;

    /// <summary>
    /// Seconds a panel must have been open before Enter, Space or the south button press its buttons: a jump pressed
    /// just as a popup comes up does not accept its offer unseen.
    /// </summary>
    public const float FocusPressDelay = 0.25f;

    const float StickThreshold = 0.5f;

    readonly List<UiFocusScope> scopes = new();
    readonly List<UiPointerHandler> focusScratch = new();
    UiFocusScope? focusScope;
    UiPointerHandler? focused;
    Vector2 heldDirection;
    float repeatIn, scopeOpenFor;

    /// <summary>The element that Enter, Space or the gamepad's south button presses now (a button or a slider), or null.</summary>
    public UiPointerHandler? Focused => focused;

    /// <summary>The open panel being navigated: the topmost active <see cref="UiFocusScope"/>, or null.</summary>
    public UiFocusScope? FocusScope => focusScope;

    /// <summary>
    /// True once a navigation key or gamepad control was used: the focused element shows its outline. A mouse move
    /// or click hides it again.
    /// </summary>
    public bool FocusVisible { get; private set; }

    /// <summary>While true no key or gamepad control moves or presses the focus (a screen waiting for any key).</summary>
    public bool FocusPaused { get; set; }

    /// <summary>The colour of the outline around the focused element.</summary>
    public Color FocusColor { get; set; } = Color.White;

    /// <summary>Width of the focus outline in canvas units.</summary>
    public float FocusOutlineWidth { get; set; } = 8f;

    internal void AddScope(UiFocusScope scope) { if (!scopes.Contains(scope)) scopes.Add(scope); }

    internal void RemoveScope(UiFocusScope scope) => scopes.Remove(scope);

    /// <summary>
    /// Moves the focus to <paramref name="element"/> (a button or slider under the open scope) and shows it, as
    /// a navigation key would; false when it cannot take the focus now.
    /// </summary>
    public bool SetFocus(UiPointerHandler element)
    {
        var scope = TopScope();
        if (scope == null || !Focusable(element, scope)) return false;
        focusScope = scope;
        focused = element;
        FocusVisible = true;
        return true;
    }

    /// <summary>
    /// Keyboard and gamepad navigation of the open scope; runs right after the pointer, so a press acts at the
    /// same point in the frame as a click. Keys it acts on are taken (<see cref="InputSystem.Take(Key)"/>) and
    /// reach nothing else.
    /// </summary>
    void RouteFocus()
    {
        var input = engine.Input;
        if (input.MouseDelta != Vector2.Zero || input.PointerDown) FocusVisible = false;

        var scope = TopScope();
        if (scope != focusScope)
        {
            focusScope = scope;
            focused = null;
            heldDirection = Vector2.Zero;
            scopeOpenFor = 0f;
        }
        else scopeOpenFor += engine.Time.UnscaledDelta;
        if (scope == null)
        {
            focused = null;
            return;
        }
        if (FocusPaused)
        {
            heldDirection = Vector2.Zero;
            return;
        }

        bool cancel = input.GetKeyDown(Key.Escape) || input.GetGamepadButtonDown(GamepadButton.East);
        bool submit = scopeOpenFor >= FocusPressDelay
            && (input.GetKeyDown(Key.Enter) || input.GetKeyDown(Key.Space) || input.GetGamepadButtonDown(GamepadButton.South));
        bool tab = input.GetKeyDown(Key.Tab);
        var direction = HeldDirection(input);
        bool step = StepDirection(direction, engine.Time.UnscaledDelta);
        if (!cancel && !submit && !tab && !step)
        {
            // The panel's main action holds the focus until a key moves it, so the first press works it.
            if (focused == null || !Focusable(focused, scope))
            {
                var main = scope.DefaultButton;
                focused = main != null && Focusable(main, scope) ? main : null;
            }
            return;
        }

        // Acting on the focus wants this frame's layout (a click may just have opened the panel).
        if (!LayoutCurrent) Layout(draw: false);
        if (focused == null || !Focusable(focused, scope)) focused = DefaultFocus(scope);

        var back = scope.CancelButton;
        if (cancel && back != null && Focusable(back, scope))
        {
            input.Take(Key.Escape);
            input.Take(GamepadButton.East);
            Press(back);
            return;
        }
        if (submit)
        {
            input.Take(Key.Enter);
            input.Take(Key.Space);
            input.Take(GamepadButton.South);
            FocusVisible = true;
            if (focused is UiButton b) Press(b);
            return;
        }
        if (tab)
        {
            input.Take(Key.Tab);
            if (FocusVisible) focused = TabNeighbour(scope, focused, input.ShiftHeld ? -1 : 1) ?? focused;
            FocusVisible = true;
            return;
        }
        if (step)
        {
            // The first use of a direction shows where the focus is; the next ones move it.
            if (FocusVisible) MoveFocus(scope, direction);
            FocusVisible = true;
        }
    }

    void Press(UiButton b)
    {
        try { b.OnClick.Invoke(); }
        catch (Exception ex) { engine.ReportError(ex, b, "OnClick"); }
    }

    void MoveFocus(UiFocusScope scope, Vector2 direction)
    {
        if (focused is UiSlider slider && direction.X != 0f && direction.Y == 0f)
        {
            float step = slider.Step > 0f ? slider.Step : (slider.Max - slider.Min) / 20f;
            slider.Value += direction.X * step;
            return;
        }
        if (focused == null) return;
        focused = DirectionalNeighbour(scope, focused, direction) ?? focused;
    }

    /// <summary>Arrow keys, d-pad, then the left stick: one of the four directions (canvas y up), or zero.</summary>
    static Vector2 HeldDirection(InputSystem input)
    {
        if (input.GetKey(Key.Up) || input.GetGamepadButton(GamepadButton.DpadUp)) return Vector2.UnitY;
        if (input.GetKey(Key.Down) || input.GetGamepadButton(GamepadButton.DpadDown)) return -Vector2.UnitY;
        if (input.GetKey(Key.Left) || input.GetGamepadButton(GamepadButton.DpadLeft)) return -Vector2.UnitX;
        if (input.GetKey(Key.Right) || input.GetGamepadButton(GamepadButton.DpadRight)) return Vector2.UnitX;
        var stick = input.LeftStick;
        if (MathF.Max(MathF.Abs(stick.X), MathF.Abs(stick.Y)) < StickThreshold) return Vector2.Zero;
        return MathF.Abs(stick.X) > MathF.Abs(stick.Y) ? new Vector2(MathF.Sign(stick.X), 0f) : new Vector2(0f, MathF.Sign(stick.Y));
    }

    /// <summary>True when a held direction should step now: when it starts, then after the delay, then at the interval.</summary>
    bool StepDirection(Vector2 direction, float dt)
    {
        if (direction == Vector2.Zero)
        {
            heldDirection = Vector2.Zero;
            return false;
        }
        if (direction != heldDirection)
        {
            heldDirection = direction;
            repeatIn = FocusRepeatDelay;
            return true;
        }
        repeatIn -= dt;
        if (repeatIn > 0f) return false;
        repeatIn += FocusRepeatInterval;
        if (repeatIn <= 0f) repeatIn = FocusRepeatInterval;
        return true;
    }

    /// <summary>The topmost active scope in draw order; one opened since the last layout counts as the newest.</summary>
    UiFocusScope? TopScope()
    {
        UiFocusScope? best = null;
        int bestIndex = int.MinValue;
        for (int i = 0; i < scopes.Count; i++)
        {
            var s = scopes[i];
            if (!s.IsActiveAndEnabled) continue;
            var rt = RectTransform.On(s.Object);
            int index = rt == null ? -1 : rt.LaidOutFrame == layoutPass ? rt.LaidOutIndex : int.MaxValue;
            if (index >= bestIndex)
            {
                best = s;
                bestIndex = index;
            }
        }
        return best;
    }

    UiPointerHandler? DefaultFocus(UiFocusScope scope)
    {
        var d = scope.DefaultButton;
        if (d != null && Focusable(d, scope)) return d;
        return TabNeighbour(scope, null, 1);
    }

    /// <summary>Whether <paramref name="h"/> can take the focus now: shown, interactable and inside the scope.</summary>
    bool Focusable(UiPointerHandler h, UiFocusScope scope)
    {
        if (!h.IsActiveAndEnabled) return false;
        if (h is UiButton b) { if (!b.Focusable || !b.IsInteractableInHierarchy) return false; }
        else if (h is UiSlider s) { if (!s.AcceptsPointer) return false; }
        else return false;
        var rt = RectTransform.On(h.Object);
        if (rt == null || rt.LaidOutFrame != layoutPass || rt.LaidOutAlpha <= 0f) return false;
        var f = rt.Frame;
        if (f.Size.X * f.Scale.X == 0f || f.Size.Y * f.Scale.Y == 0f) return false;
        for (var t = h.Transform; t != null; t = t.Parent)
            if (t == scope.Transform) return true;
        return false;
    }

    static Vector2 Centre(UiPointerHandler h)
    {
        var f = RectTransform.On(h.Object)!.Frame;
        return f.ToCanvas(f.LocalMin + f.Size * 0.5f);
    }

    void FillFocusables(UiFocusScope scope)
    {
        focusScratch.Clear();
        scope.Object.GetComponentsInChildren(focusScratch);
        for (int i = focusScratch.Count - 1; i >= 0; i--)
            if (!Focusable(focusScratch[i], scope)) focusScratch.RemoveAt(i);
    }

    /// <summary>The next (or previous) element in reading order, top to bottom then left to right, wrapping round.</summary>
    UiPointerHandler? TabNeighbour(UiFocusScope scope, UiPointerHandler? from, int way)
    {
        FillFocusables(scope);
        int n = focusScratch.Count;
        if (n == 0) return null;
        // Insertion sort into reading order: rows of a few units' tolerance, left to right within a row.
        for (int i = 1; i < n; i++)
        {
            var item = focusScratch[i];
            var c = Centre(item);
            int j = i - 1;
            while (j >= 0 && ReadsAfter(Centre(focusScratch[j]), c))
            {
                focusScratch[j + 1] = focusScratch[j];
                j--;
            }
            focusScratch[j + 1] = item;
        }
        int at = from == null ? -1 : focusScratch.IndexOf(from);
        if (at < 0) return way > 0 ? focusScratch[0] : focusScratch[n - 1];
        return focusScratch[((at + way) % n + n) % n];
    }

    static bool ReadsAfter(Vector2 a, Vector2 b)
    {
        if (MathF.Abs(a.Y - b.Y) > 4f) return a.Y < b.Y;
        return a.X > b.X;
    }

    /// <summary>
    /// The nearest element whose centre lies in <paramref name="direction"/> from the focused one's; sideways
    /// distance counts double, so the one straight ahead wins over a nearer one off to the side.
    /// </summary>
    UiPointerHandler? DirectionalNeighbour(UiFocusScope scope, UiPointerHandler from, Vector2 direction)
    {
        FillFocusables(scope);
        var origin = Centre(from);
        UiPointerHandler? best = null;
        float bestScore = float.MaxValue;
        for (int i = 0; i < focusScratch.Count; i++)
        {
            var h = focusScratch[i];
            if (h == from) continue;
            var d = Centre(h) - origin;
            float along = Vector2.Dot(d, direction);
            if (along <= 1f) continue;
            float across = MathF.Abs(d.X * direction.Y - d.Y * direction.X);
            if (across > along * 3f) continue;
            float score = along + 2f * across;
            if (score < bestScore)
            {
                bestScore = score;
                best = h;
            }
        }
        return best;
    }

    /// <summary>The outline around the focused element, drawn above everything while the focus shows.</summary>
    void EmitFocusOutline()
    {
        if (!FocusVisible || focused == null || focusScope == null || !Focusable(focused, focusScope)) return;
        var f = RectTransform.On(focused.Object)!.Frame;
        float k = Scale;
        var pivot = CanvasToScreen(f.Position);
        float w = f.Size.X * MathF.Abs(f.Scale.X) * k, h = f.Size.Y * MathF.Abs(f.Scale.Y) * k;
        float x = pivot.X - f.Pivot.X * w, y = pivot.Y - (1f - f.Pivot.Y) * h;
        float t = MathF.Max(2f, FocusOutlineWidth * k), gap = t;
        x -= gap + t; y -= gap + t; w += 2f * (gap + t); h += 2f * (gap + t);
        OutlineBar(x, y, w, t);
        OutlineBar(x, y + h - t, w, t);
        OutlineBar(x, y + t, t, h - 2f * t);
        OutlineBar(x + w - t, y + t, t, h - 2f * t);
    }

    void OutlineBar(float x, float y, float w, float h)
    {
        ref var cmd = ref DrawList.Add();
        cmd = default;
        cmd.Kind = UiDrawKind.Image;
        cmd.X = x;
        cmd.Y = y;
        cmd.Width = w;
        cmd.Height = h;
        cmd.Pivot = new Vector2(x, y);
        cmd.Color = FocusColor;
        cmd.FillAmount = 1f;
    }
}
