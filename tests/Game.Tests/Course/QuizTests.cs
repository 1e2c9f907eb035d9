/*
 * Drives the course's quiz mechanisms on simulated time: the picture gate with its timed cycle,
 * the controller that deals questions to door gates, and the door gate's countdown. PictureGate,
 * Dealing and CountdownGate build a scene and run one frame, then a test moves the player,
 * advances the clock and reads the parts' state. Waits within a test add up, so changing one
 * shifts each later check. FixedPick replaces the engine's random source where the order of
 * answers or questions matters.
 */
using System.Numerics;
using SummitRun.Game.Course;
using SummitRun.Platform.Core;
using SummitRun.Platform.Rendering;

namespace SummitRun.Game.Tests.Course;

public class QuizTests
{
    /// <summary>A random source that always answers with the same pick.</summary>
    sealed class FixedPick(int pick) : IRandomSource
    {
        public float Value => 0f;
        /// <summary>
        /// A negative pick takes the last value and a pick past the end is clamped: -1 on Range(0,
        /// 3) gives 2, and 1 on Range(0, 1) gives 0. Math.Max keeps Clamp's upper bound from
        /// falling below its lower one, so an empty range such as (2, 2) gives 2 instead of
        /// throwing.
        /// </summary>
        public int Range(int minInclusive, int maxExclusive) => Math.Clamp(pick < 0 ? maxExclusive - 1 : pick, minInclusive, Math.Max(minInclusive, maxExclusive - 1));
        public float Range(float min, float max) => min;
    }

    /// <summary>
    /// The order of the arguments matters: PictureGate's id picks a question by its index here.
    /// </summary>
    static PuzzleData Set(params ListQuestion[] q) => new() { quests = q };

    /// <summary>
    /// The question has nine characters, counting the space, and the typing checks rely on that
    /// number. The right answer is the first, so an unswapped gate has its wrong answer in slot 1.
    /// </summary>
    static readonly ListQuestion Dots = new() { Question = "How many?", image = new Texture("dots", 2, 2), anwser1 = "5", anwser2 = "6", rightAnwser = "5" };

    /// <summary>
    /// The fixed random source goes in before the gate is built, so no draw can come from another
    /// one. The frame at the end lets the gate set itself up before a test reads it or sends the
    /// player in.
    /// </summary>
    static (MechanismFixture F, PuzzleControl Gate) PictureGate(PuzzleData data, int id = 0, int pick = 0)
    {
        var f = new MechanismFixture();
        f.Engine.Random = new FixedPick(pick);
        var gate = QuizGateKit.PictureQuiz(f.Course, "Quiz", new Vector3(0f, 0f, 0f), data, id);
        f.Frames(1);
        return (f, gate);
    }

    static void Enter(MechanismFixture f) => f.PlacePlayer(new Vector3(0f, 0.02f, 0.4f));

    static void Away(MechanismFixture f) => f.PlacePlayer(new Vector3(50f, 0f, 50f));

    /// <summary>
    /// Counts by alpha because the label holds the whole question from the first frame, and typing
    /// only makes its letters visible one after another.
    /// </summary>
    static int Visible(WorldText t)
    {
        int n = 0;
        for (int i = 0; i < t.CharacterCount; i++) if (t.GetCharacterAlpha(i) > 0.5f) n++;
        return n;
    }

