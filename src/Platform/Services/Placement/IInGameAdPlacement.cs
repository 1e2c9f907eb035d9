using SummitRun.Platform.Core;

namespace SummitRun.Platform.Services.Placement;

/// <summary>The in-game ad placement service, which renders its placements from a scene camera.</summary>
public interface IInGameAdPlacement
{
    /// <summary>The camera object the placements are seen from (may change when the game phase changes).</summary>
    SceneObject? Camera { get; }

    bool IsInitialized { get; }

    void SetCamera(SceneObject? camera);

    void Initialize();
}
