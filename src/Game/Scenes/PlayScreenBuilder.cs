using SummitRun.Game.Core;
using SummitRun.Platform.Input;
using SummitRun.Platform.UI;
using static SummitRun.Game.Scenes.UiBuild;
using SummitRun.Game.Art;
using SummitRun.Game.UI;

namespace SummitRun.Game.Scenes;

/// <summary>The play screen: the money bar, the climb's progress, the key hints, the on-screen controls and the flying-money effect.</summary>
public static class PlayScreenBuilder
{
    public sealed class Parts
    {
        public SceneObject Root = null!;
        /// <summary>The info bar (the coin flight is made in here).</summary>
        public Transform Info = null!;
        /// <summary>Where the coins of the coin flight land.</summary>
        public Transform MoneyIcon = null!;
        /// <summary>The coin picture of the money bar (the test panel's hidden button sits on it).</summary>
        public SceneObject MoneyCoin = null!;
        /// <summary>The money label (for <see cref="GameManager.moneyTxt"/>).</summary>
        public UiText MoneyText = null!;
        /// <summary>Root of the on-screen controls (hidden while an advert plays).</summary>
        public SceneObject Control = null!;
        public VirtualJoystick Joystick = null!;
        public UiHoldButton JumpButton = null!, SprintButton = null!;
        /// <summary>Decides whether the stick and the jump and sprint buttons show (its <c>Mode</c> is the setting).</summary>
        public OnScreenControls OnScreenControls = null!;
        public TouchLookField LookField = null!;
        /// <summary>Move, jump and sprint as the player asks for them (the one handed in, or one made under the UI).</summary>
        public PlayerInputState InputState = null!;
        public UiButton SettingsButton = null!, ShopButton = null!, CheckPointButton = null!;
        /// <summary>A column at the right of the play screen for the booster buttons.</summary>
        public RectTransform BoosterBar = null!;
        /// <summary>The money bar and the advert caption beside the checkpoint button (they move clear of the banner with the left column).</summary>
        public RectTransform MoneyBar = null!, CheckPointCaption = null!;
        public HudBuilder.Parts Hud = null!;
        /// <summary>The frame rate counter (shown by the show frame rate setting).</summary>
        public FrameRateCounter FrameRate = null!;
    }

