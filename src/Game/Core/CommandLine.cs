using System.Globalization;

namespace SummitRun.Game.Core;

/// <summary>The game's command line.</summary>
public sealed class CommandLine
{
    public const string Usage =
        "usage: SummitRun [--data-dir DIR] [--seed N] [--scene N] [--headless --seconds N] [--screenshot FILE --after SECONDS] [--demo] [--time-of-day T] [--event halloween|normal]\n" +
        "       [--ad-latency SECONDS] [--ad-fill-rate 0..1] [--ad-display-failure-rate 0..1] [--ad-watch SECONDS] [--remote-config FILE|URL]\n" +
        "       [--replay FILE [--headless]]\n" +
        "       [--playtest N [--skill newcomer|casual|expert] [--minutes M] [--out DIR]]\n" +
        "       [--fullscreen|--windowed] [--size WxH] [--quality low|high] [--reset-settings] [--verbose] [--version] [--help]";

    /// <summary>Smallest window --size accepts (the window's own minimum).</summary>
    public const int MinWidth = 320, MinHeight = 180;

    /// <summary>Largest window --size accepts (an 8K screen).</summary>
    public const int MaxWidth = 7680, MaxHeight = 4320;

    /// <summary>Most climbs one --playtest run takes.</summary>
    public const int MaxClimbs = 100000;

    /// <summary>Longest climb --minutes accepts: a day of play.</summary>
    public const double MaxMinutes = 1440;

    /// <summary>Longest run that --seconds and --after accept: a day.</summary>
    public const double MaxSeconds = 86400;

    /// <summary>The usage was asked for (--help, -h).</summary>
    public bool Help { get; private set; }

    /// <summary>The game's version was asked for (--version).</summary>
    public bool Version { get; private set; }

    /// <summary>Start in full screen (true, --fullscreen) or in a window (false, --windowed); null: the usual start.</summary>
    public bool? Fullscreen { get; private set; }

    /// <summary>The window's size asked for with --size (also the size it comes back to from full screen); null: the default.</summary>
    public (int Width, int Height)? Size { get; private set; }

    /// <summary>
    /// How much the window spends on looks for this run (--quality): high draws sun shadows and smooths edges, low
    /// draws neither; null: the quality saved in the settings (high until the player picks another).
    /// </summary>
    public SummitRun.Platform.Rendering.RenderQuality? Quality { get; private set; }

    /// <summary>The settings go back to their defaults before the game starts; progress is kept (--reset-settings).</summary>
    public bool ResetSettings { get; private set; }

    /// <summary>Every log line is shown on the console, not only warnings and errors.</summary>
    public bool Verbose { get; private set; }

    public string? DataDir { get; private set; }
    public int Seed { get; private set; } = 1;
    public int? Scene { get; private set; }
    public bool Headless { get; private set; }
    public double Seconds { get; private set; } = 10;
    public string? Screenshot { get; private set; }
    public double After { get; private set; } = 3;

    /// <summary>The character runs the course by itself (for showing the game and taking pictures).</summary>
    public bool Demo { get; private set; }

    /// <summary>The time of day the scene's sun starts at, 0 to 1 (0 midnight, 0.5 noon, 0.75 sunset); null: the scene's own.</summary>
    public float? TimeOfDay { get; private set; }

    /// <summary>The seasonal mode asked for ("halloween" or "normal"), overriding the settings file; null keeps the file's.</summary>
    public string? Event { get; private set; }

    /// <summary>Sandbox advert network overrides of the settings file (null: keep the file's value).</summary>
    public float? AdLatency { get; private set; }
    public double? AdFillRate { get; private set; }
    public double? AdDisplayFailureRate { get; private set; }
    public float? AdWatch { get; private set; }

    /// <summary>Where remote values come from, overriding the settings file: a file path or an http(s) URL.</summary>
    public string? RemoteConfig { get; private set; }

    /// <summary>The arguments the game was started with, as given.</summary>
    public IReadOnlyList<string> Args { get; private set; } = [];

    /// <summary>A replay to play (in the window, or with --headless to check it), or null for the game itself.</summary>
    public string? Replay { get; private set; }

