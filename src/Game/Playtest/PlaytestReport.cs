/*
 * Turns the records of simulated climbs into a single HTML string, with a table of key figures
 * followed by seven SVG charts. ToHtml writes the page and gets its pictures from Figures, which
 * can also be called alone to obtain the same pictures as separate files. Each chart method
 * reduces the records to a few lists or arrays, takes its axis range from them, draws on a new
 * SvgChart and returns the markup. A leg is numbered by the checkpoint it starts from, so with the
 * summit at checkpoint `last` the legs drawn run from 0 to last − 1. The class keeps no state
 * between calls, and the records are read, not changed.
 */
using System.Globalization;
using System.Text;

namespace SummitRun.Game.Playtest;

/// <summary>
/// <c>report.html</c>: one self-contained page (inline SVG, no scripts, nothing fetched) that a course designer
/// reads at a glance: the survival funnel by minutes of play, deaths per leg, a map of the course with every death,
/// the time per leg, the summit times and the adverts watched. Each picture is also given on its own (for docs).
/// </summary>
public static class PlaytestReport
{
    /// <summary>The report's pictures by file name, in the order the page shows them.</summary>
    public static List<(string File, string Title, string Svg)> Figures(IReadOnlyList<ClimbRecord> players, double minutes, CourseOutline? course, int checkPoints)
    {
        // The summit's checkpoint index: 27 checkpoints give last = 26 and legs 0 to 25. It is at
        // least 1 even when the count is 0 or 1, so the charts by leg keep one slot and an axis of
        // non-zero width.
        int last = Math.Max(1, checkPoints - 1);
        return
        [
            ("funnel.svg", "Survival funnel", Funnel(players, minutes, last)),
            ("reached.svg", "Reached by the end", Reached(players, last)),
            ("deaths.svg", "Deaths per leg", DeathsPerLeg(players, last)),
            ("map.svg", "Where they died", Map(players, course, last)),
            ("legs.svg", "Time per leg", LegTimes(players, last)),
            ("summit.svg", "Summit times", SummitTimes(players, minutes)),
            ("adverts.svg", "Adverts watched", Adverts(players)),
        ];
    }