    public static Parts Build(Engine engine, Transform root, UiArt art, UIManager m, PlaySceneUiRefs refs)
    {
        var parts = new Parts();
        var play = Stretch(engine, "PlayUI", root);
        play.Object.AddComponent(new UiLayer { SortOrder = 0 });

        // The controls: look field first so the buttons lie on top of it.
        var control = Stretch(engine, "control", play.Transform);
        parts.Control = control.Object;
        var look = Stretch(engine, "LookField", control.Transform);
        look.SetAnchors(new Vector2(0.35f, 0f), Vector2.One);
        parts.LookField = look.Object.AddComponent(new TouchLookField());

        var stickRect = Element(engine, "Joystick", control.Transform, BottomLeft, new Vector2(90, 80), new Vector2(330, 330));
        stickRect.Object.AddComponent(new UiImage { Texture = art.StickBase });
        var knob = Element(engine, "Knob", stickRect.Transform, Centre, Vector2.Zero, new Vector2(150, 150));
        knob.Object.AddComponent(new UiImage { Texture = art.Stick });
        parts.Joystick = stickRect.Object.AddComponent(new VirtualJoystick { Knob = knob, Range = 110f });

        parts.JumpButton = HoldButton(engine, "JumpButton", control.Transform, BottomRight, new Vector2(-90, 90), 230, UiTheme.Green, UiTheme.GreenDark, art.ArrowUp);
        parts.SprintButton = HoldButton(engine, "SprintButton", control.Transform, BottomRight, new Vector2(-350, 70), 170, UiTheme.Orange, UiTheme.OrangeDark, art.Bolt);
        // Hidden while the keys play; they show when the mouse works them.
        var touchGroups = new[]
        {
            stickRect.Object.AddComponent(new CanvasGroup { Alpha = 0f }),
            parts.JumpButton.Object.AddComponent(new CanvasGroup { Alpha = 0f }),
            parts.SprintButton.Object.AddComponent(new CanvasGroup { Alpha = 0f }),
        };

        // Hung from the top right under the round buttons there (40 from the edge, 130 high, 50 clear), not from the
        // middle of the right edge: a bigger interface size shortens the canvas and would pull the column up into them.
        parts.BoosterBar = Element(engine, "BoosterBar", play.Transform, TopRight, new Vector2(-40, -220), new Vector2(170, 520));

        // Buttons along the top.
        parts.SettingsButton = RoundButton(engine, "SettingButton", play.Transform, TopRight, new Vector2(-40, -40), 130, UiTheme.Sky, UiTheme.SkyDark, art.Gear);
        parts.SettingsButton.OnClick.AddListener(m.OpenSetting);
        parts.ShopButton = RoundButton(engine, "ShopButton", play.Transform, TopRight, new Vector2(-190, -40), 130, UiTheme.Orange, UiTheme.OrangeDark, art.Cart);
        parts.ShopButton.OnClick.AddListener(m.OpenShop);
        parts.CheckPointButton = RoundButton(engine, "CheckPointButton", play.Transform, TopLeft, new Vector2(40, -275), 120, UiTheme.Green, UiTheme.GreenDark, art.Flag);
        if (refs.Player is { } player) parts.CheckPointButton.OnClick.AddListener(player.BtnGoBackCheckPoint);
        // Say what the advert behind the flag buys.
        var caption = Box(engine, "CheckPointCaption", play.Transform, TopLeft, new Vector2(170, -287), new Vector2(330, 96), UiTheme.Ink.WithAlpha(0.6f), 30);
        Picture(engine, "Video", caption.Transform, art.Video, new Vector2(0f, 0.5f), new Vector2(10, 0), 56);
        Label(engine, "Text", caption.Transform, "Advert: back to\nyour checkpoint", 28, new Vector2(0f, 0.5f), new Vector2(74, 0),
            new Vector2(250, 90), UiTextAlign.Left);

        // The info bar with the money; the coin flight is created in here so it draws over the play screen.
        var info = Stretch(engine, "InfoUI", play.Transform);
        var bar = Box(engine, "MoneyBar", info.Transform, TopLeft, new Vector2(40, -40), new Vector2(400, 110), UiTheme.Ink.WithAlpha(0.6f), 55);
        var icon = Element(engine, "ic_money", bar.Transform, new Vector2(0f, 0.5f), new Vector2(-14, 0), new Vector2(140, 140));
        var coin = Stretch(engine, "Coin", icon.Transform);
        coin.Object.AddComponent(new UiImage { Texture = art.Coin });
        parts.MoneyCoin = coin.Object;
        parts.MoneyText = Label(engine, "MoneyText", bar.Transform, CurrencyManager.Convert(SaveKeys.MoneyDefault), 60, new Vector2(0f, 0.5f), new Vector2(140, 0),
            new Vector2(240, 96), UiTextAlign.Left);

        parts.Hud = HudBuilder.Build(engine, play.Transform, art, m, refs);
        // Under the banner's room at the top, clear of the buttons; hidden until the show frame rate setting asks for it.
        var fps = Box(engine, "FrameRate", play.Transform, Top, new Vector2(0, -(UiBuild.BannerRoom + 6f)), new Vector2(190, 56), UiTheme.Ink.WithAlpha(0.6f), 28);
        var fpsText = Label(engine, "Rate", fps.Transform, "-- FPS", UiTheme.SmallSize, Centre, Vector2.Zero, new Vector2(180, 56));
        parts.FrameRate = fps.Object.AddComponent(new FrameRateCounter { label = fpsText });
        fps.Object.SetActive(false);

        var input = refs.Input ?? engine.CreateObject("PlayerInput", root).AddComponent(new PlayerInputState());
        input.Joystick = parts.Joystick;
        input.LookField = parts.LookField;
        input.JumpButton = parts.JumpButton;
        input.SprintButton = parts.SprintButton;
        parts.InputState = input;
        parts.OnScreenControls = control.Object.AddComponent(new OnScreenControls
        {
            input = input,
            joystick = parts.Joystick,
            jumpButton = parts.JumpButton,
            sprintButton = parts.SprintButton,
            groups = touchGroups,
        });
        parts.Root = play.Object;
        parts.Info = info.Transform;
        parts.MoneyBar = bar.GetComponent<RectTransform>()!;
        parts.CheckPointCaption = caption.GetComponent<RectTransform>()!;
        parts.MoneyIcon = icon.Transform;
        return parts;
    }

    /// <summary>The built-in coin flight after a watched interstitial: a loose ring of coins that fly to the money icon.</summary>
    public static ObjectTemplate FlyingMoneyTemplate(UiArt art, int coins, float moneyPerCoin, Transform moneyIcon, Func<GameManager?> game) =>
        new("FlyingMoney", (engine, parent) =>
    {
        var effect = Stretch(engine, "FlyingMoney", parent);
        for (int i = 0; i < coins; i++)
        {
            // A loose ring of coins around the middle of the screen.
            float a = i * 2.39996f;
            float r = 40f + 120f * ((i * 7 % coins) / (float)Math.Max(1, coins));
            var at = new Vector2(MathF.Cos(a), MathF.Sin(a)) * r;
            Picture(engine, "Coin" + i.ToString(System.Globalization.CultureInfo.InvariantCulture), effect.Transform, art.Coin, Centre, at, 90);
        }
        effect.Object.AddComponent(new EffectMoney { moneyPercoin = moneyPerCoin, target = moneyIcon, gameManager = game() });
        return effect.Object;
    });
}
