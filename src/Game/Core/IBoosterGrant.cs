namespace SummitRun.Game.Core;

/// <summary>The one way boosters are granted: <paramref name="quanlity"/> of booster <paramref name="id"/> for <paramref name="money"/>.</summary>
public interface IBoosterGrant
{
    void HandleOnBuyItem(int id, float money, int quanlity);
}
