using System.Text.RegularExpressions;

namespace SummitRun.Game.Tests.Architecture;

/// <summary>
/// The folder arrows that docs/architecture.md allows: under its heading "Allowed folder arrows", one line per arrow,
/// "- `From` → `To`: the reason the behaviour imposes it".
/// </summary>
internal static partial class AllowedArrows
{
    public const string Heading = "## Allowed folder arrows";

    /// <summary>The arrows with their reasons; lines that look like an arrow but do not parse are in <paramref name="bad"/>.</summary>
    public static Dictionary<(string From, string To), string> Parse(string markdown, List<string> bad)
    {
        var allowed = new Dictionary<(string, string), string>();
        bool inside = false;
        foreach (var raw in markdown.Split('\n'))
        {
            var line = raw.TrimEnd('\r');
            if (line.StartsWith("## ", StringComparison.Ordinal)) { inside = line.Trim() == Heading; continue; }
            if (!inside || !line.TrimStart().StartsWith("- ", StringComparison.Ordinal)) continue;
            var m = ArrowLine().Match(line);
            if (!m.Success || m.Groups[3].Value.Trim().Length == 0) { bad.Add(line); continue; }
            var key = (m.Groups[1].Value, m.Groups[2].Value);
            if (!allowed.TryAdd(key, m.Groups[3].Value.Trim())) bad.Add(line + " (listed twice)");
        }
        return allowed;
    }

    [GeneratedRegex(@"^\s*-\s*`?([\w()]+)`?\s*→\s*`?([\w()]+)`?\s*:\s*(.*)$")]
    private static partial Regex ArrowLine();
}