    /// <summary>
    /// `players` may hold fewer records than `asked`, as when a run was stopped. Shares and medians
    /// therefore rest on players.Count, while `asked` serves the seed range and the warning.
    /// </summary>
    public static string ToHtml(PlaytestSkill skill, int seed, double minutes, IReadOnlyList<ClimbRecord> players, int asked, bool stopped,
        CourseOutline? course, int checkPoints)
    {
        var h = new StringBuilder();
        h.Append("<!DOCTYPE html><html lang=\"en\"><head><meta charset=\"utf-8\"><title>Summit Run playtest: ")
            .Append(SvgChart.Esc(skill.Name)).Append("</title><style>")
            .Append("body{font-family:sans-serif;margin:24px;max-width:1000px;color:#222;background:#f6f6f3}")
            .Append("h1{font-size:22px}h2{font-size:16px;margin:28px 0 6px}p{margin:4px 0}.fig{background:#fff;border:1px solid #ddd;padding:4px;display:inline-block}")
            .Append(".facts td{padding:2px 14px 2px 0}.warn{color:#a33;font-weight:bold}")
            .Append("</style></head><body>");
        h.Append($"<h1>Playtest: {players.Count} simulated {SvgChart.Esc(skill.Name)} climbs</h1>");
        if (stopped) h.Append($"<p class=\"warn\">Stopped early: {players.Count} of {asked} climbs finished; the pictures show those.</p>");
        int summits = players.Count(p => p.SummitSeconds != null);
        var deaths = players.Select(p => (float)p.Deaths.Count).ToList();
        var adverts = players.Select(p => (float)p.AdvertsWatched).ToList();
        // Climbs without a summit are left out, so the median below describes those who got there;
        // the share beside it tells how many that is.
        var summitTimes = players.Where(p => p.SummitSeconds != null).Select(p => p.SummitSeconds!.Value).ToList();
        h.Append("<table class=\"facts\">");
        Fact(h, "skill", $"{skill.Name} (reaction {Ms(skill.ReactionSeconds)} ± {Ms(skill.ReactionSpreadSeconds)}, take-off σ {Ms(skill.TakeOffSigmaSeconds)}, heading σ {skill.HeadingSigmaDegrees:0.#}°, right answers {skill.RightAnswerRate:P0})");
        // The range follows the climbs asked for, not those returned: seed 100 with 50 asked reads
        // 100 to 149. Max keeps the end from falling below the start when none were asked for.
        Fact(h, "climbs", $"{players.Count}, seeds {seed} to {seed + Math.Max(0, asked - 1)}, at most {minutes:0.##} minutes of play each");
        // With no records the share would be 0/0, so a dash is shown. The median is added when at
        // least one climb reached the summit.
        Fact(h, "reached the summit", players.Count == 0 ? "–" : $"{summits} ({summits / (double)players.Count:P0})" + (summitTimes.Count > 0 ? $", median {Clock(Stats.Median(summitTimes))}" : ""));
        Fact(h, "deaths per climb", players.Count == 0 ? "–" : $"median {Stats.Median(deaths):0.#}, p90 {Stats.Quantile(deaths, 0.9f):0.#}");
        Fact(h, "adverts watched per climb", players.Count == 0 ? "–" : $"median {Stats.Median(adverts):0.#}, {players.Sum(p => p.AdvertsWatched)} in all ({players.Sum(p => p.RevivesWatched)} revives)");
        Fact(h, "quiz answers right", $"{players.Sum(p => p.AnswersRight)} of {players.Sum(p => p.AnswersChosen)}; gates crossed on a wrong answer: {players.Sum(p => p.GateWrongCrossings)}");
        int errors = players.Count(p => p.Error != null);
        // First cannot fail here, because the count above has found at least one record with an
        // error. Without errors the row is left out.
        if (errors > 0) Fact(h, "climbs that broke off", $"{errors} (first: {SvgChart.Esc(players.First(p => p.Error != null).Error!)})");
        h.Append("</table>");
        // The SVG goes in as raw markup, since escaping it would show its source instead of the
        // picture; the title is text and is escaped.
        foreach (var (_, title, svg) in Figures(players, minutes, course, checkPoints))
            h.Append("<h2>").Append(SvgChart.Esc(title)).Append("</h2><div class=\"fig\">").Append(svg).Append("</div>");
        h.Append("<p style=\"margin-top:24px;color:#777\">Seconds are of play from a fresh start, adverts included. A leg is the way from one checkpoint to the next; a death counts on the leg of the checkpoint last reached.</p>");
        h.Append("</body></html>");
        return h.ToString();
    }

    /// <summary>
    /// Both cells are escaped as they are written, so a `&lt;` or `&amp;` in a value shows as text
    /// and does not break the table.
    /// </summary>
    static void Fact(StringBuilder h, string what, string value) => h.Append($"<tr><td>{SvgChart.Esc(what)}</td><td>{SvgChart.Esc(value)}</td></tr>");

    static string Ms(float seconds) => $"{seconds * 1000f:0} ms";

    /// <summary>
    /// Minutes and seconds, with fractions cut off and not rounded: 125.9 s gives 2:05. Minutes do
    /// not roll over into hours, so 3725 s gives 62:05.
    /// </summary>
    static string Clock(float seconds) => $"{(int)(seconds / 60)}:{(int)(seconds % 60):00}";

    /// <summary>A colour for leg <paramref name="leg"/> of <paramref name="legs"/>: blue at the start, through green and orange, to red at the top.</summary>
    public static string LegColour(int leg, int legs)
    {
        // A single leg would divide by zero, so it takes the start colour. Clamp holds a leg
        // number beyond the last at the end colour.
        float t = legs <= 1 ? 0f : Math.Clamp(leg / (float)(legs - 1), 0f, 1f);
        // The hue falls evenly from 230 to 0: of 11 legs, leg 0 gets 230 (blue), leg 5 gets 115
        // (green) and leg 10 gets 0 (red).
        return $"hsl({(230f * (1f - t)).ToString("0", CultureInfo.InvariantCulture)},70%,45%)";
    }

