/*
 * Records games with RecordedGame and plays the saved files again. The Replay helper plays a file
 * twice, once by stepping its own host to reach the arrival check and the end position, and once
 * through ReplayRun.Run for the exit code and the printed line. The other tests alter a good file
 * before playing it: broken bytes or foreign facts must be refused, while a changed course or a
 * shifted arrival must play and be reported as drift.
 */
using System.Numerics;
using SummitRun.Game.Core;
using SummitRun.Game.Replays;
using SummitRun.Game.Scenes;
using SummitRun.Platform.Core;
using SummitRun.Platform.Hosting;
using SummitRun.Platform.Recording;

namespace SummitRun.Game.Tests.Replays;

/// <summary>Replays: a recorded game played again arrives where it did, frame for frame; bad files are refused.</summary>
public sealed class ReplayTests
{
    /// <summary>Plays a replay headless in this process, as --replay FILE --headless does: the check and the end position.</summary>
    static (ReplayCheck Check, Vector3 End, int Code, string Output) Replay(string path)
    {
        var output = new StringWriter();
        var error = new StringWriter();
        var cl = CommandLine.Parse(["--replay", path, "--headless"], out _)!;
        Assert.True(ReplayRun.TryLoad(path, out var replay, out var problem), problem);
        using var scratch = new TempFolder();
        // Assigned inside the factory passed to Prepare, which therefore has to run before the
        // loop steps the host.
        HeadlessHost? host = null;
        ReplayRun.Prepare(replay, scratch.Path, null, out _, out var check, o => (host = new HeadlessHost(o)).Engine);
        for (int i = 0; i < replay.Frames; i++) host!.Step();
        // The position is read from the type, not from this host, so it has to be taken before Run
        // plays the file again.
        var end = ArrivalWatch.PlayerPosition;
        int code = ReplayRun.Run(cl, output, error);
        return (check, end, code, output.ToString());
    }

    [Fact]
    public void A_five_minute_climb_with_varied_input_replays_to_the_frame_and_the_tenth_of_a_millimetre()
    {
        using var game = new RecordedGame();
        game.Play(300);
        // Arrivals and position are copied while the recorded game is still the latest one played;
        // the replay below changes what ArrivalWatch reports.
        var recorded = game.Recording.Arrivals.ToArray();
        var end = ArrivalWatch.PlayerPosition;
        var path = game.Finish();
        Assert.True(recorded.Length >= 5, $"the climb reached only {recorded.Length} checkpoints");
        // The upper limit is 100 KiB for about 18,000 frames of input.
        Assert.InRange(new FileInfo(path).Length, 1, 100 * 1024);

        // The comparison covers the arrivals themselves, not just their number, so a checkpoint
        // reached one frame off fails here before the printed line is looked at.
        var (check, replayedEnd, code, output) = Replay(path);
        Assert.Equal(recorded, check.Arrivals.ToArray());
        // 1e-4 m is the tenth of a millimetre in the test's name.
        Assert.True(Vector3.Distance(end, replayedEnd) <= 1e-4f, $"ended {Vector3.Distance(end, replayedEnd)} m away");
        Assert.Equal(0, code);
        Assert.Equal($"replay: {recorded.Length} of {recorded.Length} checkpoints on the recorded frame", output.Trim());
    }

