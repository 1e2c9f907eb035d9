using System.Text;
using System.Text.Json;

namespace SummitRun.Game.Playtest;

/// <summary>
/// <c>summary.json</c>, for tools: the run's <c>skill</c>, <c>seed</c> and <c>minutes</c>, and <c>players</c>,
/// one entry per climb in climb order: <c>seed</c>, <c>checkpoints</c> (<c>[index, seconds]</c> when first
/// reached), <c>deaths</c> (<c>[leg, seconds, x, y, z]</c>, the leg being the checkpoint last reached),
/// <c>gate_wrong_crossings</c>, <c>adverts_watched</c>, <c>summit_seconds</c> (null when not reached), and
/// besides those <c>revives_watched</c>, <c>answers_chosen</c>, <c>answers_right</c>, <c>played_seconds</c>, <c>gave_up_waiting</c> and
/// <c>cut_short</c> (only for a climb under way when the run was stopped) and <c>error</c> (only for a climb that
/// broke off). Seconds are of play, from the climb's first frame.
/// </summary>
public static class PlaytestSummary
{
    public static string ToJson(PlaytestSkill skill, int seed, double minutes, IReadOnlyList<ClimbRecord> players, int asked, bool stopped)
    {
        using var stream = new MemoryStream();
        using (var w = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true }))
        {
            w.WriteStartObject();
            w.WriteString("skill", skill.Name);
            w.WriteNumber("seed", seed);
            w.WriteNumber("minutes", minutes);
            w.WriteNumber("climbs_asked", asked);
            w.WriteBoolean("complete", !stopped && players.Count == asked);
            w.WriteStartArray("players");
            foreach (var p in players) WritePlayer(w, p);
            w.WriteEndArray();
            w.WriteEndObject();
        }
        return Encoding.UTF8.GetString(stream.ToArray());
    }

    static void WritePlayer(Utf8JsonWriter w, ClimbRecord p)
    {
        w.WriteStartObject();
        w.WriteNumber("seed", p.Seed);
        w.WriteStartArray("checkpoints");
        foreach (var (index, seconds) in p.CheckPoints)
        {
            w.WriteStartArray();
            w.WriteNumberValue(index);
            w.WriteNumberValue(Round(seconds));
            w.WriteEndArray();
        }
        w.WriteEndArray();
        w.WriteStartArray("deaths");
        foreach (var (leg, seconds, at) in p.Deaths)
        {
            w.WriteStartArray();
            w.WriteNumberValue(leg);
            w.WriteNumberValue(Round(seconds));
            w.WriteNumberValue(Round(at.X));
            w.WriteNumberValue(Round(at.Y));
            w.WriteNumberValue(Round(at.Z));
            w.WriteEndArray();
        }
        w.WriteEndArray();
        w.WriteNumber("gate_wrong_crossings", p.GateWrongCrossings);
        w.WriteNumber("adverts_watched", p.AdvertsWatched);
        if (p.SummitSeconds is { } summit) w.WriteNumber("summit_seconds", Round(summit));
        else w.WriteNull("summit_seconds");
        w.WriteNumber("revives_watched", p.RevivesWatched);
        w.WriteNumber("answers_chosen", p.AnswersChosen);
        w.WriteNumber("answers_right", p.AnswersRight);
        w.WriteNumber("played_seconds", Round(p.PlayedSeconds));
        w.WriteNumber("gave_up_waiting", p.GaveUpWaiting);
        if (p.CutShort) w.WriteBoolean("cut_short", true);
        if (p.Error != null) w.WriteString("error", p.Error);
        w.WriteEndObject();
    }

    /// <summary>Hundredths are enough, and keep the file the same on every machine.</summary>
    static double Round(float v) => Math.Round((double)v, 2);
}