    /// <summary>Share of players that had reached each checkpoint, minute by minute (one line per checkpoint).</summary>
    static string Funnel(IReadOnlyList<ClimbRecord> players, double minutes, int last)
    {
        var c = new SvgChart(960, 380, "Share of players that had reached each checkpoint, by minutes of play").Range(0, (float)minutes, 0, 1);
        c.Axes(Step((float)minutes), 0.2f, "minutes of play", "share of players", v => v.ToString("0.#", CultureInfo.InvariantCulture), v => $"{v * 100:0}%");
        // Without players there is no share to divide out, so the empty axes are returned.
        if (players.Count == 0) return c.ToString();
        var labelled = new List<float>();
        // Checkpoint 0 is the start, which everyone has, so the lines begin at 1.
        for (int k = 1; k <= last; k++)
        {
            // Arrival times in minutes, sorted because the loop below takes a time's position in
            // the list as the number of players who had arrived by then.
            var times = players.Select(p => p.Reached(k)).Where(t => t != null).Select(t => t!.Value / 60f).OrderBy(t => t).ToList();
            var pts = new List<(float, float)> { (0, 0) };
            for (int i = 0; i < times.Count; i++) pts.Add((times[i], (i + 1) / (float)players.Count));
            // Carries the final share to the right edge. With 4 players, two of whom arrive at 2
            // and 5 minutes, the points are (0, 0), (2, 0.25), (5, 0.5) and (minutes, 0.5).
            pts.Add(((float)minutes, times.Count / (float)players.Count));
            bool marked = k % 5 == 0 || k == last;
            // There are last + 1 checkpoints counting the start, so passing that number gives the
            // summit the red end of the scale.
            c.Line(pts, LegColour(k, last + 1), marked ? 2.2f : 0.8f, steps: true);
            if (marked)
            {
                // Labels of lines that end close together are stacked, not drawn over one another.
                float y = c.Y(times.Count / (float)players.Count) - 4;
                while (labelled.Any(u => MathF.Abs(u - y) < 11f)) y += 11f;
                // Keeps the height finally chosen, so that later labels move clear of this one
                // too. Three lines ending at height 100 get labels at 100, 111 and 122.
                labelled.Add(y);
                // Note takes picture coordinates, hence the X and Y conversions; Line, Bar and
                // Label are given data values.
                c.Note(c.X((float)minutes) - 2, y, k == last ? "summit" : $"cp {k}", LegColour(k, last + 1), "end");
            }
        }
        return c.ToString();
    }

    /// <summary>Share of players that reached each checkpoint within their time.</summary>
    static string Reached(IReadOnlyList<ClimbRecord> players, int last)
    {
        // Half a unit is added at both ends so that the first and last bars, centred on whole
        // numbers, fit in full.
        var c = new SvgChart(960, 260, "Share of players that reached each checkpoint within their time").Range(-0.5f, last + 0.5f, 0, 1);
        c.Axes(1, 0.25f, "checkpoint", "share", Whole, v => $"{v * 100:0}%", xFrom: 0);
        if (players.Count == 0) return c.ToString();
        for (int k = 0; k <= last; k++)
        {
            // The start counts as reached by all without a look at the records.
            float share = k == 0 ? 1f : players.Count(p => p.Reached(k) != null) / (float)players.Count;
            c.Bar(k, 0, share, 0.8f, LegColour(k, last + 1), $"checkpoint {k}: {share:P0}");
        }
        return c.ToString();
    }

