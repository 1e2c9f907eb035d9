using SummitRun.Game.Economy;
using SummitRun.Game.Tests.UI;
using SummitRun.Platform.Storage;
using SummitRun.LocalServices.Ads;

namespace SummitRun.Game.Tests.Economy;

/// <summary>
/// The play scene's screens with the booster inventory, on the play screen with no panel open unless <c>playing</c> is false (the interstitial
/// cycle set far off, so no offer holds play); start and time-out events are recorded in order.
/// </summary>
public sealed class BoosterFixture
{
    public BoosterFixture(IPreferences? prefs = null, double fillRate = 1.0, HeadlessAdBehaviour behaviour = HeadlessAdBehaviour.WatchToEnd,
        bool playing = true)
    {
        Ui = new UiFixture(prefs, fillRate: fillRate, minInterval: 3600, behaviour: behaviour);
        if (playing) Ui.Playing();
        var b = Boosters;
        for (int id = 1; id <= 3; id++)
        {
            int n = id;
            Start(id).AddListener(() => Events.Add($"start{n} count={b.Count(n)}"));
            TimeOut(id).AddListener(() => Events.Add($"timeout{n}"));
        }
    }

    public UiFixture Ui { get; }
    public JumpBooster Boosters => Ui.Screens.Boosters.Inventory;
    public List<string> Events { get; } = new();

    public SummitRun.Platform.Events.SceneEvent Start(int id) => id switch
    {
        1 => Boosters.OnClickHighJumpRV,
        2 => Boosters.OnClickDoubleJumpRV,
        _ => Boosters.OnClickBalloonRV,
    };

    public SummitRun.Platform.Events.SceneEvent TimeOut(int id) => id switch
    {
        1 => Boosters.OnTimeOutHighJump,
        2 => Boosters.OnTimeOutDoubleJump,
        _ => Boosters.OnTimeOutBalloon,
    };

    public SummitRun.Platform.UI.UiButton Button(int id) => Ui.Screens.Boosters.Buttons[id - 1];

    public SummitRun.Platform.Core.SceneObject CountBadge(int id) => id switch
    {
        1 => Boosters.countItemHighJump!,
        2 => Boosters.countItemDoubleJump!,
        _ => Boosters.countItemBalloon!,
    };

    public SummitRun.Platform.Core.SceneObject AdvertBadge(int id) => id switch
    {
        1 => Boosters.adsRewardHighJump!,
        2 => Boosters.AdsDoubleJump!,
        _ => Boosters.AdsBalloon!,
    };

    public SummitRun.Platform.UI.UiText Label(int id) => id switch
    {
        1 => Boosters.cdHighJumpText!,
        2 => Boosters.cdDoubleJumpText!,
        _ => Boosters.cdBalloonText!,
    };

    /// <summary>The countdown display (child 0) and idle display (child 1) of the booster's slot.</summary>
    public (bool Countdown, bool Idle) Displays(int id)
    {
        var slot = Button(id).Transform.Parent!;
        return (slot.GetChild(0).Object.ActiveSelf, slot.GetChild(1).Object.ActiveSelf);
    }

    /// <summary>Runs until a rewarded advert is loaded.</summary>
    public void RewardReady() => Ui.SecondsUntil(() => Ui.Max.CheckRewardReady(), 10, "rewarded advert loaded");

    /// <summary>Runs until the advert on screen has gone and its outcome has been delivered.</summary>
    public void UntilAdvertClosed()
    {
        Ui.Host.Step();
        Ui.SecondsUntil(() => Ui.Presenter.Current == null, 30, "advert closed");
        Ui.Host.Step();
    }

    /// <summary>The placement of the last rewarded advert asked for, as reported to analytics.</summary>
    public string? LastRewardPlacement()
    {
        string? last = null;
        foreach (var r in Ui.Analytics.Events())
            if (r.Name == "show_rewarded_ads")
                foreach (var p in r.Parameters) if (p.Name == "placement") last = p.Text;
        return last;
    }

    public void SetMoney(float money) => Ui.Game.UpdateMoney(money - Ui.Game.money);

}
