using SummitRun.Game.Core;
using SummitRun.Game.Course;
using SummitRun.Platform.Core;
using SummitRun.Game.Player;
using SummitRun.Game.UI;

namespace SummitRun.Game.Scenes;

/// <summary>
/// Demo mode: leaves the menu for the play screen and lets the autopilot climb on from the saved checkpoint; sent
/// back to a checkpoint by a trap, it carries on from there.
/// </summary>
public sealed class DemoRun : Component
{
    public ClimbRoute? Route;

    Autopilot? pilot;
    ThirdPersonController? controller;
    bool wasDead;

    protected override void OnFirstFrame()
    {
        var ui = UIManager.instance;
        if (ui != null)
        {
            ui.StartGame();
            if (ui.PopUpStartGame != null && ui.PopUpStartGame.ActiveSelf) ui.ShowStartGamePopUP();
        }
        int from = Engine.Prefs.GetInt(SaveKeys.CheckPoint, SaveKeys.CheckPointDefault);
        pilot = Object.AddComponent(new Autopilot { Route = Route != null ? Route.From(from) : new() });
        controller = GetComponent<ThirdPersonController>();
    }

    /// <summary>Every frame: after a death and the way back to the checkpoint, the route starts over from there.</summary>
    protected override void OnFrame()
    {
        if (controller == null || pilot == null || Route == null) return;
        bool dead = controller.IsDead;
        if (wasDead && !dead) pilot.Restart(Route.From(Engine.Prefs.GetInt(SaveKeys.CheckPoint, SaveKeys.CheckPointDefault)));
        wasDead = dead;
    }
}