    /// <summary>Deaths per player on each leg, with the share of attempts at the leg that ended in a death.</summary>
    static string DeathsPerLeg(IReadOnlyList<ClimbRecord> players, int last)
    {
        // Indexed by the checkpoint last reached, which can be the summit itself, hence last + 1
        // slots.
        var perLeg = new float[last + 1];
        var attempts = new float[last + 1];
        foreach (var p in players)
        {
            // The test keeps a leg number beyond the array from throwing, which could happen if
            // the checkpoint count passed in is lower than the records'.
            foreach (var d in p.Deaths) if (d.Leg <= last) perLeg[d.Leg]++;
            for (int leg = 0; leg < last; leg++)
            {
                // Leg 0 begins at the start and needs no record; a later leg counts as started
                // once its own checkpoint was reached.
                bool started = leg == 0 || p.Reached(leg) != null;
                if (!started) continue;
                // A later checkpoint also proves the crossing, so a player who went from 3 to 5
                // without touching 4 has still crossed leg 3.
                bool crossed = p.Reached(leg + 1) != null || p.CheckPoints.Any(x => x.Index > leg);
                // Each death is one failed attempt and a crossing is one more: two deaths and then
                // a crossing make 3 attempts, of which 67% ended in death. A player still on the
                // leg when the climb ended adds nothing for that last try.
                attempts[leg] += (crossed ? 1 : 0) + p.Deaths.Count(d => d.Leg == leg);
            }
        }
        float n = Math.Max(1, players.Count);
        // The floor of 0.5 keeps the axis from collapsing to zero height when nobody died.
        float top = MathF.Max(0.5f, perLeg.Max() / n);
        var c = new SvgChart(960, 300, "Deaths per player on each leg (label: share of attempts at the leg that ended in a death)").Range(-0.5f, last - 0.5f, 0, top * 1.15f);
        c.Axes(1, Step(top), "leg (from checkpoint)", "deaths per player", Whole, xFrom: 0);
        for (int leg = 0; leg < last; leg++)
        {
            float v = perLeg[leg] / n;
            // Divides by attempts, whereas the bar height divides by players, so a bar can pass 1
            // but this share is a fraction of tries.
            float share = attempts[leg] > 0 ? perLeg[leg] / attempts[leg] : 0f;
            c.Bar(leg, 0, v, 0.8f, LegColour(leg, last + 1), $"leg {leg}→{leg + 1}: {perLeg[leg]} deaths, {share:P0} of {attempts[leg]} attempts");
            if (perLeg[leg] > 0) c.Label(leg, v, $"{share * 100:0}%", "#333", "middle", 9, -3);
        }
        return c.ToString();
    }

    /// <summary>
    /// The course from above, the climb running left to right (along −z), with every death as a dot coloured by
    /// leg. The course is long and narrow, so the across direction is stretched to keep the picture readable.
    /// </summary>
    static string Map(IReadOnlyList<ClimbRecord> players, CourseOutline? course, int last)
    {
        // All points of the course and the deaths are gathered first, because the picture's range
        // and scale must cover them all. In the outline's flat points, Y holds the world's z.
        var along = new List<float>();
        var across = new List<float>();
        if (course != null)
        {
            foreach (var t in course.Tops) foreach (var p in t) { along.Add(-p.Y); across.Add(p.X); }
            foreach (var p in course.Way) { along.Add(-p.Y); across.Add(p.X); }
        }
        foreach (var p in players) foreach (var d in p.Deaths) { along.Add(-d.At.Z); across.Add(d.At.X); }
        // Min and Max throw on an empty list, so with neither course nor deaths a single point at
        // the origin stands in.
        if (along.Count == 0) { along.Add(0); across.Add(0); }
        // The 3 metre margin also makes both extents at least 6, so the divisions below never meet
        // zero, even for a single point.
        float minA = along.Min() - 3, maxA = along.Max() + 3, minC = across.Min() - 3, maxC = across.Max() + 3;
        const float plotW = 888f;
        // Pixels per metre along the climb. For 300 m along and 20 m across this is 2.96, making
        // the width 59 px; stretch is then about 4.4 and the plot 260 px high. A course already
        // that high keeps stretch 1, its true proportions.
        float metre = plotW / (maxA - minA);
        float stretch = MathF.Max(1f, 260f / ((maxC - minC) * metre));
        float plotH = (maxC - minC) * metre * stretch;
        var c = new SvgChart(plotW + 72, plotH + 68, "The course from above, every death a dot coloured by its leg").Range(minA, maxA, minC, maxC);
        // y of the picture is x of the world, flipped so that left of the climb is up the page.
        if (course != null)
        {
            // maxC + minC − x mirrors a point within the same range: from −10 to 30, x = −10
            // becomes 30 and 30 becomes −10. The way, checkpoints and deaths below need the same
            // mirroring, or they would not lie on these platforms. The platforms come first so
            // that the rest is drawn over them.
            foreach (var t in course.Tops) c.Polygon(t.Select(p => (-p.Y, maxC + minC - p.X)), "#d9d6cc", "#b3ae9f");
            c.Line(course.Way.Select(p => (-p.Y, maxC + minC - p.X)).ToList(), "#7a7a7a", 0.8f);
            for (int k = 0; k < course.CheckPoints.Count; k++)
            {
                var cp = course.CheckPoints[k];
                c.Dot(-cp.Y, maxC + minC - cp.X, 4f, "#2e9e44", $"checkpoint {k}");
                if (k % 5 == 0 || k == course.CheckPoints.Count - 1) c.Label(-cp.Y, maxC + minC - cp.X, k.ToString(CultureInfo.InvariantCulture), "#1b5e2a", "middle", 11, -7);
            }
        }
        // Each dot says which climb it was when hovered, while there are few enough for that to stay light.
        bool tips = players.Sum(p => p.Deaths.Count) <= 1500;
        // Deaths are drawn whatever their leg; LegColour clamps a number above `last` to red.
        foreach (var p in players)
            foreach (var d in p.Deaths)
                c.Dot(-d.At.Z, maxC + minC - d.At.X, 2.6f, LegColour(d.Leg, last + 1), tips ? $"leg {d.Leg}, {d.Seconds:0} s, seed {p.Seed}" : null, 0.7f);
        c.Note(60, plotH + 60, $"the climb runs left to right (−z); across it stretched ×{stretch:0.#}; grey: what one can stand on; green: checkpoints (every fifth numbered)", "#666");
        return c.ToString();
    }

