using System.Text.RegularExpressions;

namespace SummitRun.Game.Tests.Architecture;

/// <summary>
/// Reads the game's sources (src/Game) and finds the arrows between its top folders: folder A points at folder B
/// when a file in A opens B's namespace (a using, static using or alias), names a type of B fully or partly
/// qualified, or names a type of the game's root namespace (which every folder sees). Namespaces follow folders,
/// so these are the only ways C# lets a file reach another folder's types.
/// </summary>
internal sealed partial class GameFolders
{
    /// <summary>The folder of files directly in src/Game (Program.cs).</summary>
    public const string Root = "(root)";

    const string GameNamespace = "SummitRun.Game";

    GameFolders(string gameDir) { GameDir = gameDir; }

    public string GameDir { get; }

    /// <summary>Source files by path relative to src/Game, comments and literals blanked.</summary>
    public Dictionary<string, string> Code { get; } = new();

    /// <summary>Files whose namespace is not the one their folder gives (path → what it declares).</summary>
    public List<string> Misplaced { get; } = new();

    /// <summary>Every arrow (from, to) with the files that make it.</summary>
    public SortedDictionary<(string From, string To), SortedSet<string>> Arrows { get; } = new();

    /// <summary>The repository's root: the folder above the tests that holds the solution.</summary>
    public static string RepoRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "SummitRun.slnx"))) return dir.FullName;
        throw new DirectoryNotFoundException("no SummitRun.slnx above " + AppContext.BaseDirectory);
    }

    public static GameFolders Read(string gameDir)
    {
        var g = new GameFolders(gameDir);
        foreach (var path in Directory.EnumerateFiles(gameDir, "*.cs", SearchOption.AllDirectories))
        {
            var rel = Path.GetRelativePath(gameDir, path).Replace('\\', '/');
            var top = rel.Split('/')[0];
            if (top is "bin" or "obj") continue;
            g.Code[rel] = Blank(File.ReadAllText(path));
        }
        g.Find();
        return g;
    }

    public static string FolderOf(string rel)
    {
        int slash = rel.IndexOf('/');
        return slash < 0 ? Root : rel[..slash];
    }

    void Find()
    {
        var folders = new HashSet<string>(Code.Keys.Select(FolderOf).Where(f => f != Root));
        var typesOf = new Dictionary<string, HashSet<string>>();
        foreach (var (rel, code) in Code)
        {
            var folder = FolderOf(rel);
            var expected = folder == Root ? GameNamespace : GameNamespace + "." + string.Join('.', rel.Split('/')[..^1]);
            foreach (Match m in NamespaceLine().Matches(code))
                if (m.Groups[1].Value != expected) Misplaced.Add($"{rel} declares {m.Groups[1].Value}, its folder says {expected}");
            if (!typesOf.TryGetValue(folder, out var set)) typesOf[folder] = set = new HashSet<string>();
            foreach (Match m in TypeDeclaration().Matches(code)) set.Add(m.Groups[1].Success ? m.Groups[1].Value : m.Groups[2].Value);
        }
        foreach (var (rel, code) in Code)
        {
            var from = FolderOf(rel);
            foreach (Match m in UsingLine().Matches(code)) Note(from, m.Groups[1].Value, rel, folders);
            foreach (Match m in QualifiedName().Matches(code)) Note(from, m.Groups[1].Value, rel, folders);
            foreach (Match m in PartlyQualifiedName().Matches(code))
                if (typesOf.TryGetValue(m.Groups[1].Value, out var types) && types.Contains(m.Groups[2].Value))
                    Note(from, m.Groups[1].Value, rel, folders);
            if (from != Root && typesOf.TryGetValue(Root, out var rootTypes))
                foreach (var t in rootTypes)
                    if (Regex.IsMatch(code, $@"(?<![\w.]){Regex.Escape(t)}\b")) Note(from, Root, rel, folders, isRoot: true);
        }
    }

    void Note(string from, string to, string rel, HashSet<string> folders, bool isRoot = false)
    {
        if (to == from || (!isRoot && !folders.Contains(to))) return;
        if (!Arrows.TryGetValue((from, to), out var files)) Arrows[(from, to)] = files = new SortedSet<string>();
        files.Add(rel);
    }

    /// <summary>Blanks comments, strings and character literals, keeping lines, so only code is searched.</summary>
    static string Blank(string src)
    {
        var sb = new System.Text.StringBuilder(src.Length);
        int i = 0;
        while (i < src.Length)
        {
            char c = src[i];
            if (c == '/' && i + 1 < src.Length && src[i + 1] == '/')
            {
                while (i < src.Length && src[i] != '\n') i++;
                continue;
            }
            if (c == '/' && i + 1 < src.Length && src[i + 1] == '*')
            {
                int end = src.IndexOf("*/", i + 2, StringComparison.Ordinal);
                end = end < 0 ? src.Length : end + 2;
                for (; i < end; i++) if (src[i] == '\n') sb.Append('\n');
                continue;
            }
            if (c == '"' || (c == '@' && i + 1 < src.Length && src[i + 1] == '"') || (c == '$' && i + 1 < src.Length && (src[i + 1] == '"' || src[i + 1] == '@')))
            {
                i = SkipString(src, i);
                sb.Append("\"\"");
                continue;
            }
            if (c == '\'' && i + 2 < src.Length)
            {
                int end = src[i + 1] == '\\' ? src.IndexOf('\'', i + 3) : i + 2;
                if (end > 0 && end < src.Length && src[end] == '\'') { sb.Append("' '"); i = end + 1; continue; }
            }
            sb.Append(c);
            i++;
        }
        return sb.ToString();
    }

    /// <summary>The index after a string literal starting at <paramref name="i"/> (plain, verbatim, interpolated, raw).</summary>
    static int SkipString(string s, int i)
    {
        bool verbatim = false;
        while (s[i] == '$' || s[i] == '@') { verbatim |= s[i] == '@'; i++; }
        int quotes = 0;
        while (i + quotes < s.Length && s[i + quotes] == '"') quotes++;
        if (quotes >= 3)
        {
            int end = s.IndexOf(new string('"', quotes), i + quotes, StringComparison.Ordinal);
            return end < 0 ? s.Length : end + quotes;
        }
        i++;
        while (i < s.Length)
        {
            char c = s[i];
            if (!verbatim && c == '\\') { i += 2; continue; }
            if (c == '"')
            {
                if (verbatim && i + 1 < s.Length && s[i + 1] == '"') { i += 2; continue; }
                return i + 1;
            }
            i++;
        }
        return i;
    }

    [GeneratedRegex(@"^\s*namespace\s+([\w.]+)", RegexOptions.Multiline)]
    private static partial Regex NamespaceLine();

    [GeneratedRegex(@"\b(?:class|struct|interface|enum|record(?:\s+struct|\s+class)?)\s+(\w+)|\bdelegate\s+[\w<>\[\],.? ]+?\s+(\w+)\s*[<(]")]
    private static partial Regex TypeDeclaration();

    [GeneratedRegex(@"^\s*(?:global\s+)?using\s+(?:static\s+)?(?:\w+\s*=\s*)?SummitRun\.Game\.(\w+)", RegexOptions.Multiline)]
    private static partial Regex UsingLine();

    [GeneratedRegex(@"(?<![\w.])(?:global::)?SummitRun\.Game\.(\w+)\.")]
    private static partial Regex QualifiedName();

    [GeneratedRegex(@"(?<![\w.])(?:Game\.)?([A-Z]\w*)\.([A-Z]\w*)")]
    private static partial Regex PartlyQualifiedName();
}