    [Fact]
    public void A_picture_gate_types_its_question_shows_the_answers_raises_the_gate_slides_the_wrong_panel_away_and_resets()
    {
        // Counted from entry, typing ends at about 0.8 s, the answers follow 1 s later, the gate
        // rises after 5 s more, and the check comes 5 + 2 s after that, near 13.8 s. Each wait
        // below lands shortly after one of these moments.
        var (f, gate) = PictureGate(Set(Dots), pick: 0);
        Assert.Equal(-2f, gate.gate!.LocalPosition.Y);
        Assert.False(gate.QuestionImage!.Enabled);
        Enter(f);
        f.Frames(1);
        Assert.True(gate.isStarted);
        var q = gate.QuestionTxt!;
        Assert.Equal("How many?", q.Text);
        Assert.True(gate.QuestionImage.Enabled);
        Assert.Same(Dots.image, gate.QuestionImage.Material!.Texture);
        Assert.Equal(1, Visible(q));
        f.Seconds(0.5);
        // The first letter shows at once and the others a tenth of a second apart: 1 + 5 after
        // half a second.
        Assert.Equal(6, Visible(q));
        f.Seconds(0.4); // 9 letters typed by 0.9 s
        Assert.Equal(9, Visible(q));
        Assert.Equal("", gate.anwser[0].Text);
        f.Seconds(1.0); // 1.9 s: the answers
        Assert.Equal(("5", "6"), (gate.anwser[0].Text, gate.anwser[1].Text));
        f.Seconds(5.0); // 6.9 s: the gate has started to rise
        // The bounds catch the gate in motion: -2 would mean it has not left its rest height, and
        // 2 that it has finished.
        Assert.InRange(gate.gate.LocalPosition.Y, -1.99f, 0f);
        f.Seconds(5.0); // 11.9 s: risen; the check waits 2 s
        Assert.Equal(2f, gate.gate.LocalPosition.Y, 3);
        Assert.Equal(Color.White, gate.anwser[1].Color);
        f.Seconds(2.1); // 14 s: the wrong answer (slot 1) goes red and its panel slides out to +6
        Assert.Equal(1, gate.temp);
        Assert.Equal(new Color(1f, 0f, 0f, 1f), gate.anwser[1].Color);
        f.Seconds(1.0);
        Assert.Equal(6f, gate.plane[1].LocalPosition.X, 3);
        Assert.Equal(0f, gate.plane[0].LocalPosition.X);
        f.Seconds(2.0); // 17 s: the screen lifts
        Assert.Equal(4.5f, gate.bigTv!.LocalPosition.Y, 2);
        // The player is gone before the reset, so isStarted cannot be true again through a new
        // entry.
        Away(f);
        f.Seconds(10.0); // 27 s: reset
        Assert.False(gate.isStarted);
        Assert.Equal("", q.Text);
        Assert.False(gate.QuestionImage.Enabled);
        Assert.All(gate.anwser, a => Assert.Equal(("", Color.White), (a.Text, a.Color)));
        // Texts and colours are back already, but the gate, panel and screen need this further
        // second to travel home.
        f.Seconds(1.0);
        Assert.Equal(-2f, gate.gate.LocalPosition.Y, 3);
        Assert.Equal(0f, gate.plane[1].LocalPosition.X, 3);
        Assert.Equal(1.7f, gate.bigTv.LocalPosition.Y, 3);
    }

    [Theory]
    [InlineData(0, "5", "6", 1)]
    [InlineData(1, "6", "5", 0)]
    public void The_answers_stand_in_random_order_and_the_wrong_slot_is_found(int pick, string left, string right, int wrong)
    {
        // Pick 0 leaves the answers in order and pick 1 swaps them. The waits add up to 15.5 s,
        // which is after the check and the panel's slide but before the reset. Panel 0 leaves
        // towards -6 and panel 1 towards +6.
        var (f, gate) = PictureGate(Set(Dots), pick: pick);
        Enter(f);
        f.Seconds(2.5);
        Assert.Equal((left, right), (gate.anwser[0].Text, gate.anwser[1].Text));
        f.Seconds(13);
        Assert.Equal(wrong, gate.temp);
        Assert.Equal(wrong == 0 ? -6f : 6f, gate.plane[wrong].LocalPosition.X, 2);
    }

