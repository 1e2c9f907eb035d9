namespace SummitRun.Bench;

/// <summary>Benchmark 'play'.</summary>
public static class PlayBench
{
    public static int Run(string[] args)
    {
        Console.Error.WriteLine("benchmark 'play' is not built yet");
        return 1;
    }
}
