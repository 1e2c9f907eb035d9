using SummitRun.Game.Core;
using SummitRun.Game.Tests.Services;
using SummitRun.Platform.Core;

namespace SummitRun.Game.Tests.Course;

/// <summary>
/// Mechanisms with the advert facade over the sandbox network (rewarded adverts watched to the end after a second)
/// and a session object holding the lift stops.
/// </summary>
public sealed class RideFixture
{
    public RideFixture(double fillRate = 1.0)
    {
        Ads = new AdsFixture(fillRate);
        M = new MechanismFixture(Ads.Host);
    }

    public AdsFixture Ads { get; }
    public MechanismFixture M { get; }
    public List<Transform> ElevatorPos { get; } = new();
    public GameManager? Game { get; private set; }

    /// <summary>Adds the session object with the lift stops, then runs until adverts are loaded.</summary>
    public RideFixture Ready()
    {
        Game = M.Engine.CreateObject("GameManager").AddComponent(new GameManager { elevatorPos = ElevatorPos.ToArray() });
        if (Ads.Network.Settings.FillRate > 0) Ads.Ready();
        else Ads.Started();
        return this;
    }

    /// <summary>How many rewarded adverts were asked for with <paramref name="placement"/>.</summary>
    public int Asks(string placement) => Ads.Analytics.Events().Count(r =>
        r.Name == "show_rewarded_ads" && r.Parameters.Any(p => p.Name == "internet_availabe")
        && r.Parameters.Any(p => p.Name == "placement" && p.ValueText == placement));
}
