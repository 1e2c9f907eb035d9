using System.Globalization;
using SummitRun.Game.Core;
using SummitRun.Platform.Physics;
using SummitRun.Platform.Recording;
using SummitRun.Platform.Storage;

namespace SummitRun.Game.Replays;

/// <summary>
/// Records a game from its engine's start as what drives it (the starting save, the seed, the command line and the
/// settings, then per frame its duration, the devices, the pause state and the outside work), with the checkpoints
/// it reaches and the path of the climb under way for a ghost. Saved into the data folder's replays at each summit
/// (one file per finished climb, with its ghost) and when the game ends (the whole session). Recording costs no
/// allocation per frame.
/// </summary>
public sealed class ClimbRecording : IEngineSystem
{
    static readonly EngineLocal<ClimbRecording?> current = new(null);

    readonly Engine engine;
    readonly string folder;
    readonly string session;
    readonly InputRecorder recorder;
    readonly TapeFile start = new();
    readonly ArrivalWatch arrivals = new();
    readonly GhostTrack track = new();
    ClimbClock? clock;
    CharacterController? capsule;
    float lastClimbTime = -1f;
    int climbs;
    string? pendingClimb;
    int firstWidth, firstHeight;

    ClimbRecording(Engine engine, string folder, IReadOnlyList<string> args, string settingsText, int seed, IPreferences prefs)
    {
        this.engine = engine;
        this.folder = folder;
        session = "climb-" + DateTime.UtcNow.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture) + "-" +
                  System.Environment.ProcessId.ToString(CultureInfo.InvariantCulture);
        // Room for a quarter of an hour of busy hands before the tape grows (once, by doubling).
        recorder = new InputRecorder(new InputTape(256 << 10));
        start.Facts[ReplayFacts.Game] = GameIdentity.Name;
        start.Facts[ReplayFacts.Version] = GameIdentity.Version;
        start.Facts[ReplayFacts.Seed] = seed.ToString(CultureInfo.InvariantCulture);
        start.Facts[ReplayFacts.Args] = ReplayFacts.JoinArgs(args);
        start.Facts[ReplayFacts.Settings] = settingsText;
        var snapshot = prefs is IPreferenceSnapshot s ? s.Snapshot() : [];
        start.Sections[ReplayFacts.PrefsSection] = ReplayFacts.PackPrefs(snapshot);
        arrivals.StartFrom(prefs.GetInt(SaveKeys.CheckPoint, SaveKeys.CheckPointDefault));
    }

    /// <summary>The recording of this engine's game, if one runs.</summary>
    public static ClimbRecording? Current => current.Value;

    /// <summary>
    /// Starts recording <paramref name="engine"/> before its first frame, into the replays of <paramref name="dataDir"/>:
    /// it was started with <paramref name="args"/>, the settings file read <paramref name="settingsText"/> and its save
    /// is <paramref name="prefs"/>.
    /// </summary>
    public static ClimbRecording Start(Engine engine, string dataDir, IReadOnlyList<string> args, string settingsText, IPreferences prefs, int seed)
    {
        var recording = new ClimbRecording(engine, ReplayArchive.Folder(dataDir), args, settingsText, seed, prefs);
        engine.FrameDriver = recording.recorder;
        engine.AddSystem(recording);
        current[engine] = recording;
        return recording;
    }

    /// <summary>The packed frames so far (for measuring).</summary>
    public InputTape Tape => recorder.Tape;

    /// <summary>The checkpoints reached so far.</summary>
    public IReadOnlyList<CheckPointArrival> Arrivals => arrivals.Arrivals;

    /// <summary>The path of the climb under way.</summary>
    public GhostTrack Track => track;

    /// <summary>A climb reached the summit this frame: its replay is written at the end of the frame; returns the file name.</summary>
    public string ClimbFinished()
    {
        climbs++;
        pendingClimb = session + "-" + climbs.ToString(CultureInfo.InvariantCulture) + ReplayArchive.Extension;
        return pendingClimb;
    }

    /// <summary>The path of the last climb, when it ran from the start to the summit in this session (what a ghost can race).</summary>
    public GhostTrack? FinishedTrack { get; private set; }

    /// <inheritdoc/>
    public void EndFrame(Engine engine)
    {
        arrivals.EndFrame(engine);
        if (firstWidth == 0)
        {
            firstWidth = (int)engine.Ui.ScreenSize.X;
            firstHeight = (int)engine.Ui.ScreenSize.Y;
        }
        SampleClimb();
        if (pendingClimb != null)
        {
            var name = pendingClimb;
            pendingClimb = null;
            bool whole = track.Samples.Count > 0 && track.Samples[0].Time < 0.5f;
            if (whole) FinishedTrack = Copy(track);
            Save(name, whole);
        }
    }

    /// <inheritdoc/>
    public void SceneUnloaded(Engine engine)
    {
        clock = null;
        capsule = null;
        arrivals.SceneUnloaded();
    }

    void SampleClimb()
    {
        var game = GameManager.instance;
        if (game?.Player == null) return;
        clock ??= engine.FindComponent<ClimbClock>();
        capsule ??= game.Player.GetComponent<CharacterController>();
        if (clock == null) return;
        float t = clock.climbTime;
        // Back to zero: a new climb, whose path starts afresh.
        if (t < lastClimbTime - 1e-4f) track.Clear();
        lastClimbTime = t;
        if (clock.finished) return;
        var p = game.Player.Transform;
        track.Offer(t, p.Position, p.EulerAngles.Y, capsule?.IsGrounded ?? true);
    }

    static GhostTrack Copy(GhostTrack from)
    {
        var copy = new GhostTrack(from.Samples.Count);
        foreach (var s in from.Samples) copy.Offer(s.Time, s.Position, s.Yaw, s.Grounded);
        return copy;
    }

    /// <summary>The path of the best finished climb, from its replay (null when there is none, or it cannot be read).</summary>
    public GhostTrack? BestGhost()
    {
        var best = ClimbRecords.Store.BestRun?.Recording;
        if (best == null) return null;
        return ReplayArchive.LoadGhost(Path.GetDirectoryName(folder)!, best);
    }

    /// <summary>The game ends (or goes where it may end): the whole session so far is written.</summary>
    public void SaveSession() => Save(session + ReplayArchive.Extension, false);

    /// <summary>Where <see cref="SaveSession"/> writes.</summary>
    public string SessionPath => Path.Combine(folder, session + ReplayArchive.Extension);

    void Save(string name, bool withGhost)
    {
        var file = new TapeFile();
        foreach (var (k, v) in start.Facts) file.Facts[k] = v;
        foreach (var (k, v) in start.Sections) file.Sections[k] = v;
        file.Facts[ReplayFacts.Course] = CourseLayout.Hash ?? "";
        file.Facts[ReplayFacts.Frames] = recorder.Tape.FrameCount.ToString(CultureInfo.InvariantCulture);
        file.Facts[ReplayFacts.End] = ReplayFacts.Point(ArrivalWatch.PlayerPosition);
        file.Facts[ReplayFacts.Screen] = firstWidth.ToString(CultureInfo.InvariantCulture) + "x" + firstHeight.ToString(CultureInfo.InvariantCulture);
        if (clock != null) file.Facts[ReplayFacts.ClimbSeconds] = clock.climbTime.ToString("R", CultureInfo.InvariantCulture);
        file.Sections[ReplayFacts.FramesSection] = recorder.Tape.Bytes.ToArray();
        file.Sections[ReplayFacts.ArrivalsSection] = ReplayFacts.PackArrivals(arrivals.Arrivals);
        if (withGhost) file.Sections[ReplayFacts.GhostSection] = track.Pack();
        var path = Path.Combine(folder, name);
        try
        {
            file.Write(path);
            Log.Info($"replay written: {path} ({new FileInfo(path).Length} bytes, {recorder.Tape.FrameCount} frames)");
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Warn($"the replay {path} could not be written ({ex.Message})");
            return;
        }
        var keep = new HashSet<string>(StringComparer.Ordinal) { name };
        if (ClimbRecords.Store.BestRun?.Recording is { } best) keep.Add(best);
        ReplayArchive.Prune(folder, keep);
    }
}
