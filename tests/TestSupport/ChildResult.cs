namespace SummitRun.TestSupport;

/// <summary>What a child process did: its exit code and what it printed.</summary>
public sealed record ChildResult(int Code, string Stdout, string Stderr)
{
    /// <summary>The non-empty lines printed on stderr.</summary>
    public string[] ErrorLines => Stderr.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
}
