using SummitRun.Platform.Core;

namespace SummitRun.Scenes;

/// <summary>The loading scene: shown while the game starts, then replaced by the play scene.</summary>
public static class LoadingScene
{
    public static void Build(Engine engine)
    {
        var root = engine.CreateObject("Loading");
        root.AddComponent(new SceneSwitch { Seconds = 7f, Next = 1 });
    }
}

/// <summary>Loads another scene after a while.</summary>
public sealed class SceneSwitch : Component
{
    public float Seconds = 7f;
    public int Next = 1;

    protected override void OnFirstFrame() => Invoke(() => Engine.LoadScene(Next), Seconds);
}
