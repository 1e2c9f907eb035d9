using SummitRun.Game.Catalog;

namespace SummitRun.Game.Economy;

/// <summary>A wearable costume piece: says which catalogue item it is; the wearer shows or hides it by that.</summary>
public sealed class ChangeCostume : Component
{
    /// <summary>The catalogue entry this piece is (its slot and id).</summary>
    public CostumeLook? item;
}
