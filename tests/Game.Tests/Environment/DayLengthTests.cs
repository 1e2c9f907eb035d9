using SummitRun.Game.Environment;
using SummitRun.Game.Tests.Support;

namespace SummitRun.Game.Tests.Environment;

public class DayLengthTests
{
    [Fact]
    public void A_fresh_climb_starts_in_the_morning_and_a_minute_of_play_is_a_twentieth_of_the_day()
    {
        var play = new PlayFixture();
        var cycle = play.Engine.FindComponent<DayNightCycle>()!;
        // Between sunrise (0.25) and late morning.
        Assert.InRange(cycle.currentTimeOfDay, 0.26f, 0.36f);
        play.StartPlaying();
        float start = cycle.currentTimeOfDay;
        play.Host.RunSeconds(60.0);
        // The day moves in five-second steps: a minute is twelve of them, a twentieth of a day give or take a step.
        float step = 5f / 1200f;
        Assert.InRange(cycle.currentTimeOfDay - start, 1f / 20f - step * 1.1f, 1f / 20f + step * 1.1f);
    }

    [Fact]
    public void Noon_comes_about_four_minutes_in_and_thirteen_minutes_in_it_is_evening_not_yet_midnight()
    {
        var play = new PlayFixture();
        var cycle = play.Engine.FindComponent<DayNightCycle>()!;
        play.StartPlaying();
        float minutesToNoon = (0.5f - cycle.currentTimeOfDay) * 20f;
        Assert.InRange(minutesToNoon, 3f, 4.5f);
        play.Host.RunSeconds(13 * 60.0);
        // Evening, not yet past midnight (the time of day would have wrapped to near zero).
        Assert.InRange(cycle.currentTimeOfDay, 0.75f, 1f);
    }
}
