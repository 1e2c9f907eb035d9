/*
 * Lays out what is on screen during play and connects it to the input state and the UI manager.
 * The touch controls are made first, then the buttons and the money bar, and at the end the
 * controls are handed to the input state. The manager must be set beforehand, since click handlers
 * bind to it here. Later build steps pick up what is left in the properties, such as the coin that
 * the test panel turns into a button. A separate template describes the ring of flying coins.
 */
using System.Numerics;
using SummitRun.Game.Core;
using SummitRun.Game.Economy;
using SummitRun.Platform.Core;
using SummitRun.Platform.Input;
using SummitRun.Platform.UI;
using static SummitRun.Game.Scenes.UiBuild;
using SummitRun.Game.Art;
using SummitRun.Game.UI;

namespace SummitRun.Game.Scenes;

// The play screen: the money bar, the climb's progress, the key hints, the on-screen controls and the flying-money effect.
public sealed partial class PlaySceneUi
{
    (SceneObject Root, Transform Info, Transform MoneyIcon) BuildPlayScreen(Engine engine, Transform root, UiArt art, PlaySceneUiRefs refs)
    {
        var play = Stretch(engine, "PlayUI", root);
        play.Object.AddComponent(new UiLayer { SortOrder = 0 });
        var m = Manager;

        // The controls: look field first so the buttons lie on top of it.
        var control = Stretch(engine, "control", play.Transform);
        Control = control.Object;
        var look = Stretch(engine, "LookField", control.Transform);
        // The field spans from 35% of the width to the right edge at full height, which keeps the
        // left part free for the stick.
        look.SetAnchors(new Vector2(0.35f, 0f), Vector2.One);
        LookField = look.Object.AddComponent(new TouchLookField());

        var stickRect = Element(engine, "Joystick", control.Transform, BottomLeft, new Vector2(90, 80), new Vector2(330, 330));
        stickRect.Object.AddComponent(new UiImage { Texture = art.StickBase });
        var knob = Element(engine, "Knob", stickRect.Transform, Centre, Vector2.Zero, new Vector2(150, 150));
        knob.Object.AddComponent(new UiImage { Texture = art.Stick });
        Joystick = stickRect.Object.AddComponent(new VirtualJoystick { Knob = knob, Range = 110f });

        JumpButton = HoldButton(engine, "JumpButton", control.Transform, BottomRight, new Vector2(-90, 90), 230, UiTheme.Green, UiTheme.GreenDark, art.ArrowUp);
        SprintButton = HoldButton(engine, "SprintButton", control.Transform, BottomRight, new Vector2(-350, 70), 170, UiTheme.Orange, UiTheme.OrangeDark, art.Bolt);

        // Only reserves the space; nothing is put into it here.
        BoosterBar = Element(engine, "BoosterBar", play.Transform, new Vector2(1f, 0.5f), new Vector2(-40, 60), new Vector2(170, 520));

        // Buttons along the top.
        SettingsButton = RoundButton(engine, "SettingButton", play.Transform, TopRight, new Vector2(-40, -40), 130, UiTheme.Sky, UiTheme.SkyDark, art.Gear);
        SettingsButton.OnClick.AddListener(m.OpenSetting);
        ShopButton = RoundButton(engine, "ShopButton", play.Transform, TopRight, new Vector2(-190, -40), 130, UiTheme.Orange, UiTheme.OrangeDark, art.Cart);
        ShopButton.OnClick.AddListener(m.OpenShop);
        CheckPointButton = RoundButton(engine, "CheckPointButton", play.Transform, TopLeft, new Vector2(40, -275), 120, UiTheme.Green, UiTheme.GreenDark, art.Flag);
        // Without a player the button still shows, but a press does nothing.
        if (refs.Player is { } player) CheckPointButton.OnClick.AddListener(player.BtnGoBackCheckPoint);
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
        // BuildCheatPanel later makes this object pressable and relies on the image it was just
        // given.
        MoneyCoin = coin.Object;
        // Shows the default amount at first; PlayScene hands this label to the GameManager.
        MoneyText = Label(engine, "MoneyText", bar.Transform, CurrencyManager.Convert(SaveKeys.MoneyDefault), 60, new Vector2(0f, 0.5f), new Vector2(140, 0),
            new Vector2(240, 96), UiTextAlign.Left);

        BuildProgress(engine, play.Transform, art);
        BuildHints(engine, play.Transform, refs);

        // PlayScene passes the player's own input holder, so the touch controls and the character
        // share one object. Only when none is given is a new one created under root.
        InputState = refs.Input ?? engine.CreateObject("PlayerInput", root).AddComponent(new PlayerInputState());
        InputState.Joystick = Joystick;
        InputState.LookField = LookField;
        InputState.JumpButton = JumpButton;
        InputState.SprintButton = SprintButton;
        return (play.Object, info.Transform, icon.Transform);
    }

    /// <summary>
    /// The lambda builds a new set of coins on every run, while the count and the value per coin
    /// stay as they were when the template was made.
    /// </summary>
    static ObjectTemplate FlyingMoneyTemplate(UiArt art, int coins, float moneyPerCoin) => new("FlyingMoney", (engine, parent) =>
    {
        var effect = Stretch(engine, "FlyingMoney", parent);
        for (int i = 0; i < coins; i++)
        {
            // A loose ring of coins around the middle of the screen.
            float a = i * 2.39996f;
            // The radius runs from 40 to just under 160. Multiplying by 7 before taking the
            // remainder scatters neighbours: of 10 coins, the first three get 40, 124 and 88. With
            // zero coins the loop never starts, so no remainder by zero is taken.
            float r = 40f + 120f * ((i * 7 % coins) / (float)Math.Max(1, coins));
            var at = new Vector2(MathF.Cos(a), MathF.Sin(a)) * r;
            Picture(engine, "Coin" + i.ToString(System.Globalization.CultureInfo.InvariantCulture), effect.Transform, art.Coin, Centre, at, 90);
        }
        effect.Object.AddComponent(new EffectMoney { moneyPercoin = moneyPerCoin });
        return effect.Object;
    });
}
