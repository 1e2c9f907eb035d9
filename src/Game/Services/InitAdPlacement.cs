using SummitRun.Platform.Rendering;

namespace SummitRun.Game.Services;

/// <summary>Hands the in-game ad placement service the camera it renders its placements from.</summary>
public sealed class InitAdPlacement : Component
{
    /// <summary>The camera the placements are rendered from, handed to the service at the first frame.</summary>
    public Camera? mainCamera;

    /// <summary>Gives the service the camera, then starts it.</summary>
    protected override void OnFirstFrame()
    {
        var placement = GameServices.AdPlacement;
        if (placement == null) return;
        placement.SetCamera(mainCamera);
        placement.Initialize();
    }

    /// <summary>A new camera for the placements (for scene events when the game phase changes).</summary>
    public void OnGamePhaseChange(Camera? newCamera) => GameServices.AdPlacement?.SetCamera(newCamera);
}
