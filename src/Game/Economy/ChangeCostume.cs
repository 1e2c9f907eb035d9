using SummitRun.Platform.Core;

namespace SummitRun.Game.Economy;

/// <summary>Marks an object as a wearable costume piece; it has no behaviour of its own.</summary>
public sealed class ChangeCostume : Component
{
}
