using SummitRun.Game.Core;
using SummitRun.Platform.Events;

namespace SummitRun.Game.Economy;

/// <summary>One sector of the fortune wheel, in wheel order: what it pays and how likely it is.</summary>
public sealed class FortuneWheelSector
{
    /// <summary><see cref="typeCostume.none"/> for money; otherwise the slot of the costume it unlocks.</summary>
    public typeCostume type = typeCostume.none;
    /// <summary>The label showing the reward value (absent for picture-only sectors).</summary>
    public SceneObject? ValueTextObject;
    /// <summary>The money paid, or the costume id won.</summary>
    public float RewardValue = 100f;
    /// <summary>Relative weight of the sector in the draw.</summary>
    public float Probability = 100f;
    /// <summary>What the player reads when the wheel stops here ("High jump +1"); empty for money, which reads "+" and the amount.</summary>
    public string RewardText = "";
    /// <summary>
    /// For a costume sector: the money paid instead when the player owns that costume already (its shop price), so
    /// that a spin landing there is never a spin for nothing; 0 pays nothing.
    /// </summary>
    public float OwnedValue;
    /// <summary>What the player reads when the costume won is owned already ("Owned! +300"); empty reads "+" and <see cref="OwnedValue"/>.</summary>
    public string OwnedText = "";
    /// <summary>Raised when the wheel stops on this sector.</summary>
    public SceneEvent RewardCallback = new();
}
