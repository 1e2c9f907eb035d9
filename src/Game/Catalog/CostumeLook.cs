using SummitRun.Game.Core;

namespace SummitRun.Game.Catalog;

/// <summary>
/// One costume item: its slot and id (which its saved keys are made of), shop title, price, main and accent colours,
/// and the shape its model and picture are made as. Id 0 is the slot's default item.
/// </summary>
public sealed record CostumeLook(typeCostume Slot, int Id, string Title, float Price, Color Main, Color Accent, CostumeShape Shape)
{
    /// <summary>Whether this is the entry of <paramref name="slot"/>'s item <paramref name="id"/>.</summary>
    public bool Is(typeCostume slot, int id) => Slot == slot && Id == id;
}
