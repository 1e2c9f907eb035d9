using SummitRun.Game.Core;
using SummitRun.Game.Course;
using SummitRun.Platform.Core;
using SummitRun.Game.Player;
using SummitRun.Game.UI;

namespace SummitRun.Game.Scenes;

/// <summary>Demo mode: leaves the menu for the play screen and lets the autopilot climb on from the saved checkpoint.</summary>
public sealed class DemoRun : Component
{
    public ClimbRoute? Route;

    protected override void OnFirstFrame()
    {
        var ui = UIManager.instance;
        if (ui != null)
        {
            ui.StartGame();
            if (ui.PopUpStartGame != null && ui.PopUpStartGame.ActiveSelf) ui.ShowStartGamePopUP();
        }
        int from = Engine.Prefs.GetInt(SaveKeys.CheckPoint, SaveKeys.CheckPointDefault);
        Object.AddComponent(new Autopilot { Route = Route != null ? Route.From(from) : new() });
    }
}
