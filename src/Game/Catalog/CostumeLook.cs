using SummitRun.Game.Core;
using SummitRun.Platform.Core;

namespace SummitRun.Game.Catalog;

/// <summary>One costume item: slot, id, shop title, price, main and accent colours, and its look number within the slot.</summary>
public sealed record CostumeLook(typeCostume Slot, int Id, string Title, float Price, Color Main, Color Accent, int Look);
