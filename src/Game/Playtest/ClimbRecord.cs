
namespace SummitRun.Game.Playtest;

/// <summary>What one simulated climb did: the checkpoints it reached and when, its deaths, its adverts.</summary>
public sealed class ClimbRecord
{
    public ClimbRecord(int seed) => Seed = seed;

    /// <summary>The seed the climb was played from (the engine's and the player's chances).</summary>
    public int Seed { get; }

    /// <summary>Every checkpoint when first reached: its index and the seconds of play then.</summary>
    public List<(int Index, float Seconds)> CheckPoints { get; } = new();

    /// <summary>Every death: the leg (the checkpoint last reached), the seconds of play, where.</summary>
    public List<(int Leg, float Seconds, Vector3 At)> Deaths { get; } = new();

    /// <summary>Times a quiz gate was got past after standing on a wrong answer.</summary>
    public int GateWrongCrossings { get; set; }

    /// <summary>Quiz answers chosen, and how many of them right.</summary>
    public int AnswersChosen { get; set; }
    public int AnswersRight { get; set; }

    /// <summary>Times the player waited in vain and went back to its checkpoint to take the stretch again.</summary>
    public int GaveUpWaiting { get; set; }

    /// <summary>Adverts watched to the end (revives and interstitials).</summary>
    public int AdvertsWatched { get; set; }

    /// <summary>Of those, the revives (rewarded adverts).</summary>
    public int RevivesWatched { get; set; }

    /// <summary>Seconds of play when the summit was reached; null when it was not.</summary>
    public float? SummitSeconds { get; set; }

    /// <summary>Seconds of play the climb lasted (to the summit, or to the end of its time).</summary>
    public float PlayedSeconds { get; set; }

    /// <summary>True when the run was stopped while this climb was under way: it holds what it did until then.</summary>
    public bool CutShort { get; set; }

    /// <summary>Why the climb broke off, when a component failed; null for a climb that ran its course.</summary>
    public string? Error { get; set; }

    /// <summary>The furthest checkpoint reached (0 for none beyond the start).</summary>
    public int Furthest => CheckPoints.Count == 0 ? 0 : CheckPoints[^1].Index;

    /// <summary>Seconds of play when checkpoint <paramref name="index"/> was first reached, or null.</summary>
    public float? Reached(int index)
    {
        foreach (var c in CheckPoints) if (c.Index == index) return c.Seconds;
        return null;
    }
}
