using SummitRun.Game.Art;
using SummitRun.Game.Core;
using SummitRun.Game.Economy;
using SummitRun.Platform.UI;
using static SummitRun.Game.Scenes.UiBuild;
using SummitRun.Game.UI;

namespace SummitRun.Game.Scenes;

/// <summary>The pumpkin hunt's counter and reward panel, and the pictures that change with the season.</summary>
public static class PumpkinHuntBuilder
{
    public sealed class Parts
    {
        /// <summary>The pumpkin hunt's manager; only during the Halloween event.</summary>
        public HalloweenManager? Halloween;
        /// <summary>The pumpkin counter on the play screen (child 0 holds the count label).</summary>
        public SceneObject Button = null!;
        /// <summary>The reward panel opened by the tenth pumpkin.</summary>
        public SceneObject Reward = null!;
        public UiButton ClaimButton = null!;
    }

    /// <summary>
    /// The pumpkin counter and the reward panel. Outside the Halloween event no manager is made, so the counter
    /// never shows and pumpkins stay away.
    /// </summary>
    public static Parts Build(Engine engine, Transform playScreen, Transform popups, JumpBooster boosters, UIManager ui, UiArt art, EconomyArt pictures,
        PlaySceneUiRefs refs)
    {
        var parts = new Parts();
        var button = Element(engine, "PumpkinButton", playScreen, TopRight, new Vector2(-400, -190), new Vector2(250, 110));
        button.Object.AddComponent(new UiImage { Color = Color.FromHex("#3B2457").WithAlpha(0.8f), CornerRadius = 55, RaycastTarget = true });
        var counter = button.Object.AddComponent(new UiButton());
        var count = Element(engine, "Count", button.Transform, Centre, new Vector2(45, 0), new Vector2(150, 90));
        Label(engine, "CountText", count.Transform, "0/10", 52, Centre, Vector2.Zero, new Vector2(150, 90), UiTextAlign.Center, UiTheme.GoldLight);
        Picture(engine, "Pumpkin", button.Transform, pictures.Pumpkin, new Vector2(0f, 0.5f), new Vector2(-10, 4), 120);
        button.Object.SetActive(false);
        parts.Button = button.Object;

        var (reward, _, body) = Popup(engine, "rewardUI", popups, "10 PUMPKINS!", new Vector2(1000, 700), UiTheme.Orange);
        Picture(engine, "Pumpkin", body.Transform, pictures.Pumpkin, Top, new Vector2(0, -90), 170);
        Label(engine, "Text", body.Transform, "You found them all! Take your reward:", UiTheme.LabelSize, Top, new Vector2(0, -235), new Vector2(900, 60),
            UiTextAlign.Center, UiTheme.Ink, 0);
        for (int i = 0; i < 3; i++)
        {
            var at = new Vector2((i - 1) * 240f, -75f);
            Picture(engine, "Booster", body.Transform, pictures.Booster(i + 1), Centre, at, 120);
            Label(engine, "Five", body.Transform, "x5", 48, Centre, at + new Vector2(60, -60), new Vector2(100, 60), UiTextAlign.Center, UiTheme.GoldLight);
        }
        var claim = Button(engine, "ClaimButton", body.Transform, Bottom, new Vector2(0, 40), new Vector2(440, 130), UiTheme.Green, UiTheme.GreenDark,
            art.Star, "CLAIM", 64);
        reward.SetActive(false);
        parts.Reward = reward;
        parts.ClaimButton = claim;

        if (refs.Season != CurrentEvent.Halloween) return parts;
        var manager = new HalloweenManager { boost = boosters, rewardUI = reward, buttonPumpkin = button.Object, collectEffect = refs.PumpkinEffect };
        parts.Halloween = engine.CreateObject("HalloweenManager", playScreen).AddComponent(manager);
        claim.OnClick.AddListener(manager.ClaimReward);
        // The panel opens by itself only with the tenth pumpkin; should something close it first (a fall, a
        // revive), the counter brings it back until the reward is claimed.
        counter.OnClick.AddListener(() =>
        {
            if (manager.CollectedPumpkin >= 10 && !reward.ActiveSelf && ui.CanOpen(reward)) reward.SetActive(true);
        });
        return parts;
    }

    /// <summary>Pictures that change with the season: the star of the main menu becomes a bat at Halloween.</summary>
    public static List<ChangeUIEvent> BuildSeasonalPictures(SceneObject menu, SceneObject pumpkinButton, UiArt art, EconomyArt pictures)
    {
        var seasonal = new List<ChangeUIEvent>(2);
        var star = menu.Transform.Find("Star");
        if (star != null) seasonal.Add(star.Object.AddComponent(new ChangeUIEvent { normal = art.Star, halloween = pictures.Bat }));
        var pumpkin = pumpkinButton.Transform.Find("Pumpkin");
        if (pumpkin != null) seasonal.Add(pumpkin.Object.AddComponent(new ChangeUIEvent { normal = null, halloween = pictures.Pumpkin }));
        return seasonal;
    }
}