    [Fact]
    public void A_gate_entered_again_during_its_cycle_does_not_restart_and_asks_the_same_question_next_time()
    {
        // The second entry comes about 3 s into the cycle and is checked 1 s later. A restarted
        // cycle would still have blank answers then, since they appear only about 1.8 s after
        // entry.
        var other = new ListQuestion { Question = "Other?", anwser1 = "a", anwser2 = "b", rightAnwser = "a" };
        var (f, gate) = PictureGate(Set(other, Dots), id: 1);
        Enter(f);
        f.Seconds(3);
        Away(f);
        f.Frames(2);
        Enter(f);
        f.Seconds(1);
        Assert.Equal(("5", "6"), (gate.anwser[0].Text, gate.anwser[1].Text)); // not typing again
        Assert.Equal(9, Visible(gate.QuestionTxt!));
        Away(f);
        // Brings the total to about 29 s, past the reset, so the next entry starts a new cycle.
        f.Seconds(25);
        Assert.False(gate.isStarted);
        Enter(f);
        f.Frames(1);
        Assert.Equal("How many?", gate.QuestionTxt!.Text);
        Assert.Equal(1, gate.rdm);
    }

    [Fact]
    public void When_both_answers_are_right_no_slot_is_wrong_and_the_first_panel_still_slides()
    {
        // With no wrong slot to find, temp reads 0, the same as when the first answer is wrong, so
        // panel 0 turns red and slides.
        var both = new ListQuestion { Question = "Yes?", anwser1 = "Yes", anwser2 = "Yes", rightAnwser = "Yes" };
        var (f, gate) = PictureGate(Set(both));
        Enter(f);
        // The terms are the stages of the cycle: four letters typed (the first at once), the pause
        // before the answers, the wait for the gate, its rise, the wait for the check, and the
        // slide with a little to spare.
        f.Seconds(0.3 + 1 + 5 + 5 + 2 + 1.2);
        Assert.Equal(0, gate.temp);
        Assert.Equal(-6f, gate.plane[0].LocalPosition.X, 2);
        Assert.Equal(new Color(1f, 0f, 0f, 1f), gate.anwser[0].Color);
    }

    [Fact]
    public void A_question_without_a_picture_shows_an_empty_image()
    {
        var plain = new ListQuestion { Question = "Hot?", anwser1 = "Yes", anwser2 = "No", rightAnwser = "Yes" };
        var (f, gate) = PictureGate(Set(plain));
        Enter(f);
        f.Frames(2);
        // Shows that the cycle is running, so the disabled image below is not just the gate's idle
        // state.
        Assert.True(gate.isStarted);
        Assert.False(gate.QuestionImage!.Enabled);
        Assert.Null(gate.QuestionImage.Material!.Texture);
    }

    /// <summary>
    /// Joins text rather than adding numbers: right "4" gives the wrong answers "4+1" and "4-1",
    /// which differ from it and from each other.
    /// </summary>
    static Puzzle P(string q, string right) => new() { Question = q, anwser1 = right, anwser2 = right + "+1", anwser3 = right + "-1" };

    /// <summary>
    /// The gates come first because the controller needs their labels when it deals, which has
    /// happened by the end of the frame. ToList gives it a list of its own, since dealing empties
    /// that list.
    /// </summary>
    static (MechanismFixture F, MathController Deal, List<PuzzleTxt> Gates) Dealing(int pick, int gates, params Puzzle[] puzzles)
    {
        var f = new MechanismFixture();
        f.Engine.Random = new FixedPick(pick);
        var labels = new List<PuzzleTxt>();
        for (int g = 0; g < gates; g++)
        {
            QuizGateKit.DoorQuiz(f.Course, "Doors " + g, new Vector3(0f, 0f, -20f * g), g % 3, out var l);
            labels.Add(l);
        }
        var deal = f.Engine.CreateObject("Math").AddComponent(new MathController { puzzles = puzzles.ToList(), puzzleTxts = labels });
        f.Frames(1);
        return (f, deal, labels);
    }