    /// <summary>Seconds each leg took (from reaching its checkpoint to reaching the next), median and p90, deaths included.</summary>
    static string LegTimes(IReadOnlyList<ClimbRecord> players, int last)
    {
        var medians = new float[last];
        var p90s = new float[last];
        var counts = new int[last];
        for (int leg = 0; leg < last; leg++)
        {
            var times = new List<float>();
            foreach (var p in players)
            {
                // Leg 0 has no checkpoint to wait for, so its time runs from second 0.
                float? from = leg == 0 ? 0f : p.Reached(leg);
                float? to = p.Reached(leg + 1);
                // Both ends must be known, so players who never crossed the leg are left out, and
                // a hard leg's median speaks for those who managed it.
                if (from != null && to != null) times.Add(to.Value - from.Value);
            }
            counts[leg] = times.Count;
            medians[leg] = Stats.Median(times);
            p90s[leg] = Stats.Quantile(times, 0.9f);
        }
        // At least 10 seconds high, so very short legs do not blow up the scale.
        float top = MathF.Max(10f, p90s.DefaultIfEmpty(0).Max());
        var c = new SvgChart(960, 300, "Seconds per leg: median (bar) and p90 (tick), of the players who crossed it").Range(-0.5f, last - 0.5f, 0, top * 1.1f);
        c.Axes(1, Step(top), "leg (from checkpoint)", "seconds", Whole, xFrom: 0);
        for (int leg = 0; leg < last; leg++)
        {
            // Nobody crossed this leg, so it gets no bar; its median would rest on no times.
            if (counts[leg] == 0) continue;
            c.Bar(leg, 0, medians[leg], 0.7f, LegColour(leg, last + 1), $"leg {leg}→{leg + 1}: median {medians[leg]:0.0} s, p90 {p90s[leg]:0.0} s, {counts[leg]} players");
            // The p90 tick is a bar 0.8% of `top` high, centred on the value. Tying it to the
            // scale keeps it equally thin on any run, and it is wider than the median bar so that
            // it stands out.
            c.Bar(leg, p90s[leg] - top * 0.004f, p90s[leg] + top * 0.004f, 0.9f, "#222");
        }
        return c.ToString();
    }

