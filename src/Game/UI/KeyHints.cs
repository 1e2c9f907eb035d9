using SummitRun.Game.Core;
using SummitRun.Game.Player;
using SummitRun.Platform.Input;
using SummitRun.Platform.Tweens;
using SummitRun.Platform.UI;

namespace SummitRun.Game.UI;

/// <summary>
/// The keys a newcomer needs, shown on the play screen on the first play: move, jump, sprint, look and pause. Each
/// hint fades out the first time the player uses what it names, and a used hint is saved (one bit each under
/// "KeyHintsUsed"), so it never comes back, not even after a restart. The caps name the keys bound now, or the
/// gamepad's buttons once a gamepad is used (and the keys again once the keyboard is).
/// </summary>
public sealed class KeyHints : Component
{
    /// <summary>Bit of each hint in the saved value, and its index in <see cref="rows"/>.</summary>
    public const int Move = 0, Jump = 1, Sprint = 2, Look = 3, Pause = 4, Count = 5;

    /// <summary>The hint rows, one per bit above; each carries a canvas group that fades it.</summary>
    public CanvasGroup?[] rows = new CanvasGroup?[Count];

    /// <summary>The player whose input shows what has been used.</summary>
    public ThirdPersonController? player;
    /// <summary>The UI shell, whose pause counts as using Escape.</summary>
    public UIManager? uiManager;

    /// <summary>The key cap label of each hint row, rewritten with the bound keys or the gamepad's buttons.</summary>
    public UiText?[] keyLabels = new UiText?[Count];

    /// <summary>What each hint shows once a gamepad is used.</summary>
    public static readonly string[] GamepadLabels = ["L STICK", "A", "LT", "R STICK", "START"];

    /// <summary>Seconds a used hint takes to fade.</summary>
    public float fadeTime = 0.6f;

    int used;
    int shownBindings = -1;
    InputDevice shownDevice;
    GameSettings? settings;

    /// <summary>The hints used so far (bits as saved).</summary>
    public int Used => used;

    /// <summary>True while the hint is still on show (not used yet).</summary>
    public bool Showing(int hint) => (used & (1 << hint)) == 0;

    /// <summary>Reads what was used before and hides those hints at once.</summary>
    protected override void OnFirstFrame()
    {
        settings = GameSettings.For(Engine);
        ShowLabels();
        used = Engine.Prefs.GetInt(SaveKeys.KeyHintsUsed, SaveKeys.KeyHintsUsedDefault);
        for (int i = 0; i < rows.Length; i++)
            if (!Showing(i)) rows[i]?.Object.SetActive(false);
        if (AllUsed) Object.SetActive(false);
    }

    bool AllUsed => (used & ((1 << Count) - 1)) == (1 << Count) - 1;

    /// <summary>Watches the player's input (after the gate: nothing counts behind a panel) and the pause panel.</summary>
    protected override void OnFrame()
    {
        if (settings != null && (settings.Version != shownBindings || Engine.Input.LastDevice != shownDevice)) ShowLabels();
        var input = player?.Input;
        if (input != null)
        {
            if (input.move != System.Numerics.Vector2.Zero) Use(Move);
            if (input.jumpAsked) Use(Jump);
            if (input.sprint && input.move != System.Numerics.Vector2.Zero) Use(Sprint);
            if (input.look != System.Numerics.Vector2.Zero) Use(Look);
        }
        if (uiManager is { Paused: true }) Use(Pause);
    }

    /// <summary>The device the hints name now.</summary>
    public InputDevice ShownDevice => shownDevice;

    /// <summary>
    /// Writes the key caps: the gamepad's buttons after a gamepad was used, else the keys bound now (texts are made
    /// only when the bindings or the device change).
    /// </summary>
    void ShowLabels()
    {
        shownDevice = Engine.Input.LastDevice;
        shownBindings = settings?.Version ?? 0;
        if (shownDevice == InputDevice.Gamepad)
        {
            for (int i = 0; i < Count; i++) if (keyLabels[i] != null) keyLabels[i]!.Text = GamepadLabels[i];
            return;
        }
        var b = Engine.Input.Bindings;
        SetLabel(Move, KeyNames.Chip(b.Primary(InputAction.MoveForward)) + " " + KeyNames.Chip(b.Primary(InputAction.MoveLeft)) + " "
            + KeyNames.Chip(b.Primary(InputAction.MoveBack)) + " " + KeyNames.Chip(b.Primary(InputAction.MoveRight)));
        SetLabel(Jump, KeyNames.Chip(b.Primary(InputAction.Jump)));
        SetLabel(Sprint, KeyNames.Chip(b.Primary(InputAction.Sprint)));
        SetLabel(Look, "DRAG");
        SetLabel(Pause, KeyNames.Chip(b.Primary(InputAction.Pause)));
    }

    void SetLabel(int hint, string text)
    {
        var l = keyLabels[hint];
        if (l != null && l.Text != text) l.Text = text;
    }

    /// <summary>Marks a hint used: it fades out and the choice is saved at once.</summary>
    public void Use(int hint)
    {
        if (!Showing(hint)) return;
        used |= 1 << hint;
        Engine.Prefs.SetInt(SaveKeys.KeyHintsUsed, used);
        var row = rows[hint];
        if (row != null) FadeAway(row);
    }

    // Apart from Use, which runs every frame something is held: a closure captured there would be made on every call.
    void FadeAway(CanvasGroup row)
    {
        var o = row.Object;
        Engine.Tweens.To(row, static g => g.Alpha, static (g, v) => g.Alpha = v, 0f, fadeTime)
            .SetUpdate(TweenUpdate.Unscaled)
            .OnComplete(() => o.SetActive(false));
    }
}
