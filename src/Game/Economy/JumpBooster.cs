using SummitRun.Game.Core;
using SummitRun.Game.UI;
using SummitRun.Platform.Events;
using SummitRun.Platform.UI;

namespace SummitRun.Game.Economy;

/// <summary>
/// The player's three consumable boosters (1 high jump, 2 double jump, 3 balloon): how many of each are owned, one
/// play-screen button each, and each booster's countdown once used. A booster's start and time-out are scene events
/// the scene wires to the player's boost handlers; this component never touches the player. Counts and the play
/// screen's money purchases are saved; running countdowns are not, so every booster is idle at start.
/// Split by concern: the play-screen buttons and purchases, and the countdowns.
/// </summary>
public sealed partial class JumpBooster : Component, IBoosterGrant
{
    public UiButton? highJump, doubleJump, balloon;
    public UiText? cdHighJumpText, cdDoubleJumpText, cdBalloonText;

    public SceneEvent OnClickHighJumpRV = new(), OnClickDoubleJumpRV = new(), OnClickBalloonRV = new();
    public SceneEvent OnTimeOutHighJump = new(), OnTimeOutDoubleJump = new(), OnTimeOutBalloon = new();

    /// <summary>Base money prices; the play screen adds 50 for every earlier money purchase there.</summary>
    public float priceHighJump, priceDoubleJump, priceBalloon;

    /// <summary>The session object: the money boosters are bought with.</summary>
    public GameManager? gameManager;
    /// <summary>The UI shell, whose start-game popup closes when a booster is granted for an advert watched there.</summary>
    public UIManager? uiManager;

    /// <summary>Seconds each booster runs once used.</summary>
    public float timeHighJump = 25f, timeDoubleJump = 40f, timeBalloon = 10f;

    public int highJumpCount, doubleJumpCount, balloonCount;

    public SceneObject? countItemHighJump, countItemDoubleJump, countItemBalloon;
    public SceneObject? adsRewardHighJump, AdsDoubleJump, AdsBalloon;
    public UiText? countItemHighJumpTxt, countItemDoubleJumpTxt, countItemBalloonTxt;

    int boughtHighJumpTime, boughtDoubleJumpTime, boughtBalloonTime;
    float tempHighJump, tempDoubleJump, tempBalloon;
    bool startCDHighJump, startCDDoubleJump, startCDBalloon;

    /// <summary>The placement of the last shop-screen advert request.</summary>
    string nameItem = "";

    const int ClipBooster = 4;
    const int PriceStep = 50;

    readonly Action cdHighJump, cdDoubleJump, cdBalloon;
    readonly Action watchHighJump, watchDoubleJump, watchBalloon;
    static readonly Action NoOp = () => { };

    public JumpBooster()
    {
        cdHighJump = CDHighJump;
        cdDoubleJump = CDDoubleJump;
        cdBalloon = CDBalloon;
        watchHighJump = () => WatchedToUse(1);
        watchDoubleJump = () => WatchedToUse(2);
        watchBalloon = () => WatchedToUse(3);
    }

    /// <summary>Whether booster <paramref name="id"/>'s countdown is running.</summary>
    public bool IsRunning(int id) => id switch { 1 => startCDHighJump, 2 => startCDDoubleJump, 3 => startCDBalloon, _ => false };

    /// <summary>Seconds left on booster <paramref name="id"/>'s countdown (meaningful while it runs).</summary>
    public float Remaining(int id) => id switch { 1 => tempHighJump, 2 => tempDoubleJump, 3 => tempBalloon, _ => 0f };

    /// <summary>Money purchases of booster <paramref name="id"/> made on the play screen so far.</summary>
    public int BoughtTimes(int id) => id switch { 1 => boughtHighJumpTime, 2 => boughtDoubleJumpTime, 3 => boughtBalloonTime, _ => 0 };

    /// <summary>Boosters of kind <paramref name="id"/> owned.</summary>
    public int Count(int id) => id switch { 1 => highJumpCount, 2 => doubleJumpCount, 3 => balloonCount, _ => 0 };

    /// <summary>The play screen's money price of booster <paramref name="id"/>: its base price plus 50 per earlier money purchase there.</summary>
    public float InPlayPrice(int id) => id switch
    {
        1 => priceHighJump + PriceStep * boughtHighJumpTime,
        2 => priceDoubleJump + PriceStep * boughtDoubleJumpTime,
        3 => priceBalloon + PriceStep * boughtBalloonTime,
        _ => 0f,
    };

    /// <summary>Before the first frame: loads the counts and purchases, refreshes the badges and wires the three buttons.</summary>
    protected override void OnFirstFrame()
    {
        highJumpCount = LoadItem(SaveKeys.HighJumpCount);
        doubleJumpCount = LoadItem(SaveKeys.DoubleJumpCount);
        balloonCount = LoadItem(SaveKeys.BalloonCount);
        boughtHighJumpTime = LoadItem(SaveKeys.BoughtTimeHigh);
        boughtDoubleJumpTime = LoadItem(SaveKeys.BoughtTimeDouble);
        boughtBalloonTime = LoadItem(SaveKeys.BoughtTimeBalloon);
        UpdateUI();
        highJump?.OnClick.AddListener(ClickHighJump);
        doubleJump?.OnClick.AddListener(ClickDoubleJump);
        balloon?.OnClick.AddListener(ClickBalloon);
    }

    /// <summary>Shows each advert badge while that booster is neither owned nor affordable, each count badge while owned, and the counts.</summary>
    public void UpdateUI()
    {
        float money = gameManager?.money ?? 0f;
        adsRewardHighJump?.SetActive(highJumpCount == 0 && money < InPlayPrice(1));
        AdsDoubleJump?.SetActive(doubleJumpCount == 0 && money < InPlayPrice(2));
        AdsBalloon?.SetActive(balloonCount == 0 && money < InPlayPrice(3));
        countItemHighJump?.SetActive(highJumpCount > 0);
        countItemDoubleJump?.SetActive(doubleJumpCount > 0);
        countItemBalloon?.SetActive(balloonCount > 0);
        if (countItemHighJumpTxt != null) countItemHighJumpTxt.Text = CountText(highJumpCount);
        if (countItemDoubleJumpTxt != null) countItemDoubleJumpTxt.Text = CountText(doubleJumpCount);
        if (countItemBalloonTxt != null) countItemBalloonTxt.Text = CountText(balloonCount);
    }

    /// <summary>Writes an int to the preferences store.</summary>
    public void SaveItem(string key, int num) => Engine.Prefs.SetInt(key, num);

    /// <summary>Reads an int from the preferences store (0 when absent).</summary>
    public static int LoadItem(string key) => Engine.Current?.Prefs.GetInt(key, 0) ?? 0;

    static string CountText(int n) => n.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
