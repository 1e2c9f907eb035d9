using System.Text.RegularExpressions;

namespace SummitRun.Game.Tests.Architecture;

/// <summary>
/// docs/architecture.md stays true to the tree: every file and folder it names in backticks is there, and its table
/// of game folders has a row for each folder of src/Game, so a rename or a new folder cannot leave the page behind.
/// </summary>
public partial class ArchitecturePageTests
{
    static readonly string Repo = GameFolders.RepoRoot();
    static readonly string Page = File.ReadAllText(Path.Combine(Repo, "docs", "architecture.md"));

    [Fact]
    public void Every_file_and_folder_the_architecture_page_names_is_in_the_tree()
    {
        var named = Named(Page);
        var missing = named.Where(n => !Exists(n)).ToList();

        Assert.Contains("src/Platform/Core/Engine.Frame.cs", named);
        Assert.True(missing.Count == 0, "docs/architecture.md names what the tree does not have:\n" + string.Join('\n', missing));
    }

    [Fact]
    public void The_table_of_game_folders_has_a_row_for_each_folder_of_src_Game()
    {
        var rows = FolderRow().Matches(Page).Select(m => m.Groups[1].Value).ToHashSet();
        var folders = Directory.GetDirectories(Path.Combine(Repo, "src", "Game"))
            .Select(Path.GetFileName).Where(n => n is not ("bin" or "obj")).Select(n => n!).ToList();

        Assert.Contains("Core", folders);
        var absent = folders.Where(f => !rows.Contains(f)).ToList();
        var gone = rows.Where(r => !folders.Contains(r)).ToList();
        Assert.True(absent.Count == 0 && gone.Count == 0,
            $"game folders without a row: {string.Join(", ", absent)}; rows without a folder: {string.Join(", ", gone)}");
    }

    [Fact]
    public void The_reader_takes_paths_files_and_folders_and_leaves_type_names_and_patterns()
    {
        var named = Named("Runs `Engine.RunFrame` in `src/Platform/Core/Engine.Frame.cs` and `Component.cs`; `Core/` owns " +
            "`SaveKeys`; see `tests/*` and `bench/`, not \"quoted.cs\".");

        Assert.Equal(["src/Platform/Core/Engine.Frame.cs", "Component.cs", "Core/", "bench/"], named);
    }

    /// <summary>What the page names in backticks that is a place in the tree: a path, a source file or a folder.</summary>
    static List<string> Named(string markdown) =>
        Backticked().Matches(markdown).Select(m => m.Groups[1].Value)
            .Where(t => !t.Contains('*') && (t.EndsWith(".cs", StringComparison.Ordinal) || t.EndsWith('/') || t.StartsWith("src/", StringComparison.Ordinal) || t.StartsWith("tests/", StringComparison.Ordinal)))
            .Distinct().ToList();

    /// <summary>
    /// A path is read from the repository's root; a folder alone may also be one of src/Game; a file name alone is
    /// the name of a source file somewhere in the tree (the walks name a file's neighbours by name only).
    /// </summary>
    static bool Exists(string name)
    {
        if (name.EndsWith('/'))
            return Directory.Exists(Path.Combine(Repo, name)) || Directory.Exists(Path.Combine(Repo, "src", "Game", name));
        if (name.Contains('/')) return File.Exists(Path.Combine(Repo, name)) || Directory.Exists(Path.Combine(Repo, name));
        foreach (var top in new[] { "src", "tests", "bench" })
        {
            var dir = Path.Combine(Repo, top);
            if (!Directory.Exists(dir)) continue;
            if (Directory.EnumerateFiles(dir, name, SearchOption.AllDirectories).Any(f => !InBuildOutput(f))) return true;
        }
        return false;
    }

    static bool InBuildOutput(string path) =>
        path.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}", StringComparison.Ordinal)
        || path.Contains($"{Path.DirectorySeparatorChar}bin{Path.DirectorySeparatorChar}", StringComparison.Ordinal);

    [GeneratedRegex("`([^`\\s]+)`")]
    private static partial Regex Backticked();

    [GeneratedRegex(@"^\| `([A-Za-z]+)/` \|", RegexOptions.Multiline)]
    private static partial Regex FolderRow();
}
