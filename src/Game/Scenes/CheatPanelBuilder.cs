/*
 * Builds the test panel and turns the money bar's coin into its hidden button. One
 * CheatModeController is created first so that the panel's buttons can call it, and it joins the
 * coin as a component only at the end. The panel is left switched off, and Parts hands the
 * finished pieces to the caller.
 */
using System.Globalization;
using SummitRun.Game.Art;
using SummitRun.Game.Core;
using SummitRun.Game.Economy;
using SummitRun.Platform.UI;
using static SummitRun.Game.Scenes.UiBuild;
using SummitRun.Game.UI;

namespace SummitRun.Game.Scenes;

/// <summary>The hidden test panel, opened by presses on the money bar's coin.</summary>
public static class CheatPanelBuilder
{
    /// <summary>
    /// Build fills every field before returning this, so the null! defaults are not seen by its
    /// caller.
    /// </summary>
    public sealed class Parts
    {
        /// <summary>The hidden test panel's behaviour (on the money bar's coin).</summary>
        public CheatModeController Cheat = null!;
        public SceneObject Panel = null!;
        /// <summary>The coin of the money bar, which secretly counts presses.</summary>
        public UiButton Button = null!;
        /// <summary>
        /// In checkpoint order: the button at index i goes to checkpoint i.
        /// </summary>
        public readonly List<UiButton> Teleports = new();
        public UiButton Money = null!, Boosters = null!, HideAds = null!, ClearAll = null!, Close = null!;
    }

    /// <summary>
    /// The coin must already carry a UiImage, since its picture is made to take presses without a
    /// null check.
    /// </summary>
    public static Parts Build(Engine engine, Transform popups, SceneObject moneyCoin, JumpBooster boosters, UIManager manager, UiArt art, PlaySceneUiRefs refs)
    {
        var parts = new Parts();
        var (root, panel, body) = Popup(engine, "cheatPanel", popups, "TEST PANEL", new Vector2(1300, 820), UiTheme.Ink);
        var cheat = new CheatModeController { cheatPanel = root, boost = boosters, player = refs.PlayerObject, uiManager = manager };
        Label(engine, "Teleport", body.Transform, "Go to checkpoint", UiTheme.LabelSize, Top, new Vector2(0, -90), new Vector2(800, 60), UiTextAlign.Center, UiTheme.Ink, 0);
        // A negative count is taken as zero, which leaves the panel without teleport buttons.
        int n = Math.Max(0, refs.CheckPointCount);
        const int perRow = 14;
        for (int i = 0; i < n; i++)
        {
            // The click handler needs its own copy: a for loop's variable is shared by its
            // lambdas, so every button would otherwise pass the final value, n.
            int id = i;
            int row = i / perRow, col = i % perRow;
            // The last row may be shorter, and centring uses its own length. With 20 checkpoints
            // the second row holds 6, running from x = -2.5 * 86 = -215 to 215, at y = -170 - 96 =
            // -266.
            int inRow = Math.Min(perRow, n - row * perRow);
            var at = new Vector2((col - (inRow - 1) / 2f) * 86f, -170f - row * 96f);
            var b = Button(engine, "CheckPoint" + i.ToString(CultureInfo.InvariantCulture), body.Transform, Top, at, new Vector2(78, 84), UiTheme.Green,
                UiTheme.GreenDark, null, i.ToString(CultureInfo.InvariantCulture), 36);
            b.OnClick.AddListener(() => cheat.TeleportToCheckPoint(id));
            parts.Teleports.Add(b);
        }
        parts.Money = Button(engine, "AddMoney", body.Transform, Bottom, new Vector2(-310, 200), new Vector2(560, 110), UiTheme.Gold, UiTheme.GoldDark, art.Coin, "+1M MONEY", 44);
        parts.Money.OnClick.AddListener(cheat.AddMoney);
        parts.Boosters = Button(engine, "AddBooster", body.Transform, Bottom, new Vector2(310, 200), new Vector2(560, 110), UiTheme.Sky, UiTheme.SkyDark, art.ArrowUp, "+100 BOOSTERS", 44);
        parts.Boosters.OnClick.AddListener(cheat.AddBooster);
        parts.HideAds = Button(engine, "HideAds", body.Transform, Bottom, new Vector2(-310, 50), new Vector2(560, 110), UiTheme.Purple, UiTheme.PurpleDark, art.Video, "ADS OFF", 44);
        parts.HideAds.OnClick.AddListener(cheat.HideAds);
        parts.ClearAll = Button(engine, "ClearAll", body.Transform, Bottom, new Vector2(310, 50), new Vector2(560, 110), UiTheme.Red, UiTheme.RedDark, art.Close, "CLEAR ALL + QUIT", 40);
        parts.ClearAll.OnClick.AddListener(cheat.ClearAll);
        parts.Close = CloseButton(engine, panel, art.Close);
        // Closing only hides the panel, so its buttons and their handlers remain for the next
        // opening.
        parts.Close.OnClick.AddListener(() => root.SetActive(false));
        root.SetActive(false);
        parts.Panel = root;

        // The hidden button: the money bar's coin, which looks like a picture.
        moneyCoin.GetComponent<UiImage>()!.RaycastTarget = true;
        parts.Button = moneyCoin.AddComponent(new UiButton());
        // This must be the same controller the handlers above captured; a new one would leave the
        // buttons calling an object that is not on the coin.
        parts.Cheat = moneyCoin.AddComponent(cheat);
        return parts;
    }
}
