/*
 * Compares two readings of the same thing: the arrows GameFolders.Read finds in the sources and
 * those AllowedArrows.Parse takes from the architecture page. The first test runs both on the
 * repository and compares their keys in each direction. The other tests run one reader at a time
 * on small made-up input, a temporary folder tree or a markdown string, to pin down what counts as
 * an arrow, a misplaced namespace or a refused line.
 */
namespace SummitRun.Game.Tests.Architecture;

/// <summary>
/// The game's folders point at each other only where docs/architecture.md says they may, and the list there names
/// no arrow that the code no longer has, so the two cannot drift apart.
/// </summary>
public class FolderArrowTests
{
    /// <summary>
    /// Found by walking up from the test binaries to the folder with SummitRun.slnx; RepoRoot
    /// throws when there is none, which fails the test that uses this field.
    /// </summary>
    static readonly string Repo = GameFolders.RepoRoot();

    [Fact]
    public void Every_arrow_between_game_folders_is_on_the_architecture_list_with_its_reason_and_every_listed_arrow_exists()
    {
        var folders = GameFolders.Read(Path.Combine(Repo, "src", "Game"));
        var bad = new List<string>();
        var allowed = AllowedArrows.Parse(File.ReadAllText(Path.Combine(Repo, "docs", "architecture.md")), bad);

        // A reading of few or no files would give no arrows, and the check for unlisted ones would
        // then pass without having examined anything.
        Assert.True(folders.Code.Count > 50, "src/Game was not found or read: " + folders.GameDir);
        // Parse collects malformed lines instead of throwing. They are reported before the
        // comparison, where a listed arrow with a typo would otherwise show up as an unlisted one.
        Assert.True(bad.Count == 0, "lines under \"" + AllowedArrows.Heading + "\" that are not \"- `From` → `To`: reason\":\n" + string.Join('\n', bad));
        // The arrows are read from namespaces: they must follow the folders for the reading to be whole.
        Assert.True(folders.Misplaced.Count == 0, "namespaces that do not follow their folder:\n" + string.Join('\n', folders.Misplaced));
        // Each arrow carries the sorted set of files that make it, so the message names the places
        // to change.
        var unlisted = folders.Arrows.Where(a => !allowed.ContainsKey(a.Key))
            .Select(a => $"{a.Key.From} → {a.Key.To} (in {string.Join(", ", a.Value)})").ToList();
        Assert.True(unlisted.Count == 0, "arrows between folders that docs/architecture.md does not allow:\n" + string.Join('\n', unlisted));
        var gone = allowed.Keys.Where(k => !folders.Arrows.ContainsKey(k)).Select(k => $"{k.From} → {k.To}").ToList();
        Assert.True(gone.Count == 0, "arrows listed in docs/architecture.md that the code no longer has (take them off the list):\n" + string.Join('\n', gone));
    }

    [Fact]
    public void The_reader_finds_an_arrow_made_by_a_using_a_static_using_an_alias_a_qualified_name_or_a_root_type_and_not_one_in_a_comment_or_text()
    {
        using var dir = new TempFolder();
        void Write(string rel, string code)
        {
            var path = Path.Combine(dir.Path, rel);
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllText(path, code);
        }
        Write("Program.cs", "namespace SummitRun.Game;\npublic static class Boot { }\n");
        Write("A/Plain.cs", "using SummitRun.Game.B;\nnamespace SummitRun.Game.A;\nclass Plain { }\n");
        Write("B/Thing.cs", "namespace SummitRun.Game.B;\npublic class Thing { public static int N; }\n");
        Write("C/Static.cs", "using static SummitRun.Game.B.Thing;\nnamespace SummitRun.Game.C;\nclass S { int n = N; }\n");
        Write("D/Alias.cs", "using T = SummitRun.Game.B.Thing;\nnamespace SummitRun.Game.D;\nclass S { T t; }\n");
        Write("E/Full.cs", "namespace SummitRun.Game.E;\nclass S { global::SummitRun.Game.B.Thing t; SummitRun.Game.F.Other o; }\n");
        // A partly qualified name counts only when the folder declares that type: B.Thing is an
        // arrow because B/Thing.cs declares Thing.
        Write("F/Other.cs", "namespace SummitRun.Game.F;\npublic class Other { B.Thing t; }\n");
        // Boot is declared in the root namespace, so its bare name is enough to make the arrow to
        // (root).
        Write("G/Root.cs", "namespace SummitRun.Game.G;\nclass S { void M() => Boot.ToString(); }\n");
        Write("H/Quiet.cs", "namespace SummitRun.Game.H;\n// using SummitRun.Game.B;\nclass S { string s = \"SummitRun.Game.B.Thing\"; /* B.Thing */ }\n");
        Write("H/Sub/Deep.cs", "namespace SummitRun.Game.H.Sub;\nclass Deep { }\n");
        // A top folder named obj is skipped; if it were read, this file would add both an arrow to
        // B and a misplaced namespace.
        Write("obj/Gen.cs", "using SummitRun.Game.B;\nnamespace SummitRun.Game.Obj;\n");

        var folders = GameFolders.Read(dir.Path);

        // The order matters here: Arrows is sorted by From and then To, which puts E → B before E
        // → F.
        Assert.Equal(
            ["A → B", "C → B", "D → B", "E → B", "E → F", "F → B", "G → (root)"],
            folders.Arrows.Keys.Select(k => $"{k.From} → {k.To}"));
        Assert.Empty(folders.Misplaced);
    }

    [Fact]
    public void A_namespace_that_does_not_follow_its_folder_is_reported()
    {
        using var dir = new TempFolder();
        Directory.CreateDirectory(Path.Combine(dir.Path, "A", "Sub"));
        // The expected namespace follows the whole folder path, so A/Sub gives
        // SummitRun.Game.A.Sub, although arrows look at the top folder alone.
        File.WriteAllText(Path.Combine(dir.Path, "A", "Sub", "X.cs"), "namespace SummitRun.Game.B;\nclass X { }\n");

        var folders = GameFolders.Read(dir.Path);

        Assert.Equal(["A/Sub/X.cs declares SummitRun.Game.B, its folder says SummitRun.Game.A.Sub"], folders.Misplaced);
    }

    [Fact]
    public void List_lines_without_a_reason_or_listed_twice_are_refused()
    {
        var bad = new List<string>();
        var allowed = AllowedArrows.Parse(
            "# x\n- `A` → `B`: not under the heading\n## Allowed folder arrows\n- `Core` → `UI`: the game manager drives the screens\n" +
            "- `Core` → `Player`:\n- `Core` → `UI`: again\n- Core to UI\n## Next\n- `X` → `Y`: elsewhere\n", bad);

        Assert.Equal([("Core", "UI")], allowed.Keys);
        // The three are the line with an empty reason, the repeated Core → UI, whose first reason
        // is kept, and "Core to UI", which has no arrow. Lines outside the heading's section are
        // passed over, not refused.
        Assert.Equal(3, bad.Count);
    }
}
