using SummitRun.Game.Playtest;

namespace SummitRun.Game.Tests.Playtest;

/// <summary>The simulated players have the limits of their skill, measured from what they did, and no others.</summary>
public class SimulatedPlayerTests
{
    [Fact]
    public void A_noiseless_expert_climbs_to_the_summit_with_no_death()
    {
        var climb = new PlaytestClimb(PlaytestSkill.Expert.WithoutNoise(), seed: 3, minutes: 10);
        var record = climb.Run();
        Assert.Null(record.Error);
        Assert.Empty(record.Deaths);
        Assert.NotNull(record.SummitSeconds);
        // Every checkpoint on the way, in order: the autopilot's way up, not a short cut.
        var summit = SummitRun.Game.Core.GameManager.instance!.checkPoints.Length - 1;
        Assert.Equal(Enumerable.Range(1, summit), record.CheckPoints.Select(c => c.Index));
        Assert.Equal(0, record.GateWrongCrossings);
    }

    [Fact]
    public void A_newcomers_reaction_delay_and_take_off_error_are_what_its_skill_says()
    {
        var skill = PlaytestSkill.Newcomer;
        var errors = new List<double>();
        var reactions = new List<double>();
        foreach (int seed in new[] { 1, 2, 3 })
        {
            var climb = new PlaytestClimb(skill, seed, minutes: 3);
            climb.Run();
            foreach (var (aimed, pressed) in climb.Player.Jumps) errors.Add(pressed - aimed);
            foreach (var (came, went) in climb.Player.Reactions) reactions.Add(went - came);
        }
        Assert.True(errors.Count >= 60, $"{errors.Count} jumps measured");
        Assert.True(reactions.Count >= 10, $"{reactions.Count} reactions measured");

        double mean = errors.Average();
        double sigma = Math.Sqrt(errors.Sum(e => (e - mean) * (e - mean)) / (errors.Count - 1));
        Assert.InRange(mean, -0.03, 0.03);
        Assert.InRange(sigma, skill.TakeOffSigmaSeconds * 0.8, skill.TakeOffSigmaSeconds * 1.2);

        // 300 ms ± 80, one frame either way for the frame the stick moves in.
        Assert.All(reactions, r => Assert.InRange(r, 0.22 - 0.02, 0.38 + 0.02));
        Assert.InRange(reactions.Average(), 0.27, 0.33);
    }

    [Theory]
    [InlineData("newcomer", 6, 8.0)]
    [InlineData("expert", 12, 1.5)]
    public void Quiz_answers_are_right_as_often_as_the_skill_says(string name, int climbs, double minutes)
    {
        var skill = PlaytestSkill.Named(name)!;
        // From the checkpoint before the first quiz gate, as many climbs as give a few dozen answers.
        var run = new PlaytestRun(skill, climbs, seed: 60, minutes) { FromCheckPoint = 11 };
        var records = run.Run();
        int chosen = records.Sum(r => r.AnswersChosen), right = records.Sum(r => r.AnswersRight);
        Assert.True(chosen >= 30, $"{chosen} answers chosen");
        double rate = right / (double)chosen;
        double spread = 3 * Math.Sqrt(skill.RightAnswerRate * (1 - skill.RightAnswerRate) / chosen);
        Assert.InRange(rate, skill.RightAnswerRate - spread, skill.RightAnswerRate + spread);
    }
}
