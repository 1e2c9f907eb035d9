using SummitRun.Game.Core;
using SummitRun.Platform.Input;

namespace SummitRun.Game.UI;

/// <summary>
/// The pause panel: the pause key (Escape by default) or the gamepad's start button opens it on the play screen (or closes the panel that is
/// open instead); game time stands still while it shows. Resume, Settings and Quit; settings opened from here come
/// back to it when closed, still paused. Quitting saves exactly as closing the window does.
/// </summary>
public sealed partial class UIManager
{
    /// <summary>The pause panel (Resume, Settings, Quit).</summary>
    public SceneObject? pausePanel;

    bool settingsFromPause;
    float timeScaleBeforePause = 1f;

    /// <summary>True while the pause panel shows, or settings opened from it.</summary>
    public bool Paused => (pausePanel != null && pausePanel.ActiveSelf) || settingsFromPause;

    /// <summary>
    /// The pause key (Escape unless rebound) and the gamepad's start button: close the open panel, or pause the play
    /// screen. Escape (or the gamepad's east button) closes the open panel whatever the pause key is, but not while
    /// the settings wait for a key.
    /// </summary>
    void HandleBackKey()
    {
        var input = Engine.Input;
        if (settingsPanel != null && settingsPanel.HoldsKeys) return;
        bool pauseKey = input.Bindings.Pressed(input, InputAction.Pause);
        // The gamepad's east button is the pad's Escape: it closes the open panel.
        bool escape = input.GetKeyDown(Key.Escape) || input.GetGamepadButtonDown(GamepadButton.East);
        if (!pauseKey && !input.GetGamepadButtonDown(GamepadButton.Start) && !(escape && OpenModal != null)) return;
        if (OpenModal != null)
        {
            CloseOpenModal();
            return;
        }
        Pause();
    }

    /// <summary>Opens the pause panel and stops game time (only on the play screen with nothing else open).</summary>
    public void Pause()
    {
        if (pausePanel == null || !CanOpen(pausePanel) || pausePanel.ActiveSelf) return;
        if (!settingsFromPause) timeScaleBeforePause = Time.Scale;
        Time.Scale = 0f;
        pausePanel.SetActive(true);
        PlayPanelSound(true);
    }

    /// <summary>The pause panel's Resume button (and Escape): game time runs again.</summary>
    public void Resume()
    {
        if (pausePanel == null || !pausePanel.ActiveSelf) return;
        pausePanel.SetActive(false);
        settingsFromPause = false;
        Time.Scale = timeScaleBeforePause;
        PlayPanelSound(false);
    }

    /// <summary>The pause panel's Settings button: the settings panel in its place, time still stopped.</summary>
    public void PauseSettings()
    {
        if (pausePanel == null || !pausePanel.ActiveSelf) return;
        pausePanel.SetActive(false);
        settingsFromPause = true;
        if (!setting) OpenSetting();
    }

    /// <summary>Settings opened from the pause panel closed: back to the pause panel.</summary>
    void BackToPause()
    {
        settingsFromPause = false;
        if (pausePanel == null) return;
        pausePanel.SetActive(true);
    }

    /// <summary>
    /// The pause panel's Quit button: the application goes to the background first (the last position is saved,
    /// the services hear of it), then ends, as when the window is closed.
    /// </summary>
    public void QuitGame()
    {
        if (SoundManager.sound) SoundManager.instance?.PlaySound(ClipClick);
        Time.Scale = timeScaleBeforePause;
        Engine.SetApplicationPaused(true);
        Engine.Quit();
    }
}
