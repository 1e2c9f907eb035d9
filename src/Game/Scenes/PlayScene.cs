using SummitRun.Platform.Core;

namespace SummitRun.Scenes;

/// <summary>The play scene: the course, the player, the managers and the UI.</summary>
public static class PlayScene
{
    public static void Build(Engine engine)
    {
        engine.CreateObject("Course");
    }
}
