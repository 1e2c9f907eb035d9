using System.Globalization;
using SummitRun.Game.Art;
using SummitRun.Game.Catalog;
using SummitRun.Game.Core;
using SummitRun.Game.Economy;
using SummitRun.Platform.UI;
using static SummitRun.Game.Scenes.UiBuild;
using SummitRun.Game.UI;

namespace SummitRun.Game.Scenes;

/// <summary>The fortune wheel screen and the play screen's button that opens it.</summary>
public static class WheelBuilder
{
    /// <param name="Root">The fortune wheel screen.</param>
    /// <param name="Wheel">The fortune wheel screen's behaviour.</param>
    /// <param name="Button">The play screen's button that opens the wheel.</param>
    public sealed record Parts(SceneObject Root, FortuneWheelManager Wheel, UiButton Button);

    /// <summary>A wheel sector as laid out: its kind and value, its weight, what it pays and what the player reads when it wins.</summary>
    readonly record struct SectorPlan(typeCostume Type, float Value, float Weight, int Booster, string Won = "", string Owned = "");

    /// <summary>
    /// The eight sectors in wheel order (weights out of 100): small money most often, a booster about one spin in
    /// nine, the crown one in a hundred. A money spin of 40 pays back 35.7 on average, counting boosters and the
    /// crown at their shop prices (a crown already owned pays its price in money), so the wheel is a gamble for a
    /// lucky booster and never the best way to earn.
    /// </summary>
    static readonly SectorPlan[] WheelPlan =
    [
        new(typeCostume.none, 10f, 40f, 0),
        new(typeCostume.none, 0f, 6f, 1, "High jump +1"),
        new(typeCostume.none, 20f, 26f, 0),
        new(typeCostume.none, 0f, 3f, 2, "Double jump +1"),
        new(typeCostume.none, 50f, 8f, 0),
        new(typeCostume.hat, 2f, 1f, 0, "Crown unlocked!", "Owned!"),
        new(typeCostume.none, 30f, 14f, 0),
        new(typeCostume.none, 0f, 2f, 3, "Balloon +1"),
    ];

    public static Parts Build(Engine engine, Transform playScreen, Transform popups, JumpBooster boosters, UIManager manager, UiArt art, EconomyArt pictures,
        WardrobePictures wardrobe, PlaySceneUiRefs refs)
    {
        var (root, panel, body) = Popup(engine, "WheelUI", popups, "LUCKY WHEEL", new Vector2(1300, 860), UiTheme.PurpleDark);
        var wheel = new FortuneWheelManager { booster = boosters, turnPrice = refs.TurnPrice };

        var disc = Element(engine, "Circle", body.Transform, Centre, new Vector2(-250, -30), new Vector2(660, 660));
        // A spin stops short of its sector's angle by the settle-back, so the painted sectors (each centred on a
        // multiple of 45 degrees) are turned back by as much: the pointer then stops in the middle of the winner.
        var face = Picture(engine, "Face", disc.Transform, pictures.Wheel, Centre, Vector2.Zero, 660);
        face.Transform.LocalRotation = MathUtil.Euler(0f, 0f, FortuneWheelManager.SettleBack);
        Picture(engine, "Pointer", body.Transform, pictures.Pointer, Centre, new Vector2(-250, 310), new Vector2(90, 110));
        var sectors = new FortuneWheelSector[WheelPlan.Length];
        int step = 360 / WheelPlan.Length;
        for (int i = 0; i < sectors.Length; i++)
        {
            var plan = WheelPlan[i];
            var sector = new FortuneWheelSector { type = plan.Type, RewardValue = plan.Value, Probability = plan.Weight, RewardText = plan.Won };
            // Sector i stops under the pointer when the wheel has turned by its angle less the settle-back, so it
            // sits that far round.
            float angle = FortuneWheelManager.SectorAngle(i, step) - FortuneWheelManager.SettleBack;
            float rad = angle * MathF.PI / 180f;
            var at = new Vector2(MathF.Sin(rad), MathF.Cos(rad)) * 205f;
            var slot = Element(engine, "Sector" + i.ToString(CultureInfo.InvariantCulture), disc.Transform, Centre, at, new Vector2(150, 110));
            slot.Transform.LocalRotation = MathUtil.Euler(0f, 0f, -angle);
            if (plan.Booster > 0)
            {
                Picture(engine, "Booster", slot.Transform, pictures.Booster(plan.Booster), Centre, Vector2.Zero, 96);
                int id = plan.Booster;
                sector.RewardCallback.AddListener(() => wheel.RewardBooster(id));
            }
            else if (plan.Type != typeCostume.none)
            {
                Picture(engine, "Costume", slot.Transform, wardrobe.Item(plan.Type, (int)plan.Value), Centre, Vector2.Zero, 100);
                // Won again once owned, the costume pays its shop price in money.
                var look = WardrobeCatalog.Item(plan.Type, (int)plan.Value)!;
                sector.OwnedValue = look.Price;
                sector.OwnedText = $"{plan.Owned} +{CurrencyManager.Convert(look.Price)}";
                sector.RewardCallback.AddListener(wheel.RewardCoins);
            }
            else
            {
                sector.ValueTextObject = Label(engine, "Value", slot.Transform, "", 46, Centre, Vector2.Zero, new Vector2(150, 70)).Object;
                sector.RewardCallback.AddListener(wheel.RewardCoins);
            }
            sectors[i] = sector;
        }
        // At rest the first sector stands under the pointer, as after a spin that won it.
        disc.Transform.LocalRotation = MathUtil.Euler(0f, 0f, FortuneWheelManager.SectorAngle(0, step) - FortuneWheelManager.SettleBack);
        wheel.Circle = disc.Object;
        wheel.Sectors = sectors;

        Label(engine, "Hint", body.Transform, "Spin for money, boosters\nand a royal crown!", UiTheme.LabelSize, Centre, new Vector2(340, 180),
            new Vector2(480, 140), UiTextAlign.Center, UiTheme.Ink, 0);
        var result = Label(engine, "Result", body.Transform, "", 64, Centre, new Vector2(340, 64), new Vector2(520, 96), UiTextAlign.Center, UiTheme.Gold);
        result.Object.SetActive(false);
        wheel.ResultText = result;
        var spin = Button(engine, "FreeTurnButton", body.Transform, Centre, new Vector2(340, -60), new Vector2(400, 130), UiTheme.Green, UiTheme.GreenDark,
            art.Coin, "SPIN " + refs.TurnPrice.ToString(CultureInfo.InvariantCulture), 52);
        spin.OnClick.AddListener(wheel.TurnWheelForFree);
        var advert = Button(engine, "PaidTurnButton", body.Transform, Centre, new Vector2(340, -60), new Vector2(400, 130), UiTheme.Purple, UiTheme.PurpleDark,
            art.Video, "FREE SPIN", 48);
        advert.OnClick.AddListener(wheel.TurnWheelForAds);
        var close = CloseButton(engine, panel, art.Close);
        close.OnClick.AddListener(manager.OpenWheel);
        wheel.FreeTurnButton = spin;
        wheel.PaidTurnButton = advert;
        wheel.btnClose = close;
        var behaviour = root.AddComponent(wheel);
        root.SetActive(false);
        manager.wheelUI = root;

        var button = RoundButton(engine, "WheelButton", playScreen, TopRight, new Vector2(-340, -40), 130, UiTheme.Purple, UiTheme.PurpleDark, pictures.Wheel);
        button.OnClick.AddListener(manager.OpenWheel);
        return new Parts(root, behaviour, button);
    }
}