    [Theory]
    [InlineData("not a replay", "it is not a replay")]
    [InlineData("empty", "it is not a replay")]
    [InlineData("cut short", "it is cut short or damaged")]
    [InlineData("damaged", "it is cut short or damaged")]
    [InlineData("another version", "it was made by version 0.0-old of the game")]
    [InlineData("another game", "it is not a replay of this game")]
    public void A_bad_replay_is_one_line_and_exit_2_and_nothing_is_touched(string kind, string reason)
    {
        // A short game is enough, since what matters is a sound file to spoil.
        using var game = new RecordedGame(args: ["--seed", "3", "--headless", "--scene", "1"]);
        game.Play(5);
        var good = game.Finish();
        var path = Path.Combine(game.Dir.Path, "bad.replay");
        var bytes = File.ReadAllBytes(good);
        switch (kind)
        {
            case "not a replay": File.WriteAllText(path, "a shopping list: eggs, milk, bread"); break;
            case "empty": File.WriteAllBytes(path, []); break;
            case "cut short": File.WriteAllBytes(path, bytes[..(bytes.Length / 2)]); break;
            case "damaged":
                // Flips one bit in the middle and leaves the length as it was, so the damage has
                // to be noticed from the content.
                bytes[bytes.Length / 2] ^= 0x40;
                File.WriteAllBytes(path, bytes);
                break;
            default:
                // The file is read, given one foreign fact and written again by TapeFile, so it is
                // well formed and the refusal has to come from the fact itself.
                var file = TapeFile.Read(good);
                if (kind == "another version") file.Facts[ReplayFacts.Version] = "0.0-old";
                else file.Facts[ReplayFacts.Game] = "SomethingElse";
                file.Write(path);
                break;
        }
        // Taken after the bad file is written and before the run, so it includes that file.
        // Afterwards both the list of files and their bytes must match, which catches a file
        // added, removed or rewritten.
        var before = Directory.GetFiles(game.Dir.Path, "*", SearchOption.AllDirectories).ToDictionary(f => f, File.ReadAllBytes);
        var output = new StringWriter();
        var error = new StringWriter();

        int code = ReplayRun.Run(CommandLine.Parse(["--replay", path, "--headless"], out _)!, output, error);

        Assert.Equal(ReplayRun.Unplayable, code);
        Assert.Equal("", output.ToString());
        // Empty pieces are dropped, so the final line break does not count as a second line.
        var line = Assert.Single(error.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains(reason, line);
        Assert.StartsWith($"{GameIdentity.Name}: cannot play the replay {path}: ", line);
        var after = Directory.GetFiles(game.Dir.Path, "*", SearchOption.AllDirectories);
        Assert.Equal(before.Keys.Order(), after.Order());
        foreach (var f in after) Assert.Equal(before[f], File.ReadAllBytes(f));
    }

    [Fact]
    public void A_replay_of_a_changed_course_says_so_and_counts_as_drifted()
    {
        using var game = new RecordedGame(args: ["--seed", "4", "--headless", "--scene", "1"]);
        game.Play(20);
        var path = game.Finish();
        var file = TapeFile.Read(path);
        // Only the recorded fingerprint is replaced; input and arrivals stay as recorded. The
        // replay is still played to its end, and the mismatch alone must give the drift code.
        file.Facts[ReplayFacts.Course] = "0123456789abcdef";
        file.Write(path);

        var (check, _, code, output) = Replay(path);

        Assert.True(check.CourseChanged);
        Assert.Equal(ReplayRun.Drifted, code);
        Assert.Contains("replay: the course has changed since it was recorded", output);
    }

    [Fact]
    public void A_replay_that_drifts_says_how_many_checkpoints_were_on_their_frame_and_exits_3()
    {
        using var game = new RecordedGame(args: ["--seed", "5", "--headless", "--scene", "1"]);
        game.Play(40);
        // With two or more arrivals, moving the last one still leaves one on its frame. For two,
        // the expected line says 1 of 2.
        Assert.True(game.Recording.Arrivals.Count >= 2, "the fixture climb reaches two checkpoints");
        var path = game.Finish();
        // The recording has the last checkpoint a frame later than the game reaches it.
        var file = TapeFile.Read(path);
        var arrivals = ReplayFacts.UnpackArrivals(file.Sections[ReplayFacts.ArrivalsSection]);
        // The with expression makes a changed copy, so it has to be stored back in the list, and
        // the list packed into its section again before writing.
        arrivals[^1] = arrivals[^1] with { Frame = arrivals[^1].Frame + 1 };
        file.Sections[ReplayFacts.ArrivalsSection] = ReplayFacts.PackArrivals(arrivals);
        file.Write(path);

        var (_, _, code, output) = Replay(path);

        Assert.Equal(ReplayRun.Drifted, code);
        Assert.Equal($"replay: {arrivals.Count - 1} of {arrivals.Count} checkpoints on the recorded frame", output.Trim());
    }
}
