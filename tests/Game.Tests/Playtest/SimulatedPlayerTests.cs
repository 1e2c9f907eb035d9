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

    [Theory]
    [InlineData("newcomer", 0)]
    [InlineData("casual", 16)]
    public void A_players_reaction_delay_and_take_off_error_are_what_its_skill_says(string name, int fromCheckPoint)
    {
        // Casual players are measured on the sky lifts and the summit, where their sprint jumps are: aiming 100 ms
        // before the edge at a sprint puts the aimed moment only about 70 ms past the take-off point.
        var skill = PlaytestSkill.Named(name)!;
        var errors = new List<double>();
        var reactions = new List<double>();
        for (int seed = 1; seed <= 12; seed++)
        {
            var climb = new PlaytestClimb(skill, seed, minutes: 3, fromCheckPoint);
            climb.Run();
            foreach (var (aimed, pressed) in climb.Player.Jumps) errors.Add(pressed - aimed);
            foreach (var (came, went) in climb.Player.Reactions) reactions.Add(went - came);
        }
        Assert.True(errors.Count >= 60, $"{errors.Count} jumps measured");
        Assert.True(reactions.Count >= 10, $"{reactions.Count} reactions measured");

        double mean = errors.Average();
        double sigma = Math.Sqrt(errors.Sum(e => (e - mean) * (e - mean)) / (errors.Count - 1));
        double sigmaOf = skill.TakeOffSigmaSeconds;
        double farEarly = errors.Count(e => e < -1.5 * sigmaOf) / (double)errors.Count;
        string figures = $"{errors.Count} jumps: mean {mean * 1000:F0} ms, σ {sigma * 1000:F0} ms, {farEarly:P1} more than 1.5 σ early";
        Assert.True(mean is >= -0.03 and <= 0.03, figures);
        Assert.True(sigma >= sigmaOf * 0.9 && sigma <= sigmaOf * 1.2, figures);
        // A normal error puts 6.7 % of presses more than 1.5 σ early. Some cannot come that early (the run-up from
        // a landing may be shorter than that), but presses held back to the take-off point would leave next to none.
        Assert.True(farEarly >= 0.03, figures);

        // The skill's even range, one frame either way for the frame the stick moves in.
        double low = skill.ReactionSeconds - skill.ReactionSpreadSeconds, high = skill.ReactionSeconds + skill.ReactionSpreadSeconds;
        Assert.All(reactions, r => Assert.InRange(r, low - 0.02, high + 0.02));
        Assert.InRange(reactions.Average(), skill.ReactionSeconds - 0.03, skill.ReactionSeconds + 0.03);
    }

    [Fact]
    public void In_the_temple_every_wrong_answer_falls_at_its_own_gate_and_every_right_one_carries_on()
    {
        // Casual players from the checkpoint before the first gate to the end of the temple: its four gates (two
        // picture quizzes, two countdown doors) each lie on a leg of their own, and nothing else there kills.
        var deaths = new int[16];
        var wrong = new int[16];
        var chosen = new int[16];
        int through = 0;
        for (int seed = 1; seed <= 16; seed++)
        {
            var climb = new PlaytestClimb(PlaytestSkill.Casual, seed, minutes: 4, fromCheckPoint: 11);
            while (!climb.Done && climb.Record.Furthest < 15) climb.Step();
            Assert.Null(climb.Record.Error);
            if (climb.Record.Furthest >= 15) through++;
            foreach (var d in climb.Record.Deaths) if (d.Leg < 15) deaths[d.Leg]++;
            foreach (var (leg, right) in climb.Player.Answers)
            {
                if (leg >= 15) continue;
                chosen[leg]++;
                if (!right) wrong[leg]++;
            }
        }
        Assert.True(through >= 14, $"{through} of 16 got through the temple");
        // Each gate answered by everyone who got through it, and a fall for each wrong answer, on that gate's leg:
        // not a second one at a gate come to late in its round, none at a gate whose answer was taken for another.
        var table = string.Join("; ", Enumerable.Range(11, 4).Select(l => $"leg {l}: {chosen[l]} answers, {wrong[l]} wrong, {deaths[l]} deaths"));
        for (int leg = 11; leg <= 14; leg++)
        {
            Assert.True(chosen[leg] >= through, table);
            Assert.True(deaths[leg] == wrong[leg], table);
        }
        Assert.True(wrong[11] + wrong[12] + wrong[13] + wrong[14] > 0, "no wrong answer in the temple to check");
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
