using SummitRun.Game.Core;
using SummitRun.Game.Services;
using SummitRun.Game.UI;

namespace SummitRun.Game.Economy;

public sealed partial class JumpBooster
{
    void ClickHighJump() => UseOrBuy(1);
    void ClickDoubleJump() => UseOrBuy(2);
    void ClickBalloon() => UseOrBuy(3);

    /// <summary>
    /// A play-screen button: uses an owned booster; with none owned buys one with money at the rising price; with
    /// money short offers an advert that starts it.
    /// </summary>
    void UseOrBuy(int id)
    {
        if (Count(id) >= 1)
        {
            StartCountdown(id);
            switch (id)
            {
                case 1: highJumpCount--; SaveItem(SaveKeys.HighJumpCount, highJumpCount); break;
                case 2: doubleJumpCount--; SaveItem(SaveKeys.DoubleJumpCount, doubleJumpCount); break;
                default: balloonCount--; SaveItem(SaveKeys.BalloonCount, balloonCount); break;
            }
            UpdateUI();
            return;
        }
        float price = InPlayPrice(id);
        var game = gameManager;
        if (game != null && game.money >= price)
        {
            game.UpdateMoney(-price);
            switch (id)
            {
                case 1: boughtHighJumpTime++; SaveItem(SaveKeys.BoughtTimeHigh, boughtHighJumpTime); break;
                case 2: boughtDoubleJumpTime++; SaveItem(SaveKeys.BoughtTimeDouble, boughtDoubleJumpTime); break;
                default: boughtBalloonTime++; SaveItem(SaveKeys.BoughtTimeBalloon, boughtBalloonTime); break;
            }
            StartCountdown(id);
            UpdateUI();
            return;
        }
        AdsManager.instance?.ShowReward(CountdownAction(id), NoOp, PlayPlacement(id));
    }

    /// <summary>Pays <paramref name="money"/> and adds <paramref name="quanlity"/> boosters of kind <paramref name="id"/>; nothing when the money is short.</summary>
    public void HandleOnBuyItem(int id, float money, int quanlity)
    {
        var game = gameManager;
        float have = game?.money ?? 0f;
        if (money <= have)
        {
            game?.UpdateMoney(-money);
            switch (id)
            {
                case 3: balloonCount += quanlity; SaveItem(SaveKeys.BalloonCount, balloonCount); break;
                case 2: doubleJumpCount += quanlity; SaveItem(SaveKeys.DoubleJumpCount, doubleJumpCount); break;
                case 1: highJumpCount += quanlity; SaveItem(SaveKeys.HighJumpCount, highJumpCount); break;
            }
        }
        UpdateUI();
    }

    /// <summary>The shop's advert buttons: a watched advert grants one booster of kind <paramref name="id"/>.</summary>
    public void HandleRewardOnBuyitem(int id)
    {
        nameItem = ShopPlacement(id);
        AdsManager.instance?.ShowReward(() => HandleOnBuyItem(id, 0f, 1), NoOp, nameItem);
    }

    /// <summary>The start-game popup's offers: a watched advert starts booster <paramref name="id"/> at once and closes the popup.</summary>
    public void HandleWatchAdsToUse(int id)
    {
        var complete = id switch { 1 => watchHighJump, 2 => watchDoubleJump, 3 => watchBalloon, _ => null };
        if (complete == null) return;
        AdsManager.instance?.ShowReward(complete, NoOp, PlayPlacement(id));
    }

    void WatchedToUse(int id)
    {
        StartCountdown(id);
        uiManager?.PopUpStartGame?.SetActive(false);
    }

    /// <summary>The placement of the last shop-screen advert request.</summary>
    public string LastShopPlacement => nameItem;

    Action CountdownAction(int id) => id switch { 1 => cdHighJump, 2 => cdDoubleJump, _ => cdBalloon };

    public static string PlayPlacement(int id) => id switch
    {
        1 => "rv_ingame_highjump",
        2 => "rv_ingame_doublejump",
        _ => "rv_ingame_balloon",
    };

    public static string ShopPlacement(int id) => id switch
    {
        1 => "rv_shop_screen_highjump",
        2 => "rv_shop_screen_doublejump",
        3 => "rv_shop_screen_balloon",
        _ => "",
    };
}