    /// <summary>Simulated climbs to run (--playtest N), or null for the game itself.</summary>
    public int? Playtest { get; private set; }

    /// <summary>The simulated players' skill (newcomer, casual, expert).</summary>
    public string Skill { get; private set; } = "newcomer";

    /// <summary>Minutes of play each simulated climb lasts at most.</summary>
    public double Minutes { get; private set; } = 10;

    /// <summary>Folder the playtest writes its report and summary to.</summary>
    public string Out { get; private set; } = "playtest";

    /// <summary>Parses the arguments; on a mistake returns null and the one-line reason in <paramref name="error"/>.</summary>
    public static CommandLine? Parse(string[] args, out string error)
    {
        var c = new CommandLine { Args = args.ToArray() };
        error = "";
        string? playtestOnly = null;
        for (int i = 0; i < args.Length; i++)
        {
            string a = args[i];
            string? Next()
            {
                if (i + 1 >= args.Length) return null;
                return args[++i];
            }
            switch (a)
            {
                case "--help":
                case "-h":
                    c.Help = true;
                    break;
                case "--version": c.Version = true; break;
                case "--verbose": c.Verbose = true; break;
                case "--reset-settings": c.ResetSettings = true; break;
                case "--fullscreen":
                case "--windowed":
                    bool full = a == "--fullscreen";
                    if (c.Fullscreen == !full) { error = "--fullscreen and --windowed cannot both be given"; return null; }
                    c.Fullscreen = full;
                    break;
                case "--size":
                    if (!TrySize(Next(), out var size))
                    {
                        error = $"--size needs a window size such as 1280x720, from {MinWidth}x{MinHeight} to {MaxWidth}x{MaxHeight}";
                        return null;
                    }
                    c.Size = size;
                    break;
                case "--quality":
                    switch (Next())
                    {
                        case "low": c.Quality = SummitRun.Platform.Rendering.RenderQuality.Low; break;
                        case "high": c.Quality = SummitRun.Platform.Rendering.RenderQuality.High; break;
                        default: error = "--quality needs low or high"; return null;
                    }
                    break;
                case "--headless": c.Headless = true; break;
                case "--demo": c.Demo = true; break;
                case "--data-dir":
                    c.DataDir = Next();
                    if (string.IsNullOrWhiteSpace(c.DataDir)) { error = "--data-dir needs a folder"; return null; }
                    break;
                case "--seed":
                    if (!int.TryParse(Next(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var seed)) { error = "--seed needs a whole number"; return null; }
                    c.Seed = seed;
                    break;
                case "--time-of-day":
                    if (!float.TryParse(Next(), NumberStyles.Float, CultureInfo.InvariantCulture, out var tod) || tod < 0f || tod >= 1f) { error = "--time-of-day needs a number from 0 up to 1"; return null; }
                    c.TimeOfDay = tod;
                    break;
                case "--event":
                    var season = Next();
                    if (season != "halloween" && season != "normal") { error = "--event needs halloween or normal"; return null; }
                    c.Event = season;
                    break;
                case "--scene":
                    if (!int.TryParse(Next(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var scene) || scene < 0) { error = "--scene needs a scene index"; return null; }
                    c.Scene = scene;
                    break;
                case "--seconds":
                    if (!TryNumber(Next(), 0, MaxSeconds, out var s)) { error = $"--seconds needs a number of seconds from 0 to {MaxSeconds}"; return null; }
                    c.Seconds = s;
                    break;
                case "--screenshot":
                    c.Screenshot = Next();
                    if (string.IsNullOrWhiteSpace(c.Screenshot)) { error = "--screenshot needs a file"; return null; }
                    break;
                case "--after":
                    if (!TryNumber(Next(), 0, MaxSeconds, out var after)) { error = $"--after needs a number of seconds from 0 to {MaxSeconds}"; return null; }
                    c.After = after;
                    break;
                case "--ad-latency":
                    if (!TryNumber(Next(), 0, 60, out var latency)) { error = "--ad-latency needs seconds from 0 to 60"; return null; }
                    c.AdLatency = (float)latency;
                    break;
                case "--ad-fill-rate":
                    if (!TryNumber(Next(), 0, 1, out var fill)) { error = "--ad-fill-rate needs a number from 0 to 1"; return null; }
                    c.AdFillRate = fill;
                    break;
                case "--ad-display-failure-rate":
                    if (!TryNumber(Next(), 0, 1, out var failure)) { error = "--ad-display-failure-rate needs a number from 0 to 1"; return null; }
                    c.AdDisplayFailureRate = failure;
                    break;
                case "--ad-watch":
                    if (!TryNumber(Next(), 0, 120, out var watch)) { error = "--ad-watch needs seconds from 0 to 120"; return null; }
                    c.AdWatch = (float)watch;
                    break;
                case "--remote-config":
                    c.RemoteConfig = Next();
                    if (string.IsNullOrWhiteSpace(c.RemoteConfig)) { error = "--remote-config needs a file or an http(s) URL"; return null; }
                    break;
                case "--replay":
                    c.Replay = Next();
                    if (string.IsNullOrWhiteSpace(c.Replay)) { error = "--replay needs a replay file"; return null; }
                    break;
                case "--playtest":
                    var climbs = Next();
                    if (!int.TryParse(climbs, NumberStyles.None, CultureInfo.InvariantCulture, out var n) || n < 1 || n > MaxClimbs)
                    { error = $"--playtest needs a number of climbs from 1 to {MaxClimbs}, not '{climbs}'"; return null; }
                    c.Playtest = n;
                    break;
                case "--skill":
                    var skill = Next();
                    if (skill != "newcomer" && skill != "casual" && skill != "expert") { error = $"--skill needs newcomer, casual or expert, not '{skill}'"; return null; }
                    c.Skill = skill;
                    playtestOnly ??= a;
                    break;
                case "--minutes":
                    var minutes = Next();
                    if (!TryNumber(minutes, 0, MaxMinutes, out var m) || m <= 0) { error = $"--minutes needs minutes of play above 0 and at most {MaxMinutes}, not '{minutes}'"; return null; }
                    c.Minutes = m;
                    playtestOnly ??= a;
                    break;
                case "--out":
                    c.Out = Next()!;
                    if (string.IsNullOrWhiteSpace(c.Out)) { error = "--out needs a folder"; return null; }
                    playtestOnly ??= a;
                    break;
                default:
                    error = $"unknown option '{a}'";
                    return null;
            }
        }
        if (playtestOnly != null && c.Playtest == null) { error = $"{playtestOnly} goes with --playtest N"; return null; }
        return c;
    }

    /// <summary>A window size written WIDTHxHEIGHT in whole pixels, within the sizes a window may have.</summary>
    static bool TrySize(string? text, out (int Width, int Height) size)
    {
        size = default;
        if (text == null) return false;
        int x = text.IndexOfAny(['x', 'X']);
        if (x <= 0) return false;
        if (!int.TryParse(text.AsSpan(0, x), NumberStyles.None, CultureInfo.InvariantCulture, out var w)) return false;
        if (!int.TryParse(text.AsSpan(x + 1), NumberStyles.None, CultureInfo.InvariantCulture, out var h)) return false;
        if (w < MinWidth || w > MaxWidth || h < MinHeight || h > MaxHeight) return false;
        size = (w, h);
        return true;
    }

    /// <summary>A finite number from <paramref name="min"/> to <paramref name="max"/> (NaN fails every comparison, so it is refused too).</summary>
    static bool TryNumber(string? text, double min, double max, out double value) =>
        double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out value) && value >= min && value <= max;

    /// <summary>Applies the service overrides of the command line to settings read from the data folder.</summary>
    public void ApplyTo(SummitRun.LocalServices.ServiceSettings settings)
    {
        var sandbox = settings.Sandbox;
        if (Event != null) settings.Event = Event;
        if (AdLatency is { } latency) sandbox.LoadLatencySeconds = latency;
        if (AdFillRate is { } fill) sandbox.FillRate = fill;
        if (AdDisplayFailureRate is { } failure) sandbox.DisplayFailureRate = failure;
        if (AdWatch is { } watch) sandbox.RewardWatchSeconds = watch;
        if (RemoteConfig != null) settings.RemoteConfig.Source = RemoteConfig;
    }
}
