using SummitRun.Platform.Core;
using SummitRun.Platform.Input;
using SummitRun.Platform.Physics;

namespace SummitRun.Game.Scenes;

/// <summary>
/// In the mechanisms gallery, the number keys 1–9 and 0 put the player at each station (onto the ride itself
/// where there is one, wherever it is just then), so a maintainer can go straight to the mechanism to try.
/// </summary>
public sealed class GalleryStations : Component
{
    static readonly Key[] keys = { Key.D1, Key.D2, Key.D3, Key.D4, Key.D5, Key.D6, Key.D7, Key.D8, Key.D9, Key.D0 };

    /// <summary>Where each key puts the player's feet, in key order (a spot may ride on a mechanism).</summary>
    public Transform[] spots = Array.Empty<Transform>();

    protected override void OnFrame()
    {
        var input = Engine.Input;
        for (int i = 0; i < keys.Length && i < spots.Length; i++)
        {
            if (!input.GetKeyDown(keys[i])) continue;
            var controller = GetComponent<CharacterController>();
            if (controller != null) controller.Enabled = false;
            Transform.SetParent(null, true);
            Transform.Position = spots[i].Position;
            if (controller != null) controller.Enabled = true;
        }
    }
}
