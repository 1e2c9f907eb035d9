using SummitRun.Platform.Core;
using SummitRun.Game.Player;
using SummitRun.Game.UI;

namespace SummitRun.Game.Scenes;

/// <summary>Demo mode: leaves the menu for the play screen and lets the autopilot run the route.</summary>
public sealed class DemoRun : Component
{
    public List<Autopilot.Waypoint> Route = new();

    protected override void OnFirstFrame()
    {
        var ui = UIManager.instance;
        if (ui != null)
        {
            ui.StartGame();
            if (ui.PopUpStartGame != null && ui.PopUpStartGame.ActiveSelf) ui.ShowStartGamePopUP();
        }
        Object.AddComponent(new Autopilot { Route = Route });
    }
}
