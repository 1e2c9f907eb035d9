using SummitRun.Game.Core;
using SummitRun.Platform.Input;
using SummitRun.Platform.UI;

namespace SummitRun.Game.UI;

/// <summary>
/// The settings panel's tabs (Audio, Controls, Keys, Display, Comfort), its rows kept in step with the settings,
/// and the capture of a new key: a binding's button waits for the next key, which is bound unless another action
/// has it (the panel then says which, nothing changes, and it waits on for another key); Escape gives up the wait.
/// </summary>
public sealed class SettingsPanel : Component
{
    /// <summary>The sections, in tab order.</summary>
    public const int Audio = 0, Controls = 1, Keys = 2, Display = 3, Comfort = 4, SectionCount = 5;

    /// <summary>The page of each section.</summary>
    public SceneObject?[] pages = new SceneObject?[SectionCount];
    /// <summary>The face of each tab, lit while its section shows.</summary>
    public UiImage?[] tabFaces = new UiImage?[SectionCount];
    /// <summary>The key button's label of each action (in <see cref="InputAction"/> order).</summary>
    public UiText?[] bindingLabels = new UiText?[KeyBindings.Count];
    /// <summary>The tab face colours: the section showing, and the others.</summary>
    public Color tabOn = Color.White, tabOff = Color.Gray;
    /// <summary>Says why a key was refused, or what to press.</summary>
    public UiText? message;
    /// <summary>Writes every row from the settings (added by the builder, one per row).</summary>
    public readonly List<Action<GameSettings>> rows = new();

    GameSettings? settings;
    int shown = -1;
    InputAction? capturing;
    long captureEndedFrame = -1;
    static readonly int KeyCount = Enum.GetValues<Key>().Length;

    /// <summary>The section showing.</summary>
    public int Section { get; private set; }

    /// <summary>The action waiting for its new key, or null.</summary>
    public InputAction? Capturing => capturing;

    /// <summary>True while a key is awaited, and in the frame the wait ended: that frame's Escape belongs to the panel.</summary>
    public bool HoldsKeys => capturing != null || captureEndedFrame == Time.FrameCount;

    GameSettings Settings => settings ??= GameSettings.For(Engine);

    /// <summary>Shows a section's page and lights its tab; a pending key wait is given up.</summary>
    public void ShowSection(int section)
    {
        if (section < 0 || section >= SectionCount) return;
        EndCapture();
        Section = section;
        for (int i = 0; i < SectionCount; i++)
        {
            pages[i]?.SetActive(i == section);
            if (tabFaces[i] != null) tabFaces[i]!.Color = i == section ? tabOn : tabOff;
        }
        Say("");
    }

    /// <summary>A binding's button: waits for the key to give <paramref name="action"/>.</summary>
    public void BeginCapture(InputAction action)
    {
        EndCapture();
        capturing = action;
        var label = bindingLabels[(int)action];
        if (label != null) label.Text = "PRESS A KEY";
        Say($"Press the key for {KeyNames.Of(action)} (Esc: keep {KeyNames.Of(Settings.Bindings.Primary(action))})");
    }

    /// <summary>
    /// Offers a key to the action waiting for one (what a key press does while the panel waits). True when it was
    /// bound; a key another action has is refused and named, and the wait goes on for the other key it asks for.
    /// </summary>
    public bool Offer(Key key)
    {
        if (capturing is not { } action) return false;
        if (Settings.TryBind(action, key, out var conflict))
        {
            EndCapture();
            Say($"{KeyNames.Of(action)} is on {KeyNames.Of(key)} now");
            return true;
        }
        Say(conflict is { } other
            ? $"{KeyNames.Of(key)} is already used by {KeyNames.Of(other)}: pick another key"
            : $"{KeyNames.Of(key)} is kept for the window: pick another key");
        return false;
    }

    /// <summary>The page's reset button: the settings of the section showing back to their defaults.</summary>
    public void ResetSection()
    {
        EndCapture();
        Settings.ResetSection(Section);
        Say(Section == Keys ? "Every key is back on its default" : "Back to the defaults");
    }

    void EndCapture()
    {
        if (capturing == null) return;
        capturing = null;
        captureEndedFrame = Time.FrameCount;
        shown = -1; // the button shows its key again
    }

    void Say(string text)
    {
        if (message != null) message.Text = text;
    }

    protected override void OnEnabled()
    {
        shown = -1;
        ShowSection(Section);
    }

    protected override void OnDisabled() => EndCapture();

    protected override void OnFrame()
    {
        if (capturing != null) Listen();
        if (Settings.Version != shown) Refresh();
    }

    void Listen()
    {
        var input = Engine.Input;
        if (input.GetKeyDown(Key.Escape))
        {
            EndCapture();
            Say("");
            return;
        }
        for (int i = 1; i < KeyCount; i++)
            if (input.GetKeyDown((Key)i)) { Offer((Key)i); return; }
    }

    void Refresh()
    {
        var s = Settings;
        shown = s.Version;
        for (int i = 0; i < rows.Count; i++) rows[i](s);
        for (int i = 0; i < bindingLabels.Length; i++)
            if (bindingLabels[i] != null && capturing != (InputAction)i) bindingLabels[i]!.Text = KeyNames.Of(s.Bindings.Primary((InputAction)i));
    }
}