    [Theory]
    [InlineData(0, new[] { "a", "b", "c" })]
    [InlineData(-1, new[] { "c", "b", "a" })]
    public void More_questions_than_gates_are_all_dealt_in_random_order_and_the_extra_one_is_shown_nowhere(int pick, string[] order)
    {
        // Each draw removes a question from those left: pick 0 takes the first each time (a, b,
        // c), pick -1 the last (c, b, a). The third lands in puzzleTemp with no gate to show it.
        var (_, deal, gates) = Dealing(pick, 2, P("a", "1"), P("b", "2"), P("c", "3"));
        Assert.Empty(deal.puzzles);
        Assert.Equal(order, deal.puzzleTemp.Select(p => p.Question));
        for (int k = 0; k < 2; k++)
        {
            var dealt = deal.puzzleTemp[k];
            Assert.Equal(dealt.Question, gates[k].QuestionTxt!.Text);
            Assert.Equal(dealt.anwser1, gates[k].trueDoor!.Text);
            Assert.Equal(dealt.anwser2, gates[k].wrongDoor1!.Text);
            Assert.Equal(dealt.anwser3, gates[k].wrongDoor2!.Text);
        }
        Assert.Same(deal, MathController.mathPuzzle);
    }

    [Fact]
    public void With_fewer_questions_than_gates_the_extra_gates_keep_their_scene_texts()
    {
        // Gate 1 gets no question and keeps the "?" it was built with.
        var (_, deal, gates) = Dealing(0, 2, P("only", "4"));
        Assert.Equal("only", gates[0].QuestionTxt!.Text);
        Assert.Equal("?", gates[1].QuestionTxt!.Text);
        Assert.Equal("?", gates[1].trueDoor!.Text);
    }

    static (MechanismFixture F, WhichDoor Gate, PuzzleTxt Labels) CountdownGate()
    {
        var f = new MechanismFixture();
        var gate = QuizGateKit.DoorQuiz(f.Course, "Doors", Vector3.Zero, 1, out var labels);
        f.Frames(1);
        return (f, gate, labels);
    }

    [Fact]
    public void A_countdown_shows_nine_in_its_first_frame_and_zero_in_its_last_second_then_the_wrong_doors_vanish_for_two_seconds()
    {
        // The label shows the whole seconds left of ten, rounded down: just under 10 reads 9s, and
        // 0.5 reads 0s. The doors are gone from about 10 s to 12 s, and the checks at 11.9 s and
        // 12.2 s stand on either side of their return.
        var (f, gate, labels) = CountdownGate();
        var trueDoor = labels.trueDoor!.Transform.Parent!;
        Assert.Equal("", gate.CDTxt!.Text);
        f.PlacePlayer(new Vector3(0f, 0.02f, 0.3f));
        f.Frames(1); // the step finds the player; the countdown starts in the next frame
        f.Frames(1);
        Assert.True(gate.isCD);
        Assert.Equal("9s", gate.CDTxt.Text);
        f.Seconds(9.5);
        Assert.Equal("0s", gate.CDTxt.Text);
        Assert.Equal(Vector3.One, gate.WrongDoor1!.LocalScale);
        f.Seconds(0.6);
        Assert.False(gate.isCD);
        Assert.Equal(Vector3.Zero, gate.WrongDoor1.LocalScale);
        Assert.Equal(Vector3.Zero, gate.WrongDoor2!.LocalScale);
        Assert.Equal(Vector3.Zero, gate.Transform.LocalScale);
        Assert.Equal(Vector3.One, trueDoor.LocalScale);
        Assert.Equal("", gate.CDTxt.Text);
        f.Seconds(1.8);
        Assert.Equal(Vector3.Zero, gate.WrongDoor1.LocalScale);
        f.Seconds(0.3);
        Assert.Equal(Vector3.One, gate.WrongDoor1.LocalScale);
        Assert.Equal(Vector3.One, gate.WrongDoor2.LocalScale);
        Assert.Equal(Vector3.One, gate.Transform.LocalScale);
    }

    [Fact]
    public void Leaving_the_countdown_gate_does_not_stop_the_countdown_and_others_do_not_start_it()
    {
        // The box stands by the gate for a second without effect. After the player's short visit,
        // 5 s leave slightly less than 5 on the clock, hence 4s.
        var (f, gate, _) = CountdownGate();
        f.Thing("Box", new Vector3(1f, 0.5f, 0.3f));
        f.Seconds(1);
        Assert.False(gate.isCD);
        f.PlacePlayer(new Vector3(0f, 0.02f, 0.3f));
        f.Frames(2);
        Away(f);
        f.Seconds(5);
        Assert.True(gate.isCD);
        Assert.Equal("4s", gate.CDTxt!.Text);
    }

