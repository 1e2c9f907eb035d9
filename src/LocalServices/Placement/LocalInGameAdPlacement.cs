using SummitRun.Platform.Core;
using SummitRun.Platform.Rendering;

namespace SummitRun.LocalServices.Placement;

/// <summary>The local in-game placement service: it keeps the camera it is given and logs its start.</summary>
public sealed class LocalInGameAdPlacement : IInGameAdPlacement
{
    public Camera? Camera { get; private set; }
    public bool IsInitialized { get; private set; }

    public void SetCamera(Camera? camera) => Camera = camera;

    public void Initialize()
    {
        if (IsInitialized) return;
        IsInitialized = true;
        Log.Info(Camera == null
            ? "In-game ad placements initialised without a camera."
            : $"In-game ad placements initialised, seen from '{Camera.Object.Name}'.");
    }
}
