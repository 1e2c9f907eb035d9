using SummitRun.Game.UI;
using SummitRun.Game.Art;
using SummitRun.Game.Economy;
using SummitRun.Platform.UI;
using static SummitRun.Game.Scenes.UiBuild;

namespace SummitRun.Game.Scenes;

/// <summary>The boosters on screen: their buttons down the right of the play screen and the start-game popup's offers.</summary>
public static class BoosterBuilder
{
    public sealed class Parts
    {
        /// <summary>The booster inventory behind the play screen's booster buttons.</summary>
        public JumpBooster Inventory = null!;
        /// <summary>The play-screen booster buttons, by booster id − 1.</summary>
        public readonly UiButton[] Buttons = new UiButton[3];
        /// <summary>The start-game popup's watch-to-use offers, by booster id − 1.</summary>
        public readonly UiButton[] OfferButtons = new UiButton[3];
    }

    /// <summary>Names and colours of the boosters, by id − 1 (the shop's cards use them too).</summary>
    public static readonly string[] Names = ["HIGH JUMP", "DOUBLE JUMP", "BALLOON"];
    public static readonly Color[] Faces = [UiTheme.Gold, UiTheme.Sky, UiTheme.Red];
    static readonly Color[] Lips = [UiTheme.GoldDark, UiTheme.SkyDark, UiTheme.RedDark];

    /// <summary>
    /// One slot per booster down the right of the play screen. Each slot holds, in order, the countdown display
    /// (a pill with the seconds left), the idle display (the booster's name) and the button with its count and
    /// advert badges; the start-game popup gets the three watch-to-use offers.
    /// </summary>
    public static Parts Build(Engine engine, RectTransform bar, RectTransform offers, UIManager manager, UiArt art, EconomyArt pictures, PlaySceneUiRefs refs)
    {
        var parts = new Parts();
        var boosters = new JumpBooster
        {
            uiManager = manager,
            priceHighJump = refs.PriceHighJump,
            priceDoubleJump = refs.PriceDoubleJump,
            priceBalloon = refs.PriceBalloon,
        };
        var labels = new UiText[3];
        var counts = new SceneObject[3];
        var countTexts = new UiText[3];
        var adverts = new SceneObject[3];
        for (int i = 0; i < 3; i++)
        {
            var slot = Element(engine, "Booster" + (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), bar.Transform, Top,
                new Vector2(0, -i * 160f), new Vector2(170, 150));
            var countdown = Box(engine, "Countdown", slot.Transform, new Vector2(0f, 0.5f), new Vector2(-150, 6), new Vector2(150, 70), UiTheme.Ink.WithAlpha(0.8f), 35);
            labels[i] = Label(engine, "CDText", countdown.Transform, "0s", 46, Centre, Vector2.Zero, new Vector2(140, 64), UiTextAlign.Center, UiTheme.GoldLight);
            countdown.Object.SetActive(false);
            Label(engine, "Idle", slot.Transform, Names[i], 20, Bottom, new Vector2(0, -6), new Vector2(190, 30));
            var button = RoundButton(engine, "Button", slot.Transform, Top, Vector2.Zero, 124, Faces[i], Lips[i], pictures.Booster(i + 1));
            parts.Buttons[i] = button;
            var count = Box(engine, "Count", button.Transform, TopRight, new Vector2(14, 14), new Vector2(60, 60), UiTheme.Green, 30);
            countTexts[i] = Label(engine, "CountText", count.Transform, "0", 34, Centre, new Vector2(0, 2), new Vector2(56, 50));
            counts[i] = count.Object;
            var advert = Box(engine, "Ads", button.Transform, TopLeft, new Vector2(-14, 14), new Vector2(60, 60), UiTheme.Purple, 30);
            Picture(engine, "Video", advert.Transform, art.Video, Centre, Vector2.Zero, 46);
            adverts[i] = advert.Object;
        }
        boosters.highJump = parts.Buttons[0];
        boosters.doubleJump = parts.Buttons[1];
        boosters.balloon = parts.Buttons[2];
        boosters.cdHighJumpText = labels[0];
        boosters.cdDoubleJumpText = labels[1];
        boosters.cdBalloonText = labels[2];
        boosters.countItemHighJump = counts[0];
        boosters.countItemDoubleJump = counts[1];
        boosters.countItemBalloon = counts[2];
        boosters.countItemHighJumpTxt = countTexts[0];
        boosters.countItemDoubleJumpTxt = countTexts[1];
        boosters.countItemBalloonTxt = countTexts[2];
        boosters.adsRewardHighJump = adverts[0];
        boosters.AdsDoubleJump = adverts[1];
        boosters.AdsBalloon = adverts[2];
        parts.Inventory = bar.Object.AddComponent(boosters);

        // The start-game popup: each offer starts its booster for an advert and closes the popup.
        for (int i = 0; i < 3; i++)
        {
            int id = i + 1;
            var at = new Vector2((i - 1) * 330f, 0f);
            var card = Box(engine, "Offer" + id.ToString(System.Globalization.CultureInfo.InvariantCulture), offers.Transform, Centre, at, new Vector2(300, 250),
                Faces[i].WithAlpha(0.35f), 30);
            Picture(engine, "Icon", card.Transform, pictures.Booster(id), Top, new Vector2(0, -14), 110);
            Label(engine, "Name", card.Transform, Names[i], 30, Top, new Vector2(0, -124), new Vector2(290, 40), UiTextAlign.Center, UiTheme.Ink, 0);
            var watch = Button(engine, "Watch", card.Transform, Bottom, new Vector2(0, 12), new Vector2(260, 76), UiTheme.Purple, UiTheme.PurpleDark, art.Video, "FREE", 38);
            watch.OnClick.AddListener(() => boosters.HandleWatchAdsToUse(id));
            parts.OfferButtons[i] = watch;
        }
        return parts;
    }
}