    [Fact]
    public void A_player_who_comes_back_while_the_doors_are_gone_starts_a_new_countdown_at_once()
    {
        // isCD clears when the doors vanish, not when they return, and the gate still notices the
        // player while scaled to zero. The return at about 10.2 s falls inside the two-second gap.
        var (f, gate, _) = CountdownGate();
        f.PlacePlayer(new Vector3(0f, 0.02f, 0.3f));
        f.Frames(2);
        Away(f);
        f.Seconds(10.2);
        Assert.False(gate.isCD);
        Assert.Equal(Vector3.Zero, gate.Transform.LocalScale);
        f.PlacePlayer(new Vector3(0f, 0.02f, 0.3f));
        f.Frames(2);
        Assert.True(gate.isCD);
        Assert.Equal(Vector3.Zero, gate.WrongDoor1!.LocalScale); // still gone, and already counting again
        Assert.Equal("9s", gate.CDTxt!.Text);
    }

    /// <summary>Words that point at a place rather than answer the question.</summary>
    static readonly string[] Positional = { "left", "right", "middle", "centre", "center", "top", "bottom", "first", "second", "third", "up", "down", "front", "back", "this", "that" };

    [Fact]
    public void No_answer_of_the_course_s_questions_names_a_side_or_a_position()
    {
        // Picture answers can swap slots, so an answer such as "left" could point at the wrong
        // panel. Whole words are compared: "left-hand" would fail, "leftover" would pass.
        var answers = new List<string>();
        foreach (var q in QuizContent.Pictures().quests) answers.AddRange(new[] { q.anwser1, q.anwser2 });
        foreach (var p in QuizContent.Arithmetic()) answers.AddRange(new[] { p.anwser1, p.anwser2, p.anwser3 });
        var words = answers.SelectMany(a => a.ToLowerInvariant().Split(' ', '-', ',', '.'));
        Assert.Empty(words.Intersect(Positional));
    }

    [Theory]
    [InlineData(0f, 0f)]       // the middle, where a door scaled to nothing shrinks to
    [InlineData(0.4f, 0.2f)]
    [InlineData(-0.9f, -1f)]   // near a corner
    public void A_player_standing_anywhere_on_a_wrong_door_loses_the_ground_when_it_vanishes(float x, float z)
    {
        // The player must touch the gate first to start the countdown, which then runs on while
        // the player stands on the wrong door.
        var (f, gate, _) = CountdownGate();
        f.PlacePlayer(new Vector3(0f, 0.02f, 0.3f));
        f.Frames(2);
        var wrong = gate.WrongDoor1!;
        var feet = wrong.Position + new Vector3(x, 0.02f, z);
        f.PlacePlayer(feet);
        f.Seconds(10.2);
        Assert.Equal(Vector3.Zero, wrong.LocalScale);
        var ground = SummitRun.Platform.Physics.LayerMask.FromLayer(SummitRun.Platform.Physics.PhysicsLayers.Ground);
        var above = feet + new Vector3(0f, 1f, 0f);
        // The ray starts 1 above the feet and reaches 0.5 below them. The sphere check after it
        // also finds a collider that has shrunk to a point beside the ray.
        bool hit = f.Engine.Physics.Raycast(above, -Vector3.UnitY, out var h, 1.5f, ground);
        Assert.False(hit, hit ? h.Collider.Object.Name : "");
        Assert.False(f.Engine.Physics.CheckSphere(feet, 0.3f, ground, includeTriggers: false));
        // About 12.4 s in all, so the door is back and must carry again.
        f.Seconds(2.2);
        Assert.True(f.Engine.Physics.Raycast(above, -Vector3.UnitY, out _, 1.5f, ground));
    }
}