    /// <summary>When the players reached the summit: a histogram by minute, with the share that never did.</summary>
    static string SummitTimes(IReadOnlyList<ClimbRecord> players, double minutes)
    {
        // A started minute gets a bin of its own: 7.5 minutes make 8 bins.
        int bins = Math.Max(1, (int)Math.Ceiling(minutes));
        var counts = new int[bins];
        int never = 0;
        foreach (var p in players)
        {
            // 125 s falls in bin 2, the third minute. Min puts a summit exactly at the limit, such
            // as 600 s of 10 minutes, in the last bin instead of past the array.
            if (p.SummitSeconds is { } s) counts[Math.Min(bins - 1, (int)(s / 60f))]++;
            else never++;
        }
        float n = Math.Max(1, players.Count);
        float top = MathF.Max(0.1f, counts.DefaultIfEmpty(0).Max() / n);
        var c = new SvgChart(960, 260, $"Summit reached, by minute of play ({never} of {players.Count} did not reach it in time)").Range(0, bins, 0, top * 1.15f);
        // Steps of at least one minute, because the labels have no decimals and smaller steps
        // would repeat them.
        c.Axes(MathF.Max(1f, Step(bins)), Step(top), "minutes of play", "share of players", v => v.ToString("0", CultureInfo.InvariantCulture), v => $"{v * 100:0}%");
        for (int i = 0; i < bins; i++)
            if (counts[i] > 0) c.Bar(i + 0.5f, 0, counts[i] / n, 0.85f, "#d18a1f", $"{i}–{i + 1} min: {counts[i]}");
        return c.ToString();
    }

    /// <summary>How many adverts each player watched: revives (rewarded) below, interstitials above.</summary>
    static string Adverts(IReadOnlyList<ClimbRecord> players)
    {
        // The largest count sets the array size, so each player's count is a valid index below; at
        // least 1 keeps a small axis when nobody watched any.
        int most = players.Count == 0 ? 1 : Math.Max(1, players.Max(p => p.AdvertsWatched));
        var revive = new int[most + 1];
        var inter = new int[most + 1];
        foreach (var p in players)
        {
            // Each player goes into one of the two arrays, so their sum at an index is the number
            // of players who watched that many adverts.
            revive[p.AdvertsWatched] += p.RevivesWatched > 0 ? 1 : 0;
            inter[p.AdvertsWatched] += p.RevivesWatched > 0 ? 0 : 1;
        }
        float n = Math.Max(1, players.Count);
        float top = MathF.Max(0.1f, Enumerable.Range(0, most + 1).Max(i => (revive[i] + inter[i]) / n));
        var c = new SvgChart(960, 260, $"Adverts watched per player ({players.Sum(p => p.RevivesWatched)} revives, {players.Sum(p => p.AdvertsWatched - p.RevivesWatched)} interstitials in all)")
            .Range(-0.5f, most + 0.5f, 0, top * 1.15f);
        c.Axes(MathF.Max(1f, Step(most)), Step(top), "adverts watched (purple: players who revived at least once)", "share of players", Whole, v => $"{v * 100:0}%", xFrom: 0);
        for (int i = 0; i <= most; i++)
        {
            if (inter[i] > 0) c.Bar(i, 0, inter[i] / n, 0.8f, "#5d8fd6", $"{i} adverts, no revive: {inter[i]}");
            // Stacked on the bar of players without a revive: of 10 players, 3 without and 2 with
            // give 0 to 0.3 and then 0.3 to 0.5.
            if (revive[i] > 0) c.Bar(i, inter[i] / n, (inter[i] + revive[i]) / n, 0.8f, "#8a4fc7", $"{i} adverts, with revives: {revive[i]}");
        }
        return c.ToString();
    }

    /// <summary>
    /// Rounded and not cut, so a tick that float sums have left at 2.9999 still reads 3.
    /// </summary>
    static string Whole(float v) => ((int)MathF.Round(v)).ToString(CultureInfo.InvariantCulture);

    /// <summary>A round tick step giving about five to ten ticks over <paramref name="span"/>.</summary>
    static float Step(float span)
    {
        // Log10 of zero or less gives no usable power of ten, so an empty span gets step 1.
        if (span <= 0f) return 1f;
        float raw = span / 6f;
        float mag = MathF.Pow(10f, MathF.Floor(MathF.Log10(raw)));
        float f = raw / mag;
        // Splits a sixth of the span into a power of ten and a factor, then rounds the factor to
        // 1, 2, 5 or 10. Span 20: raw 3.33, factor 3.33, step 2. Span 0.5: raw 0.083, power 0.01,
        // factor 8.3, step 0.1.
        return (f < 1.5f ? 1f : f < 3.5f ? 2f : f < 7.5f ? 5f : 10f) * mag;
    }
}
