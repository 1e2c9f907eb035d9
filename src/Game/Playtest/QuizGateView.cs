using SummitRun.Game.Course;

namespace SummitRun.Game.Playtest;

/// <summary>
/// A quiz gate as a player sees it: the answer platforms standing side by side over the lava, and, once the gate
/// shows its answers, which platform the way up leads over (the right one; a player does not know it, the
/// <see cref="SimulatedPlayer"/> only uses it to pick right as often as its skill says). Read from the scene, so
/// gates that move or change keep being read as they are.
/// </summary>
public sealed class QuizGateView
{
    /// <summary>How far beside an answer platform's centre a point of the way still leads over it (metres).</summary>
    public const float CorridorHalfWidth = 0.7f;

    /// <summary>How far in front of or behind the answer row a point of the way still belongs to the gate (metres).</summary>
    public const float CorridorDepth = 4.2f;

    readonly PuzzleControl? pictures;
    readonly Transform[] answers;
    readonly Transform? wrong1, wrong2;

    QuizGateView(PuzzleControl? pictures, Transform[] answers, Transform? wrong1, Transform? wrong2)
    {
        this.pictures = pictures;
        this.answers = answers;
        this.wrong1 = wrong1;
        this.wrong2 = wrong2;
    }

    /// <summary>Every quiz gate of the scene: the picture gates and the countdown door gates.</summary>
    public static List<QuizGateView> ReadAll(Engine engine)
    {
        var gates = new List<QuizGateView>();
        var found = new List<PuzzleControl>();
        var doors = new List<WhichDoor>();
        foreach (var o in engine.Objects)
        {
            if (o.GetComponent<PuzzleControl>() is { } quiz && quiz.plane.Length >= 2) gates.Add(new QuizGateView(quiz, quiz.plane, null, null));
            if (o.GetComponent<WhichDoor>() is { WrongDoor1: { } w1, WrongDoor2: { } w2 })
            {
                // The doors stand in a row named after the gate: "<gate> Door 0", 1, 2.
                var row = new List<Transform>();
                for (int slot = 0; slot < 8; slot++)
                {
                    if (engine.Find($"{o.Name} Door {slot}") is not { } door) break;
                    row.Add(door.Transform);
                }
                if (row.Count >= 2) gates.Add(new QuizGateView(null, row.ToArray(), w1, w2));
            }
        }
        return gates;
    }

    /// <summary>The answer platforms, side by side.</summary>
    public IReadOnlyList<Transform> Answers => answers;

    /// <summary>The index of the right answer's platform, or −1 while the gate shows no answers yet.</summary>
    public int Right
    {
        get
        {
            if (pictures != null)
            {
                if (pictures.puzzle == null || pictures.anwser.Length < answers.Length) return -1;
                var right = pictures.puzzle.quests[pictures.idQuest].rightAnwser;
                for (int i = 0; i < answers.Length; i++) if (pictures.anwser[i].Text == right) return i;
                return -1;
            }
            for (int i = 0; i < answers.Length; i++) if (answers[i] != wrong1 && answers[i] != wrong2) return i;
            return -1;
        }
    }

    /// <summary>
    /// True while a picture gate's barrier stands risen in front of its panels (it rises once the answers have been
    /// up a while, and stays so until the gate starts over): no way onto them now.
    /// </summary>
    public bool Barred => pictures?.gate != null && pictures.gate.LocalPosition.Y > BarrierRestY + 0.3f;

    /// <summary>The barrier's local height at rest.</summary>
    const float BarrierRestY = -2f;

    /// <summary>
    /// True when <paramref name="point"/> belongs to the way over answer <paramref name="answer"/>: in line with its
    /// platform, on it or within a few metres in front of or behind the row.
    /// </summary>
    public bool LeadsOver(Vector3 point, int answer)
    {
        var at = answers[answer].Position;
        var d = point - at;
        if (MathF.Abs(d.Y) > 2.5f) return false;
        var side = Side;
        var ahead = new Vector2(-side.Y, side.X);
        var flat = new Vector2(d.X, d.Z);
        return MathF.Abs(Vector2.Dot(flat, side)) < CorridorHalfWidth && MathF.Abs(Vector2.Dot(flat, ahead)) < CorridorDepth;
    }

    /// <summary>True when <paramref name="point"/> stands over the platform of answer <paramref name="answer"/>.</summary>
    public bool StandsOn(Vector3 point, int answer)
    {
        var d = point - answers[answer].Position;
        return MathF.Abs(d.Y) < 1.5f && new Vector2(d.X, d.Z).Length() < 1.3f;
    }

    /// <summary>The direction along the row of answers, level.</summary>
    Vector2 Side
    {
        get
        {
            var a = answers[0].Position;
            var b = answers[^1].Position;
            var s = new Vector2(b.X - a.X, b.Z - a.Z);
            return s.LengthSquared() > 1e-6f ? Vector2.Normalize(s) : Vector2.UnitX;
        }
    }
}
