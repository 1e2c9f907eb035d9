/*
 * Builds a test panel with buttons for checkpoints, money, boosters, adverts and clearing, and
 * puts the way in behind the money bar's coin. The presses go to one CheatModeController, which is
 * created first so the handlers can bind to it and is attached only at the end. It sits on the
 * coin, outside the panel, so hiding the panel does not take it along. The play screen has to be
 * built before this, because it makes the coin.
 */
using System.Globalization;
using System.Numerics;
using SummitRun.Game.Art;
using SummitRun.Game.Core;
using SummitRun.Platform.Core;
using SummitRun.Platform.UI;
using static SummitRun.Game.Scenes.UiBuild;
using SummitRun.Game.UI;

namespace SummitRun.Game.Scenes;

public sealed partial class PlaySceneUi
{
    /// <summary>The hidden test panel's behaviour (on the money bar's coin).</summary>
    public CheatModeController Cheat { get; private set; } = null!;
    public SceneObject CheatPanel { get; private set; } = null!;
    /// <summary>The coin of the money bar, which secretly counts presses.</summary>
    public UiButton CheatButton { get; private set; } = null!;
    public List<UiButton> CheatTeleports { get; } = new();
    public UiButton CheatMoney { get; private set; } = null!;
    public UiButton CheatBoosters { get; private set; } = null!;
    public UiButton CheatHideAds { get; private set; } = null!;
    public UiButton CheatClearAll { get; private set; } = null!;
    public UiButton CheatClose { get; private set; } = null!;

    void BuildCheatPanel(Engine engine, Transform popups, UiArt art, PlaySceneUiRefs refs)
    {
        var (root, panel, body) = Popup(engine, "cheatPanel", popups, "TEST PANEL", new Vector2(1300, 820), UiTheme.Ink);
        // Boosters and Manager are read here once, so both must be set before this method runs.
        var cheat = new CheatModeController { cheatPanel = root, boost = Boosters, player = refs.PlayerObject, uiManager = Manager };
        Label(engine, "Teleport", body.Transform, "Go to checkpoint", UiTheme.LabelSize, Top, new Vector2(0, -90), new Vector2(800, 60), UiTextAlign.Center, UiTheme.Ink, 0);
        // A negative count becomes zero and simply gives no checkpoint buttons.
        int n = Math.Max(0, refs.CheckPointCount);
        const int perRow = 14;
        for (int i = 0; i < n; i++)
        {
            // Each handler needs its own copy: the loop variable is shared, so every press would
            // otherwise send its final value, n.
            int id = i;
            int row = i / perRow, col = i % perRow;
            int inRow = Math.Min(perRow, n - row * perRow);
            // Centres each row on its own number of buttons. With 20 checkpoints the first row
            // holds 14, from x -559 to 559, and the second holds 6, from -215 to 215 and 96 lower.
            var at = new Vector2((col - (inRow - 1) / 2f) * 86f, -170f - row * 96f);
            var b = Button(engine, "CheckPoint" + i.ToString(CultureInfo.InvariantCulture), body.Transform, Top, at, new Vector2(78, 84), UiTheme.Green,
                UiTheme.GreenDark, null, i.ToString(CultureInfo.InvariantCulture), 36);
            b.OnClick.AddListener(() => cheat.TeleportToCheckPoint(id));
            CheatTeleports.Add(b);
        }
        CheatMoney = Button(engine, "AddMoney", body.Transform, Bottom, new Vector2(-310, 200), new Vector2(560, 110), UiTheme.Gold, UiTheme.GoldDark, art.Coin, "+1M MONEY", 44);
        CheatMoney.OnClick.AddListener(cheat.AddMoney);
        CheatBoosters = Button(engine, "AddBooster", body.Transform, Bottom, new Vector2(310, 200), new Vector2(560, 110), UiTheme.Sky, UiTheme.SkyDark, art.ArrowUp, "+100 BOOSTERS", 44);
        CheatBoosters.OnClick.AddListener(cheat.AddBooster);
        CheatHideAds = Button(engine, "HideAds", body.Transform, Bottom, new Vector2(-310, 50), new Vector2(560, 110), UiTheme.Purple, UiTheme.PurpleDark, art.Video, "ADS OFF", 44);
        CheatHideAds.OnClick.AddListener(cheat.HideAds);
        CheatClearAll = Button(engine, "ClearAll", body.Transform, Bottom, new Vector2(310, 50), new Vector2(560, 110), UiTheme.Red, UiTheme.RedDark, art.Close, "CLEAR ALL + QUIT", 40);
        CheatClearAll.OnClick.AddListener(cheat.ClearAll);
        CheatClose = CloseButton(engine, panel, art.Close);
        // Closing only hides the panel; its buttons and handlers stay for the next opening.
        CheatClose.OnClick.AddListener(() => root.SetActive(false));
        root.SetActive(false);
        CheatPanel = root;

        // The hidden button: the money bar's coin, which looks like a picture.
        MoneyCoin.GetComponent<UiImage>()!.RaycastTarget = true;
        CheatButton = MoneyCoin.AddComponent(new UiButton());
        Cheat = MoneyCoin.AddComponent(cheat);
    }
}
