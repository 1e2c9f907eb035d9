using SummitRun.Platform.Rendering;

namespace SummitRun.LocalServices.Placement;

/// <summary>The in-game ad placement service, which renders its placements from a scene camera.</summary>
public interface IInGameAdPlacement
{
    /// <summary>The camera the placements are seen from (may change when the game phase changes).</summary>
    Camera? Camera { get; }

    bool IsInitialized { get; }

    void SetCamera(Camera? camera);

    void Initialize();
}
