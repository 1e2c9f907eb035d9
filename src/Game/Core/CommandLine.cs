using System.Globalization;

namespace SummitRun.Core;

/// <summary>The game's command line.</summary>
public sealed class CommandLine
{
    public const string Usage =
        "usage: SummitRun [--data-dir DIR] [--seed N] [--scene N] [--headless --seconds N] [--screenshot FILE --after SECONDS] [--demo]";

    public string? DataDir { get; private set; }
    public int Seed { get; private set; } = 1;
    public int? Scene { get; private set; }
    public bool Headless { get; private set; }
    public double Seconds { get; private set; } = 10;
    public string? Screenshot { get; private set; }
    public double After { get; private set; } = 3;

    /// <summary>The character runs the course by itself (for showing the game and taking pictures).</summary>
    public bool Demo { get; private set; }

    /// <summary>Parses the arguments; on a mistake returns null and the one-line reason in <paramref name="error"/>.</summary>
    public static CommandLine? Parse(string[] args, out string error)
    {
        var c = new CommandLine();
        error = "";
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
                case "--scene":
                    if (!int.TryParse(Next(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var scene) || scene < 0) { error = "--scene needs a scene index"; return null; }
                    c.Scene = scene;
                    break;
                case "--seconds":
                    if (!double.TryParse(Next(), NumberStyles.Float, CultureInfo.InvariantCulture, out var s) || s < 0) { error = "--seconds needs a number of seconds"; return null; }
                    c.Seconds = s;
                    break;
                case "--screenshot":
                    c.Screenshot = Next();
                    if (string.IsNullOrWhiteSpace(c.Screenshot)) { error = "--screenshot needs a file"; return null; }
                    break;
                case "--after":
                    if (!double.TryParse(Next(), NumberStyles.Float, CultureInfo.InvariantCulture, out var after) || after < 0) { error = "--after needs a number of seconds"; return null; }
                    c.After = after;
                    break;
                default:
                    error = $"unknown option '{a}'";
                    return null;
            }
        }
        return c;
    }
}
